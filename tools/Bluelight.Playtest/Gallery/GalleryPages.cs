using Bluelight.Engine;

namespace Bluelight.Playtest.Gallery;

/// <summary>A picture the gallery draws: a screen of the game, or a part of one, in one state (<see cref="Shows"/>
/// names it), or a sheet of the kit.</summary>
sealed record GalleryPage(string Name, Func<Node> Build, string? Shows);

/// <summary>
/// Every page the gallery draws. The screens come from the game's registry: each is drawn by the pages written for
/// it, which give it the state it needs to show real content, or, with none, opened with no data over the mid-game
/// city. The kit's sheets and the pictures that are no screen of their own come first.
/// </summary>
static class GalleryPages
{
    /// <param name="oncePerScreen">Only the first page of each screen or part, and no sheets: the quick pass.</param>
    /// <param name="problems">Pages named after no screen of the game, as a renamed screen leaves them.</param>
    public static List<GalleryPage> All(GalleryGame game, bool oncePerScreen, List<(string page, string problem)> problems)
    {
        var screens = GalleryRegistry.Screens();
        var parts = GalleryRegistry.PartNames();
        var pages = new List<GalleryPage>();
        if (!oncePerScreen) pages.AddRange(Sheets().Select(p => new GalleryPage(p.name, p.build, null)));
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, build) in Fixtures(game))
        {
            if (GalleryRegistry.PartOf(name, parts) is not { } shown)
            {
                problems.Add((name, "the page is named after no screen of the game, nor a part of one"));
                continue;
            }
            if (drawn.Add(shown) || !oncePerScreen) pages.Add(new GalleryPage(name, build, shown));
        }
        foreach (var screen in screens.Where(s => !drawn.Contains(s.Name)))
            pages.Add(new GalleryPage(screen.Name, () => GameScreens.Default(screen), screen.Name));
        return pages;
    }

    // Pictures that no screen manager opens: the kit's sheets, the logo, the stand-in for an advert.
    static IEnumerable<(string name, Func<Node> build)> Sheets()
    {
        foreach (var sheet in KitSheets.All()) yield return sheet;
        yield return ("AdStandInPanel", () => Bluelight.Game.Ads.AdStandInPanel.Build(Bluelight.Game.Ads.AdStandInKind.Rewarded, 5));
        yield return ("AdStandInPanel_Interstitial", () => Bluelight.Game.Ads.AdStandInPanel.Build(Bluelight.Game.Ads.AdStandInKind.Interstitial, 5));
        yield return ("StoreSheet", () => StoreSheet("bluelight.gems.60", "0.99", Bluelight.Game.Services.IAPProductType.Consumable));
        yield return ("StoreSheet_Subscription", () => StoreSheet("bluelight.vip.monthly", "9.99", Bluelight.Game.Services.IAPProductType.Subscription));
    }

    // The test store's sheet as the store shows it, its price in US dollars written in the gallery's language.
    static Node StoreSheet(string productId, string dollars, Bluelight.Game.Services.IAPProductType type)
    {
        var price = Bluelight.Game.Shop.Store.StorePrices.Amount(dollars, "USD");
        var product = new Bluelight.Game.Shop.Store.StoreProduct
        {
            productId = productId, type = type, priceCurrencyCode = "USD",
            formattedPrice = Bluelight.Game.Shop.Store.StorePrices.Format(price, "USD", Bluelight.Game.Data.LanguageMgr.Instance.Culture),
        };
        return Bluelight.Game.Shop.Store.StoreSheet.Build(product, static _ => { });
    }

    // The pages written for screens, in the order they are drawn: some build on the records an earlier one made.
    static IEnumerable<(string name, Func<Node> build)> Fixtures(GalleryGame game)
    {
        foreach (var screen in GameScreens.All()) yield return screen;
        foreach (var page in CasePages.All(game)) yield return page;
        foreach (var page in StationPages.All(game)) yield return page;
        foreach (var page in OfficerPages.All(game)) yield return page;
        foreach (var page in CompoundPages.All(game)) yield return page;
        foreach (var page in SearchPages.All(game)) yield return page;
        foreach (var page in SecurityPages.All(game)) yield return page;
        foreach (var page in FightPages.All(game)) yield return page;
        foreach (var page in EMCasePages.All(game)) yield return page;
        foreach (var page in WantedPages.All(game)) yield return page;
        foreach (var page in StoryPages.All(game)) yield return page;
        foreach (var page in RecruitPages.All(game)) yield return page;
        foreach (var page in MayorPages.All(game)) yield return page;
        foreach (var page in TrainingPages.All(game)) yield return page;
        foreach (var page in BagPages.All(game)) yield return page;
        foreach (var page in ShopPages.All(game)) yield return page;
        foreach (var page in DeDrugPages.All(game)) yield return page;
        foreach (var page in DeDrugStationPages.All(game)) yield return page;
        yield return ("Pop_VersionUpdate", VersionUpdate);
        foreach (var page in DevPages.All()) yield return page;
        foreach (var page in CompliancePages.All()) yield return page;
    }

    static Node VersionUpdate()
    {
        var node = Bluelight.Game.UI.Pop_VersionUpdate.Template.Build();
        var pop = node.GetComponent<Bluelight.Game.UI.Pop_VersionUpdate>()!;
        pop.getVersionInfo = new Bluelight.Game.Services.ChannelVersionInfo { title = "Version 1.4 is here\\nwith the harbour district" };
        pop.RefreshUI(null);
        return node;
    }

    public static void Close(Node? screen)
    {
        if (screen.IsAlive()) Node.DestroyImmediate(screen);
        // Effects live in their own layer; a page's effects go with it.
        foreach (var fx in Bluelight.Game.Core.GameWorld.Current?.Root.GetComponentsInChildren<Bluelight.Game.Audio.Fx.ResourceCollect>() ?? [])
            Node.DestroyImmediate(fx.Node);
    }
}
