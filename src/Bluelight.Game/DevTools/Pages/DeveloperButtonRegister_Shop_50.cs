using Bluelight.Game.Data;
using Bluelight.Game.Shop;
using Bluelight.Game.UI;

namespace Bluelight.Game.DevTools;

/// <summary>The shop: the day of the last refresh goes back, so the next look at the shop refreshes its goods; an open shop
/// refreshes them at once.</summary>
public sealed class DeveloperButtonRegister_Shop_50 : DeveloperButtonRegister
{
    protected override string foldRoot => "商城调试";
    public override int index => 50;

    public override void Init() => AddDelegateButton("重置购买时间", () =>
    {
        if (GameDataMgr._ShopUserData is not { } record) return;
        record.totalDay = 0;
        record.SaveData();
        Window_Shop.Find()?.RefUI();
        if (WindowMgr.Instance?.Find<Window_IAPShop>() is { } shop && shop.Node.ActiveInHierarchy) shop.RefreshUI(null);
    });
}
