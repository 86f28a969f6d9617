using Bluelight.Engine.UI;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// The opening story's scene: a night street of the old town with its savings bank, the people on it, the gang's van,
/// the first patrol car and its three officers, and the mayor at dawn. Its timeline (<see cref="CutScene_1"/>'s other
/// half) moves them and hands the scripted actions to the entity at its marked points.
/// </summary>
public static partial class CutScene_1
{
    public const string Name = nameof(CutScene_1);

    /// <summary>The distance of the scene's plane in front of its camera.</summary>
    const float PlaneZ = 30;

    /// <summary>Where the story stands in the world: far from the city, so no other camera ever passes it.</summary>
    static readonly Vector3 Place = new(0, 1000, 0);

    public static readonly Color Night = Color.Parse("#6F7FB8"), Dawn = Color.Parse("#FFF1E0");

    public static readonly Template Template = new(Name, Build);

    static Node Build()
    {
        var root = new Node(Name) { LocalPosition = Place };
        var entity = root.AddComponent(new EntryAnimEntity());
        var camNode = new Node("Camera");
        entity.m_SceneCam = camNode.AddComponent(new Camera
        {
            Orthographic = true, OrthographicSize = 5.68f * EntryAnimEntity.CameraToUISize, NearClip = 1f, FarClip = 60f, Depth = 5,
            ClearColor = Color.Parse("#1B2A4E"), CullingMask = 1 << View_EntryAnim.StoryLayer,
        });
        root.AddChild(camNode);

        var scene = new Node("Scene") { LocalPosition = new Vector3(0, 0, PlaneZ) };
        root.AddChild(scene);
        Add(scene, StoryCast.Piece("Street", StoryArt.Scene("story_street"), 8.2f, -100, Night));
        // Morning light over the night sky, faded in once the gang is caught.
        Add(scene, StoryCast.Piece("Dawn", StoryArt.Scene("story_dawn"), 8.2f, -99).Hidden());
        Add(scene, Light("Alarm", new Vector3(0, 2.35f, -0.1f), 1.3f, Color.Parse("#FF5A4E"), Color.Parse("#FF5A4E00"), 0.6f));
        Add(scene, People());
        Add(scene, Gang());
        Add(scene, Patrol());
        Add(scene, Officers());
        Add(scene, StoryCast.Person("Mayor", "Role_Mayor", FigureFacing.Left, 12).Hidden(), new Vector3(5, -0.4f, 0));
        Add(scene, TapHint(entity), new Vector3(0, -5.7f, -0.5f));

        entity.m_AnimNode = root.AddComponent(Timeline());
        return root;
    }

    static Node[] People() =>
    [
        Walker(StoryCast.Person("Citizen_1", "Role_Citizen_03", FigureFacing.Right, 10), new Vector3(-4.6f, -0.35f, 0)),
        Walker(StoryCast.Person("Citizen_2", "Role_Citizen_07", FigureFacing.Left, 10), new Vector3(4.6f, -0.45f, 0)),
        Walker(StoryCast.Person("Citizen_3", "Role_Citizen_12", FigureFacing.Right, 60), new Vector3(-4.6f, -3.3f, 0)),
    ];

    static Node[] Gang() =>
    [
        StoryCast.Piece("Van", StoryArt.Scene("story_van"), 3.1f, 20).Hidden().At(6, -0.95f),
        Walker(StoryCast.Person("Crook_Boss", "Role_Wanted_05", FigureFacing.Left, 30, "prop_bag"), new Vector3(1, -1, 0)).Hidden(),
        Walker(StoryCast.Person("Crook_1", "Role_Thug_01", FigureFacing.Left, 31, "prop_bag"), new Vector3(1.4f, -1, 0)).Hidden(),
        Walker(StoryCast.Person("Crook_2", "Role_Thug_02", FigureFacing.Left, 31, "prop_bag"), new Vector3(1.8f, -1, 0)).Hidden(),
        StoryCast.Piece("Stars", "art/view_fight/fx_sign_dizzy", 0.9f, 35).Hidden().At(1.6f, 0.2f),
    ];

    static Node Patrol()
    {
        var car = StoryCast.Piece("PatrolCar", StoryArt.Scene("story_patrolcar"), 3.0f, 40).Hidden().At(-6.5f, -2.1f);
        var siren = Light("Siren", Vector3.Zero, 0.9f, Color.Parse("#FF5A4E"), Color.Parse("#3D8BFF"), 0.4f);
        // The light sits on the roof, whatever size the car's art is drawn at.
        siren.LocalPosition = new Vector3(0, 0.62f / car.LocalScale.Y, -0.1f);
        siren.LocalScale = new Vector3(1 / car.LocalScale.X);
        car.AddChild(siren);
        return car;
    }

    static Node[] Officers() =>
    [
        Walker(StoryCast.Person("Officer_Greta", "Role_Police_1001", FigureFacing.Right, 52), new Vector3(-1.8f, -2.7f, 0)).Hidden(),
        Walker(StoryCast.Person("Officer_Ben", "Role_Police_1021", FigureFacing.Right, 54), new Vector3(-1.8f, -2.7f, 0)).Hidden(),
        Walker(StoryCast.Person("Officer_Lucy", "Role_Police_1026", FigureFacing.Right, 53), new Vector3(-1.8f, -2.7f, 0)).Hidden(),
    ];

    static Node Light(string name, Vector3 at, float width, Color a, Color b, float period)
    {
        var node = StoryCast.Piece(name, StoryArt.Scene("story_glow"), width, 45, a);
        node.LocalPosition = at;
        node.AddComponent(new StoryBlinker { m_A = a, m_B = b, m_Period = period });
        return node.Hidden();
    }

    static Node TapHint(EntryAnimEntity entity)
    {
        var node = new Node("TapHint");
        node.AddComponent(new WorldLabel { Text = "", FontSize = 0.42f, OutlineWidth = 0.05f, SortingOrder = 200, FaceCamera = false });
        entity.m_TapHint = node;
        return node.Hidden();
    }

    static Node Walker(Node person, Vector3 at)
    {
        person.LocalPosition = at;
        return person;
    }

    static void Add(Node parent, params Node[] children)
    {
        foreach (var child in children) parent.AddChild(child);
    }

    static void Add(Node parent, Node child, Vector3 at)
    {
        child.LocalPosition = at;
        parent.AddChild(child);
    }

    static Node At(this Node node, float x, float y)
    {
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }
}
