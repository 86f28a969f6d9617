namespace Bluelight.Game.Shop;

/// <summary>What the shop window shows differently in the main game and in the anti-drug event.</summary>
public abstract class Window_IAPShop_Strategy
{
    /// <summary>The mode's gift packs: a new strategy on every call.</summary>
    public abstract Group_IAPShopGift_Strategy GetIAPShopGiftStrategy();
    public abstract bool NeedShowGoodsItemGroup();
    public abstract bool NeedShowMoneyItemGroup();
    /// <summary>Where the privilege section and its tab stand among their siblings.</summary>
    public abstract int GetGroupPrivilegeSiblingIndex();
}

public sealed class Window_IAPShop_Strategy_Main : Window_IAPShop_Strategy
{
    public override Group_IAPShopGift_Strategy GetIAPShopGiftStrategy() => new Group_IAPShopGift_Strategy_Main();
    public override bool NeedShowGoodsItemGroup() => true;
    public override bool NeedShowMoneyItemGroup() => true;
    public override int GetGroupPrivilegeSiblingIndex() => 1;
}

public sealed class Window_IAPShop_Strategy_DeDrug : Window_IAPShop_Strategy
{
    public override Group_IAPShopGift_Strategy GetIAPShopGiftStrategy() => new Group_IAPShopGift_Strategy_DeDrug();
    public override bool NeedShowGoodsItemGroup() => false;
    public override bool NeedShowMoneyItemGroup() => false;
    public override int GetGroupPrivilegeSiblingIndex() => 5;
}
