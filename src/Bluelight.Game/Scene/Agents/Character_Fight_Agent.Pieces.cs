using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;

namespace Bluelight.Game.Scene;

// The fighter's own pieces, made once with the component: shadow, tap target and outline, effect anchor, HP bar and
// fight-value label. The figure itself is dressed (and dressed again) per role.
public sealed partial class Character_Fight_Agent
{
    public const float FigureScale = 1.2f;
    const float BarWidth = 0.9f, BarHeight = 0.13f;
    // The HP bar's middle above the feet, and half the height its backing is drawn at.
    const float BarY = 1.3f, BarHalfHeight = 0.08f;
    /// <summary>The top of the HP bar's backing above the feet: floating numbers start above it, clear of the face.</summary>
    public const float BarTop = BarY + BarHalfHeight;
    /// <summary>How high above the feet the effects and floating numbers are anchored.</summary>
    public const float FXHeight = 0.65f;
    // Buff signs stand in a row over the HP bar, never wider than it. Beside a fighter, the neighbour in its row stands
    // 0.95 along and 0.3 up or down, and the one in the other row 0.35 along and 0.45 up or down: a taller sign, or a
    // row wider than the bar, would lie over a neighbour's bar (a sign at the bar's end touched the next one's).
    const float SignSize = 0.24f, SignGap = 0.02f;
    // The figures stand on the pill (0.96 wide) between the shield's right edge and the start of the pill's rounded
    // end; a value too long for that room is drawn smaller rather than run past the end. The shield, smaller, sits
    // over the pill's left end, so that a value of five signs ("2.05K") keeps nearly its full size: squeezed
    // beside a full-size shield, its figures shrank to half the game's smallest text.
    const float ValueFontSize = 0.24f, ValueOutline = 0.035f, ValueLeft = -0.19f, ValueRight = 0.40f, ShieldX = -0.37f, ShieldScale = 0.5f;
    // The strength over the head clears the cap (the figure's top is 1.3 above the feet) by a hair; the plate at the
    // feet hangs over the front half of the ring, its top just under the shoes, so that it stays clear of the panel
    // under the fight for the lowest place of the back row.
    static readonly Vector3 OverHead = new(0, 1.51f, -0.1f), AtFeet = new(0, -0.2f, -0.1f);
    static readonly ImmutableArray<Vector2> Outline = [new(-0.34f, 0f), new(0.34f, 0f), new(0.34f, 1.25f), new(-0.34f, 1.25f)];

    void BuildPieces()
    {
        m_ShadowGo = Sprite("Shadow", "art/view_fight/fight_shadow", new Vector3(0, 0.02f, 0.05f), -10);
        m_SceneBtn = Node.GetOrAddComponent<SceneButton>();
        m_Collider = Node.AddComponent(new PolygonCollider2D { Points = [.. Outline] });
        m_FXContent = new Node("FXContent") { LocalPosition = new Vector3(0, FXHeight, -0.2f) };
        Node.AddChild(m_FXContent);
        m_FloatValuePre = FX_FightFloatValue.Template;

        m_Tran_HP = new Node("HP") { LocalPosition = new Vector3(0, BarY, -0.1f) };
        Node.AddChild(m_Tran_HP);
        var back = Sprite("Back", "art/view_fight/fight_hpbar_back", Vector3.Zero, 40, m_Tran_HP);
        back.LocalScale = Vector3.One;
        m_DelayTimeHPSP = Bar("Delay", Color.Parse("#FFF1B8"), 41);
        m_RealTimeHPSP = Bar("Real", Color.Parse("#5BD45F"), 42);
        m_Tran_HP.SetActive(false);

        // Neighbours in a row stand 0.95 apart at nearly one height: at full size the shield and pill (1.01 wide) would
        // touch the next officer's shield, so the pill is drawn a little smaller.
        m_Tran_FightValue = new Node("FightValue") { LocalPosition = OverHead, LocalScale = new Vector3(0.88f) };
        Node.AddChild(m_Tran_FightValue);
        Sprite("Pill", "art/view_fight/fight_value_pill", Vector3.Zero, 40, m_Tran_FightValue);
        Sprite("Shield", "art/uicore/icons/shield_badge", new Vector3(ShieldX, 0, -0.01f), 42, m_Tran_FightValue).LocalScale = new Vector3(ShieldScale);
        var labelNode = new Node("Txt") { LocalPosition = new Vector3((ValueLeft + ValueRight) / 2, 0, -0.02f) };
        m_TMP_FightValue = labelNode.AddComponent(new WorldLabel
        {
            FontSize = ValueFontSize, Color = Color.White, OutlineWidth = ValueOutline, SortingOrder = 43, FaceCamera = false,
        });
        m_Tran_FightValue.AddChild(labelNode);
        m_Tran_FightValue.SetActive(false);
    }

    /// <summary>Writes the strength on the pill at the size that keeps it within the pill's room.</summary>
    void FitFightValue(string value)
    {
        if (m_TMP_FightValue is not { } label) return;
        label.Text = value;
        label.FontSize = ValueFontSize;
        var width = label.Size.X;
        const float room = ValueRight - ValueLeft;
        // The outline shrinks with the figures, or it would fill the smaller letters' gaps.
        var scale = width > room ? room / width : 1;
        label.FontSize = ValueFontSize * scale;
        label.OutlineWidth = ValueOutline * scale;
    }

    /// <summary>Lays the signs of the buffs shown side by side over the HP bar, in the order they first came.</summary>
    void LayBuffSigns()
    {
        var signs = new List<FightFxPlay>();
        foreach (var fx in m_BuffFXD.Values)
            if (fx.IsAlive() && fx.ActiveSelf && fx.GetComponent<FightFxPlay>() is { m_Icon: not null } play) signs.Add(play);
        if (signs.Count == 0) return;
        var size = MathF.Min(SignSize, BarWidth / signs.Count - SignGap);
        var fxY = m_FXContent?.LocalPosition.Y ?? 0;
        var y = BarY + BarHalfHeight + SignGap + size / 2 - fxY;
        for (var i = 0; i < signs.Count; i++)
        {
            var sign = signs[i].m_Icon!;
            var x = (i - (signs.Count - 1) / 2f) * (size + SignGap);
            sign.LocalPosition = new Vector3(x, y, sign.LocalPosition.Z);
            var scale = sign.GetComponent<SpriteRenderer>()?.Sprite is { } art ? size / (art.Size.X / art.PixelsPerUnit) : 1;
            // Set at once as well: a sign just shown would otherwise be drawn one frame at its full size.
            signs[i].m_IconScale = scale;
            sign.LocalScale = new Vector3(scale);
        }
    }

    Node Bar(string name, Color color, int order)
    {
        var holder = new Node(name) { LocalPosition = new Vector3(-BarWidth / 2 + 0.03f, 0, -0.005f * (order - 40)) };
        m_Tran_HP!.AddChild(holder);
        var fill = Sprite("Fill", "art/view_fight/fight_hpbar_fill", Vector3.Zero, order, holder);
        if (fill.GetComponent<SpriteRenderer>() is { } sr) sr.Color = color;
        return holder;
    }

    Node Sprite(string name, string art, Vector3 at, int order, Node? parent = null)
    {
        var node = new Node(name) { LocalPosition = at };
        var sprite = World?.GetService<AssetStore>()?.Load<Sprite>(art);
        node.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        (parent ?? Node).AddChild(node);
        return node;
    }

    /// <summary>Officers' bars are green, gangs' red.</summary>
    void ColourBar()
    {
        if (m_RealTimeHPSP?.GetComponentInChildren<SpriteRenderer>() is { } sr)
            sr.Color = m_TeamNum == FightProcedureMgr.PoliceTeam ? Color.Parse("#5BD45F") : Color.Parse("#FF6B5E");
    }

    float m_Tint = -1;

    /// <summary>Reddens the figure by the strength of a fresh hit, touching its pieces only when that changed.</summary>
    public void Tint(float hit)
    {
        if (m_Figure is null || MathF.Abs(hit - m_Tint) < 0.01f) return;
        m_Tint = hit;
        m_Figure.SetColor(Color.Lerp(Color.White, Color.Parse("#FF7A70"), hit));
    }

    /// <summary>Puts on the role's looks; the figure is made on the first dressing and kept.</summary>
    void Dress(FigureLooks looks)
    {
        if (m_Figure is null)
        {
            BuildFigure(looks.Slots, FightFigures.Rig);
            AnimContent!.LocalScale = new Vector3(FigureScale);
            AnimContent.GetComponent<SortingGroup>()!.SortingOrder = 10;
            m_Figure!.Anchor.LocalScale = new Vector3(1, 1, 1);
            m_LDir = m_RDir = Vector3.Zero;
        }
        else
        {
            m_CurAnim?.ClearAllSkinInfo();
            m_CurAnim?.ChangeSkin(looks.Slots);
        }
        m_CurAnim?.SetLayers(looks.Layers);
    }
}
