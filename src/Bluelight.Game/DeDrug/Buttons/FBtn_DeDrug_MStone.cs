using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>The milestones reached of all, with a mark while a reward waits; a tap opens the milestones.</summary>
public sealed class FBtn_DeDrug_MStone : FuncButton<FBtn_DeDrug_MStone>
{
    public Label? m_PPTxt_MStonePgs;
    public Node? m_Tran_MStoneRwd_False, m_Tran_MStoneRwd_True;

    /// <summary>Opens the milestone pop inside the event for an occurrence's ID; set by that pop.</summary>
    public static Action<string> OpenMilestones { get => s_open.Value; set => s_open.Value = value; }
    static readonly Seam<Action<string>> s_open = new(static id => PopMgr.Instance.OpenByName(DeDrugInstall.MilestonePop, id));

    protected override void OnEnable()
    {
        base.OnEnable();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugTotalCollectCoinChanged_Args, _ => RefreshUI());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeaClaimedMStoneRwd_Args, _ => RefreshUI());
        MEventCentre.AddListener(this, MEventType.OnDeaBuyPass_NoArgs, RefreshUI);
    }

    public override void RefreshUI()
    {
        var now = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
        var (reached, total) = MilestoneProgress.Count(now);
        if (m_PPTxt_MStonePgs is not null) m_PPTxt_MStonePgs.Text = "Shared_1005_F2".ToLanguageFormat(reached, total);
        var waiting = now?.IsNowHaveAnyRwdCanClaim() == true;
        m_Tran_MStoneRwd_True?.SetActiveTry(waiting);
        m_Tran_MStoneRwd_False?.SetActiveTry(!waiting);
    }

    public override void OnClickButton()
    {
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
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugTotalCollectCoinChanged_Args, _ => RefreshUI());
    }

    public override void RefreshUI()
    {
        DeDrugButtons.ShowIcon(m_PPImg_Icon, Bag.DEA_money);
        var (coin, need) = MilestoneProgress.Coins(GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData());
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = "Shared_1005_F2".ToLanguageFormat(coin.FloorToInt().ToShown(), need.FloorToInt().ToShown());
        if (m_PPImg_Progress is not null) m_PPImg_Progress.FillAmount = need == BigNumber.zero ? 1f : Math.Clamp((coin / need).ToFloat(), 0f, 1f);
    }

    public override void OnClickButton() { }
}

/// <summary>How far an occurrence's coins have come along the milestones.</summary>
public static class MilestoneProgress
{
    static DeDrugMStoneCfgs? Table => GameDataMgr.DeDrugMStoneCfgs;

    static BigNumber Coin(DeDrugUserDataArgs? now) => new(now?.TotalCollectCoin ?? "0");

    /// <summary>Milestones reached and their number: the last one's Order is the number.</summary>
    public static (int reached, int total) Count(DeDrugUserDataArgs? now)
    {
        var total = Table?.GetTheEndMStoneCfg()?.Order ?? 0;
        var next = Table?.GetCurNextMStoneCfg(Coin(now));
        return (next is null ? total : next.Order - 1, total);
    }

    /// <summary>The coins and what the next milestone (the last, once all are reached) asks for.</summary>
    public static (BigNumber coin, BigNumber need) Coins(DeDrugUserDataArgs? now)
    {
        var coin = Coin(now);
        var row = Table?.GetCurNextMStoneCfg(coin) ?? Table?.GetTheEndMStoneCfg();
        return (coin, row is null ? BigNumber.zero : new BigNumber(row.ReqCoin));
    }
}
