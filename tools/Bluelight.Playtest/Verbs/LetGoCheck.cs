using Bluelight.Engine;

namespace Bluelight.Playtest.Verbs;

/// <summary>Names the static fields of the game's assemblies that still reach a world once its launch was let go of,
/// with the chain of references from each, so a problem line says where to look.</summary>
static class LetGoCheck
{
    public static string Holders(World world)
    {
        var game = AppDomain.CurrentDomain.GetAssemblies().Where(a => a.GetName().Name?.StartsWith("Bluelight", StringComparison.Ordinal) == true);
        var chains = StaticReach.ChainsTo(world, game);
        return chains.Count == 0 ? "" : " through " + string.Join("; ", chains);
    }
}
