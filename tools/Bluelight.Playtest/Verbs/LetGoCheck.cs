using System.Collections;
using System.Reflection;
using Bluelight.Engine;

namespace Bluelight.Playtest.Verbs;

/// <summary>Names the static fields of the game's assemblies that still reach a world once its launch was let go of,
/// so a problem line says where to look.</summary>
static class LetGoCheck
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static string Holders()
    {
        var found = new List<string>();
        var seen = new HashSet<Type>();
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies().Where(a => a.GetName().Name?.StartsWith("Bluelight", StringComparison.Ordinal) == true))
            foreach (var start in TypesOf(asm))
                // Base types too: a singleton base made for one class holds that class's instance.
                for (var t = start; t is not null; t = t.BaseType)
                {
                    if (t.ContainsGenericParameters || !seen.Add(t)) continue;
                    foreach (var f in t.GetFields(Statics))
                        if (!f.IsLiteral && ReachesAWorld(f.GetValue(null))) found.Add($"{t.Name}.{f.Name}");
                }
        return found.Count == 0 ? "" : " through " + string.Join(", ", found);
    }

    static IEnumerable<Type> TypesOf(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    static bool ReachesAWorld(object? v) => v switch
    {
        World => true,
        Node n => n.World is not null,
        Component c => c.Node?.World is not null,
        string => false,
        IEnumerable items => items.Cast<object?>().Take(20).Any(x => x is World or Node { World: not null } or Component { Node.World: not null }),
        _ => false,
    };
}
