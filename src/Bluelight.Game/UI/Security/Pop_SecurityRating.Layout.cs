using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Security;

// The city's security at the top (the shield with the percent, the gauge, what it does to income and where it comes
// from), then three tabs over the list of what citizens said, newest first.
public sealed partial class Pop_SecurityRating
{
    public static readonly Template Template = new(nameof(Pop_SecurityRating), Build);

    const float W = 600, H = 1010, Inner = W - 2 * Theme.Padding;
    const float SecurityH = 300, TabH = 78, ListH = H - K.RibbonHeight - Theme.Padding * 1.5f - SecurityH - TabH - 2 * 14;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_SecurityRating), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_SecurityRating());
        var body = K.Column(14, SecurityPart(pop), TabRow(pop), ListPart(pop)).Anchored(Anchor.Top).At(0, 0);
        var frame = K.DialogFrame("Pop_SecurityRating_1001", W, H, out pop.m_UIBtn_Close, body);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    static Node SecurityPart(Pop_SecurityRating pop)
    {
        var part = K.Inset(Inner, SecurityH);
        part.Name = "Security";
        pop.m_RTran_Security = part;
        var shield = SecurityArt.Picture("security_shield", 150, 168, "Shield").Anchored(Anchor.TopLeft).At(18, -16);
        var pct = K.Literal("", 110, 60, Theme.Title, TextStyle.OnColor).At(0, 10);
        pop.m_PPTxt_Security = pct.GetComponent<Label>();
        shield.With(pct);

        const float right = Inner - 200;
        var heading = K.Text("Pop_SecurityRating_1004", right, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft);
        var gauge = Gauge(pop, right - 10);
        var effect = K.Row(10, K.Icon("cash", 40),
            K.Literal("", right - 60, 40, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label buff));
        effect.Name = "SecurityRwdBuff";
        pop.m_ImgTxt_SecurityRwdBuff = buff;
        var facts = K.Column(14, heading, gauge, effect).Anchored(Anchor.TopLeft).At(186, -20);
        // The explanation lies on its card, so that lighting the card (the security lesson does) lights the words too.
        var how = K.Literal("", Inner - 40, 90, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).At(0, -1);
        pop.m_PPTxt_How = how.GetComponent<Label>();
        pop.m_PPImg_Bg_SecurityBg = K.Sprite("SecurityBg", "card", Inner - 24, 104).Anchored(Anchor.Bottom).At(0, 8).With(how);
        return part.With(pop.m_PPImg_Bg_SecurityBg, shield, facts);
    }

    // The gauge reads the security from 0 to 1: red through yellow to green, with the knob at the value.
    static Node Gauge(Pop_SecurityRating pop, float w)
    {
        var track = K.Sprite("Sld_Security", SecurityArt.Piece("security_meter"), w, 36);
        var area = K.Box("HandleArea", 0, 0).Fill();
        area.Rect().SizeDelta = new Vector2(-28, 0);
        var knob = K.Sprite("Handle", "slider_knob", 40, 42);
        knob.Rect().SizeDelta = new Vector2(40, 6);
        track.With(area.With(knob));
        pop.m_Sld_Security = track.AddComponent(new Slider { HandleRect = knob.Rect(), MinValue = 0, MaxValue = 1, Interactable = false });
        return track;
    }

    static Node TabRow(Pop_SecurityRating pop)
    {
        const float tabW = (Inner - 2 * 12) / 3;
        var all = Tab("AllRate", "rating_tab_all", "Pop_SecurityRating_1005", tabW, out pop.m_UIBtn_Tab_AllRate, out pop.m_Tran_Tab_AllBg);
        var good = Tab("GoodRate", "rating_tab_good", "Pop_SecurityRating_1006", tabW, out pop.m_UIBtn_Tab_GoodRate, out pop.m_Tran_Tab_GoodBg);
        var bad = Tab("BadRate", "rating_tab_bad", "Pop_SecurityRating_1007", tabW, out pop.m_UIBtn_Tab_BadRate, out pop.m_Tran_Tab_BadBg);
        var row = K.Row(12, all, good, bad);
        row.Name = "Tabs";
        return row;
    }

    // A tab is two faces in one place: the raised blue one while chosen, the plain button while not.
    static Node Tab(string name, string picture, string textId, float w, out UIButton button, out Node chosen)
    {
        var slot = K.Box("Tab_" + name, w, TabH);
        Node Face(Node back, TextStyle style) =>
            back.With(K.Row(6, SecurityArt.Picture(picture, 42, 40), K.Text(textId, w - 70, 40, Theme.Body, style)).At(0, 2));
        chosen = Face(K.Sprite("Bg", "button_blue", w, TabH), TextStyle.OnColor);
        var plain = Face(K.Sprite("Btn_" + name, "card", w, TabH - 6), TextStyle.OnPaper);
        button = K.MakeButton(plain);
        return slot.With(chosen, plain);
    }

    static Node ListPart(Pop_SecurityRating pop)
    {
        var part = K.Box("Rating", Inner, ListH);
        pop.m_RTran_Rating = part;
        var list = K.List(Inner, ListH - 8, Sol_SecurityRatingCell.Template, Sol_SecurityRatingCell.Height, out pop.m_TV_Rating, 10);
        pop.m_Tran_Empty = K.Column(10, SecurityArt.Picture("rating_tab_all", 100, 90), K.Text("Pop_SecurityRating_1008", Inner - 80, 50, Theme.Body, TextStyle.Muted));
        // The list lies on its inset for the same reason as the explanation on its card.
        pop.m_PPImg_Bg_SecurityBg_1 = K.Inset(Inner, ListH).With(list, pop.m_Tran_Empty.Hidden());
        return part.With(pop.m_PPImg_Bg_SecurityBg_1);
    }
}
