using Bluelight.Engine;
using Bluelight.Game.EmCase;

namespace Bluelight.Game.Scene;

/// <summary>The agent templates the city's slots make their people and cars from: the one registered under the
/// name in the asset store (a scene may bring its own), else a bare node carrying the agent.</summary>
/// <remarks>
/// The game's own agents are registered with every other template at boot (<see cref="All"/>), so they are in the
/// store before the city's first slot asks, however early the first patrol is built and whatever the bundles are
/// still loading. A name made here on demand is registered once, for the slots asking after it.
/// </remarks>
public static class AgentTemplates
{
    public const string PatrolCar = "Vehicle_PF_Agent", CivilianCar = "Vehicle_CA_Agent", Citizen = "Character_CA_Agent";

    public static readonly Template[] All =
    [
        Make<Vehicle_PF_Agent>(PatrolCar),
        Make<Vehicle_CA_Agent>(CivilianCar),
        Make<Character_CA_Agent>(Citizen, citizen: true),
        Make<Vehicle_EMCase_Agent>(Slot_ViewEMCase_Vehicle.AgentRes),
        Make<Vehicle_PF_EMCase_Agent>(Slot_ViewEMCase_Vehicle.PFAgentRes),
        Make<Character_EMCase_Agent>(Slot_ViewEMCase_Character.AgentRes, citizen: true),
    ];

    public static Template Load<T>(World? world, string name) where T : Component, new()
    {
        var store = world?.GetService<AssetStore>();
        if (store is not null && store.Exists(name) && store.Load<Template>(name) is { } t) return t;
        var made = Make<T>(name, citizen: false);
        store?.Register(name, made);
        return made;
    }

    // People stand on their own layer, which cars stop for; it is named on first use, so it is asked when a node is made.
    static Template Make<T>(string name, bool citizen = false) where T : Component, new() => new(name, () =>
    {
        var node = new Node(name) { Layer = citizen ? Slot_ViewMain_Character.CharacterLayer : 0 };
        node.AddComponent(new T());
        return node;
    });
}
