using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Scripts;

// Waiting as a player does: until something is there to tap or read, rather than for a number of frames chosen to be
// safely long; and a long wait of frames that nobody looks at runs without drawing them.
sealed partial class ScriptRunner
{
    // What a journey waits for and has not seen in twenty seconds of play is not coming.
    const int DefaultWaitLimit = 1200;

    /// <summary>
    /// <c>wait N</c>: N frames, all but the last undrawn (the next step looks at that one). <c>wait for node "Path" [N]</c>,
    /// <c>wait for hand [N]</c> or <c>wait for text "..." [N]</c>: drawn frames until a player could act on it, a
    /// problem after N frames; <c>wait for absent "Path" [N]</c>: until nothing active stands there (work that ends on
    /// another thread, a store's answer, ends in frames as a busy machine lets it). A node or the hand's target must take a tap where it stands (as <c>tap</c> checks),
    /// be fully faded in and usable with no fade over the screen, and be at rest where it was the frame before, so a
    /// screen sliding in has arrived.
    /// </summary>
    const string WaitForKinds = "wait for takes hand, text \"...\", node \"Path\", scene \"Path\", whole \"Path\" or absent \"Path\"";

    string? Wait(ScriptStep s)
    {
        if (s.Args[0] != "for")
        {
            if (s.Args.Count != 1) return "wait takes a number of frames, or 'for' what to wait for";
            var n = Int(s.Args[0], "frames");
            if (n < 0) return "a wait cannot be negative";
            D.StepUndrawn(n - 1);
            D.Step(Math.Min(n, 1));
            return null;
        }
        if (s.Args.Count < 2) return WaitForKinds;
        // "undrawn" at the end: a long wait through frames nobody needs to see; only the frames that find the
        // target ready are drawn, and it must still be ready in the drawn one.
        var undrawn = s.Args[^1] == "undrawn";
        if (undrawn) s = s with { Args = s.Args.Take(s.Args.Count - 1).ToList() };
        if (s.Args.Count < 2) return WaitForKinds;
        var kind = s.Args[1];
        // "hand on" names the node the hand must come to: two hints that take turns by what the town does (a waiting
        // call once the patrol is back, the missions while it is out) are each waited for by what they point at.
        var handOn = kind == "hand" && s.Args.Count > 2 && s.Args[2] == "on";
        if (handOn && s.Args.Count < 4) return "wait for hand on names the node the hand must come to";
        var needsWhat = kind is "text" or "node" or "scene" or "whole" or "absent";
        if (needsWhat && s.Args.Count < 3) return $"wait for {kind} names what to wait for";
        var limitAt = handOn ? 4 : needsWhat ? 3 : 2;
        if (s.Args.Count > limitAt + 1) return "wait for takes at most a limit of frames after what it waits for";
        var limit = s.Args.Count > limitAt ? Int(s.Args[limitAt], "frames") : DefaultWaitLimit;
        var target = new WaitedTarget();
        Func<string?> check = kind switch
        {
            // Waiting out other hints, the wait keeps no watch on the target of the one showing meanwhile.
            "hand" when handOn => HandOnReady(s.Args[3]),
            "hand" => ReadyToTap(null, target),
            "node" => ReadyToTap(s.Args[2], target),
            "text" => () => TextShown(s.Args[2]),
            // A scene object that moves (an aircraft crossing the town): tappable as soon as it is on the screen.
            "scene" => () => ScenePoint(s.Args[2], out _),
            "whole" => () => SceneWhole(s.Args[2]),
            "absent" => () => FindNode(s.Args[2]) is { ActiveInHierarchy: true } found ? $"'{PathOf(found)}' is still there and active" : null,
            _ => throw new FormatException($"wait for takes hand, text, node, scene, whole or absent, not '{kind}'"),
        };
        for (var frames = 0; ; frames++)
        {
            var missing = check();
            if (missing is null && (!undrawn || D.LastFrameDrawn)) return null;
            if (D.Closed) return $"the game closed while waiting ({D.ClosedBecause}): {missing}";
            if (target.Gone is { } gone) return $"after {frames} frames: {gone}";
            if (frames >= limit) return $"after {frames} frames: {missing ?? "the target was ready only in undrawn frames"}";
            if (undrawn && missing is not null) D.StepUndrawn(1);
            else D.Step();
        }
    }

    /// <summary>A check that the hand shows on a node the path names (or on one below it) and is ready to tap.</summary>
    Func<string?> HandOnReady(string path)
    {
        var ready = ReadyToTap(null);
        return () =>
        {
            // Asked every frame, so its note of where the hand stood the frame before stays current.
            var problem = ready();
            if (HandTarget() is not { } target) return "the tutorial shows no hand";
            if (!FindNodes(path).Any(n => target == n || target.IsDescendantOf(n)))
                return $"the hand follows '{PathOf(target)}', not '{path}'";
            return problem;
        };
    }

    /// <summary>A picture that a layer drawn above the node's shows at that point, though it lets taps through (a
    /// splash over the title, a fade): the player sees it, not the node.</summary>
    Node? PictureOver(Node node, Vector2 screen)
    {
        if (Canvas.FindFor(node)?.SortingCanvas is not { } own) return null;
        var layers = UISystem.For(D.World).SortedCanvases;
        var above = false;
        foreach (var layer in layers)
        {
            if (layer == own) { above = true; continue; }
            if (!above || !layer.IsSortingRoot || !layer.Node.ActiveInHierarchy) continue;
            if (!layer.ScreenToCanvas(screen, out _)) continue;
            var (origin, direction) = layer.ScreenRay(screen);
            if (PictureIn(layer.Node, origin, direction, isLayer: true) is { } found) return found;
        }
        return null;
    }

    static Node? PictureIn(Node n, Vector3 origin, Vector3 direction, bool isLayer)
    {
        if (!n.ActiveSelf) return null;
        // A nested layer of its own order is looked at in its turn.
        if (!isLayer && n.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true }) return null;
        if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true } m && !m.RectTransform.ContainsRay(origin, direction)) return null;
        if (n.GetComponent<Graphic>() is { } g && g is Image or RawImage && g.IsActiveAndEnabled && !g.Culled && g.Alpha * CanvasGroup.AlphaOf(n) > 0.1f
            && g.RectTransform.RayToLocal(origin, direction, out var local) && g.RectTransform.Rect.Contains(local) && g.IsRaycastLocationValid(local))
            return n;
        foreach (var child in n.Children)
            if (PictureIn(child, origin, direction, isLayer: false) is { } found) return found;
        return null;
    }

    // The object the lesson's hand follows while it shows, alive or not: a destroyed one is news for the wait.
    static Node? HandTarget() =>
        Bluelight.Game.Guide.GuideManager.Instance?.HandTips is { } tips && tips.IsShowing() ? tips.followTarget : null;

    string? TextShown(string text)
    {
        if (D.Screen is null) return "the game offers no screen query, so no text can be read";
        return TreePrinter.WithText(D, text).Any() ? null : $"no text on screen contains \"{text}\"";
    }

    /// <summary>A check, run once a frame, that a tap on the node (or, for null, the hand's target) would now be a
    /// player's: the frame before must have found it at the same point. What it finds is shown to the watch.</summary>
    Func<string?> ReadyToTap(string? path, WaitedTarget? watch = null)
    {
        Vector2? last = null;
        return () =>
        {
            if (watch is not null)
            {
                var found = path is null ? HandTarget() : D.World.Find(path);
                watch.Saw(found, path ?? (found is null ? "" : PathOf(found)));
            }
            var problem = path is null ? HandPoint(out var at) : FindTarget(path, out at);
            var before = last;
            last = problem is null ? at : null;
            if (problem is not null) return problem;
            var name = path ?? "the hand's target";
            if (UITransitions.IsPlay) return "the screen is fading";
            if (path is not null && D.World.Find(path) is { } node)
            {
                if (CanvasGroup.AlphaOf(node) < 0.99f) return $"'{name}' is still fading in";
                if (!CanvasGroup.IsInteractable(node)) return $"'{name}' is not usable yet";
                if (PictureOver(node, D.CanvasToScreen(at)) is { } over) return $"'{name}' lies under '{PathOf(over)}', drawn over it";
            }
            if (before is not { } was || Vector2.Distance(was, at) > 0.5f) return $"'{name}' is still moving";
            return null;
        };
    }
}
