/*
 * Checks the search that finds which static fields keep an object alive and spells out the path to
 * it. Each test plants references in Holders, searches this assembly alone and clears the fields
 * in a finally block, because statics outlive the test and would show up in the next search.
 */
namespace Bluelight.Engine.Tests.Hosting;

public class StaticReachTests
{
    sealed class Target;
    sealed class Owner(object held) { public object Held = held; }

    // Fixture statics: a closure in a delegate (the way an old launch's handler was kept), a struct in a list, a weak
    // reference, and one that holds nothing.
    static class Holders
    {
        public static Action? Handler;
        public static List<(int, Owner)> Pairs = new();
        public static WeakReference? Weak;
        public static object? Nothing;
    }

    static IReadOnlyList<string> Chains(object target) => StaticReach.ChainsTo(target, [typeof(StaticReachTests).Assembly]);

    [Fact]
    public void Each_static_that_reaches_the_object_is_named_with_its_chain()
    {
        var target = new Target();
        var owner = new Owner(target);
        // Using owner in the lambda makes the closure capture it, which is what ties the static to
        // the target.
        Holders.Handler = () => GC.KeepAlive(owner);
        Holders.Pairs = [(1, new Owner(new Owner(target)))];
        try
        {
            var chains = Chains(target);
            Assert.Equal(2, chains.Count);
            // The middle of this chain runs through the closure object, so just its two ends are
            // compared.
            Assert.Contains(chains, c => c.StartsWith("Holders.Handler -> _target -> ", StringComparison.Ordinal) && c.EndsWith("Held -> Target", StringComparison.Ordinal));
            Assert.Contains("Holders.Pairs -> _items -> [0] -> Item2 -> Held -> Held -> Target", chains);
        }
        finally { Holders.Handler = null; Holders.Pairs = new(); }
    }

    [Fact]
    public void Weak_references_and_unrelated_statics_hold_nothing()
    {
        var target = new Target();
        Holders.Weak = new WeakReference(target);
        // This holds another Target, so a search that matched by type and not by identity would
        // fail.
        Holders.Nothing = new Owner(new Target());
        try { Assert.Empty(Chains(target)); }
        finally { Holders.Weak = null; Holders.Nothing = null; }
    }
}
