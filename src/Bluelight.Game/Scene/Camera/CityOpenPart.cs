using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;

namespace Bluelight.Game.Scene;

/// <summary>
/// The part of the city screen that none of its own controls covers, measured from the controls as they are shown:
/// below the top bar of counters, above the tabs, right of the offers' column of buttons when it shows any, left of
/// the city's column of feature buttons and the waiting-calls button under it. The camera keeps what it holds in
/// view inside it, a lesson frames what it points at in it, and the markers over the city step off the same
/// controls, so all three agree whatever the screen shows.
/// </summary>
public sealed class CityOpenPart
{
    /// <summary>The open part as the city's screen usually lays it out (canvas units, top-left origin, y down): what
    /// an edge keeps when its control is not on the screen (another city's window, a test without the screen).</summary>
    public static readonly RectF Usual = RectF.FromMinMax(new Vector2(16, 228), new Vector2(506, 1004));

    /// <summary>The space kept between the open part and a control beside it.</summary>
    const float Margin = 8;

    /// <summary>How far inside the open part a pointed-at thing's own point (its foot on the ground) stays, so that
    /// the thing, its bubble and the hand over it are seen whole: most above and below, where they rise and the hand
    /// comes in; the city's column of buttons stops the open part itself on the right.</summary>
    static readonly (float Left, float Top, float Right, float Bottom) PointRoom = (80, 113, 0, 118);

    // The board is a panel some screens stand over their tabs (the border town's board of tasks): the open part ends
    // above whichever of the two reaches higher.
    readonly RectTransform? _topBar, _tabs, _left, _right, _calls, _board;

    CityOpenPart(RectTransform? topBar, RectTransform? tabs, RectTransform? left, RectTransform? right, RectTransform? calls, RectTransform? board) =>
        (_topBar, _tabs, _left, _right, _calls, _board) = (topBar, tabs, left, right, calls, board);

    /// <summary>The city screen's controls: the columns of the window that holds <paramref name="near"/> (a marker
    /// over the city; none when that window has no columns), else the main city window's; the main window's bars.
    /// Inside the border town, where the main city's windows are closed, the town's own screen.</summary>
    public static CityOpenPart Find(Node? near = null)
    {
        if (near is not null && InquiryWindowAbove(near) is { } inquiry) return OfInquiry(inquiry);
        var front = UIMgr.Instance?.m_FrontWindowContent;
        var main = front?.Find("Window_Main");
        if (main is null && front?.Find(BorderTownBars) is { } townBars)
            return OfBorderTown(townBars, UIMgr.Instance?.m_BackWindowContent?.Find(BorderTownWindow));
        var hud = near is null ? MainCityHud() : HudAbove(near);
        return Of(Rect(main?.Find("TopBar")), Rect(main?.Find("Tabs")), Rect(hud?.Find("Left")), Rect(hud?.Find("Right")),
            Rect(hud?.Parent?.Find("Group_Case/WaitAlert")));
    }

    // Every name over the city asks for the open part every frame, and the screen keeps its controls for as long as
    // it is open: the part made last, with the lists it has built, is handed out again while its controls are the
    // ones found. Its edges are measured anew on each read, so a control moved or hidden since is still seen. One a
    // thread, as each game runs its screens on one thread of its own. It is held weakly: the part holds the screen's
    // controls, and a game that ends (a relaunch, a test's next game) must leave nothing holding its old world.
    [ThreadStatic] static WeakReference<CityOpenPart>? s_last;

    static CityOpenPart Of(RectTransform? topBar, RectTransform? tabs, RectTransform? left, RectTransform? right, RectTransform? calls,
        RectTransform? board = null)
    {
        if (s_last is not null && s_last.TryGetTarget(out var last) && last._topBar == topBar && last._tabs == tabs
            && last._left == left && last._right == right && last._calls == calls && last._board == board)
            return last;
        var made = new CityOpenPart(topBar, tabs, left, right, calls, board);
        if (s_last is null) s_last = new(made);
        else s_last.SetTarget(made);
        return made;
    }

    /// <summary>Whether the part still measures a screen that is up: it found a top bar, and none of the controls it
    /// found has been destroyed since.</summary>
    public bool IsCurrent => _topBar is not null && Standing(_topBar) && Standing(_tabs) && Standing(_left) && Standing(_right)
        && Standing(_calls) && Standing(_board);

    static bool Standing(RectTransform? control) => control is null || control.Node.IsAlive();

    /// <summary>The columns of feature buttons, left then right, where they exist.</summary>
    public IReadOnlyList<RectTransform> Columns => _columns ??= Present(_left, _right);

    /// <summary>The columns and the waiting-calls button under the right one, where they exist: what a marker over
    /// the city steps sideways off, since a marker clear of the columns alone may still lie under that button.</summary>
    public IReadOnlyList<RectTransform> Sides => _sides ??= Present(_left, _right, _calls);

    /// <summary>The top bar, the tabs and a board over them, where they exist.</summary>
    public IReadOnlyList<RectTransform> Bars => _bars ??= Present(_topBar, _tabs, _board);

    /// <summary>The city's dispatch banners ("Sending a patrol", a missed call) that stand below the top bar, beside
    /// the waiting-calls button's group; each counts only while it shows. A marker steps off them as off a bar: the
    /// banner hid the pins under it, and took the taps meant for them.</summary>
    public IReadOnlyList<RectTransform> Banners => _banners ??=
        _calls?.Node.Parent?.Find("CaseMsg")?.Children.Select(b => b.GetComponent<RectTransform>()).OfType<RectTransform>().ToArray() ?? [];

    RectTransform[]? _columns, _sides, _bars, _banners;

    // The controls that exist, in order, in one array of their own: the city's labels ask for them every frame.
    static RectTransform[] Present(RectTransform? a, RectTransform? b, RectTransform? c = null)
    {
        var count = (a is null ? 0 : 1) + (b is null ? 0 : 1) + (c is null ? 0 : 1);
        if (count == 0) return [];
        var present = new RectTransform[count];
        var i = 0;
        foreach (var control in (ReadOnlySpan<RectTransform?>)[a, b, c])
            if (control is not null) present[i++] = control;
        return present;
    }

    /// <summary>The open part in canvas units (top-left origin, y down). Each edge stands off its control where that
    /// is shown; the offers' column, often empty, leaves the screen's own margin.</summary>
    public RectF Open
    {
        get
        {
            var (left, top, right, bottom) = (Usual.X, Usual.Y, Usual.XMax, Usual.YMax);
            if (OnCanvas(_topBar) is { } bar) top = bar.YMax + Margin;
            var (tabs, board) = (OnCanvas(_tabs), OnCanvas(_board));
            if (tabs is not null || board is not null) bottom = Math.Min(tabs?.Y ?? float.MaxValue, board?.Y ?? float.MaxValue) - Margin;
            if (OnCanvas(_left) is { } l) left = Math.Max(left, l.XMax + Margin);
            var (column, calls) = (OnCanvas(_right), OnCanvas(_calls));
            if (column is not null || calls is not null)
                right = Math.Min(column?.X ?? float.MaxValue, calls?.X ?? float.MaxValue) - Margin;
            return RectF.FromMinMax(new Vector2(left, top), new Vector2(Math.Max(left, right), Math.Max(top, bottom)));
        }
    }

    /// <summary>Where on the screen (viewport units, y up) a pointed-at thing's own point may stand for it to be seen
    /// whole in the open part.</summary>
    public (Vector2 Min, Vector2 Max) ClearView
    {
        get
        {
            var open = Open;
            var min = new Vector2(open.X + PointRoom.Left, open.Y + PointRoom.Top);
            var max = new Vector2(open.XMax - PointRoom.Right, open.YMax - PointRoom.Bottom);
            // An open part too small for the room keeps its middle.
            if (min.X > max.X) min.X = max.X = (open.X + open.XMax) / 2;
            if (min.Y > max.Y) min.Y = max.Y = (open.Y + open.YMax) / 2;
            return (ToViewport(new Vector2(min.X, max.Y)), ToViewport(new Vector2(max.X, min.Y)));
        }
    }

    /// <summary>A canvas point (top-left origin, y down) as a viewport point of the city's camera (y up).</summary>
    public static Vector2 ToViewport(Vector2 canvas) => new(canvas.X / HostDisplay.CanvasSize.X, 1 - canvas.Y / HostDisplay.CanvasSize.Y);

    /// <summary>The inquiry screen's controls, wherever it is open; the usual layout's edges where it is not.</summary>
    public static CityOpenPart OfInquiryScreen() =>
        UIMgr.Instance?.m_FrontWindowContent?.Find(EmCase.EMCaseScreens.WindowName) is { } window ? OfInquiry(window) : Of(null, null, null, null, null);

    /// <summary>The border town's screen, wherever it is open; the usual layout's edges where it is not.</summary>
    public static CityOpenPart OfBorderTownScreen() => OfBorderTown(UIMgr.Instance?.m_FrontWindowContent?.Find(BorderTownBars),
        UIMgr.Instance?.m_BackWindowContent?.Find(BorderTownWindow));

    const string BorderTownBars = nameof(DeDrug.Screens.Window_Main_Dedrug), BorderTownWindow = nameof(DeDrug.Screens.Window_City_Dedrug);

    /// <summary>The border town stands under the event's own bars, not the main city's: its top bar of the event's
    /// money and milestones, its tabs with the board of the event's tasks over them at the bottom, and its column of
    /// buttons on the right.</summary>
    static CityOpenPart OfBorderTown(Node? bars, Node? window) => Of(Rect(bars?.Find("TopBar")), Rect(bars?.Find("Tabs")), null,
        Rect(window?.Find("Group_CityResident_DeDrug/Right")), null, Rect(window?.Find("Group_NormalMission_DeDrug/Board")));

    /// <summary>The inquiry's dusk city has controls of its own: its board of time and clues on top, its bar of forces
    /// at the bottom, its column of cases on the left and its waiting-calls button on the right.</summary>
    static CityOpenPart OfInquiry(Node window) => Of(Rect(window.Find("Group_EMCase_Pgs/Board")),
        Rect(window.Find("Group_EMCase_Bottom/Bar")), Rect(window.Find("Group_EMCase_CaseResult/SideBtnCont")), null,
        Rect(window.Find("Group_EMCase_WaitAlert/WaitAlert")));

    static Node? InquiryWindowAbove(Node near)
    {
        for (var n = near.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<UI.EmCase.Window_EMCase>() is not null) return n;
        return null;
    }

    static Node? HudAbove(Node near)
    {
        for (var n = near.Parent; n is not null; n = n.Parent)
            if (n.Find("Group_CityResident") is { } hud) return hud;
        return null;
    }

    static Node? MainCityHud() => UIMgr.Instance?.m_BackWindowContent?.Find("Window_City/Group_CityResident");

    static RectTransform? Rect(Node? node) => node?.GetComponent<RectTransform>();

    /// <summary>Where a control lies in canvas units, or null when it is not shown (an empty column has no size).</summary>
    static RectF? OnCanvas(RectTransform? control)
    {
        if (control is null || !control.Node.IsAlive() || !control.Node.ActiveInHierarchy || control.Size.X <= 0 || control.Size.Y <= 0) return null;
        var root = control;
        while (root.Node.Parent?.GetComponent<RectTransform>() is { } up) root = up;
        Span<Vector3> corners = stackalloc Vector3[4];
        control.GetWorldCorners(corners);
        var (a, b, frame) = (root.WorldToLocal(corners[0]), root.WorldToLocal(corners[2]), root.Rect);
        return RectF.FromMinMax(new Vector2(Math.Min(a.X, b.X) - frame.X, frame.YMax - Math.Max(a.Y, b.Y)),
            new Vector2(Math.Max(a.X, b.X) - frame.X, frame.YMax - Math.Min(a.Y, b.Y)));
    }
}
