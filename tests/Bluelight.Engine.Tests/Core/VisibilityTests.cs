/*
 * Checks that a component hears of visibility when the state changes, by setting the state on the
 * world directly with nothing drawn.
 */
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class VisibilityTests
{
    sealed class Agent : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void OnBecameVisible() => Calls.Add("visible");
        protected internal override void OnBecameInvisible() => Calls.Add("invisible");
    }

    [Fact]
    public void Visibility_hooks_fire_on_changes_only_and_need_no_window()
    {
        var w = new TestWorld();
        var agent = new Agent();
        var node = w.Add("agent", agent);
        w.World.SetRendererVisible(node, true);
        // A repeat of the same state: the list checked below has room for one "visible".
        w.World.SetRendererVisible(node, true);
        Assert.True(node.IsVisible);
        w.World.SetRendererVisible(node, false);
        Assert.Equal(["visible", "invisible"], agent.Calls);
        Assert.False(node.IsVisible);
    }
}
