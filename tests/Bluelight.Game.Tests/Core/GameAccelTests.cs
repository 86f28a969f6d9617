/*
 * Checks the tree of time scales, in which a node's effective speed is the product of the scales
 * from the root down to it. Listeners attached to a node are told of changes and read the product
 * themselves; a keeper is such a listener that writes it to an Animator. The tree belongs to a
 * singleton, so it is cleared and rebuilt before each test and cleared again afterwards.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class GameAccelTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly GameAccelMgr _accel = GameAccelMgr.Instance;

    public GameAccelTests()
    {
        _accel.Clear();
        _accel.Init();
    }

    public void Dispose()
    {
        _accel.Clear();
        _g.Dispose();
    }

    sealed class Recorder : IGameAccelAble
    {
        public GameAccel? Node;
        public readonly List<float> Seen = new();
        public void ChangeParent(GameAccel? parent) => Node = parent;
        /// <summary>
        /// Records the effective scale at the moment of the call, or 0 without a node, so Seen
        /// shows the order of notifications as well as the values.
        /// </summary>
        public void OnTimeScaleChanged() => Seen.Add(Node?.GetTimeScale() ?? 0);
    }

    GameAccelKeeper_Animator Keeper(EAccelKey key)
    {
        var node = new Node("fighter");
        var animator = node.AddComponent(new Animator());
        // The animator and key are set before the node joins the world, so the keeper has both
        // when it starts.
        node.AddComponent(new GameAccelKeeper_Animator { m_Animator = animator, m_ParentAccel = key });
        _g.World.Add(node);
        return node.GetComponent<GameAccelKeeper_Animator>()!;
    }

    [Fact]
    public void A_keeper_applies_the_product_of_its_path()
    {
        var fight = _accel.CreateViewFightAccel();
        fight.ChangeTimeScale(2);
        var keeper = Keeper(EAccelKey.ViewFight);
        Assert.Equal(2f, keeper.m_Animator!.Speed);
        // ViewFight hangs below Root, so the speed becomes 0.5 × 2 = 1. Removing the node then
        // stops the animator at 0.
        _accel.FindGameAccel(EAccelKey.Root)!.ChangeTimeScale(0.5f);
        Assert.Equal(1f, keeper.m_Animator.Speed);
        _accel.RemoveGameAccel(EAccelKey.ViewFight);
        Assert.Equal(0f, keeper.m_Animator.Speed);
    }

    [Fact]
    public void A_keeper_without_its_node_keeps_its_own_speed()
    {
        var keeper = Keeper(EAccelKey.ViewCase);
        // ViewCase does not exist yet when the keeper starts, and creating it later does not
        // attach the keeper, so 1.5 stays.
        keeper.m_Animator!.Speed = 1.5f;
        _accel.CreateViewCaseAccel().ChangeTimeScale(3);
        Assert.Equal(1.5f, keeper.m_Animator.Speed);
    }

    [Fact]
    public void Moving_a_listener_applies_the_old_speed_then_the_new_one()
    {
        var main = _accel.CreateViewMainAccel();
        var fight = _accel.CreateViewFightAccel();
        main.ChangeTimeScale(1);
        fight.ChangeTimeScale(3);
        var keeper = Keeper(EAccelKey.ViewMain);
        var recorder = new Recorder();
        recorder.ChangeParent(main);
        main.AddChildAccelAble(recorder);
        // Adding the same listener again does nothing, not even a notification, so Seen still has
        // one entry.
        main.AddChildAccelAble(recorder);
        Assert.Single(recorder.Seen);
        // Removal notifies too, and Node still points at main, which gives the second 1. Only
        // after the parent changes does adding to fight give 3.
        main.RemoveChildAccelAble(recorder);
        recorder.ChangeParent(fight);
        fight.AddChildAccelAble(recorder);
        Assert.Equal([1f, 1f, 3f], recorder.Seen);
        // The keeper's ChangeParent does the whole move, while the recorder's only stores the
        // node.
        keeper.ChangeParent(fight);
        Assert.Equal(3f, keeper.m_Animator!.Speed);
    }

    [Fact]
    public void Clear_drops_every_node_until_init()
    {
        var fight = _accel.CreateViewFightAccel();
        var recorder = new Recorder { Node = fight };
        fight.AddChildAccelAble(recorder);
        _accel.Clear();
        Assert.Null(_accel.FindGameAccel(EAccelKey.Root));
        Assert.Equal(0f, recorder.Seen[^1]);
        _accel.Init();
        Assert.NotNull(_accel.FindGameAccel(EAccelKey.Root));
        // Creating a key that exists returns the existing node.
        Assert.Same(_accel.CreateGameAccel(EAccelKey.Root), _accel.FindGameAccel(EAccelKey.Root));
    }

    [Fact]
    public void A_node_cannot_become_its_own_ancestor()
    {
        var fight = _accel.CreateViewFightAccel();
        // Root is already above fight; a loop would leave the path to the root without an end.
        Assert.Throws<InvalidOperationException>(() => _accel.FindGameAccel(EAccelKey.Root)!.ChangeParent(fight));
    }
}
