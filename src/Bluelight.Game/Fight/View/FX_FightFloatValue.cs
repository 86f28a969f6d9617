using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Fight;

namespace Bluelight.Game.Fight;

/// <summary>A damage or healing number that pops up over a fighter, rises and fades, then calls back.</summary>
public sealed class FX_FightFloatValue : GameBase
{
    const float Life = 0.8f, Rise = 0.55f;

    public Color m_BeingHitColor = Color.Parse("#FF5E4D");
    public Color m_RecoverColor = Color.Parse("#5BD45F");
    public WorldLabel? m_TMP_Txt;
    public Action? m_OnAnimEnd;
    float m_Clock;
    Vector3 m_Start;

    protected override void OnPauseToggle(bool pause) { }

    public void ShowBeingHitValue(string value, Action? onAnimEnd) => Show("-" + Format(value), m_BeingHitColor, onAnimEnd);
    public void ShowRecoverValue(string value, Action? onAnimEnd) => Show("+" + Format(value), m_RecoverColor, onAnimEnd);

    /// <summary>The amount rounded down, shown as every amount is.</summary>
    public static string Format(string value) => new BigNumber(value).FloorToInt().ToShown();

    void Show(string text, Color color, Action? onAnimEnd)
    {
        m_OnAnimEnd = onAnimEnd;
        if (m_TMP_Txt is not null)
        {
            m_TMP_Txt.Color = color;
            m_TMP_Txt.Text = text;
        }
        m_Clock = 0;
        Node.LocalScale = new Vector3(PopAt(0));
        m_Start = FreePlace();
        Node.LocalPosition = m_Start;
        Node.SetActive(true);
    }

    // Hits come a fifth of a second apart, on one fighter and on its neighbours at once, and a number still rising
    // would sit under the next. A new number takes a place where, over its whole life, it meets no number already
    // showing in the fight, whichever fighter that one belongs to: over or beside its own fighter first, else the
    // nearest place just clear of the numbers in the way. Places kept over one fighter alone let the numbers of two
    // fighters side by side ("-2.072K" twice) run into each other. Where every place is taken it goes where it meets
    // the fewest.
    Vector3 FreePlace()
    {
        var jitter = (Extend_Random.Source.Value - 0.5f) * 0.16f;
        var home = Place(0, jitter);
        if (Node.Parent is not { } parent) return home;
        // Its own fighter's numbers count even with no fight view about them.
        var others = View_Fight.ShownNumbers().Concat(parent.Children.Select(c => c.GetComponent<FX_FightFloatValue>()).OfType<FX_FightFloatValue>())
            .Distinct().Where(o => o != this && o.Node.ActiveSelf).ToList();
        foreach (var side in Sides)
            if (others.Sum(o => Meetings(Place(side, jitter), o)) == 0) return Place(side, jitter);
        var (best, bestMet, bestFar) = (home, int.MaxValue, float.MaxValue);
        foreach (var place in Places(home, others, parent))
        {
            var met = others.Sum(o => Meetings(place, o));
            // A step aside reads as the next hit; a step down, under a number still rising, only where none is free.
            var far = MathF.Abs(place.X - home.X) + 3 * MathF.Abs(place.Y - home.Y);
            if (met < bestMet || (met == bestMet && far < bestFar)) (best, bestMet, bestFar) = (place, met, far);
        }
        return best;
    }

    // The places just clear of each number showing (below, above, left and right of it), and under or over them all.
    IEnumerable<Vector3> Places(Vector3 home, List<FX_FightFloatValue> others, Node parent)
    {
        var scale = new Vector2(parent.LossyScale.X, parent.LossyScale.Y);
        var mine = TextSize * scale * PeakPop / 2;
        var at = parent.TransformPoint(home);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var other in others)
        {
            var (centre, half) = other.BoxAt(other.m_Start, other.m_Clock, PeakPop);
            if (centre.X == float.MaxValue) continue;
            var (dx, dy) = (half.X + mine.X + Gap * 2, half.Y + mine.Y + Gap * 2);
            (lowest, highest) = (MathF.Min(lowest, centre.Y - dy), MathF.Max(highest, centre.Y + dy));
            foreach (var world in new[]
            {
                new Vector3(at.X, centre.Y - dy, at.Z), new Vector3(at.X, centre.Y + dy, at.Z),
                new Vector3(centre.X - dx, at.Y, at.Z), new Vector3(centre.X + dx, at.Y, at.Z),
            })
                yield return Local(world);
        }
        // A crowd, where each place clears one number but meets the next, leaves room only under or over them all.
        if (lowest < float.MaxValue) yield return Local(at with { Y = lowest });
        if (highest > float.MinValue) yield return Local(at with { Y = highest });

        Vector3 Local(Vector3 world) => parent.InverseTransformPoint(world) with { Z = home.Z };
    }

    // A number pops up with its foot just over its fighter's HP bar: started lower, it first showed over the face
    // and rose through the bar.
    Vector3 Place(float side, float jitter) =>
        new(side * SideStep + jitter, Scene.Character_Fight_Agent.BarTop - Scene.Character_Fight_Agent.FXHeight + TextSize.Y * PopAt(0) / 2 + Gap, -0.3f);

    // At how many moments of this number's life, begun at start now, it would overlap the other one.
    int Meetings(Vector3 start, FX_FightFloatValue other)
    {
        var met = 0;
        for (var t = 0f; t <= Life; t += Life / Samples)
            if (Overlap(BoxAt(start, t, PopAt(t / Life)), other.BoxAt(other.m_Start, other.m_Clock + t, PopAt((other.m_Clock + t) / Life)))) met++;
        return met;
    }

    static bool Overlap((Vector2 Centre, Vector2 Half) a, (Vector2 Centre, Vector2 Half) b) =>
        MathF.Abs(a.Centre.X - b.Centre.X) < a.Half.X + b.Half.X + Gap && MathF.Abs(a.Centre.Y - b.Centre.Y) < a.Half.Y + b.Half.Y + Gap;

    // Where a number begun at start stands in the world at a moment of its life, and half its drawn size at the given
    // pop: an ended number is out of the way.
    (Vector2 Centre, Vector2 Half) BoxAt(Vector3 start, float clock, float scale)
    {
        if (clock > Life || Node.Parent is not { } parent) return (new Vector2(float.MaxValue), Vector2.Zero);
        var k = clock / Life;
        var size = TextSize * new Vector2(parent.LossyScale.X, parent.LossyScale.Y) * scale;
        var world = parent.TransformPoint(start + new Vector3(0, RisenAt(k), 0));
        var kept = InView(world, (Rise - RisenAt(k)) * parent.LossyScale.Y, size);
        return (new Vector2(kept.X, kept.Y), size / 2);
    }

    // The text's size in world units before scale; a two-figure number's where there is no text to measure.
    Vector2 TextSize => m_TMP_Txt?.Size ?? new Vector2(0.5f, 0.42f);

    static readonly float[] Sides = [0, 1, -1];
    // Moments of a life at which two numbers are tried against each other: at eight, two short numbers of
    // neighbours ("-2.07M") passed each sample and met between two of them.
    const int Samples = 24;
    const float SideStep = 0.55f, Gap = 0.03f, PeakPop = 1.2f;

    // A quick pop in size, then a steady rise that fades out over the last third.
    static float PopAt(float k) => k < 0.15f ? 0.6f + k / 0.15f * 0.6f : 1.2f - MathF.Min(0.2f, (k - 0.15f) * 0.8f);
    static float RisenAt(float k) => Rise * (1 - (1 - k) * (1 - k));

    protected override void OnUpdate()
    {
        m_Clock += World!.Time.DeltaTime;
        var k = Math.Clamp(m_Clock / Life, 0f, 1f);
        Node.LocalScale = new Vector3(PopAt(k));
        var risen = RisenAt(k);
        Node.LocalPosition = m_Start + new Vector3(0, risen, 0);
        if (m_TMP_Txt is not null)
        {
            Node.Position = InView(Node.Position, (Rise - risen) * (Node.Parent?.LossyScale.Y ?? 1), m_TMP_Txt.Size * new Vector2(Node.LossyScale.X, Node.LossyScale.Y));
            m_TMP_Txt.Color = m_TMP_Txt.Color with { A = k < 0.66f ? 1f : 1f - (k - 0.66f) / 0.34f };
        }
        if (k >= 1f) OnAnimEnd();
    }

    // A fighter at the side of the street would have a long number run off the screen, and one in the gang's back row
    // would have its number rise under the top bar: it slides in to stay whole and readable. Lowered, it still rises
    // to the bar's edge rather than stopping there, so a second hit on the same fighter does not land on top of it.
    static Vector3 InView(Vector3 p, float stillToRise, Vector2 size)
    {
        if (View_Fight.GetSceneCam() is not { Orthographic: true } cam) return p;
        var centre = cam.Node.Position.X;
        var room = cam.OrthographicSize * cam.Aspect - size.X / 2 - Margin;
        if (room > 0) p.X = Math.Clamp(p.X, centre - room, centre + room);
        // The camera's view spans the canvas's height, so the bar covers the same share of it.
        var bar = Group_FightTop.Height / HostDisplay.CanvasSize.Y * 2 * cam.OrthographicSize;
        var top = cam.Node.Position.Y + cam.OrthographicSize - bar - size.Y / 2 - Margin;
        var highest = p.Y + stillToRise;
        if (highest > top) p.Y -= highest - top;
        return p;
    }

    const float Margin = 0.08f;

    public void OnAnimEnd()
    {
        Node.SetActive(false);
        var call = m_OnAnimEnd;
        m_OnAnimEnd = null;
        call?.Invoke();
    }

    public void Hide() => OnAnimEnd();

    public static readonly Template Template = new("FX_FightFloatValue", Create);

    static Node Create()
    {
        var node = new Node("FX_FightFloatValue");
        var fx = node.AddComponent(new FX_FightFloatValue());
        fx.m_TMP_Txt = node.AddComponent(new WorldLabel { FontSize = 0.42f, OutlineWidth = 0.06f, SortingOrder = 60, FaceCamera = false });
        node.Layer = View_Fight.FightLayer;
        node.SetActive(false);
        return node;
    }
}
