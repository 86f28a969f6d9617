using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Officers;

/// <summary>One rank star of the officer card: lit with the rank's art, unlit, or lighting up with a pop.</summary>
public sealed class PoliceDetail_RankIcon : Component
{
    public const string UnlitStar = "Staff_Star_None";

    public Image? rankIcon;

    public void SetResName(string resource) => Show(resource, lighting: false);
    public void PlayAnim(string resource) => Show(resource, lighting: true);
    public void SetDefault() => Show(UnlitStar, lighting: false);
    public void Hide() => Node.SetActiveTry(false);

    /// <summary>Shows <paramref name="rank"/> on a row of stars the way the officer's card does: the rank's art on the
    /// lit ones, the unlit star after them. With <paramref name="popLast"/> the last lit star pops in, as one just earned.</summary>
    public static void ShowRow(IReadOnlyList<PoliceDetail_RankIcon> stars, long rank, long maxRank, string litArt, bool popLast = false)
    {
        var (visible, lit) = Pop_PoliceDetails.StarCount(rank, maxRank);
        for (var i = 0; i < stars.Count; i++)
        {
            if (i >= visible) stars[i].Hide();
            else if (i >= lit) stars[i].SetDefault();
            else if (popLast && i + 1 == lit) stars[i].PlayAnim(litArt);
            else stars[i].SetResName(litArt);
        }
    }

    /// <summary>The rank an officer is shown at, with its rank row: the rank the player holds them at, or the rank
    /// they join at when not held.</summary>
    public static (long rank, PerRankCfgsItem? entry) ShownRank(IPolice_Base? row, IPoliceData? held)
    {
        var rank = held?.GetRankLv() ?? row?.defaultRankLv ?? 0;
        return (rank, row?.GetPoliceRankCfg()?.GetTargetRankLvCfg(rank));
    }

    void Show(string resource, bool lighting)
    {
        Node.SetActiveTry(true);
        PoliceUI.SetSprite(rankIcon, resource.Length > 0 ? resource : UnlitStar);
        Node.KillTweens(false);
        Node.LocalScale = System.Numerics.Vector3.One;
        if (!lighting || World is null) return;
        Node.LocalScale = new System.Numerics.Vector3(2f);
        Node.TweenScale(System.Numerics.Vector3.One, 0.45f).SetEase(Ease.OutBack);
    }
}

/// <summary>The captain shortcut under the card of a force's captain: names the force and leads to its captain choice.</summary>
public sealed class Group_ToPFCaptainSetDialog : Component
{
    public static string templateName => "GroupUI";

    public UIButton? m_UIBtn_PFCaptainSet;
    public Label? m_PPTxt_PFName;
    public RedDot? pfCaptainRedDot;

    string pfID = "", policeID = "";
    Action? onBtnClick;

    protected override void OnEnable() => m_UIBtn_PFCaptainSet.SetOnClick(OnClick);

    public void Show(string forceID, string officerID, Action action)
    {
        Node.SetActiveTry(true);
        if (pfCaptainRedDot is not null) pfCaptainRedDot.Tag = forceID;
        (pfID, policeID, onBtnClick) = (forceID, officerID, action);
        if (m_PPTxt_PFName is not null) m_PPTxt_PFName.Text = GameDataMgr._PFUserData?.GetPFName(forceID) ?? "";
    }

    public void Hide() => Node.SetActiveTry(false);

    void OnClick()
    {
        if (GameDataMgr.PFCfgs?.GetConfig(pfID) is not { } row || GameDataMgr._PFUserData?.FindPFData(pfID) is not { } data) return;
        onBtnClick?.Invoke();
        Pop_PFCaptainSelect.Open(row, data);
    }
}

/// <summary>
/// The panel under the card of an event officer: the station it works in and its slot's effect, and for a few
/// seconds after a level-up how the station's money per collection changed. In the main game it stays empty.
/// </summary>
public sealed class PoliceDetail_PatrolDialog : Component
{
    public Node? contentGo, normalGo, lvUpGo;
    public Image? affectIcon;
    public Label? affectName, psName, lvUpPSName, needPSLv, cash1, cash2;
    public Color m_AffectInvalidColor = Theme_Muted, m_AffectNeedLvFullColor = Theme_Ink;
    public int autoHideCashTime;
    public LayoutElement? m_LayoutElement;

    /// <summary>Shows or hides the panel's content; hidden, the panel takes no room in its column.</summary>
    public void SetContentShown(bool shown)
    {
        contentGo?.SetActiveTry(shown);
        if (m_LayoutElement is not null) m_LayoutElement.PreferredHeight = shown ? 64 : 0;
    }

    static readonly Color Theme_Muted = Kit.Theme.Muted, Theme_Ink = Kit.Theme.Ink;
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public void RefreshDeaPoliceDialog(DeDrugPoliceUserDataArgs? data)
    {
        var station = data is { WorkDeDrugPSID.Length: > 0 } ? GameDataMgr.DeDrugPSCfgs?.GetConfig(data.WorkDeDrugPSID) : null;
        if (data is not null && station is not null)
        {
            SetContentShown(true);
            var name = station.NameID.ToLanguage();
            if (psName is not null) psName.Text = name;
            if (lvUpPSName is not null) lvUpPSName.Text = "Pop_PoliceDetails_1019_F1".ToLanguageFormat(name);
            var slot = station.SlotCfgs.FirstOrDefault(s => s.ID == data.WorkPSSlotID);
            var need = slot?.NeedPoliceLv ?? 0;
            var active = data.Lv >= need;
            if (affectIcon is not null) { affectIcon.Grey = !active; PoliceUI.SetSprite(affectIcon, "skill_station"); }
            if (affectName is not null)
            {
                affectName.Color = active ? m_AffectNeedLvFullColor : m_AffectInvalidColor;
                affectName.Text = slot is null ? "" : ("PSSlotSkill_" + slot.SlotSkillType).ToLanguage();
            }
            needPSLv?.Node.SetActiveTry(!active);
            if (needPSLv is not null && !active) needPSLv.Text = "Pop_PoliceDetails_1020_F1".ToLanguageFormat(need);
            RestartAutoHide();
        }
        else SetContentShown(false);
        normalGo?.SetActiveTry(true);
        lvUpGo?.SetActiveTry(false);
    }

    public void ShowDeaCash(string stationID, string officerID, long addedLevels)
    {
        if (Now is not { } now || now.FindPSData(stationID) is not { } station) return;
        var present = station.WorkPoliceIDL.Distinct().ToDictionary(id => id, now.GetPoliceLv);
        var before = new Dictionary<string, long>(present);
        if (before.ContainsKey(officerID)) before[officerID] -= addedLevels;
        if (cash1 is not null) cash1.Text = now.GetCurPerCollectMoneyAmount(stationID, station.Lv, before).ToShown();
        if (cash2 is not null) cash2.Text = now.GetCurPerCollectMoneyAmount(stationID, station.Lv, present).ToShown();
        normalGo?.SetActiveTry(false);
        lvUpGo?.SetActiveTry(true);
        autoHideCashTime = GameDataMgr.GameSettings?.data?.PoliceDetailPopAutoHideTime ?? 0;
        RestartAutoHide();
    }

    void RestartAutoHide()
    {
        if (!Node.ActiveInHierarchy) return;
        StopRoutine("IAutoHide");
        StartRoutine(IAutoHide(), "IAutoHide");
    }

    IEnumerator IAutoHide()
    {
        while (autoHideCashTime >= 1)
        {
            yield return new WaitSeconds(1);
            autoHideCashTime--;
        }
        normalGo?.SetActiveTry(true);
        lvUpGo?.SetActiveTry(false);
    }
}
