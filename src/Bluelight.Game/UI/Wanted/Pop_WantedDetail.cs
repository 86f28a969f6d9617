/*
 * Shows the current wanted criminal and hands its next step over to the game's observers. OnOpen
 * turns the passed user data into a chain of config rows kept in fields, and the RefreshUI_
 * methods draw from those fields, so they must be filled before any refresh. Whether the inquiry
 * is passed splits the view: before it, the inquiry's terms and the case bar show; after it, the
 * rewards, the gang's strength and the arrest button. A change in the case count redraws just the
 * buttons and the bar through an event. The click handlers check the state again, then close the
 * pop before an inquiry or a fight starts.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// The current wanted criminal's poster: who it is (a shadow until identified), what its inquiry asks, what its arrest
/// pays and how strong its gang is, with the one next step: gather cases (or watch an ad), start the inquiry, or
/// arrest. After a won arrest it leads on through the level-up, the dialogue, the gang board and the new block.
/// </summary>
public sealed partial class Pop_WantedDetail : PopBase
{
    public static string templateName => "PopUI";

    /// <summary>A patrol force too weak for the inquiry, with its ability (0 when not built).</summary>
    public sealed class StartInquiryPFTipModel
    {
        public int ability;
        public PFCfgsItem pfCfg = null!;
    }

    public UIButton? m_UIBtn_Close, m_UIBtn_GangsIcon, m_UIBtn_InquiryFalse, m_UIBtn_InquiryTrue, m_UIBtn_Arrest;
    public Image? m_PPImg_HeadIcon, m_PPImg_HeadIcon_Unknown, m_PPImg_GangsIcon;
    public Label? m_PPTxt_Name, m_PPTxt_InquiryTip, m_PPTxt_PassLv, m_PPTxt_NextLvTip;
    public CustomImageText? m_ImgTxt_FightValue;
    public Node? m_Tran_InquiryCond, m_Tran_InquiryCondCont, m_Tran_Award, m_Tran_AwardCont, m_Tran_NextLv, m_Tran_InquiryFalse;
    public Sol_WantedInquiryCond? m_Sol_WantedInquiryCond;
    public GoodsTemplate? m_GoodsTemplate;
    /// <summary>The cases won toward the inquiry, as the city tab's corner counts them.</summary>
    public KitBar? m_Bar_DealCase;

    /// <summary>
    /// Filled by OnOpen, each row found through a key of an earlier one. A failed lookup leaves
    /// that row and those that depend on it null, which the refreshers and click handlers test for.
    /// </summary>
    public WantedUserDataArgs? m_WantedData;
    public WantedCfgsItem? m_WantedCfg;
    public GangsMemberCfgsItem? m_GangsMebCfg;
    public GangsCfgsItem? m_GangsCfg;
    public RoleCfgsItem? m_RoleCfg;

    readonly WantedRewardCells m_Rewards = new(WantedArt.RewardSize);
    /// <summary>
    /// Condition cells kept between refreshes, where the index is the line number. CondCell adds to
    /// the list on demand and nothing here removes from it.
    /// </summary>
    readonly List<Sol_WantedInquiryCond> m_CondL = new();

    public static Pop_WantedDetail? Open(WantedUserDataArgs? wantedData) => PopMgr.Instance.Open<Pop_WantedDetail>(wantedData);

    /// <summary>Opens the detail of whatever criminal is current; the way the bubble and the city tab reach it.</summary>
    public static void OpenCurrent(WantedUserDataArgs wanted) => Open(wanted);

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_GangsIcon.SetOnClick(OnGangsIconClick);
        m_UIBtn_InquiryFalse.SetOnClick(OnInquiryFalseClick);
        m_UIBtn_InquiryTrue.SetOnClick(OnInquiryTrueClick);
        m_UIBtn_Arrest.SetOnClick(OnArrestClick);
        // The event's argument is ignored, because RefreshUI_Btn reads the count again from the
        // user data.
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnWantedDealCaseCountChanged_Args, _ => RefreshUI_Btn());
    }

    /// <summary>
    /// Pairs with the AddListener in Init. Without it the event would go on calling RefreshUI_Btn
    /// on a recycled pop.
    /// </summary>
    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_WantedData = data as WantedUserDataArgs;
        // The keys run from the wanted ID to its row, by GangsMebID to the gang member, then by
        // FID to the gang and by RoleID to the role.
        m_WantedCfg = m_WantedData is { } w ? GameDataMgr.WantedCfgs?.GetConfig(w.ID) : null;
        m_GangsMebCfg = m_WantedCfg is { } row ? GameDataMgr.GangsCfgs?.GetGangsMebCfg(row.GangsMebID) : null;
        m_GangsCfg = m_GangsMebCfg is { } meb ? GameDataMgr.GangsCfgs?.GetConfig(meb.FID) : null;
        m_RoleCfg = m_GangsMebCfg is { } member ? GameDataMgr.RoleCfgs?.GetConfig(member.RoleID) : null;
    }

    public override void RefreshUI(object? data)
    {
        RefreshUI_Member();
        RefreshUI_Award();
        RefreshUI_InquiryCond();
        RefreshUI_Btn();
        RefreshUI_FightValue();
    }

    /// <summary>
    /// Also false when there is no user data, so a caller that wants "not passed yet" has to test
    /// m_WantedData as well, as RefreshUI_InquiryCond does.
    /// </summary>
    bool IsPassInquiry => m_WantedData?.IsCurPassInquiry() == true;

    void RefreshUI_Member()
    {
        // A missing member row or missing user data counts as not identified, so the shadow is
        // what shows.
        var sure = m_GangsMebCfg is { } meb && GameDataMgr._GangsMemberUserData?.IsSure(meb.ID) == true;
        m_PPImg_HeadIcon?.Node.SetActiveTry(sure);
        m_PPImg_HeadIcon_Unknown?.Node.SetActiveTry(!sure);
        if (m_RoleCfg is { } role)
        {
            // Both images get the same picture, since the unknown one is a shadow only by its dark
            // tint. Identifying the criminal then needs no more than a switch of the active node.
            foreach (var image in new[] { m_PPImg_HeadIcon, m_PPImg_HeadIcon_Unknown })
                WantedArt.LoadInto(image, role.HalfBodyIconRes);
        }
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = m_RoleCfg is { } r ? r.NameID.ToLanguage() : "";
        if (m_PPImg_GangsIcon is not null) m_PPImg_GangsIcon.Sprite = m_GangsCfg is { } gang ? WantedArt.Icon(gang.Icon) : null;
        m_UIBtn_GangsIcon?.Node.SetActiveTry(m_GangsCfg is not null);
    }

    void RefreshUI_Award()
    {
        var shown = m_WantedData is not null && m_WantedCfg is { } && IsPassInquiry;
        m_Tran_Award?.SetActiveTry(shown);
        if (!shown || m_WantedCfg is not { } row) return;
        m_GoodsTemplate?.Node.SetActiveTry(false);
        if (m_Tran_AwardCont is not null) m_Rewards.Show(m_Tran_AwardCont, row.AwardGoods.Select(g => (g.GoodsID, g.GoodsAmount)));
        // The level shown is one above the row's order: an Order of 3 puts 4 on the badge and in
        // the tip.
        if (m_PPTxt_PassLv is not null) m_PPTxt_PassLv.Text = (row.Order + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_PPTxt_NextLvTip is not null) m_PPTxt_NextLvTip.Text = "Pop_WantedDetail_1012_F1".ToLanguageFormat(row.Order + 1);
        m_Tran_NextLv?.SetAsLastSibling();
    }

    void RefreshUI_InquiryCond()
    {
        var shown = m_WantedData is not null && m_WantedCfg is { } && !IsPassInquiry;
        m_Tran_InquiryCond?.SetActiveTry(shown);
        if (!shown || m_WantedCfg is not { } row) return;
        // The template cell sits in the same container as the lines, so left active it would stand
        // among them as an extra row.
        m_Sol_WantedInquiryCond?.Node.SetActiveTry(false);
        string[] lines =
        [
            WantedArt.Inline("stopwatch") + "Pop_WantedDetail_1007_F1".ToLanguageFormat(TimeHelper.FormatTime1(row.InquiryDur)),
            WantedArt.Inline("clue") + "Pop_WantedDetail_1008_F1".ToLanguageFormat(row.PassClueCount),
            WantedArt.Inline("shield_badge") + "Pop_WantedDetail_1009_F2".ToLanguageFormat(row.GetMinDiffLv(), row.GetMaxDiffLv()),
        ];
        // Cells past the last line are not hidden here. That holds while the number of lines is
        // fixed; a list that can shrink would leave old cells on show.
        for (var i = 0; i < lines.Length; i++) CondCell(i).Show(lines[i]);
    }

    Sol_WantedInquiryCond CondCell(int index)
    {
        // Adds cells until the index exists: index 2 on an empty list creates three. The container
        // must be set by then, as it is used without a null check.
        while (m_CondL.Count <= index)
            m_CondL.Add(Sol_WantedInquiryCond.Template.Instantiate(m_Tran_InquiryCondCont!).GetComponent<Sol_WantedInquiryCond>()!);
        m_CondL[index].Node.SetActiveTry(true);
        return m_CondL[index];
    }

    public void RefreshUI_Btn()
    {
        if (m_WantedData is not { } wanted || m_WantedCfg is null)
        {
            ShowButtons(false, false, false);
            return;
        }
        if (wanted.IsCurPassInquiry())
        {
            ShowButtons(false, false, true);
            return;
        }
        var need = wanted.GetStartInquiryNeedDealCaseCount();
        // This has to come before the next statement. With no cases needed, it switches off the
        // container that holds the line and the bar, and the next statement switches it back on,
        // leaving just the ad button hidden.
        ShowButtons(need > 0, need <= 0, false);
        // The line and the bar stay once the cases are in: full, they say why Start inquiry is there.
        m_Tran_InquiryFalse?.SetActiveTry(true);
        if (m_PPTxt_InquiryTip is not null)
            m_PPTxt_InquiryTip.Text = need > 0 ? "Pop_WantedDetail_1011_F1".ToLanguageFormat(need) : "Pop_WantedDetail_1013".ToLanguage();
        var total = m_WantedCfg.InquiryCaseCount;
        // With 4 cases of 10 the bar stands at 0.4, and 12 of 10 is held at 1. A total of zero or
        // less gives a full bar instead of a division by zero.
        m_Bar_DealCase?.SetNow(total <= 0 ? 1 : Math.Min(1f, (float)wanted.DealCaseCount / total));
        if (m_Bar_DealCase?.Text is { } count) count.Text = "Shared_1005_F2".ToLanguageFormat(Math.Min(wanted.DealCaseCount, total), total);
    }

    void ShowButtons(bool inquiryFalse, bool inquiryTrue, bool arrest)
    {
        // The ad button is a child of this container, yet it has its own switch so that
        // RefreshUI_Btn can show the container without the button.
        m_Tran_InquiryFalse?.SetActiveTry(inquiryFalse);
        m_UIBtn_InquiryFalse?.Node.SetActiveTry(inquiryFalse);
        m_UIBtn_InquiryTrue?.Node.SetActiveTry(inquiryTrue);
        m_UIBtn_Arrest?.Node.SetActiveTry(arrest);
    }

    void RefreshUI_FightValue()
    {
        // The strength stays zero, and so reads as "???", until the inquiry is passed and the
        // fight's row is found.
        var value = IsPassInquiry && m_WantedCfg is { } row && GameDataMgr.WantedFightCfgs?.GetConfig(row.FightCfgID) is { } fight
            ? fight.GetTotalFightValue() : BigNumber.zero;
        var shown = value <= BigNumber.zero ? "???" : value.FloorToInt().ToShown();
        m_ImgTxt_FightValue?.SetText(WantedArt.Inline("shield_badge") + "Pop_WantedDetail_1006_F1".ToLanguageFormat(shown));
    }

    void OnGangsIconClick()
    {
        if (m_GangsCfg is { } gang) Pop_GangsHeadMap.Open(gang.ID, true);
    }

    void OnInquiryFalseClick()
    {
        if (m_WantedCfg is not { } row || m_WantedData is not { } wanted || wanted.IsCurPassInquiry()) return;
        AdsPlayMgr.Reward.Play(() =>
        {
            // Passes the whole case count, not the remainder: with 4 of 10 already in, it still
            // adds 10. The cases are added before the forces are checked, so they count even if
            // the player turns back at the warning.
            GameDataMgr._WantedUserData?.AddDealCaseCount(row.InquiryCaseCount);
            TryStartInquiry(true);
        }, "开启调查", "");
    }

    void OnInquiryTrueClick()
    {
        // Checked again at the click, because the button's visibility dates from the last refresh.
        if (m_WantedCfg is null || m_WantedData is not { } wanted || wanted.IsCurPassInquiry() || !wanted.IsCanStartInquiry()) return;
        TryStartInquiry(false);
    }

    /// <summary>Starts the inquiry, or first warns about the weakest forces when any is below the inquiry's cases.</summary>
    public void TryStartInquiry(bool isADStart)
    {
        if (m_WantedCfg is not { } row) return;
        var weak = WeakForces(row.GetMinDiffLv());
        if (weak.Count == 0)
        {
            Close();
            GameObserverMgr.Instance.WantedObserver.StartInquiry(row, isADStart);
            return;
        }
        // WeakForces returns the weakest first, so abilities of 0, 2, 5 and 7 warn about the first
        // three. This pop stays open under the warning: continuing closes it and starts the
        // inquiry, while going to upgrade a force closes it without starting.
        var shown = weak.Take(3).Select(m => m.pfCfg).ToList();
        Pop_PFAbilityPoor.Open(shown)?
            .SetOnContinueClickAfterCall(() =>
            {
                Close();
                GameObserverMgr.Instance.WantedObserver.StartInquiry(row, isADStart);
            })
            .SetOnUpPFClickBeforeCall(Close);
    }

    /// <summary>Built forces below the difficulty, and unlocked ones not built yet (ability 0), weakest first.</summary>
    public static List<StartInquiryPFTipModel> WeakForces(int minDiffLv)
    {
        var list = new List<StartInquiryPFTipModel>();
        // Missing data gives an empty list, which TryStartInquiry takes as no weak force and goes
        // ahead.
        if (GameDataMgr._PFUserData is not { } forces || GameDataMgr.PFCfgs is not { } rows) return list;
        foreach (var pf in rows.Datas)
        {
            // With a difficulty of 5, a built force of ability 5 passes and one of 4 is listed. An
            // unlocked force not yet built is listed whatever the difficulty, and a locked one is
            // left out.
            if (forces.IsBuild_PF(pf.ID))
            {
                var ability = forces.GetPFAbility(pf);
                if (ability < minDiffLv) list.Add(new StartInquiryPFTipModel { ability = ability, pfCfg = pf });
            }
            else if (forces.IsUnlock_PF(pf.ID)) list.Add(new StartInquiryPFTipModel { ability = 0, pfCfg = pf });
        }
        // A stable sort: equal abilities keep the table's order.
        return [.. list.OrderBy(m => m.ability)];
    }

    void OnArrestClick()
    {
        // At player level 2 with this system still locked, the arrest gives way to a tip. The
        // poster stays open until the player agrees, which closes both and jumps away.
        if (GameDataMgr._CityUserData?.GetNowPlayerLv() == 2 && !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PoliceUpLv, false))
        {
            Pop_CommonTip.OpenWantedArrestError()?.SetAgreeAction(tip =>
            {
                tip.Close();
                Close();
                JumpHelper.Jump(new DefaultJump(EJumpType.JumpToNM, "1"), false);
            });
            return;
        }
        // Closes before the checks, so the poster goes even when the arrest is refused with a
        // message. The fields are still read afterwards, so OnRecycled must not clear them.
        Close();
        if (m_WantedData is not { } wanted || m_WantedCfg is not { } row) return;
        if (!wanted.IsCurPassInquiry())
        {
            UIMgr.ShowMessageCenter("Bub_Arrest_1002");
            return;
        }
        // The follow-up holds the row taken at the click, so it plays for this criminal even if
        // the fields have since changed to another.
        GameObserverMgr.Instance.WantedObserver.StartTargetWantedFight(wanted, row.FightCfgID,
            () => GameDataMgr._WantedUserData?.ArrestCurWantedHead(), null,
            () => WantedAfterArrest.Play(row));
    }
}
