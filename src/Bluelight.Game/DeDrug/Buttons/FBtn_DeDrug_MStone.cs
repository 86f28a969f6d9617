/*
 * Shows milestone progress of the running event on two buttons: one with the count reached and a
 * reward mark, one with a coin bar toward the next milestone. Both compute their figures through
 * MStoneProgress from the current event's user data on each refresh and keep no copy. Event
 * listeners added in OnEnable call RefreshUI again whenever the data behind the display changes.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.DeDrug.Screens;

namespace Bluelight.Game.DeDrug;

/// <summary>The milestones reached of all, with a mark while a reward waits; a tap opens the milestones.</summary>
public sealed class FBtn_DeDrug_MStone : FuncButton<FBtn_DeDrug_MStone>
{
    public Label? m_PPTxt_MStonePgs;
    public Node? m_Tran_MStoneRwd_False, m_Tran_MStoneRwd_True;

    /// <summary>Opens the milestone pop inside the event for an occurrence's ID; set by that pop.</summary>
    public static Action<string> OpenMilestones { get => s_open.Value; set => s_open.Value = value; }
    /// <summary>
    /// The starting opener goes by the pop's name, so this button needs no reference to the pop's
    /// class.
    /// </summary>
    static readonly Seam<Action<string>> s_open = new(static id => PopMgr.Instance.OpenByName(DeDrugInstall.MilestonePop, id));

    protected override void OnEnable()
    {
        base.OnEnable();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugTotalCollectCoinChanged_Args, _ => RefreshUI());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeaClaimedMStoneRwd_Args, _ => RefreshUI());
        // This event carries no arguments, so RefreshUI itself serves as the handler.
        MEventCentre.AddListener(this, MEventType.OnDeaBuyPass_NoArgs, RefreshUI);
    }

    public override void RefreshUI()
    {
        var now = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
        var progress = MStoneProgress.Of(now);
        if (m_PPTxt_MStonePgs is not null) m_PPTxt_MStonePgs.Text = "Shared_1005_F2".ToLanguageFormat(progress.Reached, progress.Total);
        // With no running event the comparison with true gives false, so the mark for no reward is
        // the one that shows.
        var waiting = now?.IsNowHaveAnyRwdCanClaim() == true;
        m_Tran_MStoneRwd_True?.SetActiveTry(waiting);
        m_Tran_MStoneRwd_False?.SetActiveTry(!waiting);
    }

    public override void OnClickButton()
    {
        // Without a running event there is no ID to open, and the tap does nothing.
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is { } now) OpenMilestones(now.ID);
    }
}

/// <summary>The coins collected against the next milestone's need, as a bar from zero.</summary>
public sealed class FBtn_DeDrug_MStone_CurPgs : FuncButton<FBtn_DeDrug_MStone_CurPgs>
{
    public Image? m_PPImg_Progress, m_PPImg_Icon;
    public Label? m_PPTxt_Amount;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The bar reads only coins and the next need, so unlike the count button it doesn't listen
        // for claims or the pass.
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugTotalCollectCoinChanged_Args, _ => RefreshUI());
    }

    public override void RefreshUI()
    {
        DeDrugButtons.ShowIcon(m_PPImg_Icon, Bag.DEA_money);
        var progress = MStoneProgress.Of(GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData());
        // Both numbers are rounded down, so 99.9 coins of 100 read as 99 and not as a need already
        // met.
        if (m_PPTxt_Amount is not null)
            m_PPTxt_Amount.Text = "Shared_1005_F2".ToLanguageFormat(progress.Coin.FloorToInt().ToShown(), progress.NextReq.FloorToInt().ToShown());
        if (m_PPImg_Progress is not null) m_PPImg_Progress.FillAmount = progress.ShareOfNext;
    }

    public override void OnClickButton() { }
}
