using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Vector art rasterised at the window's scale and packed into atlas pages.</summary>
/// <remarks>
/// Each sprite keeps its SVG, so a change of <see cref="Scale"/> rasterises everything again into fresh pages and moves
/// the same sprite objects there (their <see cref="Sprite.Version"/> changes). Setting the same scale again does nothing.
/// Art is placed when first shown and a page never gives back the room of art no longer shown, so a long game would
/// open page after page (sharper copies of pictures once shown large, whole screens visited once). When a new page
/// would pass <see cref="MostPages"/>, the atlas starts afresh instead: every piece waits to be drawn again, and only
/// what is shown from then on takes room in the new pages.
/// </remarks>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>One rasterised piece of art. <paramref name="Detail"/> is how many times denser than the atlas scale
    /// its pixels are: 1 for the art itself, more for the sharper copies drawn for pictures shown larger.</summary>
    sealed record Item(string Key, SvgArt Art, Sprite Sprite, float Detail, Item? Of = null)
    {
        public readonly Dictionary<int, Sprite> Details = new();
        /// <summary>Its sprite, or for a sharper copy the art's own sprite, was destroyed: nothing draws it again.</summary>
        public bool IsGone => (Of ?? this).Sprite.IsDestroyed;
    }

    readonly EngineLog _log;
    readonly List<Item> _items = new();
    readonly List<(Texture page, SkylinePacker packer, int opened)> _pages = new();
    // Pages counted as they open, so a screen can give back the pages opened while it showed.
    int _opened;

    /// <summary>Pages a game's atlas may hold before it starts afresh. One screen's art with its sharper copies fits
    /// one or two; pages beyond that fill only with what earlier screens showed, and each is 16 MB held where pictures are
    /// drawn (in the process itself on a software renderer): with four, a long game's resident memory rose by some
    /// 30 MB with each page past the second.</summary>
    public const int DefaultMostPages = 2;

    public SpriteAtlas(EngineLog log, int pageSize = 2048, int mostPages = DefaultMostPages)
    {
        _log = log;
        PageSize = pageSize;
        MostPages = Math.Max(1, mostPages);
    }

    public int PageSize { get; }
    /// <summary>Pages the atlas opens before it starts afresh with only the art shown from then on.</summary>
    public int MostPages { get; }
    /// <summary>How many times the atlas started afresh; tests and the campaign's memory log read it.</summary>
    public int FreshStarts { get; private set; }
    // Art drawn since the last fresh start. The next one waits until this much again was drawn, so a screen whose
    // art alone needs more than the pages allowed grows the atlas rather than drawing everything again every frame.
    int _placedSinceFresh;
    internal int PlacedBeforeFreshStart { get; init; } = 256;
    // A change of scale places everything it had placed at once: never a reason to start afresh halfway.
    bool _rescaling;
    /// <summary>Pixels per layout unit the art is rasterised at.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>The atlas pages now in use.</summary>
    public IReadOnlyList<Texture> Pages => _pages.ConvertAll(p => p.page);
    /// <summary>How many pieces of art, sharper copies included, the atlas keeps; tests read it.</summary>
    internal int Pieces => _items.Count;
    /// <summary>How many pieces of art hold their parsed document now; tests read it.</summary>
    internal int ParsedArt => _items.Select(i => i.Art).Distinct().Count(a => a.IsParsed);
    /// <summary>How many times one piece of art was drawn into a page; tests and the benchmark read it.</summary>
    public int RasterCount { get; private set; }
    /// <summary>Whether art is drawn into its pages. A host that draws nothing turns it off: art is placed and sized as
    /// ever, but no page is filled, so none holds its 16 MB of pixels and no art is rasterised for nobody.</summary>
    public bool Rasterises { get; set; } = true;

    /// <summary>Parses SVG text and packs it; throws <see cref="InvalidDataException"/> when the SVG is broken.</summary>
    public Sprite Add(string key, string svgText)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var art = SvgArt.Parse(svgText);
        var sprite = new Sprite(Placeholders.Empty, new RectI(0, 0, 1, 1), art.Pivot, name: AssetKey.Stem(key));
        var item = new Item(key, art, sprite, 1f);
        WaitToBeWanted(item);
        _items.Add(item);
        // A restart loads every bundle it unloaded again: the art it destroyed goes as the new art comes, rather than
        // staying listed, its text held, until a page happens to fill.
        if (++_addedSinceForgetting >= ForgetEvery)
        {
            _addedSinceForgetting = 0;
            ForgetDestroyed();
        }
        sprite.DetailSource = factor => Detail(item, factor);
        sprite.OpaqueSource = () => Drawing(art, art.OpaqueArea);
        sprite.DrawnSource = () => Drawing(art, art.Drawn);
        return sprite;
    }

    /// <summary>The largest detail a copy is drawn at: past it a picture is scaled up from the sharpest copy.</summary>
    public const float MaxDetail = 16f;

    /// <summary>Detail comes in quarter-octave steps, so a picture that grows a little does not rasterise again; one shown
    /// less than a tenth larger than its art keeps the art itself, as the softening is not seen.</summary>
    public static int DetailStep(float factor) => factor <= 1.1f ? 0 : (int)MathF.Ceiling(MathF.Log2(MathF.Min(factor, MaxDetail)) * 4f - 1e-3f);

    /// <summary>How many copies of art were drawn at a finer detail than the atlas scale.</summary>
    public int DetailCount { get; private set; }

    // A copy of the art with its pixels that many times denser; its layout size is the art's own, so screens that
    // show it lay out exactly as before. Kept and rasterised again with everything else on a scale change.
    Sprite Detail(Item item, float factor)
    {
        var step = DetailStep(factor);
        if (step <= 0) return item.Sprite;
        var detail = MathF.Pow(2f, step / 4f);
        // The copy must fit half a page, so one large picture never takes a page of its own.
        var fit = PageSize / 2f / (MathF.Max(item.Art.Size.X, item.Art.Size.Y) * Scale);
        if (detail > fit) { step = (int)MathF.Floor(MathF.Log2(fit) * 4f); detail = MathF.Pow(2f, step / 4f); }
        if (step <= 0) return item.Sprite;
        if (Sharper(item, step) is { } known) return known;
        var sprite = new Sprite(Placeholders.Empty, new RectI(0, 0, 1, 1), item.Art.Pivot, name: item.Sprite.Name);
        var copy = new Item(item.Key + "@" + step, item.Art, sprite, detail, item);
        Place(copy);
        _items.Add(copy);
        item.Details[step] = sprite;
        DetailCount++;
        return sprite;
    }

    /// <summary>Steps a copy may be sharper than asked and still serve: half an octave, where drawing it smaller is not
    /// seen to soften or shimmer. A portrait shown in a list, a page and a pop at three sizes then keeps one or two
    /// copies instead of three, each as much as four times the art's own pixels.</summary>
    internal const int SharedSteps = 2;

    // The copy made for this step or, failing it, the least sharp one made for up to half an octave above it.
    static Sprite? Sharper(Item item, int step)
    {
        for (var s = step; s <= step + SharedSteps; s++)
            if (item.Details.TryGetValue(s, out var known)) return known;
        return null;
    }

    /// <summary>A loud checkered square with the key's name, for art that failed (developer builds only).</summary>
    public Sprite Placeholder(string key) => Add("placeholder:" + key, Placeholders.Svg);

    /// <summary>Rasterises everything again when the scale differs from the current one.</summary>
    public void SetScale(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "must be positive");
        if (_disposed || MathF.Abs(scale - Scale) < 1e-4f) return;
        Scale = scale;
        var old = _pages.ToList();
        _pages.Clear();
        _rescaling = true;
        try
        {
            foreach (var item in _items.OrderByDescending(i => i.Art.Size.Y))
                if (item.Sprite.WaitsToBeDrawn) WaitToBeWanted(item); else Place(item);
        }
        finally { _rescaling = false; }
        DestroyAll(old.ConvertAll(p => p.page));
        _log.Info($"Art rasterised again at scale {scale:0.###}: {_items.Count} sprites on {_pages.Count} pages");
    }

    // Art loaded with a bundle is often never shown (a fight's backgrounds, the search game's scenes load with the
    // city): it is sized now, so layout is as ever, and takes its place in a page the first time it is drawn.
    void WaitToBeWanted(Item item)
    {
        var (w, h, scale) = PixelSize(item);
        if (w > PageSize || h > PageSize) throw new InvalidDataException($"{w} x {h} pixels do not fit a {PageSize} page");
        item.Sprite.Repack(Placeholders.Empty, new RectI(0, 0, w, h), PixelBorder(item, w, h), scale);
        item.Sprite.DrawWhenWanted(() => { if (!_disposed) Place(item); });
        item.Art.Release();
    }

    (int w, int h, float scale) PixelSize(Item item)
    {
        var scale = Scale * item.Detail;
        // After the window's scale grew, a sharp copy may no longer fit half a page: it stays as fine as fits.
        if (item.Detail > 1f) scale = MathF.Max(Scale, MathF.Min(scale, PageSize / 2f / MathF.Max(item.Art.Size.X, item.Art.Size.Y)));
        return (Math.Max(1, (int)MathF.Ceiling(item.Art.Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(item.Art.Size.Y * scale)), scale);
    }

    // Borders are kept in layout units in the SVG; the sprite holds them in pixels of its page.
    static Vector4 PixelBorder(Item item, int w, int h)
    {
        var sx = w / item.Art.Size.X;
        var sy = h / item.Art.Size.Y;
        var b = item.Art.Border;
        return new Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy);
    }

    void Place(Item item)
    {
        var (w, h, scale) = PixelSize(item);
        if (w > PageSize || h > PageSize) throw new InvalidDataException($"{w} x {h} pixels do not fit a {PageSize} page");
        var (page, rect) = Allocate(item, w, h);
        _placedSinceFresh++;
        if (Rasterises) Rasterise(item.Art, page, rect);
        item.Art.Release();
        item.Sprite.Repack(page, rect, PixelBorder(item, w, h), scale);
    }

    // Art is parsed again to be drawn, and let go of once drawn: a parsed document is many times its text's size, and
    // is seldom needed twice.
    static T Drawing<T>(SvgArt art, Func<T> draw)
    {
        try { return draw(); }
        finally { art.Release(); }
    }

    void Rasterise(SvgArt art, Texture page, RectI rect)
    {
        // A page holds no pixels of its own: the piece is drawn into the very block the renderer sends and then drops.
        var rows = new byte[rect.W * rect.H * 4];
        art.Rasterise(rect.W, rect.H, rows);
        page.TakeBlock(rect, rows);
        RasterCount++;
    }

    // Every piece but the one being placed waits to be drawn again and the pages are let go of.
    void StartAfresh(Item placing)
    {
        var old = _pages.ConvertAll(p => p.page);
        _pages.Clear();
        foreach (var item in _items)
            if (item != placing && !item.Sprite.WaitsToBeDrawn) WaitToBeWanted(item);
        _placedSinceFresh = 0;
        FreshStarts++;
        _log.Info($"Art atlas started afresh after {old.Count} pages: art is drawn again as it is shown");
        DestroyAll(old);
    }

    /// <summary>How many pages the atlas has opened so far; a screen reads it as it opens, to give back later with
    /// <see cref="LetGoPagesOpenedSince"/>.</summary>
    public int PagesOpened => _opened;

    /// <summary>Lets go of every page opened since <paramref name="mark"/> (a count read from <see cref="PagesOpened"/>):
    /// a screen whose art alone needed a page of its own gives its 16 MB back when it shuts. The art on those pages
    /// waits to be drawn again, as after a fresh start; pages open before the mark and what they hold stay.</summary>
    public void LetGoPagesOpenedSince(int mark)
    {
        var gone = _pages.FindAll(p => p.opened >= mark);
        if (gone.Count == 0) return;
        _pages.RemoveAll(p => p.opened >= mark);
        var pages = gone.ConvertAll(p => p.page);
        foreach (var item in _items)
            if (!item.Sprite.WaitsToBeDrawn && pages.Contains(item.Sprite.Texture)) WaitToBeWanted(item);
        _log.Info($"Art atlas let go of {pages.Count} page(s) opened for a screen that shut");
        DestroyAll(pages);
    }

    // A restart of the game unloads its bundles and destroys their sprites, then loads them again as new ones: without
    // this, every restart left all the art it had shown in the pages and in the list, and a long game's atlas held the
    // same pictures over and over. Pages left holding only art that is gone are let go. Returns the pixels that gone
    // art still takes on the pages kept.
    long ForgetDestroyed()
    {
        var gone = _items.FindAll(i => i.IsGone);
        if (gone.Count == 0) return _pages.Sum(p => _goneRoom.GetValueOrDefault(p.page));
        _items.RemoveAll(i => i.IsGone);
        foreach (var item in gone)
        {
            if (item.Of is null) item.Art.Dispose();
            item.Sprite.DestroyAsset();
        }
        var shown = _items.Where(i => !i.Sprite.WaitsToBeDrawn).Select(i => i.Sprite.Texture).ToHashSet();
        var empty = _pages.FindAll(p => !shown.Contains(p.page));
        if (empty.Count > 0)
        {
            _pages.RemoveAll(p => !shown.Contains(p.page));
            var pages = empty.ConvertAll(p => p.page);
            _log.Info($"Art atlas let go of {pages.Count} page(s) holding only art that is gone");
            DestroyAll(pages);
        }
        foreach (var item in gone.Where(i => !i.Sprite.WaitsToBeDrawn))
            _goneRoom[item.Sprite.Texture] = _goneRoom.GetValueOrDefault(item.Sprite.Texture) + (long)item.Sprite.Rect.W * item.Sprite.Rect.H;
        return _pages.Sum(p => _goneRoom.GetValueOrDefault(p.page));
    }

    int _addedSinceForgetting;
    const int ForgetEvery = 256;

    // Pixels of each page that art now gone still takes.
    readonly Dictionary<Texture, long> _goneRoom = new();

    // Pages go at once, even in the middle of a frame: what the frame drew from them before still shows, as the
    // renderer draws a texture destroyed while its frame is built from the copy it holds, and frees that copy once
    // the frame is drawn. Kept until the next frame, old and new pages stood side by side in the renderer's memory
    // through the slow frames that draw the shown art again, 32 MB or more above the game's usual hold.
    void DestroyAll(List<Texture> pages)
    {
        foreach (var page in pages) { page.DestroyAsset(); _goneRoom.Remove(page); }
    }

    bool _disposed;

    /// <summary>Frees every piece of art's parsed picture: the launch that loaded them has ended. Sprites already
    /// placed keep their pages; art asked for afterwards draws nothing. Main thread, once.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Sharper copies share their art with the item they were made from.
        foreach (var art in _items.Select(i => i.Art).Distinct()) art.Dispose();
    }

    (Texture page, RectI rect) Allocate(Item placing, int w, int h)
    {
        foreach (var (page, packer, _) in _pages)
            if (packer.TryPack(w, h, out var r)) return (page, r);
        if (!_rescaling)
        {
            var deadRoom = ForgetDestroyed();
            // Art that is gone left a page's worth of room that a packer never gives back: placing what is still shown
            // afresh takes less than the page about to open.
            if (deadRoom >= (long)PageSize * PageSize || _pages.Count >= MostPages && _placedSinceFresh >= PlacedBeforeFreshStart) StartAfresh(placing);
        }
        var size = PageSize;
        // A page is the biggest thing art holds: only the renderer's copy of it is ever whole, and each piece of art is
        // sent to it on its own.
        var fresh = new Texture(size, size, $"Atlas {_pages.Count}") { StartsOnDevice = true };
        var p = new SkylinePacker(size, size);
        _pages.Add((fresh, p, _opened++));
        p.TryPack(w, h, out var rect);
        return (fresh, rect);
    }
}
