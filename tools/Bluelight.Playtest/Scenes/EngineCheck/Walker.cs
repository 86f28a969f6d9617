/*
 * Turns a palette and a path into a scene node that walks by itself. Create builds a front and a
 * back rig, draws the SVG pieces into the caller's atlas, then adds an animator and a path mover
 * to the same node. The part names tie these steps together: the drawings, the rig and the clip
 * paths must spell them alike. The mover's speed and corner pause come from the constants
 * LapSeconds also uses, so lap times computed there match the values given to the figures.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>The colours a person is drawn in: skin, top, trousers, and hat (null: bare-headed, with hair).</summary>
sealed record Palette(string Skin, string Top, string Legs, string? Hat, string Hair);

/// <summary>People as cut-out figures: SVG pieces on a rig, and a walk clip that swings the limbs.</summary>
static class Walker
{
    const string Ink = "#1B2A4E";
    /// <summary>
    /// Hair counts even for a hatted figure, because Back fills the whole head with it.
    /// </summary>
    public static readonly Palette Officer = new("#F6C9A0", "#3D8BFF", "#24407E", "#24407E", "#5A3A2A");
    public static readonly Palette Shopper = new("#B97A50", "#FF6B5E", "#5B6479", null, "#2B1D16");

    /// <summary>
    /// The body and its colours go in unescaped, so they must already be valid SVG. The pivot is
    /// two fractions, with the second near 1 for limbs that hang from their joint (legs 0.95) and
    /// near 0 for pieces that stand on theirs (torso 0.05).
    /// </summary>
    static string Svg(int w, int h, string pivot, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" data-pivot="{pivot}">{body}</svg>""";

    /// <summary>
    /// A null Hat still yields a "hat" piece, drawn as hair instead, so every palette fills the
    /// same seven parts.
    /// </summary>
    static (string part, string svg)[] Front(Palette p) =>
    [
        ("legL", Svg(14, 32, "0.5 0.95", $"""<rect x="2" y="1" width="10" height="24" rx="4" fill="{p.Legs}" stroke="{Ink}" stroke-width="2.5"/><rect x="1.5" y="23" width="11" height="7" rx="3" fill="{Ink}"/>""")),
        ("legR", Svg(14, 32, "0.5 0.95", $"""<rect x="2" y="1" width="10" height="24" rx="4" fill="{p.Legs}" stroke="{Ink}" stroke-width="2.5"/><rect x="1.5" y="23" width="11" height="7" rx="3" fill="{Ink}"/>""")),
        ("torso", Svg(36, 36, "0.5 0.05", $"""<rect x="2" y="2" width="32" height="32" rx="9" fill="{p.Top}" stroke="{Ink}" stroke-width="2.5"/><rect x="3" y="25" width="30" height="5" fill="{Ink}"/><path d="M14 3 L18 12 L22 3" fill="#F4F7FC" stroke="{Ink}" stroke-width="1.5"/><circle cx="26" cy="15" r="3" fill="#FFC531" stroke="{Ink}" stroke-width="1.2"/>""")),
        ("armL", Svg(12, 30, "0.5 0.92", $"""<rect x="1.5" y="1.5" width="9" height="22" rx="4.5" fill="{p.Top}" stroke="{Ink}" stroke-width="2.5"/><circle cx="6" cy="25" r="4" fill="{p.Skin}" stroke="{Ink}" stroke-width="2"/>""")),
        ("armR", Svg(12, 30, "0.5 0.92", $"""<rect x="1.5" y="1.5" width="9" height="22" rx="4.5" fill="{p.Top}" stroke="{Ink}" stroke-width="2.5"/><circle cx="6" cy="25" r="4" fill="{p.Skin}" stroke="{Ink}" stroke-width="2"/>""")),
        ("head", Svg(32, 32, "0.5 0.08", $"""<circle cx="16" cy="17" r="13" fill="{p.Skin}" stroke="{Ink}" stroke-width="2.5"/><circle cx="11" cy="18" r="2" fill="{Ink}"/><circle cx="21" cy="18" r="2" fill="{Ink}"/><path d="M11 23 Q16 27 21 23" fill="none" stroke="{Ink}" stroke-width="2" stroke-linecap="round"/>""")),
        ("hat", p.Hat is null
            ? Svg(36, 20, "0.5 0.25", $"""<path d="M5 18 Q5 4 18 4 Q31 4 31 18 Q24 11 18 12 Q11 11 5 18 Z" fill="{p.Hair}" stroke="{Ink}" stroke-width="2"/>""")
            : Svg(36, 20, "0.5 0.25", $"""<path d="M4 14 Q4 3 18 2 Q32 3 32 14 Z" fill="{p.Hat}" stroke="{Ink}" stroke-width="2.5"/><rect x="2" y="13" width="32" height="5" rx="2.5" fill="{Ink}"/><circle cx="18" cy="9" r="2.6" fill="#FFC531"/>""")),
    ];

    // From behind, the face and badge give way to hair.
    static (string part, string svg)[] Back(Palette p) =>
    [
        ("head", Svg(32, 32, "0.5 0.08", $"""<circle cx="16" cy="17" r="13" fill="{p.Hair}" stroke="{Ink}" stroke-width="2.5"/>""")),
        ("torso", Svg(36, 36, "0.5 0.05", $"""<rect x="2" y="2" width="32" height="32" rx="9" fill="{p.Top}" stroke="{Ink}" stroke-width="2.5"/><rect x="3" y="25" width="30" height="5" fill="{Ink}"/>""")),
    ];

    /// <summary>
    /// Each offset is relative to the named parent, so moving the hips carries the whole figure and
    /// turning the head takes the hat along. The clips key the hips at a height of 0.3 and reach
    /// the head through torso, so a change to either here must be repeated there.
    /// </summary>
    static FigurePart[] Rig() =>
    [
        new("hips", null, new Vector2(0, 0.3f), 0),
        new("armL", "hips", new Vector2(-0.15f, 0.3f), 1),
        new("legL", "hips", new Vector2(-0.07f, 0.01f), 2),
        new("legR", "hips", new Vector2(0.07f, 0.01f), 3),
        new("torso", "hips", Vector2.Zero, 5),
        new("armR", "hips", new Vector2(0.15f, 0.3f), 6),
        new("head", "torso", new Vector2(0, 0.31f), 7),
        new("hat", "head", new Vector2(0, 0.24f), 8),
    ];

    /// <summary>A person in <paramref name="palette"/> walking <paramref name="path"/>, starting <paramref name="start"/> units along it.</summary>
    /// <summary>Walking speed in units a second, and the seconds a figure stands at each corner.</summary>
    public const float Speed = 0.7f, CornerPause = 1.2f;

    /// <summary>Seconds a figure takes to walk once round <paramref name="path"/>, corners included.</summary>
    public static float LapSeconds(Vector3[] path) => PathMover.LengthOf(path) / Speed + path.Length * CornerPause;

    /// <summary>
    /// Give each figure sharing an atlas its own name, since the sprite keys are built from it:
    /// "Ann head" for the front, "Ann back head" for the back.
    /// </summary>
    public static Node Create(string name, Palette palette, SpriteAtlas atlas, Camera camera, Vector3[] path, float start)
    {
        var node = CutoutFigure.Create(name, new FigureRig(Rig(), Rig()));
        var figure = node.GetComponent<CutoutFigure>()!;
        foreach (var (part, svg) in Front(palette)) figure.SetSprite(part, atlas.Add($"{name} {part}", svg));
        // Only the head and torso get a drawing of their own for the back view.
        foreach (var (part, svg) in Back(palette)) figure.SetSprite(part, atlas.Add($"{name} back {part}", svg), FigureView.Back);
        // At each corner the figure stops for a look round: the walk fades into standing and back, so the limbs ease
        // down and up instead of jumping.
        var animator = node.AddComponent(new Animator());
        animator.AddState("walk", WalkClip());
        animator.AddState("stand", StandClip());
        // The flag starts true to agree with the walk state, as false is the condition that leads
        // out of it.
        animator.SetBool(PathMover.Walking, true);
        animator.AddTransition("walk", "stand").When(PathMover.Walking, false).Blend(0.35f);
        animator.AddTransition("stand", "walk").When(PathMover.Walking).Blend(0.35f);
        node.AddComponent(new PathMover { Points = path, Speed = Speed, Camera = camera, Start = start, PauseAtCorners = CornerPause });
        return node;
    }

    static AnimationClip WalkClip()
    {
        var clip = new AnimationClip("walk", 0.8f, loop: true);
        // Both rigs get the same keys, so front and back are in the same phase of the step when
        // the view changes.
        foreach (var view in new[] { "Front", "Back" })
        {
            var at = $"Anchor/{view}/hips";
            // Opposite signs put the legs half a cycle apart, and each arm swings against the leg
            // on its side: at 0.2 s legL is at 28 degrees, legR at -28 and armL at -24.
            Swing(clip, at + "/legL", 28); Swing(clip, at + "/legR", -28);
            Swing(clip, at + "/armL", -24); Swing(clip, at + "/armR", 24);
            // The hips rise by 0.03 twice a cycle, at 0.2 s and 0.6 s, just when the legs are
            // furthest apart.
            clip.Position(at, (0, new Vector3(0, 0.3f, 0)), (0.2f, new Vector3(0, 0.33f, 0)), (0.4f, new Vector3(0, 0.3f, 0)),
                (0.6f, new Vector3(0, 0.33f, 0)), (0.8f, new Vector3(0, 0.3f, 0)));
        }
        return clip;
    }

    // Arms and legs at rest, the head turning one way and the other.
    static AnimationClip StandClip()
    {
        // The length equals CornerPause, so one look round spans one stop; the two are separate
        // literals and need changing together.
        var clip = new AnimationClip("stand", 1.2f, loop: true);
        foreach (var view in new[] { "Front", "Back" })
        {
            var at = $"Anchor/{view}/hips";
            // Keys the same limbs the walk swings, giving the blend a rest pose to ease them
            // towards.
            foreach (var limb in new[] { "/legL", "/legR", "/armL", "/armR" }) clip.Rotation(at + limb, (0, Vector3.Zero), (1.2f, Vector3.Zero));
            clip.Position(at, (0, new Vector3(0, 0.3f, 0)), (1.2f, new Vector3(0, 0.3f, 0)));
            clip.Rotation(at + "/torso/head", (0, Vector3.Zero), (0.4f, new Vector3(0, 0, 8)), (0.8f, new Vector3(0, 0, -8)), (1.2f, Vector3.Zero));
        }
        return clip;
    }

    /// <summary>
    /// The keys run 0, +degrees, 0, -degrees, 0 and end at 0.8 s, the walk clip's length. Equal
    /// first and last keys let the loop repeat without a jump, so a new clip length means new key
    /// times here and for the hips.
    /// </summary>
    static void Swing(AnimationClip clip, string path, float degrees) =>
        clip.Rotation(path, (0, Vector3.Zero), (0.2f, new Vector3(0, 0, degrees)), (0.4f, Vector3.Zero),
            (0.6f, new Vector3(0, 0, -degrees)), (0.8f, Vector3.Zero));
}
