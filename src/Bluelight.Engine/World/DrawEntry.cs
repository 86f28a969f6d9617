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
    public long Sequence;
}

/// <summary>Solid before blended; then sorting layer, sorting order, and (blended only) far before near; groups sort
/// as one unit at their own keys. Ties keep creation order, so a frame sorts the same way every time.</summary>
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
        return a.Sequence.CompareTo(b.Sequence);
    }
}
