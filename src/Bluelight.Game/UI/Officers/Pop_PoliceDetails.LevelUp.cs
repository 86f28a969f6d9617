using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Economy;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Officers;

// Levelling up: a tap buys one level (or, in max mode, every level the bag affords, after asking), holding the
// button buys one every 0.3 seconds, and what changed floats up from the numbers.
public sealed partial class Pop_PoliceDetails
{
    const float HoldStep = 0.3f;

    /// <summary>The numbers of an officer at a level and rank: income factor, attack, hit points and ability.</summary>
    readonly record struct Numbers(BigNumber Income, BigNumber Atk, BigNumber HP, int Ability)
    {
        public static Numbers Of(IPolice_Base? row, long lv, long rank) => new(
            PoliceHelper.GetPoliceTargetLvAndRankCollectMoneyBuf(row as IPolice_PS, lv, rank),
            PoliceHelper.GetPoliceTargetLvAndRankAtk(row as IPolice_Fight, lv, rank),
            PoliceHelper.GetPoliceTargetLvAndRankHP(row as IPolice_Fight, lv, rank),
            PoliceHelper.GetPoliceTargetLvAndRankAbility(row as IPolice_Case, lv, rank));
    }

    internal void TapUpLv(Pop_PoliceDetails_Strategy strategy)
    {
        if (isMax)
        {
            var n = strategy.GetTotalPrewAddLv(isFree, true, policeData, policeCfg, out var cost);
            if (n > 0 && cost.All(c => Pop_PoliceDetails_Strategy.CanPay(Bag.GetGoods(c.Key), c.Value)))
            {
                var tip = Pop_CommonTip.OpenPoliceUpLvMax((policeData?.GetLv() ?? 0) + n);
                tip?.SetAgreeAction(t => { t.Close(); strategy.UpLv(this, true); }).SetCancelAction(t => t.Close());
                return;
            }
        }
        strategy.UpLv(this, true);
    }

    internal void DoUpLv(Pop_PoliceDetails_Strategy strategy, bool isShowMsg)
    {
        if (!strategy.UpLvIsUnlock(true)) return;
        if (policeCfg is not { } row || policeData is not { } data || perRankCfg is not { } entry)
        {
            Log.w(strategy.GetType().FullName, "PoliceCfg,PerRankCfg or PoliceData is null,Up police lv failed.");
            return;
        }
        if (data.GetLv() >= entry.PoliceLvLimit) return;
        var skills = strategy.ComparedSkills(row).ToList();
        var skillLvBefore = skills.Select(s => row.GetTargetSkillLv(s, data)).ToList();
        var oldLv = data.GetLv();
        var before = Numbers.Of(row, oldLv, data.GetRankLv());

        var n = strategy.GetTotalPrewAddLv(isFree, isMax, data, row, out var cost);
        if (n < 1) return;
        var goods = cost.Select(c => (IGoods)new DefaultGoods(c.Key, c.Value.ToString(8))).ToList();
        var bag = GameDataMgr._InBagItemUserData;
        if (bag is null) return;
        if (!bag.CheckConsume(goods, out var shortID, out var missing))
        {
            if (isShowMsg && shortID == strategy.ExpGoodsID) PayNotices.OpenGoodsNotEnough(shortID, missing);
            return;
        }
        if (!bag.ReleaseItem(goods, out _, out _))
        {
            Log.w(strategy.GetType().FullName, "Cost goods failed,Up police lv failed.");
            return;
        }
        PlayLevelUpFx();
        strategy.SetLv(row, oldLv + n);
        // The lesson's own free level is recorded by the lesson.
        if (!isFree && strategy.LevelUpLessonStep is { } step) GameDataMgr._GuideUserData?.SetGuideIdComplete(step);

        InitSharedData();
        InitPoliceData();
        UpdateUI();
        var next = strategy.GetTotalPrewAddLv(isFree, isMax, policeData, policeCfg, out _);
        strategy.RefreshStaffPatrolDialog(this, patrolDialog, m_Group_ToPFCaptainSetDialog, policeCfg, policeData, next);
        strategy.RefreshPFAutoAlert(this, policeCfg);

        var raised = new List<Pop_PoliceUpLvSkillOpenArgs>();
        for (var i = 0; i < skills.Count; i++)
        {
            var now = row.GetTargetSkillLv(skills[i], policeData);
            if (now != skillLvBefore[i]) raised.Add(new Pop_PoliceUpLvSkillOpenArgs { m_SkillCfg = skills[i], m_OldLv = skillLvBefore[i], m_NewLv = now });
        }
        if (raised.Count > 0)
        {
            Pop_PoliceUpLvSkill.Open(raised);
            StopHold();
        }
        ShowChanges(before, Numbers.Of(row, policeData?.GetLv() ?? oldLv, policeData?.GetRankLv() ?? 0), strategy);
    }

    void StartHold()
    {
        StopHold();
        if (Node.ActiveInHierarchy) StartRoutine(ITryKeepUpLv(), "ITryKeepUpLv");
    }

    void StopHold() => StopRoutine("ITryKeepUpLv");

    // A frame that stalls between press and release (a screen just opened, a busy machine) is no player holding on:
    // held time counts at most this much a frame, so a quick tap never buys a second level.
    const float HeldPerFrame = 0.1f;

    IEnumerator ITryKeepUpLv()
    {
        while (true)
        {
            for (var held = 0f; held < HoldStep; held += MathF.Min(Time.UnscaledDeltaTime, HeldPerFrame)) yield return null;
            if (!isFree) m_Strategy?.UpLv(this, false);
        }
    }

    void PlayLevelUpFx()
    {
        if (levelUp_FX is { } fx && World is not null) LevelUpFlash.Play(fx, 1.3f, 0.4f);
    }

    void ShowChanges(Numbers before, Numbers after, Pop_PoliceDetails_Strategy strategy)
    {
        if (strategy.IsShowCollectMoneyBuf() && after.Income != before.Income) FloatChange(m_PPTxt_CollectMoneyBuf, (after.Income - before.Income).ToShown());
        if (strategy.IsShowAbility() && after.Ability != before.Ability) FloatChange(m_PPTxt_Ability, (after.Ability - before.Ability).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (after.Atk != before.Atk) FloatChange(m_PPTxt_Atk, (after.Atk - before.Atk).ToShown());
        if (after.HP != before.HP) FloatChange(m_PPTxt_HP, (after.HP - before.HP).ToShown());
    }

    // A "+12" that rises from the number it belongs to and fades: the shared floating change text, started just
    // after the number's words on its own line. It rises less than the gap between the rows, so the gain of HP never
    // climbs into the gain of Ability above it.
    void FloatChange(Label? at, string difference)
    {
        if (at is null || m_PropertyChangeTxtPoolL is null || m_PropertyChangeTxtPre is null || m_Tran_PropertyChangeContent is null) return;
        var text = m_PropertyChangeTxtPoolL.FirstOrDefault(t => t.IsAlive() && !t.Node.ActiveSelf);
        if (text is null)
        {
            text = m_PropertyChangeTxtPre.Instantiate(m_Tran_PropertyChangeContent).GetComponent<PropertyChangeTxt>()!;
            m_PropertyChangeTxtPoolL.Add(text);
        }
        text.Node.Position = AfterWords(at);
        text.m_Rise = GainRise;
        text.m_Offset = new System.Numerics.Vector2(text.Node.LocalPosition.X, text.Node.LocalPosition.Y);
        text.Show("Shared_1019".ToLanguageFormat(difference));
    }

    // Units between the end of a number's words and its gain; the rise of a gain, under the free space between two rows.
    const float GainGap = 6, GainRise = 8;

    // The world point just right of the words a number label shows, at the middle of its line.
    static System.Numerics.Vector3 AfterWords(Label at)
    {
        var box = at.Node.Rect().Rect;
        var end = box.X + MathF.Min(at.PreferredWidth, box.W) + GainGap;
        return at.Node.TransformPoint(new System.Numerics.Vector3(end, box.Y + box.H / 2, 0));
    }
}
