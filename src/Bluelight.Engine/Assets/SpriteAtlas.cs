using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Vector art rasterised at the window's scale and packed into atlas pages.</summary>
/// <remarks>
/// Each sprite keeps its SVG, so a change of <see cref="Scale"/> rasterises everything again into fresh pages and moves
/// the same sprite objects there (their <see cref="Sprite.Version"/> changes). Setting the same scale again does nothing.
/// </remarks>
public sealed class SpriteAtlas
{
    sealed record Item(string Key, SvgArt Art, Sprite Sprite);

    readonly EngineLog _log;
    readonly List<Item> _items = new();
    readonly List<(Texture page, ShelfPacker packer)> _pages = new();

    public SpriteAtlas(EngineLog log, int pageSize = 2048)
    {
        _log = log;
        PageSize = pageSize;
    }

    public int PageSize { get; }
    /// <summary>Pixels per layout unit the art is rasterised at.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>The atlas pages now in use.</summary>
    public IReadOnlyList<Texture> Pages => _pages.ConvertAll(p => p.page);
    /// <summary>How many times one piece of art was drawn into a page; tests and the benchmark read it.</summary>
    public int RasterCount { get; private set; }

    /// <summary>Parses SVG text and packs it; throws <see cref="InvalidDataException"/> when the SVG is broken.</summary>
    public Sprite Add(string key, string svgText)
    {
        var art = SvgArt.Parse(svgText);
        var sprite = new Sprite(Placeholders.Empty, new RectI(0, 0, 1, 1), art.Pivot, name: AssetKey.Stem(key));
        var item = new Item(key, art, sprite);
        Place(item);
        _items.Add(item);
        return sprite;
    }

    /// <summary>A loud checkered square with the key's name, for art that failed (developer builds only).</summary>
    public Sprite Placeholder(string key) => Add("placeholder:" + key, Placeholders.Svg);

    /// <summary>Rasterises everything again when the scale differs from the current one.</summary>
    public void SetScale(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "must be positive");
        if (MathF.Abs(scale - Scale) < 1e-4f) return;
        Scale = scale;
        var old = _pages.ToList();
        _pages.Clear();
        foreach (var item in _items.OrderByDescending(i => i.Art.Size.Y)) Place(item);
        foreach (var (page, _) in old) page.DestroyAsset();
        _log.Info($"Art rasterised again at scale {scale:0.###}: {_items.Count} sprites on {_pages.Count} pages");
    }

    void Place(Item item)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(item.Art.Size.X * Scale));
        var h = Math.Max(1, (int)MathF.Ceiling(item.Art.Size.Y * Scale));
        if (w > PageSize || h > PageSize) throw new InvalidDataException($"{w} x {h} pixels do not fit a {PageSize} page");
        var (page, rect) = Allocate(w, h);
        page.SetPixels(rect.X, rect.Y, w, h, item.Art.Rasterise(w, h));
        RasterCount++;
        // Borders are kept in layout units in the SVG; the sprite holds them in pixels of its page.
        var sx = w / item.Art.Size.X;
        var sy = h / item.Art.Size.Y;
        var b = item.Art.Border;
        item.Sprite.Repack(page, rect, new Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy), Scale);
    }

    (Texture page, RectI rect) Allocate(int w, int h)
    {
        foreach (var (page, packer) in _pages)
            if (packer.TryPack(w, h, out var r)) return (page, r);
        var size = PageSize;
        var fresh = new Texture(size, size, $"Atlas {_pages.Count}");
        var p = new ShelfPacker(size, size);
        _pages.Add((fresh, p));
        p.TryPack(w, h, out var rect);
        return (fresh, rect);
    }
}
