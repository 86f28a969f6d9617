namespace Bluelight.Engine.UI;

/// <summary>Packs rectangles into a fixed page in rows ("shelves") of similar height; glyphs of one size share a row.</summary>
internal sealed class ShelfPacker(int width, int height, int padding)
{
    readonly List<(int y, int height, int x)> _shelves = new();
    int _nextY;

    /// <summary>Finds room for a w x h rectangle; false when the page is full.</summary>
    public bool TryAdd(int w, int h, out int x, out int y)
    {
        var pw = w + padding; var ph = h + padding;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A shelf takes glyphs up to its height and no less than three quarters of it, so rows waste little.
            if (ph > s.height || ph < s.height * 3 / 4 || s.x + pw > width) continue;
            x = s.x; y = s.y;
            _shelves[i] = (s.y, s.height, s.x + pw);
            return true;
        }
        if (_nextY + ph > height || pw > width) { x = y = 0; return false; }
        x = padding; y = _nextY + padding;
        _shelves.Add((y, ph, x + pw));
        _nextY += ph;
        return true;
    }
}
