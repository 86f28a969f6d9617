using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Kit;

/// <summary>
/// Lets a scrolled list rest only on whole rows. The mask this sits on (a child of the scroll view's area, anchored
/// to its top) ends just above the first row that runs past the bottom of the area; once a flick has slowed down, the
/// list glides on, the way it moved, to the next place where no row runs past the top either; and a spacer at the
/// content's end lets the list scroll far enough for its last row to show whole at such a place. A row is a child of
/// the content, or, for a child laid out as a grid, each of the grid's cells; a child just above a grid heads it, counts
/// as a row of its own, and is not left alone at the foot without the first row it heads.
/// </summary>
/// <remarks>
/// The room at the end is the <see cref="Tail"/> spacer of a list laid out by a layout; a <see cref="Recycled"/> list's
/// end padding; or, for cards placed by hand, the content's own height.
/// </remarks>
/// <remarks>
/// The scroll view keeps measuring the whole area, so a mask that changes as the list moves does not change how far
/// the list can move.
/// </remarks>
public sealed class WholeRowsMask : Component
{
    ScrollView? _scroll;
    float? _glideTo;
    // Which way the player last moved the list (1 on towards its end, -1 back towards its start), and where it stood
    // then: the glide goes on that way to the next resting place, so a wheel's notch or a short drag is not drawn back
    // to where it began.
    int _way;
    float _lastPosition;
    bool _gliding;

    /// <summary>The list: its viewport is the area the rows may fill, its content holds them.</summary>
    public ScrollView? Scroll
    {
        get => _scroll;
        set
        {
            _scroll?.OnValueChanged.RemoveListener(OnScrolled);
            _scroll = value;
            // Moved by a drag, a flick or a jump to an officer: fitted in the same frame, not the next.
            _scroll?.OnValueChanged.AddListener(OnScrolled);
        }
    }

    /// <summary>The last child of the content, whose height makes the room the last row needs.</summary>
    public LayoutElement? Tail { get; set; }

    /// <summary>A list that makes only the cells in sight: its rows are known from its offsets, not its children.</summary>
    public RecycledList? Recycled
    {
        get => _recycled;
        set { _recycled = value; _paddingEnd = value?.PaddingEnd ?? 0; }
    }

    RecycledList? _recycled;
    float _paddingEnd;
    // Room added under the last row of a list without a spacer.
    float _room;

    // Air left above a row that rests at the top; less than any gap between rows, so the row above is out of sight.
    const float TopAir = 6;
    // Slower than this (canvas units a second), a flick is as good as over and the glide to a resting place begins.
    const float SettleSpeed = 160;
    // How quickly the glide closes in, a second.
    const float GlideRate = 14;

    void OnScrolled(System.Numerics.Vector2 _)
    {
        NoteWay();
        if (Measure() is { } rows) FitMask(rows);
    }

    void NoteWay()
    {
        if (_scroll is null) return;
        var now = _scroll.ScrollPosition.Y;
        if (!_gliding && Math.Abs(now - _lastPosition) > 0.01f)
        {
            _way = Math.Sign(now - _lastPosition);
            _glideTo = null;
        }
        _lastPosition = now;
    }

    protected override void OnLateUpdate()
    {
        NoteWay();
        if (Measure() is not { } rows) return;
        FitTail(rows);
        Glide(rows);
        // Measured again: the glide may have moved the list.
        if (Measure() is { } moved) FitMask(moved);
    }

    /// <summary>The rows, as offsets from the content's top in canvas units (y down), with the scroll position and
    /// the area's height; null while the list is not laid out on a canvas.</summary>
    Rows? Measure()
    {
        if (_scroll?.Viewport is not { } area || _scroll.Content is not { } content) return null;
        if (Canvas.FindFor(Node) is not { } canvas) return null;
        var shownArea = canvas.ScreenRectOf(area);
        if (shownArea.H <= 0 || area.Rect.H <= 0) return null;
        var perPixel = area.Rect.H / shownArea.H;
        var top = canvas.ScreenRectOf(content).Y;
        var spans = new List<Span>();
        foreach (var (row, heading) in RowsOf(content.Node))
            if (row.GetComponent<RectTransform>() is { } rt)
            {
                var r = canvas.ScreenRectOf(rt);
                if (r.H > 0) spans.Add(new Span((r.Y - top) * perPixel, (r.YMax - top) * perPixel, heading));
            }
        spans.Sort((a, b) => a.Top != b.Top ? a.Top.CompareTo(b.Top) : a.Bottom.CompareTo(b.Bottom));
        var (tops, last) = _recycled is { Count: > 0 } list
            ? (Enumerable.Range(0, list.Count).Select(list.OffsetOf).ToList(), list.OffsetOf(list.Count))
            : (spans.Select(s => s.Top).ToList(), spans.Count > 0 ? spans.Max(s => s.Bottom) : 0);
        return new Rows(spans, tops, last, _scroll.ScrollPosition.Y, area.Rect.H, _scroll.MaxScroll.Y, LengthOf(content));
    }

    // The content's height as last set: its laid-out rect lags a frame behind a change of the room at its end, and
    // read from there the room would grow on every frame.
    float LengthOf(RectTransform content) => Tail is not null ? content.Rect.H
        : _recycled is { } list ? list.OffsetOf(list.Count) + list.PaddingEnd
        : content.SizeDelta.Y;

    // Each row with whether it is a heading: a child of the content just above a grid heads it.
    IEnumerable<(Node row, bool heading)> RowsOf(Node content)
    {
        var children = content.Children.Where(c => c.ActiveInHierarchy && c != Tail?.Node).ToList();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<GridLayoutGroup>() is null)
                yield return (children[i], i + 1 < children.Count && children[i + 1].GetComponent<GridLayoutGroup>() is not null);
            else foreach (var cell in children[i].Children.Where(c => c.ActiveInHierarchy)) yield return (cell, false);
        }
    }

    void FitMask(Rows rows)
    {
        var height = rows.View;
        var bottom = rows.Scrolled + rows.View;
        var spans = rows.Spans;
        for (var i = 0; i < spans.Count; i++)
        {
            // The first row that does not end inside the area, whether cut by its foot or wholly below it.
            if (spans[i].Bottom <= bottom + 0.5f || spans[i].Top <= rows.Scrolled) continue;
            // A heading keeps with its first row: alone at the foot it would read as a part with nothing in it.
            var from = i > 0 && spans[i - 1].Heading && spans[i - 1].Top > rows.Scrolled ? spans[i - 1].Top : spans[i].Top;
            height = Math.Min(rows.View, from - rows.Scrolled);
            break;
        }
        var rect = Node.GetOrAddComponent<RectTransform>();
        if (Math.Abs(rect.SizeDelta.Y - height) > 0.01f) rect.SizeDelta = new(rect.SizeDelta.X, height);
    }

    // The first resting place from which the last row shows whole must be within reach.
    void FitTail(Rows rows)
    {
        if (rows.Tops.Count == 0) return;
        var rest = rows.Stops().FirstOrDefault(s => s + rows.View >= rows.Last + TopAir, 0);
        var now = Room;
        var need = MathF.Round(Math.Max(0, rest + rows.View - (rows.ContentHeight - now)));
        if (Math.Abs(need - now) > 0.5f || Tail?.PreferredHeight < 0) Room = need;
    }

    // The room under the last row, wherever this list keeps it.
    float Room
    {
        get => Tail is { } tail ? Math.Max(0, tail.PreferredHeight) : _recycled is { } list ? list.PaddingEnd - _paddingEnd : _room;
        set
        {
            if (Tail is { } tail) tail.PreferredHeight = value;
            else if (_recycled is { } list) list.PaddingEnd = _paddingEnd + value;
            else if (_scroll?.Content is { } content)
            {
                content.SizeDelta = new(content.SizeDelta.X, content.SizeDelta.Y + value - _room);
                _room = value;
            }
        }
    }

    void Glide(Rows rows)
    {
        if (_scroll is null) return;
        if (_scroll.IsDragging || Math.Abs(_scroll.Velocity.Y) > SettleSpeed || rows.Scrolled < 0 || rows.Scrolled > rows.Max)
        {
            _glideTo = null;
            return;
        }
        _glideTo ??= rows.RestingPlace(_way);
        if (_glideTo is not { } to) return;
        var now = rows.Scrolled;
        var next = to + (now - to) * MathF.Exp(-GlideRate * Time.UnscaledDeltaTime);
        if (Math.Abs(next - to) < 0.5f) { next = to; _glideTo = null; }
        _gliding = true;
        try { _scroll.ScrollTo(new(_scroll.ScrollPosition.X, next)); }
        finally { _gliding = false; }
        _lastPosition = _scroll.ScrollPosition.Y;
    }

    readonly record struct Span(float Top, float Bottom, bool Heading);

    /// <summary>The rows in sight (<paramref name="Spans"/>), the top of every row in order and the foot of the last
    /// one, all from the content's top.</summary>
    sealed record Rows(List<Span> Spans, List<float> Tops, float Last, float Scrolled, float View, float Max, float ContentHeight)
    {
        /// <summary>Every scroll position at which no row runs past the top: the start, and each row's top with a
        /// little air above it, in order.</summary>
        public IEnumerable<float> Stops()
        {
            yield return 0;
            foreach (var top in Tops.Skip(1)) yield return top - TopAir;
        }

        /// <summary>Where to rest when a row runs past the top (null when none does): the next stop within reach
        /// the <paramref name="way"/> the list last moved, else the nearest.</summary>
        public float? RestingPlace(int way)
        {
            if (!Spans.Any(s => s.Top < Scrolled - 0.5f && s.Bottom > Scrolled + 0.5f)) return null;
            var reachable = Stops().Where(s => s <= Max + 0.5f).ToList();
            if (reachable.Count == 0) return null;
            var ahead = way switch
            {
                > 0 => reachable.Where(s => s > Scrolled).DefaultIfEmpty(float.NaN).Min(),
                < 0 => reachable.Where(s => s < Scrolled).DefaultIfEmpty(float.NaN).Max(),
                _ => float.NaN,
            };
            return float.IsNaN(ahead) ? reachable.MinBy(s => Math.Abs(s - Scrolled)) : ahead;
        }
    }
}
