/*
 * Keeps live nodes only for the cells near the viewport, so a long list needs few of them. Refresh
 * drives each pass: EnsureSizes rebuilds the cell offsets if they are stale, VisibleRange searches
 * them for the indices to show, and cells outside that range go to the `_free` pool before Acquire
 * draws on it for new ones. `_live` pairs each shown node with its index, while `_first` and
 * `_last` remember the range of the last pass so that an unchanged one costs little.
 */
using System.Numerics;

namespace Bluelight.Engine.UI;

// Sizes, the visible range, and moving cells in and out of it.
public sealed partial class RecycledList
{
    /// <summary>
    /// Also called after the offsets are built, so CellSizeOf must keep giving the same size for an
    /// index until the sizes are marked dirty.
    /// </summary>
    float SizeOf(int i) => CellSizeOf?.Invoke(i) ?? CellSize;

    void EnsureSizes()
    {
        if (!_sizesDirty) return;
        if (_offsets.Length < _count + 1) _offsets = new float[_count + 1];
        var at = PaddingStart;
        // With PaddingStart 10, three cells of 50 and Spacing 5, the offsets are 10, 65, 120 and
        // the end 170; no spacing follows the last cell.
        for (var i = 0; i < _count; i++) { _offsets[i] = at; at += SizeOf(i) + (i < _count - 1 ? Spacing : 0); }
        _offsets[_count] = at;
        _sizesDirty = false;
        if (ScrollView?.Content is { } content) SizeContent(content, at + PaddingEnd);
        // Every live cell moves: drop them to the pool, the next pass places them again.
        foreach (var (_, n) in _live) Release(n);
        _live.Clear();
        // VisibleRange never returns a first index of -1, so the next comparison in Refresh cannot
        // take the range as unchanged.
        _first = -1; _last = -2;
    }

    void SizeContent(RectTransform content, float length)
    {
        if (HorizontalAxis)
        {
            content.AnchorMin = new(0, 0); content.AnchorMax = new(0, 1); content.Pivot = new(0, 0.5f);
            content.SizeDelta = new(length, 0);
        }
        else
        {
            content.AnchorMin = new(0, 1); content.AnchorMax = new(1, 1); content.Pivot = new(0.5f, 1);
            content.SizeDelta = new(0, length);
        }
    }

    void Refresh()
    {
        if (ScrollView?.Content is not { } content || !IsActiveAndEnabled) return;
        // Must come before VisibleRange, which reads the offsets, and before the range check,
        // which it may reset.
        EnsureSizes();
        var view = ScrollView.Viewport ?? ScrollView.Node.GetComponent<RectTransform>();
        if (view is null) return;
        var viewLength = HorizontalAxis ? view.Rect.W : view.Rect.H;
        var p = HorizontalAxis ? ScrollView.ScrollPosition.X : ScrollView.ScrollPosition.Y;
        var (first, last) = VisibleRange(p - Buffer, p + viewLength + Buffer);
        if (first == _first && last == _last && !_rebindAll) return;
        var rebind = _rebindAll;
        _rebindAll = false;

        // Runs backwards because RemoveAt shifts the later entries.
        for (var k = _live.Count - 1; k >= 0; k--)
        {
            var (i, n) = _live[k];
            if (i >= first && i <= last && n.IsAlive()) continue;
            Release(n);
            _live.RemoveAt(k);
        }
        // Only the surviving cells are bound again here; those added below are bound as they are
        // placed.
        for (var k = 0; k < _live.Count && rebind; k++) Bind(_live[k].node, _live[k].index);
        for (var i = first; i <= last; i++)
        {
            if (GetCell(i) is not null) continue;
            var cell = Acquire(content.Node);
            if (cell is null) break;
            Place(cell, i);
            _live.Add((i, cell));
            Bind(cell, i);
        }
        _first = first; _last = last;
    }

    /// <summary>Indices whose cells overlap [from, to) along the axis.</summary>
    (int first, int last) VisibleRange(float from, float to)
    {
        if (_count == 0) return (0, -1);
        var first = Math.Max(0, UpperBound(from) - 1);
        // The cell found may end before the range, which then starts in the gap after it. With
        // offsets 10, 65, 120, cells of 50 and a range of 62 to 120, cell 0 ends at 60, so first
        // becomes 1; cell 2 starts at 120, so last becomes 1.
        if (_offsets[first] + SizeOf(first) <= from && first < _count - 1) first++;
        var last = Math.Min(_count - 1, UpperBound(to) - 1);
        if (_offsets[last] >= to) last--;
        // An empty range comes out as last = first - 1, so the loop in Refresh adds nothing.
        return (first, Math.Max(first - 1, last));
    }

    /// <summary>The first index i with offset[i] greater than <paramref name="v"/>.</summary>
    int UpperBound(float v)
    {
        // Halving relies on offsets that never decrease. Only the first `_count` entries are
        // searched, as the array may be longer; the result is `_count` when none is greater.
        int lo = 0, hi = _count;
        while (lo < hi) { var mid = (lo + hi) / 2; if (_offsets[mid] > v) hi = mid; else lo = mid + 1; }
        return lo;
    }

    void Place(Node cell, int i)
    {
        var rt = cell.GetOrAddComponent<RectTransform>();
        var size = SizeOf(i);
        if (HorizontalAxis)
        {
            rt.AnchorMin = new(0, 0); rt.AnchorMax = new(0, 1); rt.Pivot = new(0, 0.5f);
            rt.SizeDelta = new(size, rt.SizeDelta.Y); rt.AnchoredPosition = new(_offsets[i], 0);
        }
        else
        {
            rt.AnchorMin = new(0, 1); rt.AnchorMax = new(1, 1); rt.Pivot = new(0.5f, 1);
            // Offsets grow downwards from the content's top edge, hence the minus sign. The size
            // across the list stays as Acquire left it.
            rt.SizeDelta = new(rt.SizeDelta.X, size); rt.AnchoredPosition = new(0, -_offsets[i]);
        }
    }

    void Bind(Node cell, int i)
    {
        if (BindCell is null) return;
        // A failing callback is logged and the pass goes on, so one bad cell does not keep the
        // others from being filled.
        try { BindCell(cell, i); }
        catch (Exception e) { World?.Log.Error($"Filling cell {i} of {Node.Path} failed", e); }
    }

    Node? Acquire(Node content)
    {
        while (_free.Count > 0)
        {
            var n = _free.Pop();
            // Pooled nodes may have been destroyed meanwhile; those are discarded. A reused cell
            // still shows its old contents until Bind runs.
            if (!n.IsAlive()) continue;
            n.SetActive(true);
            return n;
        }
        if (CellTemplate is null) return null;
        var made = CellTemplate.Instantiate(content);
        // Templates are usually authored centred; cells are placed by the list, so stretch them across the list.
        var rt = made.GetOrAddComponent<RectTransform>();
        rt.SizeDelta = HorizontalAxis ? new(rt.SizeDelta.X, 0) : new(0, rt.SizeDelta.Y);
        return made;
    }

    void Release(Node n)
    {
        if (!n.IsAlive()) return;
        n.SetActive(false);
        _free.Push(n);
    }
}
