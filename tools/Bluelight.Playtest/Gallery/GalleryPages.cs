using Bluelight.Engine;

namespace Bluelight.Playtest.Gallery;

/// <summary>Every page the gallery draws: the kit's sheets, then each window and pop of the game.</summary>
static class GalleryPages
{
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        foreach (var sheet in KitSheets.All()) yield return sheet;
        foreach (var screen in GameScreens.All()) yield return screen;
        foreach (var page in CasePages.All(game)) yield return page;
        yield return ("AdStandInPanel", () => Bluelight.Game.Ads.AdStandInPanel.Build(Bluelight.Game.Ads.AdStandInKind.Rewarded, 5));
        yield return ("AdStandInPanel_Interstitial", () => Bluelight.Game.Ads.AdStandInPanel.Build(Bluelight.Game.Ads.AdStandInKind.Interstitial, 5));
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
        yield return ("Pop_VersionUpdate", VersionUpdate);
        foreach (var page in DevPages.All()) yield return page;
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
