using System.Collections;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Shop;

namespace Bluelight.Game.DeDrug;

// The shop sections seen from the event: the event window's shop page first (crossing into the event city when a
// jump starts in the main city), then the same section and hand as the main city's shop jumps.
public static partial class DeDrugJumps
{
    /// <summary>The event's gem jump always aims at the first gem pack, whatever values it carries.</summary>
    public const string DiamondProduct = "1001";

    /// <summary>The lottery the event's screens send a player to for officer cards: the one paid with raffle tickets.</summary>
    public const string CardLottery = "DeaLottery_Ticket";

    static void RegisterShop()
    {
        Jumps.Register(EJumpType.JumpToDeaIAPShopDiamond, j => ShopJumps.IDiamond(j, DiamondProduct, IOpenEventShop), CityReady);
        Jumps.Register(EJumpType.JumpToDeaIAPShopGift, j => ShopJumps.IGift(j, Value(j, 1), IOpenEventShop), CityReady);
        Jumps.Register(EJumpType.JumpToDeaIAPShopVip, j => ShopJumps.IVip(j, IOpenEventShop, scrollToCard: true), CityReady);
        Jumps.Register(EJumpType.JumpToDeaIAPShopRemoveAD, j => ShopJumps.IRemoveAD(j, IOpenEventShop), CityReady);
        Jumps.Register(EJumpType.JumpToDeaShopLottery, IJumpToDeaShopLottery, CityReady);
    }

    static string Value(IUIJump jump, int index) => jump.GetJumpValues() is { } values && values.Length > index ? values[index] : "";

    static IEnumerator IOpenEventShop()
    {
        yield return IEventPage(Screens.EWindowMainDeDrugPageType.Shop);
        yield return ShopJumps.WaitForThePage();
    }

    /// <summary>The event lottery section, with the hand on one lottery's card (pointing at its picture, waiting for a
    /// tap on the card); a lottery that names no row changes nothing.</summary>
    static IEnumerator IJumpToDeaShopLottery(IUIJump jump)
    {
        var id = Value(jump, 1);
        if (GameDataMgr.DeaLotteryCfgs?.GetConfig(id) is null) yield break;
        yield return IOpenEventShop();
        if (Window_IAPShop.Find() is not { } shop) yield break;
        shop.OnUIBtn_DeaLotteryClick();
        if (JumpClass.WantsHand(jump) && shop.m_Group_DeaLottery?.GetTargetIDRpc(id) is { m_UIBtn: { } button } cell)
            yield return JumpClass.HandWait(button, cell.m_PPImg_Icon?.Node);
    }
}
