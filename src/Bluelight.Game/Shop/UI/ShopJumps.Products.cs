using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shop;

// The jumps to the real-money sections: a product's own unlock is asked first, then the shop page opens, and after a
// moment for it to fill, the section comes into view with the hand on the product's buy button.
public static partial class ShopJumps
{
    const float PageFill = 0.3f;

    static void RegisterProductJumps()
    {
        Jumps.Register(EJumpType.JumpToIAPShopDiamond, IJumpToIAPShopDiamond, ShopOpens);
        Jumps.Register(EJumpType.JumpToIAPShopGift, IJumpToIAPShopGift, ShopOpens);
        Jumps.Register(EJumpType.JumpToIAPShopVip, IJumpToIAPShopVip, ShopOpens);
        Jumps.Register(EJumpType.JumpToIAPShopRemoveAD, IJumpToIAPShopRemoveAD, ShopOpens);
        foreach (var kind in new[] { EJumpType.JumpToIAPShopDiamond, EJumpType.JumpToIAPShopGift, EJumpType.JumpToIAPShopVip, EJumpType.JumpToIAPShopRemoveAD })
            Jumps.Gate(kind, EJumpType.JumpToIAPShop);
    }

    // A product that names no row, or whose unlock is not met, changes no screen; the first unmet condition is told.
    static bool ProductOpen(string id)
    {
        if (GameDataMgr.IAPProductCfgs?.GetConfig(id) is not { } row) return false;
        if (ConditionHelper.IsMeetCondition(row.Unlock.ToList(), out var notMet)) return true;
        if (notMet.Count > 0) UIMgr.ShowMessageCenter(ConditionHelper.ConvertToString(notMet[0], ""));
        return false;
    }

    static IEnumerator IOpenShop()
    {
        yield return Jumps.SubJump(EJumpType.JumpToIAPShop);
        yield return new WaitSeconds(PageFill);
    }

    static IEnumerator IJumpToIAPShopDiamond(IUIJump jump) => IDiamond(jump, Value(jump, 1), IOpenShop);
    static IEnumerator IJumpToIAPShopGift(IUIJump jump) => IGift(jump, Value(jump, 1), IOpenShop);
    static IEnumerator IJumpToIAPShopVip(IUIJump jump) => IVip(jump, IOpenShop);
    static IEnumerator IJumpToIAPShopRemoveAD(IUIJump jump) => IRemoveAD(jump, IOpenShop);

    // The sections below are the same in both cities; only the way to the shop page differs, which the caller gives.

    /// <summary>The gem pack of a product, its unlock asked first, with the hand on its buy button.</summary>
    public static IEnumerator IDiamond(IUIJump jump, string id, Func<IEnumerator> openShop)
    {
        if (!ProductOpen(id)) yield break;
        yield return openShop();
        if (Window_IAPShop.Find() is not { } shop) yield break;
        shop.OnUIBtn_DiamondClick();
        // The hand points at the price button, which buys: the pack's picture does not, and its badge lies over it.
        if (JumpClass.WantsHand(jump) && shop.m_Group_Diamond?.FindTargetSol(id) is { m_BuyBtn: { } buy })
            yield return JumpClass.HandWait(buy);
    }

    /// <summary>The gift card of a product, scrolled into view, with the hand on its buy button.</summary>
    public static IEnumerator IGift(IUIJump jump, string id, Func<IEnumerator> openShop)
    {
        if (!ProductOpen(id)) yield break;
        yield return openShop();
        if (Window_IAPShop.Find() is not { } shop) yield break;
        shop.OnUIBtn_GiftClick();
        if (shop.m_Group_IAPShopGift?.GetTargetIDGift(id) is not { } card) yield break;
        shop.FocusTarget(card.Node);
        if (JumpClass.WantsHand(jump) && card.m_UIBtn_Buy is { } buy) yield return JumpClass.HandWait(buy);
    }

    /// <summary>The privilege section, with the hand on the subscription; the event's shop also scrolls to its card,
    /// as its privileges stand lower on the page.</summary>
    public static IEnumerator IVip(IUIJump jump, Func<IEnumerator> openShop, bool scrollToCard = false)
    {
        yield return openShop();
        if (Window_IAPShop.Find() is not { } shop) yield break;
        shop.OnUIBtn_VIPClick();
        if (shop.m_Group_Privilege?.m_Sol_IAPShopSubscribeVipCard is not { Node.ActiveInHierarchy: true } card) yield break;
        if (scrollToCard) shop.FocusTarget(card.Node);
        if (JumpClass.WantsHand(jump) && card.m_UIBtn_Buy is { } buy) yield return JumpClass.HandWait(buy);
    }

    /// <summary>The remove-ads card of the privilege section, scrolled into view, with the hand on its buy button.</summary>
    public static IEnumerator IRemoveAD(IUIJump jump, Func<IEnumerator> openShop)
    {
        yield return openShop();
        if (Window_IAPShop.Find() is not { } shop) yield break;
        shop.OnUIBtn_VIPClick();
        if (shop.m_Group_Privilege?.m_Sol_IAPShopRemoveAdCard is not { Node.ActiveInHierarchy: true } card) yield break;
        shop.FocusTarget(card.Node);
        if (JumpClass.WantsHand(jump) && card.m_UIBtn_Buy is { } buy) yield return JumpClass.HandWait(buy);
    }

    /// <summary>The moment the shop page takes to fill after it opens, before a section can be scrolled to.</summary>
    public static IEnumerator WaitForThePage()
    {
        yield return new WaitSeconds(PageFill);
    }
}
