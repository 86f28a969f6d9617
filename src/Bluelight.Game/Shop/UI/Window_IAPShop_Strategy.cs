namespace Bluelight.Game.Shop;

/// <summary>What the shop window shows differently in the main game and in the anti-drug event.</summary>
public abstract class Window_IAPShop_Strategy
{
    public abstract bool NeedShowGoodsItemGroup();
    public abstract bool NeedShowMoneyItemGroup();
    /// <summary>Where the privilege section and its tab stand among their siblings.</summary>
    public abstract int GetGroupPrivilegeSiblingIndex();
}

public sealed class Window_IAPShop_Strategy_Main : Window_IAPShop_Strategy
{
    public override bool NeedShowGoodsItemGroup() => true;
    public override bool NeedShowMoneyItemGroup() => true;
    public override int GetGroupPrivilegeSiblingIndex() => 1;
}

public sealed class Window_IAPShop_Strategy_DeDrug : Window_IAPShop_Strategy
{
    public override bool NeedShowGoodsItemGroup() => false;
    public override bool NeedShowMoneyItemGroup() => false;
    public override int GetGroupPrivilegeSiblingIndex() => 5;
}
