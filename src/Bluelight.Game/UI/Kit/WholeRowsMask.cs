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

    /// <summary>The share of a row's height that may lie past the list's foot while the row still counts as shown
    /// whole: a card's shadow or the foot of its frame, tucked under the edge of the bar below. A card hidden for so
    /// little would leave a band a card high that reads as the end of the list; a row cut by more than this is cut.</summary>
    public const float Sliver = 0.04f;

    // Of a short row, a pixel (or canvas unit) may still go to rounding.
    const float Rounding = 1;

    /// <summary>Whether a row of which <paramref name="shown"/> of its <paramref name="length"/> is in sight counts as
    /// shown whole; the same in canvas units or in screen pixels.</summary>
    public static bool ShowsWhole(float shown, float length) => length - shown <= Math.Max(Rounding, length * Sliver);

    // Air left above a row that rests at the top; less than any gap between rows, so the row above is out of sight.
    const float TopAir = 6;
    // Slower than this (canvas units a second), a flick is as good as over and the glide to a resting place begins.
    const float SettleSpeed = 160;
    // How quickly the glide closes in, a second.
    const float GlideRate = 14;

    void OnScrolled(System.Numerics.Vector2 _)
    {
        // The list still reports its moves while this is switched off.
        if (!IsActiveAndEnabled) return;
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

    // Switched off, the list is a plain one again: the rows it faded out and the room it cut from the foot of the
    // area would otherwise stay hidden with nothing left to bring them back.
    protected override void OnDisable()
    {
        foreach (var fade in _fades) if (fade.IsAlive()) fade.Alpha = 1;
        if (_scroll?.Viewport is { } area && Node.GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = new(rect.SizeDelta.X, area.Rect.H);
        _glideTo = null;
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

    // Filled again on each measure, so that measuring while a list is shown makes no garbage.
    readonly List<Span> _spans = [];
    readonly List<float> _tops = [];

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
        _spans.Clear();
        AddRows(content.Node, new Ruler(canvas, top, perPixel));
        _spans.Sort();
        _tops.Clear();
        float last = 0;
        if (_recycled is { Count: > 0 } list)
        {
            for (var i = 0; i < list.Count; i++) _tops.Add(list.OffsetOf(i));
            last = list.OffsetOf(list.Count);
        }
        else
            foreach (var span in _spans)
            {
                _tops.Add(span.Top);
                last = Math.Max(last, span.Bottom);
            }
        return new Rows(_spans, _tops, last, _scroll.ScrollPosition.Y, area.Rect.H, _scroll.MaxScroll.Y, LengthOf(content));
    }

    // The content's height as last set: its laid-out rect lags a frame behind a change of the room at its end, and
    // read from there the room would grow on every frame.
    float LengthOf(RectTransform content) => Tail is not null ? content.Rect.H
        : _recycled is { } list ? list.OffsetOf(list.Count) + list.PaddingEnd
        : content.SizeDelta.Y;

    // Adds each row with whether it is a heading: a child of the content just above a grid heads it. Walked by
    // index, not by LINQ, since it runs on every frame the list is shown.
    void AddRows(Node content, Ruler ruler)
    {
        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsRow(child)) continue;
            if (child.GetComponent<GridLayoutGroup>() is null)
                AddRow(child, NextRow(children, i)?.GetComponent<GridLayoutGroup>() is not null, ruler);
            else
                for (var c = 0; c < child.Children.Count; c++)
                    if (child.Children[c].ActiveInHierarchy) AddRow(child.Children[c], false, ruler);
        }
    }

    void AddRow(Node row, bool heading, Ruler ruler)
    {
        if (row.GetComponent<RectTransform>() is not { } rt) return;
        var r = ruler.Canvas.ScreenRectOf(rt);
        if (r.H > 0) _spans.Add(new Span((r.Y - ruler.Top) * ruler.PerPixel, (r.YMax - ruler.Top) * ruler.PerPixel, heading, row));
    }

    // How a row's place on screen becomes an offset from the content's top in canvas units.
    readonly record struct Ruler(Canvas Canvas, float Top, float PerPixel);

    bool IsRow(Node child) => child.ActiveInHierarchy && child != Tail?.Node;

    Node? NextRow(IReadOnlyList<Node> children, int i)
    {
        for (var j = i + 1; j < children.Count; j++)
            if (IsRow(children[j])) return children[j];
        return null;
    }

    void FitMask(Rows rows)
    {
        var height = rows.View;
        var bottom = rows.Scrolled + rows.View;
        var spans = rows.Spans;
        var foot = float.PositiveInfinity;
        for (var i = 0; i < spans.Count; i++)
        {
            // The first row that does not show whole inside the area, whether cut by its foot or wholly below it.
            if (ShowsWhole(bottom - spans[i].Top, spans[i].Bottom - spans[i].Top) || spans[i].Top <= rows.Scrolled) continue;
            // A heading keeps with its first row: alone at the foot it would read as a part with nothing in it.
            foot = i > 0 && spans[i - 1].Heading && spans[i - 1].Top > rows.Scrolled ? spans[i - 1].Top : spans[i].Top;
            height = Math.Min(rows.View, foot - rows.Scrolled);
            break;
        }
        var rect = Node.GetOrAddComponent<RectTransform>();
        if (Math.Abs(rect.SizeDelta.Y - height) > 0.01f) rect.SizeDelta = new(rect.SizeDelta.X, height);
        for (var i = 0; i < spans.Count; i++) ShowRow(spans[i].Row, spans[i].Top < foot - Rounding);
    }

    // The rows under the mask's foot are out of sight, but what sticks out above a card (its red dots) would still
    // show over the foot of the last whole row: such rows are drawn faded out until the list brings them up. Only a
    // fade of this mask's own is touched; a row with a fade of its own is left to it.
    readonly HashSet<CanvasGroup> _fades = [];

    void ShowRow(Node row, bool shown)
    {
        var fade = row.GetComponent<CanvasGroup>();
        if (fade is null)
        {
            if (shown) return;
            fade = row.AddComponent(new CanvasGroup { BlocksRaycasts = true });
            _fades.Add(fade);
        }
        if (_fades.Contains(fade)) fade.Alpha = shown ? 1 : 0;
    }

    // The first resting place from which the last row shows whole must be within reach. Whole by the mask's own
    // measure: a stricter one would end the list a row later than the mask needs, over a band short of a row.
    void FitTail(Rows rows)
    {
        if (rows.Tops.Count == 0) return;
        float rest = 0;
        var lastTop = rows.Tops[^1];
        for (var i = 0; i < rows.StopCount; i++)
            if (ShowsWhole(rows.Stop(i) + rows.View - lastTop, rows.Last - lastTop)) { rest = rows.Stop(i); break; }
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

    readonly record struct Span(float Top, float Bottom, bool Heading, Node Row) : IComparable<Span>
    {
        // From the top down; of two rows level at the top, the shorter first.
        public int CompareTo(Span other) => Top != other.Top ? Top.CompareTo(other.Top) : Bottom.CompareTo(other.Bottom);
    }

    /// <summary>The rows in sight (<paramref name="Spans"/>), the top of every row in order and the foot of the last
    /// one, all from the content's top.</summary>
    readonly record struct Rows(List<Span> Spans, List<float> Tops, float Last, float Scrolled, float View, float Max, float ContentHeight)
    {
        /// <summary>How many scroll positions there are at which no row runs past the top.</summary>
        public int StopCount => Math.Max(1, Tops.Count);

        /// <summary>The scroll positions at which no row runs past the top, in order: the start, and each later row's
        /// top with a little air above it.</summary>
        public float Stop(int i) => i == 0 ? 0 : Tops[i] - TopAir;

        /// <summary>Where to rest when a row runs past the top (null when none does): the next stop within reach
        /// the <paramref name="way"/> the list last moved, else the nearest.</summary>
        public float? RestingPlace(int way)
        {
            if (!RowAcrossTop()) return null;
            float? ahead = null, nearest = null;
            for (var i = 0; i < StopCount; i++)
            {
                var stop = Stop(i);
                if (stop > Max + 0.5f) continue;
                if (nearest is not { } n || Math.Abs(stop - Scrolled) < Math.Abs(n - Scrolled)) nearest = stop;
                if (way > 0 && stop > Scrolled && (ahead is null || stop < ahead)) ahead = stop;
                if (way < 0 && stop < Scrolled && (ahead is null || stop > ahead)) ahead = stop;
            }
            return ahead ?? nearest;
        }

        bool RowAcrossTop()
        {
            foreach (var span in Spans)
                if (span.Top < Scrolled - 0.5f && span.Bottom > Scrolled + 0.5f) return true;
            return false;
        }
    }
}
