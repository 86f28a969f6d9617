using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// What the two privilege cards share: their product's record, row and store item, read once on <see cref="Init"/>,
/// and the art, title and description each redraw paints before the card's own part.
/// </summary>
public abstract class PrivilegeCard : SolBase
{
    public Node? m_RTran_IAPCardContent, m_BgGo;
    public Label? m_PPTxt_Title;
    public string m_ID = "";
    public ShopIAPProductUserDataArgs? data;
    public IAPProductCfgsItem? productCfg;
    public IAPItem? iapItem;

    /// <summary>The card's own art, shown until the product names a picture of its own.</summary>
    protected abstract string DefaultArt { get; }

    /// <summary>The label the product's description goes into.</summary>
    protected abstract Label? Description { get; }

    public void Init()
    {
        data = GameDataMgr._ShopIAPUserData?.FindData(m_ID);
        productCfg = data is null ? null : ProductPurchase.Row(data.ID);
        iapItem = data is null ? null : ProductPurchase.Item(data.ID);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (productCfg is not { } row) return;
        m_BgGo = ShopCardArt.Background(m_RTran_IAPCardContent, row, DefaultArt);
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = row.NameID.ToLanguage();
        if (Description is { } des) des.Text = row.DesID.ToLanguage();
        RefreshOwn();
    }

    /// <summary>The card's own part of a redraw: its price, its state.</summary>
    protected abstract void RefreshOwn();

    /// <summary>The frame both cards are laid out in: the art, the emblem, the title and the description.</summary>
    protected static Node Frame(string name, string art, string emblem, float w, float h, out Node content, out Label title, out Label des)
    {
        var node = K.Box(name, w, h);
        content = K.Sprite("IAPCardContent", art, w, h);
        node.With(content,
            K.Sprite("Emblem", "portrait_back", 116, 116, new Color(1, 1, 1, 0.9f)).Anchored(Anchor.TopLeft).At(20, -20).With(K.Icon(emblem, 88)),
            K.Literal("", w - 170, 48, Theme.Title, TextStyle.OnColor, TextAlign.MiddleLeft).Bind(out title).Anchored(Anchor.TopLeft).At(150, -16),
            K.Literal("", w - 390, 84, Theme.Body, TextStyle.OnColor, TextAlign.UpperLeft).Bind(out des).Anchored(Anchor.TopLeft).At(150, -70));
        return node;
    }
}
