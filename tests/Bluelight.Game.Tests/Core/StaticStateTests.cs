using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

/// <summary>The game keeps its state in the running launch: a static that can be set, or a static table that grows,
/// would be shared by every launch of the process and outlive the one that filled it.</summary>
public sealed class StaticStateTests
{
    // The static tables that may stay, each a cache of what never changes while the process runs.
    static readonly HashSet<string> s_Caches =
    [
        "Audio.Fx.FlyFxTemplates.s_Built", // one template per effect name; a template builds nodes only when asked
        "Core.MEventCentre.s_keys", // the name of each event number
        "Data.RecordCheck.s_fresh", // a new object of each record type, only read to tell which members it fills
        "Data.RecordSnapshot.s_copiers", // how to copy each record type
        "Data.RecordSnapshot.s_fixed", // whether a type holds nothing that changes
        "Scene.AircraftModels.s_meshes", // meshes never change once built
        "Scene.CarModels.s_meshes",
        "Scene.CarModels.s_lights",
        "DeDrug.DeaBuildingTemplates.s_meshes", // one mesh pair per event building and look, never changed once built
        "Scene.GroundTemplates.s_meshes", // one mesh per kind of ground and level, never changed once built
    ];

    static IEnumerable<FieldInfo> StaticFields() =>
        typeof(GameWorld).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.Name.Contains('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            // A property's hidden field counts: a static property that can be set keeps its value there.
            .Where(f => !f.IsLiteral && (!f.IsDefined(typeof(CompilerGeneratedAttribute), false) || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)));

    static bool CanGrow(Type type) =>
        !type.IsArray && type.Namespace is { } ns && !ns.Contains("Immutable", StringComparison.Ordinal) && !ns.Contains("Frozen", StringComparison.Ordinal)
        && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal)
        && (typeof(ICollection).IsAssignableFrom(type) || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)));

    static string NameOf(FieldInfo f) => $"{f.DeclaringType!.FullName!["Bluelight.Game.".Length..]}.{f.Name}";

    [Fact]
    public void No_static_field_of_the_game_can_be_set_but_per_thread_scratch()
    {
        var settable = StaticFields()
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(ThreadStaticAttribute), false))
            .Select(NameOf);

        // The table files' generated reflection sets its descriptor once, in its static constructor.
        Assert.Equal(["Data.CfgProtocolReflection.descriptor"], settable);
    }

    [Fact]
    public void No_static_table_of_the_game_grows_but_the_caches_of_what_never_changes()
    {
        var tables = StaticFields()
            .Where(f => f.IsInitOnly && CanGrow(f.FieldType))
            .Select(NameOf)
            .Order(StringComparer.Ordinal);

        // A cache that is no longer there leaves the list too, so that the list says what stays and why.
        Assert.Equal(s_Caches.Order(StringComparer.Ordinal), tables);
    }
}
