/*
 * Builds the pop that explains the VIP subscription and wires its buttons. Build lays out the node
 * tree and stores the buttons, the frame and the links row in the component; Init then attaches
 * the clicks and fits the frame to the legal pages that have an address. Restore and the two page
 * buttons only forward to ShopLegalPages. Build and Init both take the frame's height from
 * BodyHeight, a sum kept by hand, so a row added to or resized in Build must be changed there too.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>What the VIP subscription gives and how it renews, with the restore button and the store's pages.</summary>
public sealed class Pop_IAPShopSubscribeVipCard : PopBase
{
    public UIButton? m_UIBtn_Close, m_UIBtn_Restore, m_UIBtn_Privacy, m_UIBtn_Team;
    Node? m_Frame, m_Links;

    public static readonly Template Template = new(nameof(Pop_IAPShopSubscribeVipCard), Build);

    public static Pop_IAPShopSubscribeVipCard? Open() => PopMgr.Instance.Open<Pop_IAPShopSubscribeVipCard>(null, true);

    /// <summary>
    /// LinksH is both the height of the link buttons and the links row's share in BodyHeight, and
    /// Gap is both the column's spacing and a term of that sum, so layout and frame move together.
    /// </summary>
    const float W = 540, Inner = W - 2 * Theme.Padding, Gap = 14, LinksH = 56;

    // The perks, the renewal note and the restore button; the links' row below them only when a page is set.
    static float BodyHeight(bool links) => 200 + 84 + 72 + 2 * Gap + 16 + (links ? LinksH + Gap : 0);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_IAPShopSubscribeVipCard), 0, 0).Fill();
        // The component is attached before the widgets exist because the K.Button and
        // K.DialogFrame calls below write their buttons straight into its fields.
        var pop = root.AddComponent(new Pop_IAPShopSubscribeVipCard());
        var lines = K.Column(10);
        foreach (var (icon, text) in new[] { ("cash", "Pop_IAPShopSubscribeVipCard_1001"), ("gem", "Pop_IAPShopSubscribeVipCard_1002"), ("exp_book", "Pop_IAPShopSubscribeVipCard_1003") })
            lines.With(K.Box("Line", Inner, 60).With(K.Icon(icon, 48).Anchored(Anchor.Left).At(8, 0),
                K.Text(text, Inner - 80, 56, Theme.Body, TextStyle.OnPaper, Bluelight.Engine.UI.TextAlign.MiddleLeft).Anchored(Anchor.Left).At(70, 0)).Prefer(Inner, 60));
        var renew = K.Text("Pop_IAPShopSubscribeVipCard_1004", Inner, 84, Theme.Small, TextStyle.Muted);
        var restore = K.Button(ButtonKind.Plain, "Window_IAPShop_1018", 300, 72, out pop.m_UIBtn_Restore);
        var links = K.Row(16, K.Button(ButtonKind.Plain, "Window_IAPShop_1019", 200, LinksH, out pop.m_UIBtn_Privacy),
            K.Button(ButtonKind.Plain, "Window_IAPShop_1020", 200, LinksH, out pop.m_UIBtn_Team));
        var body = K.Column(Gap, K.Inset(Inner, 200, lines), renew, restore, links).Anchored(Anchor.Top).At(0, -8);
        var frame = K.DialogFrame("IAP_3002_Name", W, K.DialogHeight(BodyHeight(true)), out pop.m_UIBtn_Close, body);
        pop.m_PopOpenTweenNode = frame;
        (pop.m_Frame, pop.m_Links) = (frame, links);
        return root.With(frame);
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Restore.SetOnClick(OnUIBtn_RestoreClick);
        m_UIBtn_Privacy.SetOnClick(Btn_Privacy);
        m_UIBtn_Team.SetOnClick(Btn_Team);
        var privacy = ShopLegalPages.PrivacyUrl.Length > 0;
        var terms = ShopLegalPages.TermsUrl.Length > 0;
        // Each button follows its own address, so with one page set the row stays and shows that
        // button alone.
        m_UIBtn_Privacy?.Node.SetActive(privacy);
        m_UIBtn_Team?.Node.SetActive(terms);
        // Without either page the frame ends under the restore button: an empty row would leave a blank band.
        m_Links?.SetActive(privacy || terms);
        // Build sized the frame for a body of 470; without the links row this makes it 400, as the
        // row's 56 and one gap of 14 drop out.
        if (m_Frame is not null) m_Frame.Rect().SizeDelta = new Vector2(W, K.DialogHeight(BodyHeight(privacy || terms)));
    }

    public void OnUIBtn_RestoreClick() => ShopLegalPages.Restore();
    public void Btn_Privacy() => ShopLegalPages.Btn_Privacy();
    public void Btn_Team() => ShopLegalPages.Btn_Team();
}
