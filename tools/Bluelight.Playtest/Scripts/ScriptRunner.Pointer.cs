using System.Numerics;
using Bluelight.Engine;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Scripts;

// Taps, drags and what they expect to find: played through the game's own pointer input, in canvas units.
sealed partial class ScriptRunner
{
    const int DefaultDragFrames = 12;

    string? Tap(ScriptStep s)
    {
        Vector2 canvas;
        if (s.Args.Count == 1)
        {
            if (FindTarget(s.Args[0], out canvas) is { } problem) return problem;
        }
        else
        {
            canvas = new Vector2(Number(s.Args[0], "canvas units"), Number(s.Args[1], "canvas units"));
            if (OutsideCanvas(canvas) is { } problem) return problem;
        }
        D.PointerAt(canvas, down: false);
        D.Step();
        D.PointerAt(canvas, down: true);
        D.Step();
        D.PointerAt(canvas, down: false);
        D.Step();
        return null;
    }

    /// <summary>The centre of a node's rectangle, if a tap there reaches that node (or something inside it).</summary>
    string? FindTarget(string path, out Vector2 canvas)
    {
        canvas = default;
        var node = D.World.Find(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        var screen = D.Screen;
        if (screen is null) return "the game offers no screen query, so nodes cannot be found on screen";
        if (!screen.TryGetScreenRect(node, out var rect)) return $"'{path}' has no rectangle on screen";
        if (rect.W <= 0 || rect.H <= 0) return $"'{path}' is hidden (its rectangle is empty or masked away)";
        var centre = rect.Center;
        canvas = D.ScreenToCanvas(centre);
        if (OutsideCanvas(canvas) is { } off) return $"'{path}' lies off screen: {off}";
        var hit = screen.HitTest(centre);
        if (hit is null) return $"a tap on '{path}' reaches nothing";
        // A target that takes no taps itself (a label) lets the tap fall to what it lies on; only another branch covers it.
        if (!hit.IsDescendantOf(node) && !node.IsDescendantOf(hit)) return $"'{path}' is covered by '{PathOf(hit)}'";
        return null;
    }

    /// <summary>A node's path as scripts write it, without the world's invisible root.</summary>
    static string PathOf(Node n) => n.Parent is null ? n.Name : n.Parent.Parent is null ? n.Name : $"{PathOf(n.Parent)}/{n.Name}";

    static string? OutsideCanvas(Vector2 p) =>
        p.X < 0 || p.Y < 0 || p.X > HostDisplay.CanvasSize.X || p.Y > HostDisplay.CanvasSize.Y
            ? $"({p.X}, {p.Y}) is outside the {HostDisplay.CanvasSize.X} x {HostDisplay.CanvasSize.Y} canvas" : null;

    string? Drag(ScriptStep s)
    {
        var from = new Vector2(Number(s.Args[0], "canvas units"), Number(s.Args[1], "canvas units"));
        var to = new Vector2(Number(s.Args[2], "canvas units"), Number(s.Args[3], "canvas units"));
        var frames = s.Args.Count > 4 ? Int(s.Args[4], "frames") : DefaultDragFrames;
        if (frames < 1) return "a drag takes at least one frame";
        if ((OutsideCanvas(from) ?? OutsideCanvas(to)) is { } problem) return problem;
        D.PointerAt(from, down: false);
        D.Step();
        D.PointerAt(from, down: true);
        D.Step();
        for (var i = 1; i <= frames; i++)
        {
            D.PointerAt(Vector2.Lerp(from, to, i / (float)frames), down: true);
            D.Step();
        }
        D.PointerAt(to, down: false);
        D.Step();
        return null;
    }

    string? Expect(ScriptStep s)
    {
        var what = s.Args[1];
        switch (s.Args[0])
        {
            case "node":
                var node = D.World.Find(what);
                return node is not null && node.ActiveInHierarchy ? null : $"there is no active node '{what}'";
            case "text":
                if (D.Screen is null) return "the game offers no screen query, so no text can be read";
                return TreePrinter.WithText(D, what).Any() ? null : $"no text on screen contains \"{what}\"";
            default:
                return $"expect takes 'text' or 'node', not '{s.Args[0]}'";
        }
    }
}
