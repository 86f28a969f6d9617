using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shop;

// A bought, unlocked or run-out product redraws the one section that shows it, while the shop is open.
public sealed partial class Window_IAPShop
{
    void AddListener_Products()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnBuyAProduct_Args, a => OnProductChanged(a.msg, "OnBuyAProduct"));
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnNewProductUnlock_Args, a => OnProductChanged(a.msg, "OnNewProductUnlock"));
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnTimeLimitProductInvalid_Args, _ => OnTimeLimitProductInvalid());
        EventCenter.AddEvent(this, EventCenterName.IAPInitOk, _ => OnStoreReady());
    }

    // A page opened before the store was ready (just after the start, or while the store was off) drew its products
    // without prices; once the store answers, they show them.
    void OnStoreReady()
    {
        m_Group_IAPShopGift?.RefreshUI();
        m_Group_Privilege?.RefreshUI();
        m_Group_Diamond?.RefreshUI();
        Relayout();
    }

    public void OnBuyAProduct(string id) => OnProductChanged(id, nameof(OnBuyAProduct));
    public void OnNewProductUnlock(string id) => OnProductChanged(id, nameof(OnNewProductUnlock));

    void OnProductChanged(string id, string what)
    {
        if (GameDataMgr.IAPProductCfgs?.GetConfig(id) is not { } row) return;
        switch (row.productType)
        {
            case EIAPProductType.TimeLimit or EIAPProductType.Bargain: m_Group_IAPShopGift?.RefreshUI(); break;
            case EIAPProductType.Privilege: m_Group_Privilege?.RefreshUI(); break;
            case EIAPProductType.Diamond: m_Group_Diamond?.RefreshUI(); break;
            case EIAPProductType.FirstBuy or EIAPProductType.Pass: return;
            default:
                Log.w(logTag, what + "=>未处理的内购商品类型:" + row.ProductType);
                return;
        }
        Relayout();
    }

    public void OnTimeLimitProductInvalid()
    {
        m_Group_IAPShopGift?.RefreshUI();
        Relayout();
    }

    // The privilege section and its tab stand where the mode puts them among their siblings.
    void PlacePrivilege(int index)
    {
        if (m_Group_Privilege?.Node is { } group) group.SiblingIndex = Math.Min(index, group.Parent!.Children.Count - 1);
        if (m_UIBtn_VIP?.Node is { } tab)
        {
            tab.SiblingIndex = Math.Min(index, tab.Parent!.Children.Count - 1);
            m_Tabs.Remove(tab);
            m_Tabs.Insert(Math.Min(index, m_Tabs.Count), tab);
        }
    }
}
