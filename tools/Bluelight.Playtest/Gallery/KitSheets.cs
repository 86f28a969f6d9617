/*
 * Builds sample pages out of kit pieces and widgets, mostly from fixed values, while Goods takes
 * its ids from the goods table. All pairs each name with a builder that runs only when its
 * delegate is called. A typical builder nests Kit calls, receives the adjustable parts through out
 * parameters or Bind, sets their values and returns the whole on a navy Page. Fly also changes a
 * static list of flight targets, which lasts beyond its page.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Playtest.Gallery;

/// <summary>Pages that show every kit piece and widget at work, drawn beside the game's own screens.</summary>
static class KitSheets
{
    public static IEnumerable<(string name, Func<Node> build)> All()
    {
        yield return ("KitSheet_Dialog", Dialog);
        yield return ("KitSheet_Controls", Controls);
        yield return ("KitSheet_Text", RichText);
        // The logo brings its own node and is not set on a Page. If Create returned null, the
        // build would fail here with a null reference.
        yield return ("KestrelLogoTransition", () => Bluelight.Game.Audio.Logo.KestrelLogoTransition.Create(true)!.Node);
        yield return ("KitSheet_Fly", Fly);
        yield return ("KitSheet_CentredRow", CentredRow);
        yield return ("GoodsTemplate", Goods);
    }

    /// <summary>
    /// The box has no size of its own and relies on Fill to stretch it. No parent is set here,
    /// unlike in GameScreens, so placing the page is left to whoever calls the builder.
    /// </summary>
    static Node Page(string name)
    {
        return Kit.Box(name, 0, 0).Fill().With(Kit.Backdrop(Theme.Navy));
    }

    // The pop of the look sketch, made of kit pieces only.
    static Node Dialog()
    {
        // Each entry holds a name, an index into Theme.Quality, a share from 0 to 1 and a number
        // kept as text.
        var officers = new[] { ("Alpha", 0, 1f, "55"), ("Bravo", 1, 0.74f, "38"), ("Delta", 2, 0f, "21") };
        // The share is printed as a whole percentage, with the cast dropping any fraction: 0.74
        // gives "74%" and 0 gives "0%". Only the first card is selected.
        var cards = officers.Select((o, i) => Kit.Card(160, 240, selected: i == 0,
            Kit.Portrait(128, Theme.Quality[o.Item2], "tab_police", out _).Anchored(Anchor.Top).At(0, -12),
            Kit.Literal(o.Item1, 140, 34, Theme.Heading).At(0, -42),
            Kit.Row(6, Kit.Icon("shield_badge", 30), Kit.Literal(o.Item4, 40, 30, Theme.Body),
                Kit.Literal(((int)(o.Item3 * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", 64, 30, Theme.Body)
                    .Bind(out Label pct)).At(0, -88))).ToArray();
        // Offsets count from the anchored edge with y pointing up: pieces hung from the top move
        // down with negative values, as -10 and -170, and the button at the bottom moves up with
        // 20.
        var frame = Kit.DialogFrame("UI_Sheet_Patrol", 560, 640, out _,
            Kit.Inset(500, 130,
                Kit.Portrait(100, Theme.Quality[2], "magnifier", out _).Anchored(Anchor.Left).At(16, 0),
                Kit.Text("UI_Sheet_Case", 250, 40, Theme.Heading, align: TextAlign.MiddleLeft).Anchored(Anchor.Left).At(130, 30),
                Kit.Text("UI_Sheet_Difficulty", 250, 30, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(130, -4),
                Kit.PriceTag("cash", "1.25K".ShownNumbers(), out _).Anchored(Anchor.Left).At(130, -40)).Anchored(Anchor.Top).At(0, -10),
            Kit.Row(12, cards).Anchored(Anchor.Top).At(0, -170),
            Kit.Button(ButtonKind.Confirm, "UI_Sheet_Dispatch", 260, 84, out _).Anchored(Anchor.Bottom).At(0, 20));
        return Page("KitSheet_Dialog").With(frame.At(0, -20));
    }

    // Offers paged one at a time: the middle card full size, its neighbours smaller to each side.
    static Node CentredRow()
    {
        var offers = new[] { ("cash", 0), ("gem", 1), ("exp_book", 2), ("officer_card", 3), ("equip_part", 1) };
        // One counter is captured by the card factory below and shared by all its runs, so each
        // card made takes the next offer.
        var next = 0;
        var card = new Template("OfferCard", () =>
        {
            // The remainder wraps the counter. With five offers, runs 0 to 4 take each offer once,
            // and a sixth run (5 % 5 = 0) starts again at cash instead of running past the array.
            var (icon, quality) = offers[next++ % offers.Length];
            return Kit.Card(220, 300, false,
                Kit.Portrait(150, Theme.Quality[quality], icon, out _).Anchored(Anchor.Top).At(0, -20),
                Kit.PriceTag("gem", "450", out _).Anchored(Anchor.Bottom).At(0, 24));
        });
        var row = Kit.CentredRow(600, 340, card, offers.Length, out var list, 24);
        // Index 2 is the middle of 0 to 4, which leaves two offers on each side.
        list.CenterIndex(2, 0);
        var frame = Kit.DialogFrame("UI_Sheet_Patrol", 600, 560, out _, row.At(0, 10));
        return Page("KitSheet_CentredRow").With(frame);
    }

    static Node Controls()
    {
        var tabs = Kit.Tabs(640, 120, out var kitTabs, new TabSpec("tab_shop", "UI_Tab_Shop"), new TabSpec("tab_police", "UI_Tab_Officers"),
            new TabSpec("tab_city", "UI_Tab_City"), new TabSpec("tab_station", "UI_Tab_Station"), new TabSpec("tab_office", "UI_Tab_Office"));
        kitTabs.Select(2);
        var page = Page("KitSheet_Controls");
        page.With(
            Kit.Row(16, Kit.ResourceCounter("cash", 230, out var cash, out _),
                Kit.ResourceCounter("gem", 190, out var gems, out _, withPlus: true)).Anchored(Anchor.Top).At(0, -40),
            Kit.Column(18,
                Kit.Bar(BarColor.Blue, 420, 30, out var b1, withText: true),
                Kit.Bar(BarColor.Green, 420, 30, out var b2, withText: true),
                Kit.Bar(BarColor.Yellow, 420, 30, out var b3)).Anchored(Anchor.Top).At(0, -130),
            Kit.Column(16,
                Kit.Row(16, Kit.Button(ButtonKind.Confirm, "UI_Confirm", 240, 84, out _), Kit.Button(ButtonKind.Reward, "UI_Claim", 240, 84, out _, "cash")),
                Kit.Row(16, Kit.Button(ButtonKind.Danger, "UI_Dismiss", 240, 84, out _), Kit.Button(ButtonKind.Plain, "UI_Cancel", 240, 84, out _))).At(0, 90),
            Kit.Row(24, Kit.PriceTag("gem", "450", out _), Kit.PriceTag("cash", "128.4K".ShownNumbers(), out _, 170)).At(0, -60),
            Kit.Row(20, GoodsRow()).At(0, -190),
            tabs.Anchored(Anchor.Bottom));
        // The out variables are assigned while the arguments of With are evaluated, so the values
        // can be set only from here on.
        cash.Text = "128.4K".ShownNumbers();
        gems.Text = "450";
        // Fill and text are set separately and nothing ties them together: 0.6 is written to agree
        // with 3/5, so change both.
        b1.SetNow(0.6f); b1.SetText("3/5");
        b2.SetNow(0.35f); b2.SetText("Inquiry 0:12");
        // This bar was made without withText, so it gets a fill and no text.
        b3.SetNow(1f);
        return page;
    }

    /// <summary>
    /// The number in each pair picks the background sprite, so gem with 2 is drawn on goods_bg_2.
    /// </summary>
    static Node[] GoodsRow() =>
        [.. new[] { ("cash", 1), ("gem", 2), ("exp_book", 2), ("equip_part", 1), ("officer_card", 3), ("debris_q3", 4) }
            .Select(g => Kit.Sprite("Goods", $"goods_bg_{g.Item2}", 88, 88).With(Kit.Icon(g.Item1, 64).At(0, 2),
                Kit.Literal("x5", 80, 30, Theme.Small, TextStyle.Number, TextAlign.LowerRight).Anchored(Anchor.Bottom).At(0, 2)))];

    // Every goods of the goods table in its widget, with an amount.
    static Node Goods()
    {
        // One goods of each picture, so the page shows every kind the table has.
        var ids = Bluelight.Game.Data.GameDataMgr.InBagItemCfgs?.datas.DistinctBy(r => r.IconResName).Take(25).Select(r => r.ID).ToList() ?? [];
        // The widgets hold no goods until the loop below gives each the id at its own index, so
        // both lists must keep the same order. ToList is needed: left lazy, the query would build
        // new, unfilled cards each time it was walked.
        var cards = ids.Select((id, i) => Kit.Card(108, 108, false,
            Bluelight.Game.UI.Goods.GoodsTemplate.Build(92).Bind(out Bluelight.Game.UI.Goods.GoodsTemplate w))
            .Prefer(108, 108).Bind(out Bluelight.Game.UI.Goods.GoodsTemplate _)).ToList();
        // The first amount has seven digits, the longest on the page; the others follow i * 7 + 3,
        // which gives 10 for the second card and 171 for a twenty-fifth.
        for (var i = 0; i < ids.Count; i++)
            cards[i].GetComponentInChildren<Bluelight.Game.UI.Goods.GoodsTemplate>()!.Init(ids[i]).RefreshGoodsInfoUI()
                .ShowAmount(i == 0 ? "1234567" : (i * 7 + 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // At most 25 ids make at most five rows of five, and the last row may be shorter. Without
        // a goods table there are no rows, and only the title is left on the page.
        var rows = cards.Chunk(5).Select(r => Kit.Row(10, r)).ToArray();
        return Page("GoodsTemplate").With(Kit.TitleRibbon("UI_Sheet_Goods", 520).Anchored(Anchor.Top).At(0, -40),
            Kit.Column(12, rows).At(0, 120));
    }

    // A reward flying to the money counter, caught in its burst.
    static Node Fly()
    {
        var page = Page("KitSheet_Fly");
        page.With(Kit.ResourceCounter("cash", 230, out var cash, out _).Anchored(Anchor.Top).At(-150, -40).Bind(out RectTransform target),
            Kit.Button(ButtonKind.Reward, "UI_Claim", 260, 84, out _, "cash").At(0, -300));
        cash.Text = "128.4K".ShownNumbers();
        // The list is static, so targets from an earlier build are removed before this page's
        // counter becomes the money target; otherwise they would stay in the list beside it.
        Bluelight.Game.Audio.Fx.UIFlyFx.m_DefaultFlyFXTargetL.Clear();
        Bluelight.Game.Audio.Fx.UIFlyFx.m_DefaultFlyFXTargetL.Add(new() { Target = Bluelight.Game.Audio.Fx.DefaultFlyFXTarget.EDefaultFlyFXTarget.Money, RTran = target });
        // The component sits on the page itself because FlyOnStart looks for the button from its
        // own node.
        page.AddComponent(new FlyOnStart());
        return page;
    }

    /// <summary>
    /// Holds the flight back until OnStart, since Fly has not yet returned the page when it adds
    /// this component. The flight starts at the claim button, whose name here must match the one
    /// Kit.Button gave it, or Position is read from null.
    /// </summary>
    sealed class FlyOnStart : Component
    {
        protected override void OnStart() =>
            Bluelight.Game.Audio.Fx.UIFlyFx.FlyCashFx("1.25K", Node.Find("Btn_UI_Claim")!.Position);
    }

    static Node RichText()
    {
        var page = Page("KitSheet_Text");
        var rich = Kit.Box("Rich", 520, 300);
        // The wrap settings are in place before SetText is called. The wrap width of 500 is 20
        // less than the box's 520.
        var cit = rich.AddComponent(new CustomImageText { _WrapText = true, _FixedWidth = true, _WrapWidth = 500, _IconSize = new(40, 40) });
        // The doubled backslash puts a backslash and an n into the string, not a line break; that
        // pair, like the tags, is passed on for the component to interpret.
        cit.SetText("Earn <Sprite=cash/> <color=#2F9B3B>1.25K</color> and <Sprite=gem/> 20 per case.\\nOfficers of <color=#B06BFF>violet</color> quality gain more experience <Sprite=exp_book/> from each training fight.", true);
        var frame = Kit.DialogFrame("UI_Sheet_Text", 580, 520, out _, rich.Anchored(Anchor.Top).At(0, -20));
        return page.With(frame);
    }
}
