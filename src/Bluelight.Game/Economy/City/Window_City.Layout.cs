using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

// Nothing covers the city: the groups lie over it, and only their buttons take taps. The resident HUD has a column
// of feature buttons on each side below the top bar: offers and the event on the left, the city's own on the right.
// The right column, all five shown, ends above the case group's waiting-calls button, which stands under it just
// above the tabs: the column's height is what those two leave it.
public sealed partial class Window_City
{
    public static readonly Template Template = new(nameof(Window_City), Build);

    static Node Build()
    {
        var root = Kit.Box(nameof(Window_City), 0, 0).Fill();
        var window = root.AddComponent(new Window_City());
        var security = Kit.Box("Group_Security", 0, 0).Fill();
        var bubbles = Kit.Box("BubCont", 0, 0).Fill();
        window.m_Group_Security = security.With(bubbles).AddComponent(new Group_Security { m_Tran_BubCont = bubbles });
        var cases = UI.Cases.Group_Case.Make();
        window.m_Group_Case = cases.GetComponent<UI.Cases.Group_Case>();
        var wanted = UI.Wanted.Group_Wanted.Make();
        window.m_Group_Wanted = wanted.GetComponent<UI.Wanted.Group_Wanted>();
        var resident = Resident(out window.m_Group_CityResident);
        // Caller bubbles lie over the feature buttons: a bubble the player sees is one they can tap.
        root.With(security, wanted, resident, cases);
        return root;
    }

    static Node Resident(out Group_CityResident group)
    {
        var node = Kit.Box("Group_CityResident", 0, 0).Fill();
        var g = new Group_CityResident();
        var left = Kit.Column(ColumnSpacing,
            HudButton("TimeLimitProduct", "hud_gift", "Group_CityResident_1004", out g.m_UIBtn_TimeLimitProduct, out g.m_PPTxt_TimeLimitTimer),
            HudButton("Bargain", "hud_gift", "Group_CityResident_1005", out g.m_UIBtn_Bargain, out _),
            HudButton("FirstBuy", "gem", "Group_CityResident_1006", out g.m_UIBtn_FirstBuy, out _),
            HudButton("DeDrug", "ticket_event", "Group_CityResident_1001", out g.m_UIBtn_DeDrug, out g.m_PPTxt_DeDrug));
        var right = Kit.Column(ColumnSpacing,
            DoubleButton(g),
            HudButton("OnlineRwd", "hud_online", "Group_CityResident_1009", out g.m_UIBtn_OnlineRwd, out g.m_PPTxt_OnlineRwd, setByScreen: true),
            HudButton("SignIn", "hud_signin", "Group_CityResident_1007", out g.m_UIBtn_SignIn, out _),
            HudButton("CitySpecialAward", "hud_airdrop", "Group_CityResident_1011", out g.m_UIBtn_CitySpecialAward, out _),
            NMButton(g));
        // Column layouts take the top of their pieces' place: both start below the top bar.
        (left.Name, right.Name) = ("Left", "Right");
        node.With(left.Anchored(Anchor.TopLeft).At(ColumnMargin, -ColumnTop), right.Anchored(Anchor.TopRight).At(-ColumnMargin, -ColumnTop));
        var online = g.m_UIBtn_OnlineRwd!.Node;
        g.m_PPImg_OnlineRwdIcon = online.Find("Card/Icon")?.GetComponent<Image>();
        g.m_PPImg_RedDot_OnlineRwd = Kit.Badge(28).Anchored(Anchor.TopRight).At(4, 4);
        online.Find("Card")!.With(g.m_PPImg_RedDot_OnlineRwd);
        g.m_PPImg_AwardIcon = g.m_UIBtn_CitySpecialAward!.Node.Find("Card/Icon")?.GetComponent<Image>();
        group = node.AddComponent(g);
        return node;
    }

    // Where the columns start (below the top bar and its security row), how far they stand from the edges, and the
    // room between their buttons; a button is a card with its picture and a line of text under it.
    internal const float ColumnTop = 196, ColumnMargin = 14, ColumnSpacing = 8;
    const float HudButtonWidth = 112, HudButtonHeight = 116, CardSize = 84, LabelHeight = 32;

    // A feature button: its picture on a card and a line of text under it; the button starts hidden.
    /// <param name="setByScreen">the screen writes the line under the card itself (a countdown, "Claim!"): bound
    /// to <paramref name="textId"/> it would fall back to that text whenever the language changes, so it shows
    /// that text only until the screen first writes it.</param>
    internal static Node HudButton(string name, string icon, string textId, out UIButton? button, out Label? text, bool setByScreen = false)
    {
        var node = Kit.Box("Btn_" + name, HudButtonWidth, HudButtonHeight);
        var card = Kit.Sprite("Card", "card", CardSize, CardSize).Anchored(Anchor.Top).With(Kit.Icon(icon, 60).At(0, 2));
        var label = (setByScreen ? Kit.Literal(textId.ToLanguage(), 120, LabelHeight, Theme.Small, TextStyle.OnColor)
            : Kit.Text(textId, 120, LabelHeight, Theme.Small, TextStyle.OnColor)).Anchored(Anchor.Bottom);
        text = label.GetComponent<Label>();
        node.With(card, label);
        var hit = node.AddComponent(new HitArea());
        button = node.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        node.SetActive(false);
        return node;
    }

    static Node DoubleButton(Group_CityResident g)
    {
        var node = HudButton("Double", "hud_double", "Window_City_1025", out g.m_UIBtn_Double, out g.m_PPTxt_DoubleTitle);
        var time = Kit.Literal("", 120, LabelHeight, Theme.Small, TextStyle.Number).Anchored(Anchor.Bottom).Hidden();
        g.m_PPTxt_Double = time.GetComponent<Label>();
        node.With(time);
        node.SetActive(true);
        return node;
    }

    static Node NMButton(Group_CityResident g)
    {
        var node = HudButton("NM", "hud_missions", "Group_CityResident_1012", out g.m_UIBtn_NM, out _);
        g.m_Tran_NMTrue = Kit.Icon("checkmark", 34, "Met").Anchored(Anchor.TopRight).At(0, 0).Hidden();
        g.m_Tran_NMFalse = Kit.Icon("magnifier", 30, "Running").Anchored(Anchor.TopRight).At(0, 0);
        node.Find("Card")!.With(g.m_Tran_NMTrue, g.m_Tran_NMFalse);
        return node;
    }
}
