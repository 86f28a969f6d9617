/*
 * Lets the player choose how many of one prop to use and then uses them. Open passes the goods id
 * as the pop's data; OnOpen resolves it to a config and a bag record and sets the starting count,
 * and RefreshUI draws them. The count buttons change m_UseCount through Step, and the use button
 * passes it to BagPropUse.Use. Close then broadcasts the bag refresh, whether or not anything was
 * used.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Player;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>
/// Using a prop in a chosen number: cash props pay minutes of city income, experience-book props minutes of the
/// training store. The count stays between one and what is held; a use takes the props, pays, and closes.
/// </summary>
public sealed partial class Pop_BagPropUse : PopBase
{
    public Node? m_Tran_PopBody;
    public UIButton? m_UIBtn_Close;
    public Label? m_PPTxt_Title;
    public GoodsTemplate? m_Goods_Template;
    public Image? m_PPImg_PoliceIcon_Card, m_PPImg_Bg_Card, m_PPImg_JobIcon_Card;
    public Label? m_PPTxt_Amount_Card, m_PPTxt_Name, m_PPTxt_Amount, m_PPTxt_Des;
    public UIButton? m_UIBtn_Use;
    public Label? m_PPTxt_UseCount;
    public UIButton? m_UIBtn_Sub, m_UIBtn_Add, m_UIBtn_Min, m_UIBtn_Max;
    public string m_BagItemCfgID = "";
    public long m_UseCount = 1;
    public InBagItemCfgsItem? m_BagItemCfg;
    public InBagItemUserDataArgs? m_BagItemData;

    // A second tap landing in the same frame as the first must not use the props again.
    bool _used;

    public static Pop_BagPropUse? Open(string goodsId) => PopMgr.Instance.Open<Pop_BagPropUse>(goodsId);

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Add.SetOnClick(OnUIBtn_AddClick);
        m_UIBtn_Sub.SetOnClick(OnUIBtn_SubClick);
        m_UIBtn_Min.SetOnClick(OnUIBtn_MinClick);
        m_UIBtn_Max.SetOnClick(OnUIBtn_MaxClick);
        m_UIBtn_Use.SetOnClick(OnUIBtn_UseClick, "SoundEffect_Collect");
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is not string id) return;
        _used = false;
        m_BagItemCfgID = id;
        // Stays 0 when there is no record or nothing is held, and the use handler refuses a count
        // of 0.
        m_UseCount = 0;
        m_BagItemCfg = GameDataMgr.InBagItemCfgs?.GetConfig(id);
        m_BagItemData = GameDataMgr._InBagItemUserData?.FindBagItemData(id);
        if (m_BagItemData is null) return;
        if (Held > 0) m_UseCount = 1;
    }

    /// <summary>
    /// Asked afresh on each read instead of being stored, so the count buttons work against the
    /// current holding.
    /// </summary>
    long Held => m_BagItemData is null ? 0 : BagPropUse.Held(m_BagItemCfgID);

    public override void RefreshUI(object? data)
    {
        var goods = Bag.GetGoods(m_BagItemCfgID);
        m_Goods_Template?.Init(m_BagItemCfgID).RefreshGoodsInfoUI();
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = goods.ItemName;
        if (m_PPTxt_Des is not null) m_PPTxt_Des.Text = goods.Des;
        var amount = m_BagItemData is null ? "0" : goods.IsBigNumber ? new BigNumber(m_BagItemData.Amount).ToShown() : m_BagItemData.Amount;
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = "Pop_BagPropUse_1002_F1".ToLanguageFormat(amount);
        RefreshCount();
    }

    void RefreshCount()
    {
        if (m_PPTxt_UseCount is not null) m_PPTxt_UseCount.Text = m_UseCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shared path of the count buttons: the function gets the current count and the number held,
    /// and returns the new count. Without a config or a record the count is left alone.
    /// </summary>
    void Step(Func<long, long, long> next)
    {
        if (m_BagItemCfg is null || m_BagItemData is null) return;
        m_UseCount = next(m_UseCount, Held);
        RefreshCount();
    }

    /// <summary>
    /// With 5 held, a count of 5 gives min(6, 5) and stays at 5.
    /// </summary>
    public void OnUIBtn_AddClick() => Step((count, held) => Math.Min(count + 1, held));
    /// <summary>
    /// The inner limit keeps the count from falling below 1, and the outer one wins when nothing is
    /// held. With 5 held, 1 stays 1; with 0 held, the result is 0.
    /// </summary>
    public void OnUIBtn_SubClick() => Step((count, held) => Math.Min(Math.Max(count - 1, 1), Math.Max(held, 0)));
    public void OnUIBtn_MaxClick() => Step((_, held) => held);
    /// <summary>
    /// Goes back to 1 only while something is held, so an empty holding does not raise a count of 0
    /// to 1.
    /// </summary>
    public void OnUIBtn_MinClick() => Step((count, held) => held > 0 ? 1 : count);

    /// <summary>Uses the chosen number (no more than is held), flies what it paid from the button, and closes.</summary>
    public void OnUIBtn_UseClick()
    {
        if (_used || m_BagItemCfg is null || m_BagItemData is null || m_UseCount <= 0) return;
        _used = true;
        var paid = BagPropUse.Use(m_BagItemCfgID, m_UseCount);
        // The pattern fails on a null result, so a use that paid nothing, or paid zero, starts no
        // flight; the pop closes either way.
        if (paid is var (goodsID, amount) && amount > BigNumber.zero && m_UIBtn_Use is not null)
            UIFlyFx.FlyFx(goodsID, amount.FloorToInt().ToString(4), m_UIBtn_Use.Node.Position, null);
        Close();
    }

    public override void Close()
    {
        base.Close();
        // Sent after the base close, so an enabled Pop_Bag reloads and shows the amounts left
        // after the use.
        MEventCentre.Broadcast(MEventType.OnRefBagNum);
    }
}
