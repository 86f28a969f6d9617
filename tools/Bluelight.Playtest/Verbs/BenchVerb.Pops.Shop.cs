using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.UI;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Verbs;

// The shop's windows, opened by the calls the shop tab and the game make, measured as the pops are: the frames until
// the window is drawn and a tap on one of its buttons (the shop page: on its middle, as its tabs follow the player's
// level) reaches it, and what those frames cost. Each is closed and
// thrown away after every opening, as leaving the shop page does, so each opening builds it afresh.
// The shop's pops follow, over every product of the main game unlocked (each marked as already offered, so the
// game's own offers do not open over the measured pop): the exchange's confirmation, the first-purchase gift, both
// privilege cards, the VIP details and both carousels.
static partial class BenchVerb
{
    static IEnumerable<PopCase> ShopPops()
    {
        yield return new(nameof(Pop_ShopConfirmBuy), "call", _ => Pop_ShopConfirmBuy.Open(new ShopConfirm
        {
            id = "Exc_5_Gold", titleName = "Goods_G_raffleticket_Name", useGoodsId = "currency_diamond", useGoodsPrice = "144",
            buyGoodsId = "G_raffleticket", buyGoodsNum = "1",
        }, () => { }), "Btn_Pay");
        yield return new(nameof(Pop_FirstBuyGift), "call", _ => Pop_FirstBuyGift.Open(), "Btn_Close");
        yield return new(nameof(Pop_Privilege), "call", _ => Pop_Privilege.Open(0), "Btn_Close");
        yield return new(nameof(Pop_Privilege), "call", _ => Pop_Privilege.Open(1), "Btn_Close", nameof(Pop_Privilege) + "_Vip");
        yield return new(nameof(Pop_IAPShopSubscribeVipCard), "call", _ => Pop_IAPShopSubscribeVipCard.Open(), "Btn_Close");
        yield return new(nameof(Pop_TimeLimitGift), "call", _ => Pop_TimeLimitGift.Open(0, ""), "Btn_Close");
        yield return new(nameof(Pop_TimeLimitGift), "call", _ => Pop_TimeLimitGift.Open(1, ""), "Btn_Close", nameof(Pop_TimeLimitGift) + "_Bargains");
    }

    static void UnlockShopProducts()
    {
        if (GameDataMgr._ShopIAPUserData is not { } records) return;
        foreach (var row in GameDataMgr.IAPProductCfgs?.GetListCopy() ?? [])
            if ((row.productTag & EIAPProductTag.Main) != 0) records.UnlockAProduct(row.ID);
        foreach (var entry in records.ProductUserDataL) entry.IsPop = true;
    }

    static IEnumerable<PopCase> ShopWindows()
    {
        yield return new(nameof(Window_IAPShop), "call", _ => Window_IAPShop.Open_Main(), null);
        yield return new(nameof(Window_Shop), "call", _ => Window_Shop.Open(), "Btn_Recruit");
    }

    static void MeasureWindow(GameDriver driver, PopCase window, FrameCost frame, Report report)
    {
        var frames = new List<int>();
        var costs = new List<FrameCost>();
        for (var i = 0; i < PopRepeats; i++)
        {
            var t = FrameCost.Now();
            window.Open(driver);
            var shown = FramesUntil(driver, () => IsShown(driver, WindowMgr.Instance.Find(window.Name), window.Button));
            var spent = FrameCost.Now() - t;
            if (shown is null)
            {
                report.Problem("bench", $"pops: {window.Name} was not open {PopWaitFrames} frames after its {window.Trigger}");
                return;
            }
            frames.Add(shown.Value);
            costs.Add(spent / frame);
            WindowMgr.Instance.CloseAndRecycle(window.Name);
            driver.Step(10);
        }
        Report(report, window.Name, window.Trigger, frames, costs);
    }
}
