namespace Bluelight.Engine;

/// <summary>Packs rectangles into a page along a skyline: the top edge of what is placed so far, as runs of equal height.
/// Each rectangle goes where its top ends lowest, leftmost on a tie.</summary>
/// <remarks>
/// Art arrives in the order screens first show it, mixed in size: a full-screen backdrop, then a row of icons. Shelves
/// as tall as their first piece leave the room above every smaller piece on them empty, and a page filled that way held
/// its art on barely half its pixels. The skyline lets a small piece sit in the gap beside a tall one and only loses the
/// room under a piece that overhangs a lower run. It never moves what it has placed.
/// </remarks>
public sealed class SkylinePacker(int width, int height, int padding = 2)
{
    // Runs of the skyline from left to right, covering the whole width: where each starts, how wide it is, its height.
    readonly List<(int x, int width, int y)> _runs = [(0, width, 0)];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Pixels covered by the rectangles placed so far (padding included).</summary>
    public long UsedArea { get; private set; }

    /// <summary>Finds room for a w x h rectangle (padding added around it); false when the page has none.</summary>
    public bool TryPack(int w, int h, out RectI rect)
    {
        rect = default;
        int pw = w + padding, ph = h + padding;
        if (pw > Width || ph > Height) return false;
        int best = -1, bestX = 0, bestY = int.MaxValue;
        for (var i = 0; i < _runs.Count; i++)
        {
            var x = _runs[i].x;
            if (x + pw > Width) break;
            var y = RestingHeight(i, pw);
            if (y + ph > Height || y >= bestY) continue;
            (best, bestX, bestY) = (i, x, y);
        }
        if (best < 0) return false;
        Raise(best, bestX, pw, bestY + ph);
        UsedArea += (long)pw * ph;
        rect = new RectI(bestX + padding / 2, bestY + padding / 2, w, h);
        return true;
    }

    // How high a piece pw wide starting at run i rests: on the tallest run it spans.
    int RestingHeight(int i, int pw)
    {
        var end = _runs[i].x + pw;
        var y = 0;
        for (var j = i; j < _runs.Count && _runs[j].x < end; j++) y = Math.Max(y, _runs[j].y);
        return y;
    }

    // The runs under [x, x + pw) give way to one at the piece's top; a run cut through keeps what sticks out.
    void Raise(int i, int x, int pw, int top)
    {
        var end = x + pw;
        var j = i;
        while (j < _runs.Count && _runs[j].x + _runs[j].width <= end) j++;
        if (j < _runs.Count && _runs[j].x < end)
        {
            var cut = _runs[j];
            _runs[j] = (end, cut.x + cut.width - end, cut.y);
        }
        _runs.RemoveRange(i, j - i);
        _runs.Insert(i, (x, pw, top));
        // Neighbours of one height are one run, so the next search has fewer to walk.
        if (i + 1 < _runs.Count && _runs[i + 1].y == top) { _runs[i] = (x, pw + _runs[i + 1].width, top); _runs.RemoveAt(i + 1); }
        if (i > 0 && _runs[i - 1].y == top) { _runs[i - 1] = (_runs[i - 1].x, _runs[i - 1].width + _runs[i].width, top); _runs.RemoveAt(i); }
    }
}
