using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Fight;

// The scene's build: an orthographic camera looking into the fight plane, the background holder and the twelve slots.
// The officers stand bottom left, seen from behind; the gang top right, facing them. Slot k is in front of slot k + 3.
public sealed partial class View_Fight
{
    const int FightLayerIndex = 11;
    const string FightLayerName = "Fight";

    /// <summary>The node layer of the fight scene: only the fight camera draws it, so the city behind stays unseen.</summary>
    public static int FightLayer => Layers.Named(FightLayerName, FightLayerIndex);

    /// <summary>Puts a subtree on the fight layer.</summary>
    public static void ToFightLayer(Node node)
    {
        node.Layer = FightLayer;
        foreach (var child in node.Children) ToFightLayer(child);
    }

    // Police slots 1 to 3 (front) and 4 to 6 (back), from the left. A row's officers stand 1.25 apart and the back row
    // 0.9 below the front one, half a place to the left, so a full line-up of six shows six people with their
    // strengths apart: rows 0.45 apart stood in one clump, body over body, their strengths on each other.
    static readonly ImmutableArray<Vector2> PoliceSlots =
    [
        new(-1.8f, 0.5f), new(-0.55f, 0.35f), new(0.7f, 0.2f),
        new(-2.42f, -0.4f), new(-1.17f, -0.55f), new(0.08f, -0.7f),
    ];
    // The gang stands as the officers do, mirrored through the middle: its back row in its front row's gaps, half a
    // place to the right, and a little higher still, so the front row's bars keep under the icons at the back row's
    // waists. Kept a third of a place apart and half a body above, the six stood in one clump, each HP bar on the face
    // of the fighter behind. The middle sits near the centre, so the gang's back row shows whole at the right edge of
    // a phone-shaped view with room for the mark over their heads under the top bar.
    static readonly Vector2 Middle = new(0.1f, 1.25f);
    static readonly Vector2 GangBackRise = new(0, 0.25f);

    /// <summary>
    /// Whether an officer's strength is shown on a plate at the feet rather than over the head. The back row stands
    /// lower on the screen, in the front row's gaps, so a label over a back-row head lay between the legs of the two
    /// front-row officers above it and read as theirs: the gaps (1.25 less a body) are narrower than the label.
    /// Nobody stands below the back row, so there the plate, in front of the feet, belongs to one officer alone.
    /// </summary>
    public static bool FightValueAtFeet(int team, long slot) => team == FightProcedureMgr.PoliceTeam && slot > 3;

    public static Vector3 SlotPosition(int team, int slot)
    {
        var p = team == FightProcedureMgr.PoliceTeam ? PoliceSlots[slot - 1] : 2 * Middle - PoliceSlots[slot - 1] + (slot > 3 ? GangBackRise : Vector2.Zero);
        // Lower fighters stand nearer the camera, so they are drawn over those behind them.
        return new Vector3(p, FightPlaneZ + p.Y * 0.05f);
    }

    public static readonly Template Template = new(nameof(View_Fight), Create);
    public static readonly Template AgentTemplate = new(AgentTemplateName, CreateAgent);

    static Node Create()
    {
        _ = FightLayer;
        var root = new Node(nameof(View_Fight));
        var view = root.AddComponent(new View_Fight { m_EGameView = Shell.EGameView.View_Fight });
        var camNode = new Node("FightCamera") { LocalPosition = new Vector3(0, 0.35f, 0) };
        view.m_SceneCam = camNode.AddComponent(new Camera
        {
            Orthographic = true, OrthographicSize = 5.68f, NearClip = 1f, FarClip = 60f, Depth = 5,
            ClearColor = Color.Parse("#9FD3FF"), CullingMask = 1 << FightLayer,
        });
        camNode.AddComponent(new ScenePicker());
        root.AddChild(camNode);
        view.m_BgContent = new Node("BgContent") { LocalPosition = new Vector3(0, 0.35f, FightPlaneZ + 2) };
        root.AddChild(view.m_BgContent);
        var slots = new Node("Slots");
        root.AddChild(slots);
        for (var team = 0; team <= 1; team++)
            for (var slot = 1; slot <= 6; slot++)
            {
                var node = FightTeamSlot.Create(team, slot);
                node.LocalPosition = SlotPosition(team, slot);
                slots.AddChild(node);
                view.m_AllFightTeamSlotL.Add(node.GetComponent<FightTeamSlot>()!);
            }
        ToFightLayer(root);
        return root;
    }

    static Node CreateAgent()
    {
        var node = new Node(AgentTemplateName);
        node.AddComponent(new Character_Fight_Agent());
        return node;
    }
}
