using System.Reflection;
using Bluelight.Engine;
using Bluelight.Game.UI;

namespace Bluelight.Playtest.Gallery;

/// <summary>Which of the game's windows and pops the gallery never draws, so a screen that lands later cannot slip by
/// unchecked. A screen counts as drawn by a page named after it, alone or followed by "_" and the state shown.</summary>
static class GalleryCoverage
{
    // Screens with nothing of their own to look at, and why.
    static readonly Dictionary<string, string> s_Unseen = new(StringComparer.Ordinal)
    {
        ["Pop_Mask"] = "a clear layer that only holds taps back; it draws nothing",
    };

    /// <summary>The game's screens: every window, pop, stacked pop and notice class made from a template of its own.</summary>
    public static IEnumerable<string> Screens() =>
        typeof(UGUIBase).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(UGUIBase)) && HasTemplate(t))
            .Select(t => t.Name)
            .Order(StringComparer.Ordinal);

    public static IEnumerable<string> Missing(IReadOnlyCollection<string> pages) =>
        Screens().Where(screen => !s_Unseen.ContainsKey(screen)
            && !pages.Any(page => page == screen || page.StartsWith(screen + "_", StringComparison.Ordinal)));

    static bool HasTemplate(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Any(f => f.FieldType == typeof(Template));
}
