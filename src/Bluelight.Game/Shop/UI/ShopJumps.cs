using System.Collections;
using Bluelight.Game.Guide;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shop;

/// <summary>The jumps into the shop's sections: the shop page, then the section, then the hand on what to buy.</summary>
public static partial class ShopJumps
{
    static JumpClass Jumps => JumpHelper.jumpClass;

    public static void Register()
    {
        Jumps.Register(EJumpType.JumpToShopSupply, IJumpToShopSupply, ShopOpens);
        Jumps.Gate(EJumpType.JumpToShopSupply, EJumpType.JumpToIAPShop, Window_IAPShop.GoodsRow1);
        Jumps.Register(EJumpType.JumpToShopCash, IJumpToShopCash, ShopOpens);
        Jumps.Gate(EJumpType.JumpToShopCash, EJumpType.JumpToIAPShop, Window_IAPShop.MoneyUnlock);
        RegisterProductJumps();
    }

    // The shop page jump is the start of every one of these; they open once it does.
    static bool ShopOpens() => Jumps.IsRegistered(EJumpType.JumpToIAPShop);

    static string Value(IUIJump jump, int index) => jump.GetJumpValues() is { } values && values.Length > index ? values[index] : "";

    static IEnumerator IJumpToShopSupply(IUIJump jump)
    {
        yield return Jumps.SubJump(EJumpType.JumpToIAPShop);
        yield return null;
        if (Window_IAPShop.Find() is not { } shop) yield break;
        shop.OnUIBtn_GoodsClick();
        if (JumpClass.WantsHand(jump) && shop.goodsItemGroup?.GetTargetCfgCellItem(Value(jump, 1)) is { Node.ActiveInHierarchy: true } cell)
            JumpClass.HandOnly(cell.m_UIBtn_Buy?.Node ?? cell.Node);
    }

    static IEnumerator IJumpToShopCash(IUIJump jump)
    {
        yield return Jumps.SubJump(EJumpType.JumpToIAPShop);
        yield return null;
        if (Window_IAPShop.Find() is not { } shop) yield break;
        shop.OnUIBtn_MoneyClick();
        if (JumpClass.WantsHand(jump) && shop.moneyItemGroup?.GetTargetCfgCellItem(Value(jump, 1)) is { Node.ActiveInHierarchy: true } cell)
            JumpClass.HandOnly(cell.m_UIBtn_Buy?.Node ?? cell.Node);
    }
}
