using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Widgets;

/// <summary>
/// Snaps a horizontal scroll list so that one cell stands in the middle: a swipe of <see cref="m_DragDisNext"/> or
/// more moves one cell on, a shorter one settles on the nearest cell, and cells shrink with their distance from the
/// middle. The content is anchored on the viewport's left edge with its pivot there too, and its row is padded by
/// half a viewport at both ends, so every cell, the first and the last too, can stand in the middle.
/// </summary>
public sealed class CenterListItem : GameBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public HorizontalLayoutGroup? m_HLG;
    public ScrollView? m_ScrollRect;
    /// <summary>The cell template; the width of the cell it builds is the width of every cell.</summary>
    public Template? m_CellPre;
    public float m_DragDisNext = 80;
    public float m_CenterSize = 1;
    public float m_NotCenterSize = 0.8f;
    public float m_ScaleDis = 300;
    public Vector2 m_StartPos;
    public List<Tween> m_TweenerL = new();
    public int curCenterIndex { get; private set; }
    float? _cellWidth;

    float CellWidth => _cellWidth ??= m_CellPre?.Build().GetComponent<RectTransform>()?.SizeDelta.X ?? 0;
    float Spacing => m_HLG?.Spacing ?? 0;
    RectTransform? ContentRect => m_ScrollRect?.Content;
    Node? Content => ContentRect?.Node;

    protected override void OnEnable() => m_TweenerL = new List<Tween>();

    protected override void OnDisable()
    {
        foreach (var tween in m_TweenerL.ToArray()) tween.Kill();
        m_TweenerL.Clear();
    }

    /// <summary>The content's anchored x at which cell <paramref name="index"/> stands in the middle.</summary>
    public float TargetX(int index) => -(CellWidth * (index + 1) + Spacing * index - 0.5f * CellWidth);

    /// <summary>Brings a cell to the middle over <paramref name="_dur"/> seconds (at once for 0); beyond the ends the end cell.</summary>
    public void CenterIndex(int _index, float _dur)
    {
        if (m_ScrollRect is null || ContentRect is not { } rect) return;
        var content = rect.Node;
        var count = ActiveCells(content).Count();
        if (count == 0) return;
        var index = Math.Clamp(_index, 0, count - 1);
        var shift = TargetX(index) - rect.AnchoredPosition.X;
        if (shift != 0)
        {
            m_ScrollRect.StopMovement();
            var to = content.LocalPosition + new Vector3(shift, 0, 0);
            if (_dur > 0)
            {
                Tween? move = null;
                move = content.TweenLocalPosition(to, _dur).OnKill(() => m_TweenerL.Remove(move!));
                m_TweenerL.Add(move);
            }
            else content.LocalPosition = to;
        }
        curCenterIndex = index;
    }

    public void OnBeginDrag(PointerEventData e) => m_StartPos = e.Position;

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        if (m_ScrollRect is not { Enabled: true } || ContentRect is not { } rect) return;
        var dx = (e.Position.X - m_StartPos.X) / CanvasScale();
        var target = MathF.Abs(dx) >= m_DragDisNext ? curCenterIndex + (dx < 0 ? 1 : -1) : Nearest(rect);
        CenterIndex(target, 0.5f);
    }

    int Nearest(RectTransform content)
    {
        var count = ActiveCells(content.Node).Count();
        var x = content.AnchoredPosition.X;
        var best = 0;
        for (var i = 1; i < count; i++)
            if (MathF.Abs(TargetX(i) - x) < MathF.Abs(TargetX(best) - x)) best = i;
        return best;
    }

    protected override void OnLateUpdate()
    {
        if (Content is not { } content || m_ScrollRect?.Viewport?.Node is not { } viewport) return;
        foreach (var cell in ActiveCells(content))
        {
            var d = MathF.Abs(viewport.InverseTransformPoint(cell.Position).X);
            var s = d >= m_ScaleDis ? m_NotCenterSize : m_CenterSize + (m_NotCenterSize - m_CenterSize) * d / m_ScaleDis;
            cell.LocalScale = new Vector3(s);
        }
    }

    static IEnumerable<Node> ActiveCells(Node content) => content.Children.Where(c => c.ActiveSelf);

    // Pointer positions are screen pixels; distances are compared in canvas units.
    float CanvasScale() => Canvas.FindFor(Node)?.ScaleFactor is { } k and > 0 ? k : 1;
}
