using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>The event money of the event window's top bar, with the event city's income a second; a tap takes the
/// jump its layout names.</summary>
public sealed class FBtn_DeDrug_Money : FuncButton<FBtn_DeDrug_Money>
{
    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Amount, m_PPTxt_PerSecAmount;
    public EJumpType m_JumpType = EJumpType.JumpToDeaCollectPSMoney;
    public string[] m_JumpArgs = ["1"];

    protected override void OnEnable()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.DEA_money.m_GoodsID) RefreshAmount(); });
        // The income a second follows the officers and the stations.
        foreach (var type in new[] { MEventType.OnDeDrugPoliceLvChanged_Args, MEventType.OnDeDrugPoliceRankChanged_Args })
            MEventCentre.AddListener<OnCommonStringArgs>(this, type, _ => RefreshUI());
        MEventCentre.AddListener<OnPoliceStationLvChanged_Args>(this, MEventType.OnDeDrugPSLvChanged_Args, _ => RefreshUI());
        MEventCentre.AddListener<OnPoliceWorkPoliceStationSlotChanged_Args>(this, MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args, _ => RefreshUI());
        base.OnEnable();
    }

    public override void RefreshUI()
    {
        DeDrugButtons.ShowIcon(m_PPImg_Icon, Bag.DEA_money);
        RefreshAmount();
        var perSec = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.GetCurCityTotalPerSecPA() ?? BigNumber.zero;
        if (m_PPTxt_PerSecAmount is not null) m_PPTxt_PerSecAmount.Text = "FBtn_DeDrug_Money_1001_F1".ToLanguageFormat(PerSecondText(perSec));
    }

    /// <summary>The income a second as the bar shows it. A new town earns less than ten coins a second, where whole
    /// coins would read "+0/s" for a station that is earning, so below ten it keeps one decimal, rounded down.</summary>
    public static string PerSecondText(BigNumber perSec) => perSec > BigNumber.zero && perSec < new BigNumber(10)
        ? (Math.Floor(perSec.ToFloat() * 10) / 10).ToLanguageNumber("0.#")
        : perSec.ToShown();

    void RefreshAmount()
    {
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = FBtn_Money.FormatAmount(Bag.DEA_money.Count);
    }

    public override void OnClickButton() => JumpHelper.JumpWhenOpen(m_JumpType, m_JumpArgs);
}

/// <summary>The event's experience books of the event window's top bar; a tap takes the jump its layout names.</summary>
public sealed class FBtn_DeDrug_ExpBook : FuncButton<FBtn_DeDrug_ExpBook>
{
    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Amount;
    public EJumpType m_JumpType = EJumpType.JumpToDeaShopLottery;
    public string[] m_JumpArgs = ["1", "DeaLottery_Ticket"];

    protected override void OnEnable()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.DEA_exp.m_GoodsID) RefreshUI(); });
        base.OnEnable();
    }

    public override void RefreshUI()
    {
        DeDrugButtons.ShowIcon(m_PPImg_Icon, Bag.DEA_exp);
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = FBtn_Money.FormatAmount(Bag.DEA_exp.Count);
    }

    public override void OnClickButton() => JumpHelper.JumpWhenOpen(m_JumpType, m_JumpArgs);
}

static class DeDrugButtons
{
    public static void ShowIcon(Image? image, BagItemOperation goods)
    {
        if (image is not null && Game.UI.Kit.Theme.AnySprite(goods.IconRes) is { } icon) image.Sprite = icon;
    }
}
