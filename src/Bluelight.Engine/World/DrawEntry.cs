namespace Bluelight.Engine;

/// <summary>One thing a camera draws this frame, with its sort keys.</summary>
struct DrawEntry
{
    public Renderer? Renderer;
    public ICameraDrawable? Drawable;
    public int Queue;
    public int GroupLayer, GroupOrder;
    public float GroupDistance;
    public long GroupId;
    public int Layer, Order;
    public float Distance;
    public long Batch;
    public long Sequence;
}

/// <summary>Solid before blended; then sorting layer, sorting order, and (blended only) far before near; groups sort
/// as one unit at their own keys. Ties put renderers that share a draw together, then keep creation order, so a
/// frame sorts the same way every time.</summary>
readonly struct DrawEntryComparer : IComparer<DrawEntry>
{
    public int Compare(DrawEntry a, DrawEntry b)
    {
        int c;
        if ((c = a.Queue.CompareTo(b.Queue)) != 0) return c;
        var blended = a.Queue == (int)RenderQueue.Transparent;
        if ((c = a.GroupLayer.CompareTo(b.GroupLayer)) != 0) return c;
        if ((c = a.GroupOrder.CompareTo(b.GroupOrder)) != 0) return c;
        if (blended && (c = b.GroupDistance.CompareTo(a.GroupDistance)) != 0) return c;
        if ((c = a.GroupId.CompareTo(b.GroupId)) != 0) return c;
        if ((c = a.Layer.CompareTo(b.Layer)) != 0) return c;
        if ((c = a.Order.CompareTo(b.Order)) != 0) return c;
        if (blended && (c = b.Distance.CompareTo(a.Distance)) != 0) return c;
        if ((c = a.Batch.CompareTo(b.Batch)) != 0) return c;
        return a.Sequence.CompareTo(b.Sequence);
    }
}

/// <summary>An in-place sort that allocates nothing (the framework's span sort boxes its comparer).</summary>
static class EntrySort
{
    public static void Sort(Span<DrawEntry> items)
    {
        var cmp = new DrawEntryComparer();
        while (items.Length > 16)
        {
            // Median of three as pivot, then Hoare partition; recurse on the smaller side to bound the stack.
            var mid = items.Length / 2;
            var last = items.Length - 1;
            if (cmp.Compare(items[mid], items[0]) < 0) Swap(items, mid, 0);
            if (cmp.Compare(items[last], items[0]) < 0) Swap(items, last, 0);
            if (cmp.Compare(items[last], items[mid]) < 0) Swap(items, last, mid);
            var pivot = items[mid];
            int i = 0, j = last;
            while (i <= j)
            {
                while (cmp.Compare(items[i], pivot) < 0) i++;
                while (cmp.Compare(items[j], pivot) > 0) j--;
                if (i <= j) { Swap(items, i, j); i++; j--; }
            }
            if (j + 1 < items.Length - i) { Sort(items[..(j + 1)]); items = items[i..]; }
            else { Sort(items[i..]); items = items[..(j + 1)]; }
        }
        for (var k = 1; k < items.Length; k++)
        {
            var x = items[k];
            var m = k - 1;
            while (m >= 0 && cmp.Compare(items[m], x) > 0) { items[m + 1] = items[m]; m--; }
            items[m + 1] = x;
        }
    }

    static void Swap(Span<DrawEntry> s, int a, int b) => (s[a], s[b]) = (s[b], s[a]);
}
