using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>The picture behind a product card: the row's own background art, or the card kind's.</summary>
public static class ShopCardArt
{
    public static void Background(Sol_IAPShopGiftCard card, IAPProductCfgsItem row, string fallback) =>
        card.m_BgGo = Background(card.m_RTran_IAPCardContent, row, fallback);

    /// <summary>Puts the art into <paramref name="content"/>'s image and answers the node that shows it.</summary>
    public static Node? Background(Node? content, IAPProductCfgsItem row, string fallback)
    {
        if (content?.GetComponent<Image>() is not { } image) return null;
        image.Sprite = (row.BgPrefabs.Length > 0 ? Theme.AnySprite(row.BgPrefabs) : null) ?? Theme.Sprite(fallback);
        return content;
    }
}
