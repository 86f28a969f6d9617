/*
 * Checks the life of plain singletons and of component singletons that sit on nodes, and which log
 * lines pass in a build that is not for developers. The small nested classes exist only to be
 * built, disposed and counted here. Instance builds on first read, Dispose makes room for a new
 * one, and ResetForNewWorld clears what a component singleton remembers, so tests call it before
 * they rely on a first read.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    /// <summary>
    /// The constructor is private, so only the singleton base can build it. The count is static
    /// because it has to outlive the instances, and it is raised with Interlocked because first
    /// reads race.
    /// </summary>
    sealed class Counted : Singleton<Counted>
    {
        public static int Inits;
        Counted() { }
        public override void OnSingletonInit() => Interlocked.Increment(ref Inits);
    }

    sealed class NoDefaultCtor : Singleton<NoDefaultCtor>
    {
        public NoDefaultCtor(int _) { }
    }

    [Fact]
    public void Racing_first_reads_build_one_instance_and_dispose_builds_a_new_one()
    {
        Counted.Inits = 0;
        // Gets rid of an instance left from before, so that the parallel reads below really
        // compete for the first build. The counter goes back to 0 afterwards, as this read may
        // itself have built one.
        Counted.Instance.Dispose();
        Counted.Inits = 0;
        var seen = new Counted[8];
        Parallel.For(0, seen.Length, i => seen[i] = Counted.Instance);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1, Counted.Inits);
        seen[0].Dispose();
        Assert.NotSame(seen[0], Counted.Instance);
        Assert.Equal(2, Counted.Inits);
    }

    [Fact]
    public void A_class_without_parameterless_constructor_names_itself()
    {
        var e = Assert.Throws<InvalidOperationException>(() => NoDefaultCtor.Instance);
        // The message names the class, so a missing constructor can be traced from the log alone.
        Assert.Equal("缺少构造函数   " + typeof(NoDefaultCtor).FullName, e.Message);
    }

    [MonoSingleton("K_SDK/First")]
    sealed class AttrA : MonoSingleton<AttrA> { }

    [MonoSingleton("K_SDK/Second")]
    sealed class AttrB : MonoSingleton<AttrB> { }

    sealed class Plain : MonoSingleton<Plain>
    {
        public int Inits;
        public override void OnSingletonInit() => Inits++;
    }

    [Fact]
    public void Component_singletons_sit_on_their_holder_paths()
    {
        // AttrA and AttrB have to share one K_SDK node: the path is walked and existing parts are
        // reused. Plain has no attribute and lands under [MonoSingleton] by its class name.
        AttrA.ResetForNewWorld(); AttrB.ResetForNewWorld(); Plain.ResetForNewWorld();
        Assert.Equal("Root/K_SDK/First", AttrA.Instance.Node.Path);
        Assert.Equal("Root/K_SDK/Second", AttrB.Instance.Node.Path);
        Assert.Single(_g.World.Root.Children, n => n.Name == "K_SDK");
        Assert.Equal("Root/[MonoSingleton]/Plain", Plain.Instance.Node.Path);
        Assert.Same(TimeMgr.Instance, TimeMgr.Instance);
    }

    /// <summary>
    /// Instance looks for a component already in the world before it makes one. Init has run just
    /// once on it, although it was not created by the singleton.
    /// </summary>
    [Fact]
    public void A_component_placed_beforehand_is_adopted()
    {
        Plain.ResetForNewWorld();
        var placed = _g.World.Add(new Node("placed")).AddComponent(new Plain());
        Assert.Same(placed, Plain.Instance);
        Assert.Equal(1, placed.Inits);
    }

    [Fact]
    public void Destroyed_from_outside_it_is_never_rebuilt_but_Dispose_allows_a_new_one()
    {
        Plain.ResetForNewWorld();
        var first = Plain.Instance;
        first.Dispose();
        // Lets a frame pass after Dispose before Instance is read again.
        _g.Frames(1);
        var second = Plain.Instance;
        Assert.NotSame(first, second);
        // Destroying the node without Dispose counts as the end of the singleton, so Instance
        // gives null from here on. The reset at the end lifts that mark.
        Node.DestroyImmediate(second.Node);
        Assert.Null(Plain.Instance);
        Plain.ResetForNewWorld();
    }

    [Fact]
    public void Without_a_running_game_no_component_is_made()
    {
        Plain.ResetForNewWorld();
        GameWorld.Current = null;
        Assert.Null(Plain.Instance);
    }

    /// <summary>
    /// With both switches off, a plain information line and a report are dropped, while a line with
    /// the force flag and a warning come through. Once LoadSwitch has read the preference,
    /// information lines pass too, and a null tag prints as empty brackets.
    /// </summary>
    [Fact]
    public void Information_lines_need_a_developer_build_or_the_switch()
    {
        Tools.dev = false;
        Log.ForceOpenLog = false;
        Log.i("hidden");
        Log.i("Tag", "hidden");
        Log.i("forced", true);
        Log.w("Tag", 5);
        Log.report("dev only");
        PlayerPrefs.SetInt("ForceOpenLog", 5);
        Log.LoadSwitch();
        Log.i((string?)null, "shown");
        Assert.Equal(["forced", "==[Tag]==:  5", "==[]==:  shown"], _g.Lines.Select(l => l.Message));
        Log.ForceOpenLog = false;
    }
}

/// <summary>
/// Needs two worlds one after the other, so it makes its own fixtures instead of holding one in a
/// field. The mark left by a destroyed singleton must end with its world: the second fixture lifts
/// it without a call to ResetForNewWorld.
/// </summary>
public sealed class SingletonRelaunchTests
{
    sealed class Holder : MonoSingleton<Holder> { }

    [Fact]
    public void A_new_world_builds_a_component_singleton_again()
    {
        using (var first = new GameFixture())
        {
            Bluelight.Engine.Node.DestroyImmediate(Holder.Instance.Node);
            Assert.Null(Holder.Instance);
        }
        using var second = new GameFixture();
        Assert.NotNull(Holder.Instance);
    }
}
