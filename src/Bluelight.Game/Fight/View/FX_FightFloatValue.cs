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

    /// <summary>The amount rounded down, with four figures and its unit.</summary>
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
        m_Slot = FreestSlot();
        m_Start = new Vector3(Slots[m_Slot] + (Extend_Random.Source.Value - 0.5f) * 0.16f, 0.55f, -0.3f);
        Node.LocalPosition = m_Start;
        Node.SetActive(true);
    }

    // Hits on one fighter come a fifth of a second apart, and a number still rising would sit under the next: a new
    // one takes the place over, right of or left of the fighter that no number holds, else the one whose number has
    // risen furthest. Counting the numbers up instead sent a new one onto a place still held once an older one ended.
    int FreestSlot()
    {
        var age = new float[Slots.Length];
        Array.Fill(age, float.MaxValue);
        foreach (var other in Node.Parent?.Children ?? [])
            if (other != Node && other.ActiveSelf && other.GetComponent<FX_FightFloatValue>() is { } fx)
                age[fx.m_Slot] = Math.Min(age[fx.m_Slot], fx.m_Clock);
        var best = 0;
        for (var i = 1; i < age.Length; i++)
            if (age[i] > age[best]) best = i;
        return best;
    }

    static readonly float[] Slots = [0, SideStep, -SideStep];
    int m_Slot;

    const float SideStep = 0.55f;

    protected override void OnUpdate()
    {
        m_Clock += World!.Time.DeltaTime;
        var k = Math.Clamp(m_Clock / Life, 0f, 1f);
        // A quick pop in size, then a steady rise that fades out over the last third.
        var pop = k < 0.15f ? 0.6f + k / 0.15f * 0.6f : 1.2f - MathF.Min(0.2f, (k - 0.15f) * 0.8f);
        Node.LocalScale = new Vector3(pop);
        var risen = Rise * (1 - (1 - k) * (1 - k));
        Node.LocalPosition = m_Start + new Vector3(0, risen, 0);
        KeepInView(Rise - risen);
        if (m_TMP_Txt is not null) m_TMP_Txt.Color = m_TMP_Txt.Color with { A = k < 0.66f ? 1f : 1f - (k - 0.66f) / 0.34f };
        if (k >= 1f) OnAnimEnd();
    }

    // A fighter at the side of the street would have a long number run off the screen, and one in the gang's back row
    // would have its number rise under the top bar: it slides in to stay whole and readable. Lowered, it still rises
    // to the bar's edge rather than stopping there, so a second hit on the same fighter does not land on top of it.
    void KeepInView(float stillToRise)
    {
        if (View_Fight.GetSceneCam() is not { Orthographic: true } cam || m_TMP_Txt is null) return;
        var size = m_TMP_Txt.Size * new Vector2(Node.LossyScale.X, Node.LossyScale.Y);
        var p = Node.Position;
        var centre = cam.Node.Position.X;
        var room = cam.OrthographicSize * cam.Aspect - size.X / 2 - Margin;
        if (room > 0) p.X = Math.Clamp(p.X, centre - room, centre + room);
        // The camera's view spans the canvas's height, so the bar covers the same share of it.
        var bar = Group_FightTop.Height / HostDisplay.CanvasSize.Y * 2 * cam.OrthographicSize;
        var top = cam.Node.Position.Y + cam.OrthographicSize - bar - size.Y / 2 - Margin;
        var highest = p.Y + stillToRise * (Node.Parent?.LossyScale.Y ?? 1);
        if (highest > top) p.Y -= highest - top;
        Node.Position = p;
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
