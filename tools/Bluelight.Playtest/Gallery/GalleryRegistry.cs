using Bluelight.Engine;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Playtest.Gallery;

/// <summary>One of the game's windows or pops: the template its manager opens by the screen's name (<see cref="ScreenName"/>).</summary>
sealed record RegisteredScreen(string Name, Type Type, Template Template);

/// <summary>
/// The game's screens as its managers find them: every registered template that bears the name of a window, pop,
/// stacked pop or notice class. The gallery draws each of these, so a screen that lands later cannot slip by.
/// </summary>
static class GalleryRegistry
{
    // Screens with nothing of their own to look at, and why.
    static readonly Dictionary<string, string> s_Unseen = new(StringComparer.Ordinal)
    {
        ["Pop_Mask"] = "a clear layer that only holds taps back; it draws nothing",
        ["Pop_BuildingUpLvShow"] = "a window onto a camera its caller points at a building; it has no art or text of its own",
    };

    public static IReadOnlyList<RegisteredScreen> Screens()
    {
        var types = typeof(UGUIBase).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(UGUIBase)))
            .ToDictionary(ScreenName.Of, StringComparer.Ordinal);
        return BluelightGame.AllTemplates()
            .Where(t => types.ContainsKey(t.Name) && !s_Unseen.ContainsKey(t.Name))
            .DistinctBy(t => t.Name)
            .Select(t => new RegisteredScreen(t.Name, types[t.Name], t))
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>What a page shows, a screen or a part of one (a group, a bubble): the name it is named after, alone
    /// or followed by "_" and the state shown; of two such names the longer, as it says more.</summary>
    public static string? PartOf(string page, IReadOnlyCollection<string> parts) =>
        parts.Where(name => page == name || page.StartsWith(name + "_", StringComparison.Ordinal))
            .MaxBy(name => name.Length);

    /// <summary>What a page may be named after: the registered templates and the game's components (a group that a
    /// screen builds in code has no template of its own).</summary>
    public static IReadOnlyCollection<string> PartNames() =>
        BluelightGame.AllTemplates().Select(t => t.Name)
            .Concat(typeof(UGUIBase).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Component))).Select(t => t.Name))
            .ToHashSet(StringComparer.Ordinal);
}
