namespace Bluelight.Engine;

/// <summary>Packs rectangles into a square page in shelves: rows as tall as their first item, filled left to right.</summary>
/// <remarks>Good enough for art that arrives roughly sorted by height; it never moves what it has placed.</remarks>
public sealed class ShelfPacker(int width, int height, int padding = 2)
{
    readonly List<(int y, int height, int x)> _shelves = new();
    int _top;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Finds room for a w x h rectangle (padding added around it); false when the page is full.</summary>
    public bool TryPack(int w, int h, out RectI rect)
    {
        rect = default;
        int pw = w + padding, ph = h + padding;
        if (pw > Width || ph > Height) return false;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var (y, sh, x) = _shelves[i];
            if (ph > sh || x + pw > Width) continue;
            _shelves[i] = (y, sh, x + pw);
            rect = new RectI(x + padding / 2, y + padding / 2, w, h);
            return true;
        }
        if (_top + ph > Height) return false;
        _shelves.Add((_top, ph, pw));
        rect = new RectI(padding / 2, _top + padding / 2, w, h);
        _top += ph;
        return true;
    }
}
