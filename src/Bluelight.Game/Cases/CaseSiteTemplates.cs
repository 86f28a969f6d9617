using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// The crime sites of the main city, one per root case type, and the speed-up burst. Each site stages its crime:
/// a bag snatch in the street, a brawl, a break-in at a shop door, a scam at a cash machine, a crash.
/// </summary>
public static class CaseSiteTemplates
{
    public const string SpeedFX = "Particle_SpeedCase", SparkArt = "art/view_fight/fx_spark";
    static readonly Material PropMaterial = new(Shaders.Lit, "CaseProps");

    static readonly (string res, ECaseSiteAct act)[] Sites =
    [
        ("CrimeSite_Theft", ECaseSiteAct.BagSnatch), ("CrimeSite_Disorder", ECaseSiteAct.Brawl),
        ("CrimeSite_Burglary", ECaseSiteAct.BreakIn), ("CrimeSite_Fraud", ECaseSiteAct.Scam),
        ("CrimeSite_Traffic", ECaseSiteAct.Crash),
    ];

    /// <summary>The names of the scenes, one for each kind of crime.</summary>
    public static IEnumerable<string> Scenes => Sites.Select(s => s.res);

    /// <summary>Puts the templates where the loader looks first. A restart empties that cache, so they go in again
    /// whenever they are missing.</summary>
    public static void Register()
    {
        if (ABLoadHelper.GetGoFromCache(SpeedFX) is not null) return;
        foreach (var (res, act) in Sites) ABLoadHelper.CacheGo(res, new Template(res, () => Build(res, act)));
        ABLoadHelper.CacheGo(SpeedFX, new Template(SpeedFX, BuildSpeedFX));
    }

    // Default looks: the template's own people, before the case dresses them.
    static readonly ImmutableArray<string> Citizen = ["head_skin2", "hair_long_brown", "body_shirt_yellow", "arm_yellow", "leg_blue", "bhair_long_brown", "bbody_shirt_yellow"];
    static readonly ImmutableArray<string> Thug = ["head_skin1", "hair_mask_black", "body_shirt_stripe", "arm_grey", "leg_navy", "bhair_mask_black", "bbody_shirt_grey"];
    static readonly ImmutableArray<string> Officer = ["head_skin3", "hat_police", "body_police", "arm_navy", "leg_navy", "hat_police", "bbody_shirt_navy"];

    static Node Build(string res, ECaseSiteAct act)
    {
        var root = new Node(res);
        var site = root.AddComponent(new CaseSite());
        var anim = root.AddComponent(new CaseSiteAnim { m_Act = act, m_Site = site });
        site.m_Anim = anim;
        site.m_Point = new Node("Point") { LocalPosition = new Vector3(0, 0, 0) };
        root.AddChild(site.m_Point);
        site.m_SceneBtn = root.AddComponent(new SceneButton());
        root.Layer = Slot_ViewMain_Character.CharacterLayer;

        var (citizens, criminals, police, props) = Layout(act);
        site.m_Citizens = citizens.Select(p => Person(site, root, "Citizen", anim.m_Citizens, anim.m_CitizenHome, p, Citizen, act == ECaseSiteAct.BagSnatch ? "" : null)).ToArray();
        site.m_Criminals = criminals.Select(p => Person(site, root, "Criminal", anim.m_Criminals, anim.m_CriminalHome, p, Thug, HeldBy(act))).ToArray();
        site.m_Polices = police.Select(p => Person(site, root, "Police", anim.m_Polices, anim.m_PoliceHome, p, Officer, "equip_baton")).ToArray();
        // The figures are drawn facing left: an officer at the crime's left turns to face it.
        var crimeLeft = criminals.Min(Across);
        foreach (var officer in anim.m_Polices.Where(o => Across(o.Node.LocalPosition) < crimeLeft)) officer.Facing = FigureFacing.Right;
        props(root, anim);
        anim.m_Flash = Flash(root);
        anim.m_Props.Add((anim.m_Flash, anim.m_Flash.LocalPosition, anim.m_Flash.LocalPosition with { Y = 0 }));
        return root;
    }

    static string? HeldBy(ECaseSiteAct act) => act switch
    {
        ECaseSiteAct.BagSnatch => "prop_bag",
        ECaseSiteAct.BreakIn => "prop_crowbar",
        ECaseSiteAct.Scam => "prop_phone",
        _ => null,
    };

    // The people of a scene stand in a row across the screen, apart, so none is drawn over another and each keeps a
    // tap panel of their own. Placed at a case point, the row is laid along the point's street (AlongStreet), keeping
    // these places across the screen, so its ends stand on the pavement and not inside the houses beside it. The city camera looks along (-1, 0, 1): the screen's right is world (1, 0, 1), and a
    // step along (-1, 0, 1) is a step further back. With their arms up a person is drawn about 0.65 wide, so
    // neighbours stand 0.72 apart. The crime keeps to the middle, as narrow as it stood before, so the houses by the
    // kerb hide none of it; the officers come to either side of it, facing in, and aiming or swinging they reach 0.65
    // towards it with arm and baton, so they keep 1.1 from whoever they face.
    static Vector3 At(float across, float back = 0) =>
        new((across - back) / MathF.Sqrt(2), 0, (across + back) / MathF.Sqrt(2));

    static (Vector3[] citizens, Vector3[] criminals, Vector3[] police, Action<Node, CaseSiteAnim> props) Layout(ECaseSiteAct act) => act switch
    {
        // The thief runs off with the bag, the victim beside him.
        ECaseSiteAct.BagSnatch => ([At(0.5f)], [At(-0.32f, 0.18f)], [At(-1.42f), At(1.6f, 0.2f)], (_, _) => { }),
        // The two thugs square up in the middle, the citizen who called beside them.
        ECaseSiteAct.Brawl => ([At(0.72f, 0.2f)], [At(-0.75f), At(0f, 0.15f)], [At(-1.86f), At(1.82f, 0.2f)], (_, _) => { }),
        // The burglar stands at the shop door, at the scene's left, and both officers come from the right.
        ECaseSiteAct.BreakIn => ([], [At(-0.4f, 0.15f)], [At(0.7f), At(1.85f, 0.2f)], ShopDoor),
        // The trickster stands by the cash machine, the mark beside him.
        ECaseSiteAct.Scam => ([At(0.42f, 0.2f)], [At(-0.3f, 0.1f)], [At(-1.4f, -0.2f), At(1.52f, 0.2f)], CashMachine),
        // Both drivers stand behind the smashed car.
        _ => ([At(0.36f, 0.5f)], [At(-0.36f, 0.5f)], [At(-1.46f), At(1.46f, 0.2f)], Wreck),
    };

    /// <summary>Where a point stands across the screen (right is positive).</summary>
    public static float Across(Vector3 at) => (at.X + at.Z) / MathF.Sqrt(2);

    /// <summary>How far a point stands behind the scene's point, away from the camera.</summary>
    public static float Back(Vector3 at) => (at.Z - at.X) / MathF.Sqrt(2);

    static readonly Vector3 ScreenRight = Vector3.Normalize(new Vector3(1, 0, 1)), ScreenBack = Vector3.Normalize(new Vector3(-1, 0, 1));

    /// <summary>A point of the template's row, which runs straight across the screen, moved onto the line of a street
    /// (a direction on the ground) through the scene's point: it keeps its place across the screen and its step
    /// back, so people stay as far apart on the screen as the row had them. A street that runs nearly along the
    /// camera's sight (or none) leaves the point as it is.</summary>
    public static Vector3 AlongStreet(Vector3 at, Vector3 street)
    {
        if (street.LengthSquared() < 1e-6f) return at;
        var along = Vector3.Normalize(new Vector3(street.X, 0, street.Z));
        var right = Vector3.Dot(along, ScreenRight);
        if (MathF.Abs(right) < 0.3f) return at;
        if (right < 0) (along, right) = (-along, -right);
        return along * (Across(at) / right) + ScreenBack * Back(at) + new Vector3(0, at.Y, 0);
    }

    // Each person takes the scene's taps on a thin panel over their body and head, standing square to the camera as
    // they do: one box over the whole scene caught taps on the street between and around them.
    public static readonly Vector3 PanelCenter = new(0, 0.5f, 0), PanelSize = new(0.42f, 1f, 0.04f);

    static InCaseSiteCharacter Person(CaseSite site, Node root, string part, List<CutoutFigure> into, List<Vector3> home, Vector3 at, ImmutableArray<string> look, string? held)
    {
        var node = CutoutFigure.Create(part + into.Count, CityFigures.Rig);
        node.LocalPosition = at;
        node.Layer = root.Layer;
        node.AddComponent(new BoxCollider { Center = PanelCenter, Size = PanelSize });
        root.AddChild(node);
        var figure = node.GetComponent<CutoutFigure>()!;
        var skin = node.AddComponent(new CharacterSkinScene { m_RootNode = node });
        skin.BindFigure(figure);
        var costume = new List<CostumeInfo>
        {
            I(ESkinSlotType.Head, look[0]), I(ESkinSlotType.Hair, look[1]), I(ESkinSlotType.Body, look[2]),
            I(ESkinSlotType.LArm, look[3]), I(ESkinSlotType.RArm, look[3]), I(ESkinSlotType.LLeg, look[4]), I(ESkinSlotType.RLeg, look[4]),
            I(ESkinSlotType.BHead, look[5]), I(ESkinSlotType.BBody, look[6]), I(ESkinSlotType.BLArm, look[3]), I(ESkinSlotType.BRArm, look[3]),
            I(ESkinSlotType.BLLeg, look[4]), I(ESkinSlotType.BRLeg, look[4]),
        };
        if (held is { Length: > 0 }) costume.Add(I(ESkinSlotType.LHold, held));
        site.m_TemplateLooks.Add((skin, costume));
        into.Add(figure);
        home.Add(at);
        return new InCaseSiteCharacter { m_Skins = [skin] };
    }

    static CostumeInfo I(ESkinSlotType t, string res) => new() { m_Type = t, m_ResName = res };

    static Node Mesh(Node root, string name, Action<MeshBuilder> draw)
    {
        var b = new MeshBuilder();
        draw(b);
        var node = new Node(name);
        node.AddComponent(new MeshRenderer { Mesh = b.ToMesh(name), Material = PropMaterial, OwnsMesh = true });
        root.AddChild(node);
        return node;
    }

    // A prop moves with the row when the scene is laid along a street, by the point on the ground it stands over.
    static void Prop(CaseSiteAnim anim, Node prop, Vector3 foot) => anim.m_Props.Add((prop, prop.LocalPosition, foot));

    static Color32 C(string hex) => Color.Parse(hex).ToColor32();

    static void ShopDoor(Node root, CaseSiteAnim anim) => Prop(anim, Mesh(root, "ShopDoor", b =>
    {
        b.AddBox(new Vector3(-0.75f, 0.55f, -0.55f), new Vector3(0.9f, 1.1f, 0.12f), C("#C98B5A"), 0.02f);
        b.AddBox(new Vector3(-0.75f, 0.5f, -0.48f), new Vector3(0.42f, 0.8f, 0.04f), C("#6B4A34"));
        b.AddBox(new Vector3(-0.6f, 0.55f, -0.45f), new Vector3(0.05f, 0.05f, 0.04f), C("#FFC531"));
        // Glass knocked out of the shop window lies on the pavement.
        foreach (var (x, z) in new[] { (-0.1f, -0.2f), (0.05f, -0.05f), (-0.2f, 0.1f) })
            b.AddBox(new Vector3(x, 0.02f, z), new Vector3(0.12f, 0.02f, 0.08f), C("#BFE3FF"));
    }), new Vector3(-0.75f, 0, -0.55f));

    static void CashMachine(Node root, CaseSiteAnim anim) => Prop(anim, Mesh(root, "CashMachine", b =>
    {
        b.AddBox(new Vector3(-0.6f, 0.45f, -0.55f), new Vector3(0.45f, 0.9f, 0.3f), C("#3D8BFF"), 0.03f);
        b.AddBox(new Vector3(-0.6f, 0.62f, -0.39f), new Vector3(0.3f, 0.18f, 0.02f), C("#9AD67C"));
        b.AddBox(new Vector3(-0.6f, 0.4f, -0.39f), new Vector3(0.22f, 0.04f, 0.02f), C("#1B2A4E"));
    }), new Vector3(-0.6f, 0, -0.55f));

    static void Wreck(Node root, CaseSiteAnim anim)
    {
        if (CarModels.Create("Vehicle_Sedan_Red") is { } car)
        {
            car.Name = "Wreck";
            car.LocalPosition = new Vector3(-0.05f, 0, -0.35f);
            car.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0.08f);
            root.AddChild(car);
            Prop(anim, car, car.LocalPosition);
        }
        Prop(anim, Mesh(root, "Debris", b =>
        {
            b.AddCylinder(new Vector3(0.5f, 0, -0.4f), 0.12f, 0.35f, C("#FF8A3D"), 8, C("#F4F7FC"));
            b.AddBox(new Vector3(0.3f, 0.02f, 0.05f), new Vector3(0.16f, 0.03f, 0.1f), C("#5B6479"));
        }), new Vector3(0.4f, 0, -0.2f));
    }

    /// <summary>A small yellow star at the first officer's hand, shown in bursts while they fire.</summary>
    static Node Flash(Node root)
    {
        var node = new Node("MuzzleFlash") { LocalPosition = new Vector3(0.25f, 0.55f, -0.45f) };
        Mesh(node, "Star", b => b.AddSphere(Vector3.Zero, 0.07f, C("#FFE066"), 6, 4));
        node.SetActive(false);
        root.AddChild(node);
        return node;
    }

    static Node BuildSpeedFX()
    {
        var root = new Node(SpeedFX);
        root.AddComponent(new ParticleEmitter
        {
            Looping = false, PlayOnEnable = true, Rate = 0, Duration = 0.3f, Lifetime = new(0.5f, 0.8f), StartSpeed = new(1.5f, 2.6f),
            StartSize = new(0.08f, 0.16f), SpreadAngle = 60f, Gravity = new Vector3(0, -2f, 0), StartColor = Color.Parse("#FFE066"),
            // Round sparks: with no picture a particle is drawn as a square.
            Sprite = UI.Kit.Theme.Sprite(SparkArt),
            Bursts = { new ParticleBurst(0f, 14) },
        });
        return root;
    }
}
