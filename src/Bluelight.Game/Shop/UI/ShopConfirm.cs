namespace Bluelight.Game.Shop;

/// <summary>One offer of the exchanges as the confirmation pop shows it: what is bought, and what it costs.</summary>
public sealed record ShopConfirm
{
    /// <summary>The pool entry of a goods exchange, or the row of a money exchange.</summary>
    public string id = "";
    /// <summary>The title's text ID.</summary>
    public string titleName = "";
    /// <summary>The goods paid with; empty when the offer is paid by a rewarded ad, or is free.</summary>
    public string useGoodsId = "";
    public string useGoodsPrice = "";
    public string buyGoodsId = "";
    public string buyGoodsNum = "";
    public string iconName = "";
    /// <summary>The offer costs nothing this time (its free takes of the day are not used up).</summary>
    public bool isFreeAd;

    /// <summary>Paid by watching a rewarded ad.</summary>
    public bool IsAdPrice => useGoodsId.Length == 0 && !isFreeAd;
}
