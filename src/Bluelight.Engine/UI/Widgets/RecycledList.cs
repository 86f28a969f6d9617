using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>A long list in a <see cref="ScrollView"/> that keeps only the cells in view alive: cells leaving the view are
/// reused for the ones coming in, and <see cref="BindCell"/> fills each for its index.</summary>
/// <remarks>
/// Cells are built from <see cref="CellTemplate"/> under the scroll view's content and laid out along the scroll axis.
/// Lists nest: a cell may hold a list of its own that scrolls the other way. Cells of different sizes are fine as long
/// as <see cref="CellSizeOf"/> tells their size up front.
/// </remarks>
public sealed partial class RecycledList : Component
{
    readonly List<(int index, Node node)> _live = new();
    readonly Stack<Node> _free = new();
    float[] _offsets = [0];
    int _count;
    bool _sizesDirty = true, _rebindAll;
    int _first = -1, _last = -2;

    public ScrollView? ScrollView { get; set; }
    public Template? CellTemplate { get; set; }
    /// <summary>Fills a cell for an index; called when a cell comes into view or is reused for another index.</summary>
    public Action<Node, int>? BindCell { get; set; }
    /// <summary>Size of every cell along the scroll axis, unless <see cref="CellSizeOf"/> says otherwise.</summary>
    public float CellSize { get; set { field = value; _sizesDirty = true; } } = 100f;
    public Func<int, float>? CellSizeOf { get; set { field = value; _sizesDirty = true; } }
    public float Spacing { get; set { field = value; _sizesDirty = true; } }
    public float PaddingStart { get; set { field = value; _sizesDirty = true; } }
    /// <summary>Room after the last cell. It moves no cell, so a change only resizes the content: the cells in view
    /// keep what they show, and a cell someone holds on to is not handed to another item.</summary>
    public float PaddingEnd
    {
        get;
        set
        {
            field = value;
            if (!_sizesDirty && ScrollView?.Content is { } content) SizeContent(content, _offsets[_count] + value);
        }
    }
    /// <summary>Extra room beyond each edge of the view in which cells are kept alive, so a fast flick shows no gap.</summary>
    public float Buffer { get; set; } = 50f;

    /// <summary>How many items the list shows. Setting it lays the list out again and refills the cells in view.</summary>
    public int Count { get => _count; set { _count = Math.Max(0, value); _sizesDirty = true; _rebindAll = true; Refresh(); } }

    /// <summary>The cells alive now, with their indices.</summary>
    public IReadOnlyList<(int index, Node node)> LiveCells => _live;
    /// <summary>The range of indices alive now (empty when last is below first).</summary>
    public (int first, int last) LiveRange => (_first, _last);

    bool HorizontalAxis => ScrollView is { Horizontal: true, Vertical: false };

    /// <summary>The live cell showing <paramref name="index"/>, or null when it is out of view.</summary>
    public Node? GetCell(int index)
    {
        foreach (var (i, n) in _live) if (i == index) return n;
        return null;
    }

    /// <summary>Fills every live cell again (the data changed, the count did not).</summary>
    public void RefreshCells() { _rebindAll = true; Refresh(); }

    /// <summary>Scrolls so that item <paramref name="index"/> starts at the start of the view (as far as the list allows).</summary>
    public void JumpTo(int index)
    {
        if (ScrollView is null || _count == 0) return;
        EnsureSizes();
        var i = Math.Clamp(index, 0, _count - 1);
        var p = _offsets[i];
        ScrollView.ScrollTo(HorizontalAxis ? new Vector2(p, 0) : new Vector2(0, p));
        Refresh();
    }

    /// <summary>Where item <paramref name="index"/> starts along the axis, from the content's start.</summary>
    public float OffsetOf(int index) { EnsureSizes(); return _offsets[Math.Clamp(index, 0, _count)]; }

    protected internal override void OnEnable()
    {
        if (ScrollView is not null) ScrollView.OnValueChanged.AddListener(OnScrolled);
        Refresh();
    }

    protected internal override void OnDisable() => ScrollView?.OnValueChanged.RemoveListener(OnScrolled);

    void OnScrolled(Vector2 _) => Refresh();

    // The view may have been resized by a layout since the last frame.
    protected internal override void OnLateUpdate() => Refresh();
}
