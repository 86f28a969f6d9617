using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// The bot's fingers: every action is a tap through the game's own pointer path, at a point of the canvas, checked
/// first with the same hit test the window uses. A tap that would land on something else is not made.
/// </summary>
sealed class BotHands(IPlayHost host)
{
    public int Taps { get; private set; }
    public int Refused { get; private set; }

    /// <summary>The button the last refused tap aimed at, and what the finger would have met instead.</summary>
    public string? LastRefusal { get; private set; }

    /// <summary>Whether the last tap hit the same button as the one before it (Upgrade again, Level up again): a
    /// person taps on without reading the screen anew.</summary>
    public bool Repeated { get; private set; }

    Node? m_LastTapped;

    IScreenQuery Screen => host.World.GetService<IScreenQuery>() ?? new UIScreenQuery(host.World);

    /// <summary>Taps the middle of a UI node when a tap there reaches it (or something inside it).</summary>
    public bool Tap(Node? node)
    {
        if (node is null || !node.IsAlive() || !node.ActiveInHierarchy) return false;
        if (!Screen.TryGetScreenRect(node, out var rect) || rect.W <= 0 || rect.H <= 0)
            return false;
        var centre = new Vector2(rect.X + rect.W / 2, rect.Y + rect.H / 2);
        var hit = Screen.HitTest(centre);
        if (hit is null || !Reaches(hit, node))
        {
            Refused++;
            LastRefusal = $"{node.Name} under {hit?.Name ?? "nothing"}";
            return false;
        }
        Repeated = node == m_LastTapped;
        m_LastTapped = node;
        TapScreen(centre);
        return true;
    }

    /// <summary>Taps where a scene object stands on screen, seen through the city camera.</summary>
    public bool TapScene(Node? node) => TapScene(node, CaseMap.CityCamera);

    /// <summary>Taps <paramref name="point"/> in the city, a spot of <paramref name="node"/> (a person's middle rather
    /// than the feet where the node stands).</summary>
    public bool TapScene(Node node, Vector3 point) => TapScene(node, CaseMap.CityCamera, point);

    /// <summary>Taps a full-screen catcher (a note's "tap anywhere to close") near its top left corner, clear of the
    /// card it holds in its middle.</summary>
    public bool TapAside(Node? node)
    {
        if (node is null || !node.IsAlive() || !node.ActiveInHierarchy || !Screen.TryGetScreenRect(node, out var rect) || rect.W <= 0 || rect.H <= 0) return false;
        var at = new Vector2(rect.X + rect.W * 0.08f, rect.Y + rect.H * 0.08f);
        if (Screen.HitTest(at) != node)
        {
            Refused++;
            return false;
        }
        Repeated = false;
        m_LastTapped = null;
        TapScreen(at);
        return true;
    }

    /// <summary>Taps where a scene object stands on screen through <paramref name="camera"/> (the city's or the border
    /// town's), unless a button drawn over that spot (a tab of the bottom bar, a side button) would take the finger.
    /// What the tap there does as well as <paramref name="node"/> (a station's building under its bubble, which opens
    /// the same detail) may take it instead: <paramref name="sameAs"/>.</summary>
    public bool TapScene(Node? node, Camera? camera, Vector3? point = null, Node? sameAs = null)
    {
        if (node is null || !node.IsAlive() || camera is null) return false;
        var screen = camera.WorldToScreenPoint(point ?? node.Position);
        if (screen.Z <= 0) return false;
        var canvas = host.Display.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        if (canvas.X < 0 || canvas.Y < 0 || canvas.X > HostDisplay.CanvasSize.X || canvas.Y > HostDisplay.CanvasSize.Y) return false;
        if (!TakesTap(PointerSystem.For(host.World).ClickTargetAt(new Vector2(screen.X, screen.Y)), node, sameAs))
        {
            Refused++;
            return false;
        }
        Repeated = false;
        m_LastTapped = null;
        host.Tap(canvas);
        Taps++;
        return true;
    }

    /// <summary>Whether a tap that meets <paramref name="hit"/> reaches <paramref name="target"/>: the same node, one
    /// inside it, or one it lies inside.</summary>
    static bool Reaches(Node hit, Node target) => hit.IsDescendantOf(target) || target.IsDescendantOf(hit);

    /// <summary>Whether a tap on a scene object whose spot <paramref name="cover"/> takes (null: nothing does) does
    /// what tapping <paramref name="node"/> does, or what <paramref name="sameAs"/> does.</summary>
    internal static bool TakesTap(Node? cover, Node node, Node? sameAs = null) =>
        cover is null || Reaches(cover, node) || sameAs is not null && Reaches(cover, sameAs);

    /// <summary>Drags the town with a finger by the way from one screen point toward another, a step of the way each
    /// frame, as a player pulls what lies off the screen into sight. The finger goes down on open street: a drag begun
    /// on a window over the town (the task board, the mission bar) does not move it. False when no open street is in
    /// sight.</summary>
    public bool DragScreen(Vector2 from, Vector2 to)
    {
        var size = host.Display.CanvasToScreen(HostDisplay.CanvasSize);
        // At most a third of the screen a drag, so a far station is brought in over a few of them.
        var way = Vector2.Clamp(to - from, -size / 3, size / 3);
        if (OpenStreet(size, way) is not { } start) return false;
        var end = start + way;
        const int Steps = 10;
        host.Input.MovePointer(start);
        host.Input.SetPointerButton(true);
        host.Step();
        for (var i = 1; i <= Steps; i++)
        {
            host.Input.MovePointer(Vector2.Lerp(start, end, i / (float)Steps));
            host.Step();
        }
        host.Input.SetPointerButton(false);
        host.Step();
        Repeated = false;
        m_LastTapped = null;
        Drags++;
        return true;
    }

    // Where a finger can go down on the town for a drag of that way and stay on the screen: the point nearest the
    // middle, of a grid over the screen, that no window or button covers.
    Vector2? OpenStreet(Vector2 size, Vector2 way)
    {
        const int Cells = 8;
        var middle = size / 2 - way / 2;
        Vector2? best = null;
        for (var i = 1; i < Cells; i++)
            for (var j = 1; j < Cells; j++)
            {
                var start = new Vector2(size.X * i / Cells, size.Y * j / Cells);
                var end = start + way;
                if (end.X < 0 || end.Y < 0 || end.X > size.X || end.Y > size.Y || Screen.IsOverUI(start)) continue;
                if (best is not { } b || Vector2.DistanceSquared(start, middle) < Vector2.DistanceSquared(b, middle)) best = start;
            }
        return best;
    }

    public int Drags { get; private set; }

    /// <summary>Taps a scene object a lesson's hand points at where its fingertip stands, as a player does: the hand
    /// is drawn through the camera of the view that has the focus (the border town's as well as the city's), and only
    /// a tap that the lesson's own test finds on the object counts. False when the finger is off screen or beside it.</summary>
    public bool TapHandTip(GuideHandTips hand, Node target)
    {
        if (hand._ClickHandTip is not { } tip || !Screen.TryGetScreenRect(tip, out var rect)) return false;
        var at = new Vector2(rect.X, rect.Y);
        var canvas = host.Display.ScreenToCanvas(at);
        if (canvas.X < 0 || canvas.Y < 0 || canvas.X > HostDisplay.CanvasSize.X || canvas.Y > HostDisplay.CanvasSize.Y) return false;
        if (GuideManager.Instance is not { } guide || !guide.IsGuideHit(target, at))
        {
            Refused++;
            return false;
        }
        Repeated = false;
        m_LastTapped = null;
        host.Tap(canvas);
        Taps++;
        return true;
    }

    /// <summary>Taps the middle of the screen when no button lies there: the "tap anywhere" of a story.</summary>
    public bool TapOpenScreen()
    {
        var middle = HostDisplay.CanvasSize / 2;
        if (PointerSystem.For(host.World).ClickTargetAt(host.Display.CanvasToScreen(middle)) is { } button && button.GetComponentInParent<Bluelight.Game.UI.Widgets.UIButton>() is not null) return false;
        Repeated = false;
        m_LastTapped = null;
        host.Tap(middle);
        Taps++;
        return true;
    }

    /// <summary>Turns the wheel a notch over a list, toward a cell of it that lies beyond its edge (the cell's middle
    /// above or below the list's), as a player scrolls to what the list hides. False when the list is not under the
    /// pointer there.</summary>
    public bool ScrollToward(Node? list, Node? cell)
    {
        if (list is null || cell is null || !list.ActiveInHierarchy) return false;
        // The cell's own screen rectangle is cut to the list's mask, so the two middles are compared in the world, y up.
        var below = Middle(cell).Y < Middle(list).Y;
        return Scroll(list, below ? -1 : 1);
    }

    static Vector3 Middle(Node node)
    {
        if (node.GetComponent<RectTransform>() is not { } rect) return node.Position;
        var box = rect.Rect;
        return node.TransformPoint(new Vector3(box.X + box.W / 2, box.Y + box.H / 2, 0));
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> over the middle of a list (negative: down it).</summary>
    public bool Scroll(Node? list, float notches)
    {
        if (list is null || !list.ActiveInHierarchy || !Screen.TryGetScreenRect(list, out var box) || box.W <= 0 || box.H <= 0) return false;
        var centre = new Vector2(box.X + box.W / 2, box.Y + box.H / 2);
        if (Screen.HitTest(centre) is not { } hit || !(hit.IsDescendantOf(list) || hit == list)) return false;
        Repeated = false;
        m_LastTapped = null;
        host.Input.MovePointer(centre);
        host.Input.AddWheel(notches);
        host.Step();
        Scrolls++;
        return true;
    }

    public int Scrolls { get; private set; }

    void TapScreen(Vector2 screen)
    {
        host.Tap(host.Display.ScreenToCanvas(screen));
        Taps++;
    }
}
