/*
 * Checks that AgentTemplates.Load makes a template the first time a name is asked for, hands back
 * the same object afterwards, and prefers one registered in the asset store. Both cases share one
 * world, whose store must be installed before the first Load.
 */
using Bluelight.Engine;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The city's agent templates are made on first use: that use is no missing asset.</summary>
public sealed class AgentTemplatesTests : IDisposable
{
    readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_use_makes_the_template_once_without_a_warning_and_a_registered_one_wins()
    {
        var store = new AssetStore(StandardServices.DefaultContentRoot, _game.World.Log).Install(_game.World);

        var made = AgentTemplates.Load<Vehicle_CA_Agent>(_game.World, "Vehicle_CA_Agent");
        Assert.Same(made, AgentTemplates.Load<Vehicle_CA_Agent>(_game.World, "Vehicle_CA_Agent"));
        // Checked right after the two loads, so a warning here could only come from making or
        // finding the template.
        Assert.Empty(_game.Warnings);

        // Registered before this name is loaded for the first time, so nothing made earlier can
        // stand in its way.
        var own = new Template("Character_CA_Agent", () => new Node("Own"));
        store.Register("Character_CA_Agent", own);
        Assert.Same(own, AgentTemplates.Load<Character_CA_Agent>(_game.World, "Character_CA_Agent"));
    }
}
