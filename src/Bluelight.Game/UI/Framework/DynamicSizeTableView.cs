using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI;

/// <summary>
/// A recycled list whose frame grows with its cells, between a least and a largest size, so a short list does not
/// leave an empty box and a long one scrolls.
/// </summary>
public sealed class DynamicSizeTableView : Component
{
    public RecycledList? m_TableView;
    public bool m_IsDynamicSize;
    public RectTransform? m_DynamicContent;
    public float m_MinSize, m_MaxSize = float.MaxValue;

    public RectTransform? dynamicContent => m_DynamicContent;

    public void Refresh()
    {
        if (m_TableView is not { } list) return;
        if (m_IsDynamicSize && m_DynamicContent is { } frame)
        {
            var n = list.Count;
            var size = list.CellSize * n + list.PaddingStart + list.PaddingEnd + list.Spacing * (n - 1);
            size = Math.Clamp(size, m_MinSize, Math.Max(m_MinSize, m_MaxSize));
            var vertical = list.ScrollView?.Vertical ?? true;
            var delta = frame.SizeDelta;
            frame.SizeDelta = vertical ? delta with { Y = delta.Y + size - frame.Rect.H } : delta with { X = delta.X + size - frame.Rect.W };
            LayoutRebuilder.ForceRebuild(frame);
        }
        list.RefreshCells();
    }
}
