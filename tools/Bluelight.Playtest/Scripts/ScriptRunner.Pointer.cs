using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.UI.Kit;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Scripts;

// Taps, drags and what they expect to find: played through the game's own pointer input, in canvas units.
sealed partial class ScriptRunner
{
    const int DefaultDragFrames = 12;

    // A player reading what a step through a list shows before tapping again.
    const int StepReadFrames = 30;
    const int DefaultStepLimit = 12;

    string? Tap(ScriptStep s)
    {
        if (s.Args.Count >= 3 && s.Args[1] is "until" or "or") return TapUntil(s);
        if (s.Args.Count > 2) return "tap takes a path, hand, scene \"Path\", dev \"Caption\", x y, or \"Path\" [or \"Path\"] until \"Other\" [taps]";
        if (Point(s, s.Args.Count, out var canvas) is { } problem) return problem;
        D.PressAt(canvas);
        D.PointerAt(canvas, down: false);
        D.Step();
        return null;
    }

    /// <summary><c>tap "Path" until "Other" [N]</c>: taps a step button (the next call of a list) as a player does,
    /// reading each page, until the other node is there to tap; a problem after N taps. <c>tap "Back" or "On" until
    /// "Other" [N]</c> steps one way to the end of the list, then the other way, as a player looks through all of it.</summary>
    string? TapUntil(ScriptStep s)
    {
        var ways = new List<string> { s.Args[0] };
        var at = 1;
        if (s.Args.Count >= 5 && s.Args[1] == "or") { ways.Add(s.Args[2]); at = 3; }
        if (s.Args.Count < at + 2 || s.Args[at] != "until" || s.Args.Count > at + 3)
            return "tap ... until takes a step button (or two, joined by 'or'), 'until', what to wait for and at most a number of taps";
        var limit = s.Args.Count == at + 3 ? Int(s.Args[at + 2], "taps") : DefaultStepLimit;
        var target = ReadyToTap(s.Args[at + 1]);
        var steps = ways.Select(step => ReadyToTap(step)).ToList();
        var way = 0;
        for (var taps = 0; ; taps++)
        {
            // Each page settles first: the target shows and stands still, or a step button does, so a page still
            // sliding in is neither taken for a miss nor stepped past.
            string? missing = null, stepMissing = null;
            for (var frames = 0; frames < DefaultWaitLimit; frames++)
            {
                if ((missing = target()) is null) return null;
                if ((stepMissing = steps[way]()) is null) break;
                // The end of the list: this way's button is gone while the other way's stands ready (not merely
                // hidden with the whole page while it moves).
                if (way < ways.Count - 1 && D.World.Find(ways[way]) is not { ActiveInHierarchy: true } && (stepMissing = steps[way + 1]()) is null)
                {
                    way++;
                    break;
                }
                D.Step();
            }
            if (stepMissing is not null) return $"'{ways[way]}' is not there to tap ({stepMissing}), and {missing}";
            if (taps >= limit) return $"after {taps} taps on '{ways[way]}': {missing}";
            FindTarget(ways[way], out var point);
            D.PressAt(point);
            D.PointerAt(point, down: false);
            D.Step();
            D.StepUndrawn(StepReadFrames - 2);
            D.Step();
        }
    }

    /// <summary>The point a step aims at: a node path (its first word) or canvas x and y (its first two words).</summary>
    string? Point(ScriptStep s, int words, out Vector2 canvas)
    {
        if (words == 1 && s.Args[0] == "hand") return HandPoint(out canvas);
        if (words == 2 && s.Args[0] == "scene") return ScenePoint(s.Args[1], out canvas);
        if (words == 2 && s.Args[0] == "dev") return DevPoint(s.Args[1], out canvas);
        if (words == 1) return FindTarget(s.Args[0], out canvas);
        canvas = new Vector2(Number(s.Args[0], "canvas units"), Number(s.Args[1], "canvas units"));
        return OutsideCanvas(canvas);
    }

    Vector2? _held;

    /// <summary>Presses on a target and holds, so a screenshot or an expect can see the pressed state.</summary>
    string? Press(ScriptStep s)
    {
        if (Point(s, s.Args.Count, out var canvas) is { } problem) return problem;
        D.PressAt(canvas);
        _held = canvas;
        return null;
    }

    string? Release(ScriptStep s)
    {
        if (_held is not { } at) return "nothing is pressed";
        D.PointerAt(at, down: false);
        D.Step();
        _held = null;
        return null;
    }

    /// <summary>Turns the wheel over a target by whole or part notches (positive: away from the player).</summary>
    string? Wheel(ScriptStep s)
    {
        if (Point(s, s.Args.Count - 1, out var canvas) is { } problem) return problem;
        var notches = Number(s.Args[^1], "notches");
        D.PointerAt(canvas, down: false);
        D.Input.AddWheel(notches);
        D.Step();
        return null;
    }

    /// <summary>The centre of a node's rectangle, if a tap there reaches that node (or something inside it).
    /// A path with a <c>*</c> step aims at the first node it names that a tap reaches: one pin or card of several alike.</summary>
    string? FindTarget(string path, out Vector2 canvas)
    {
        if (!path.Contains('*')) return FindTarget(D.World.Find(path), path, out canvas);
        string? first = null;
        canvas = default;
        foreach (var node in FindNodes(path))
            if (FindTarget(node, path, out canvas) is not { } problem) return null;
            else first ??= problem;
        return first ?? $"there is no active node '{path}'";
    }

    // The node itself when it is known: several nodes may share one path (bubbles of one kind side by side).
    string? FindTarget(Node? node, string path, out Vector2 canvas)
    {
        canvas = default;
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

    /// <summary>
    /// Where a player taps what the tutorial's hand points at: under its fingertip. On a button of the UI the tap
    /// there must reach the button's own click (a tip between two buttons of a card, or on the card's bare face,
    /// leaves the player tapping in vain); on a scene object the lesson's own test must find the object there.
    /// </summary>
    string? HandPoint(out Vector2 canvas)
    {
        canvas = default;
        if (Bluelight.Game.Guide.GuideManager.Instance?.HandTips is not { } tips || !tips.IsShowing() || tips._ClickHandTip is not { } tip)
            return "the tutorial shows no hand";
        if (D.Screen is not { } screen || !screen.TryGetScreenRect(tip, out var rect)) return "the tutorial's hand has no place on screen";
        var at = new Vector2(rect.X, rect.Y);
        if (tips.followTarget is { } pointed && TipBoxOver(pointed) is { } covered) return covered;
        if (tips.followTarget is { } target && target.GetComponent<Bluelight.Engine.UI.RectTransform>() is not null)
        {
            if (FindTarget(target, PathOf(target), out _) is { } problem) return problem;
            canvas = D.ScreenToCanvas(at);
            return OutsideCanvas(canvas) ?? TipOnButton(target, at, canvas) ?? TipBesideOther(target, canvas);
        }
        canvas = D.ScreenToCanvas(at);
        if (OutsideCanvas(canvas) is { } off) return off;
        // A scene object counts a tap only where the lesson's own test finds it under the finger: a hand beside it
        // (the camera framed something else) would leave the player tapping in vain.
        if (tips.followTarget is { } scene && Bluelight.Game.Guide.GuideManager.Instance is { } guide && !guide.IsGuideHit(scene, at))
            return $"the hand at ({canvas.X:0}, {canvas.Y:0}) is not on '{scene.Name}': a tap there misses it";
        // Nor is a tip on the hit box beside a small car where the player sees the car.
        return tips.followTarget is { } drawnOne ? TipOnDrawn(drawnOne, at, canvas) : null;
    }

    /// <summary>The lesson's box lying over what the hand points at: the player would read "Tap Upgrade." over the very
    /// button, hidden under it. Measured on what each draws, so a longer line in another language is caught too.</summary>
    string? TipBoxOver(Node target)
    {
        if (Bluelight.Game.Guide.GuideManager.Instance?._TextTips is not { Node.ActiveInHierarchy: true } tips || tips.PanelRect?.Node is not { } panel)
            return null;
        if ((ScreenBoundsOf(target) ?? UiBoundsOf(target)) is not { } pointed || UiBoundsOf(panel) is not { } box || !box.Overlaps(pointed)) return null;
        var both = box.Intersect(pointed);
        return $"the lesson's box at {D.ScreenToCanvas(box.Min).X:0},{D.ScreenToCanvas(box.Min).Y:0} lies over '{PathOf(target)}' by {both.W:0} x {both.H:0} pixels: the player cannot see what it names";
    }

    /// <summary>Whether a tap at the fingertip reaches the target's click (the target's own, or, for a label or icon
    /// of a button, that button's), and so would a tap a finger's slip beside it: a tip on the very edge of a tab
    /// showed a tap that fell just outside.</summary>
    string? TipOnButton(Node target, Vector2 screen, Vector2 canvas)
    {
        var own = PointerEvents.GetHandler<IPointerClickHandler>(target);
        foreach (var slip in TipSlips)
        {
            var hit = D.Screen!.HitTest(slip == Vector2.Zero ? screen : D.CanvasToScreen(canvas + slip));
            var taker = PointerEvents.GetHandler<IPointerClickHandler>(hit);
            if (taker is not null && (taker == own || taker.IsDescendantOf(target) && own is null)) continue;
            var what = hit is null ? "nothing" : taker is null ? $"'{PathOf(hit)}', which takes no tap" : $"'{PathOf(taker)}'";
            return $"the hand's fingertip at ({canvas.X:0}, {canvas.Y:0}) lies on {what}{(slip == Vector2.Zero ? "" : $" a slip of {slip.Length():0} beside it")}, not on '{PathOf(target)}': a tap there misses it";
        }
        return null;
    }

    /// <summary>Whether the fingertip keeps a finger's width from every other button of the target's screen, those laid
    /// on the target itself (a card's skill button) and its neighbours in a row (the tab beside a tab) among them, and
    /// stands off the badges drawn on the target: a tip on a patrol card's raise arrow reads as pointing at the arrow.</summary>
    string? TipBesideOther(Node target, Vector2 tip)
    {
        if (Bluelight.Game.UI.UGUIBase.ScreenOf(target) is not { } screen || UiBoundsOf(target) is not { } own) return null;
        var others = screen.GetComponentsInChildren<Bluelight.Game.UI.Widgets.UIButton>(includeInactive: false)
            .Where(b => b.Enabled && b.Node != target && !target.IsDescendantOf(b.Node)).Select(b => (Node: b.Node, Room: FingerWidth))
            .Concat(target.GetComponentsInChildren<Bluelight.Game.UI.RedDot>(includeInactive: false)
                .Select(d => d.target).OfType<Node>().Where(t => t.ActiveInHierarchy).Select(t => (Node: t, Room: OffBadge)));
        foreach (var (other, room) in others)
        {
            if (UiBoundsOf(other) is not { } drawn) continue;
            if (drawn.Contains(own)) continue;
            var gap = RectF.FromMinMax(D.ScreenToCanvas(drawn.Min), D.ScreenToCanvas(drawn.Max)).DistanceTo(tip);
            if (gap < room)
                return $"the hand's fingertip at ({tip.X:0}, {tip.Y:0}) stands {gap:0.#} canvas units from '{PathOf(other)}', less than {room}: it reads as pointing at that, not at '{PathOf(target)}'";
        }
        return null;
    }

    const float FingerWidth = 8;

    // A badge on the target itself (a card's raise arrow) is only to be kept off: the tip on it reads as pointing at it.
    const float OffBadge = 1;

    // The fingertip and the points a slip of two canvas units away.
    static readonly Vector2[] TipSlips = [Vector2.Zero, new(2, 0), new(-2, 0), new(0, 2), new(0, -2)];

    /// <summary>The middle of what a scene object draws (<c>tap scene "Path"</c>), as a player taps a car or an
    /// aircraft, if no screen element lies over that point.</summary>
    string? ScenePoint(string path, out Vector2 canvas)
    {
        canvas = default;
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        if (ScreenBoundsOf(node) is not { } box) return $"'{path}' has nothing drawn in the scene, or no scene camera sees it";
        var centre = box.Center;
        canvas = D.ScreenToCanvas(centre);
        if (OutsideCanvas(canvas) is { } off) return $"'{path}' lies off screen: {off}";
        // Under a lesson's mask only what the lesson lifted above it can be tapped.
        var lifted = Bluelight.Game.Guide.GuideManager.Instance?.IsGuideHit(node, centre) == true;
        if (!lifted && D.Screen?.HitTest(centre) is { Layer: Layers.UI } over) return $"'{path}' is covered by '{PathOf(over)}'";
        return null;
    }

    /// <summary>A scene object that lies whole on the screen, its middle under no screen element: a car driving in
    /// from off the screen is waited for until all of it is in.</summary>
    string? SceneWhole(string path)
    {
        if (ScenePoint(path, out _) is { } problem) return problem;
        var box = ScreenBoundsOf(FindNode(path)!)!.Value;
        return (OutsideCanvas(D.ScreenToCanvas(box.Min)) ?? OutsideCanvas(D.ScreenToCanvas(box.Max))) is { } off
            ? $"'{path}' lies partly off screen: {off}" : null;
    }

    /// <summary><c>expect open "Path"</c>: the city camera sees the scene object itself, not a house or a name over the
    /// city in front of it: at most one of its sample points (grids over its top and its foot, and its middle) lies behind
    /// something the camera draws. A car lifted above a lesson's mask behind a house is drawn pale through the roof,
    /// and in its own paint where the street shows it: <c>expect solid</c> may pass it all the same.</summary>
    string? InTheOpen(string path)
    {
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        if (Bluelight.Game.Cases.CaseMap.CityCam()?.targetCam is not { } eye) return "there is no city camera";
        var hidden = Bluelight.Game.Scene.SceneSight.HiddenSamples(node, eye);
        _output.WriteLine($"open: '{path}' {hidden} of its sample points hidden");
        return Bluelight.Game.Scene.SceneSight.IsInTheOpen(node, eye) ? null : $"'{path}' stands behind something: {hidden} of its sample points are hidden";
    }

    /// <summary>A node by its path, where a step written <c>*</c> stands for any one node (a car whose name is its
    /// instance number: <c>Slot_Vehicle/*/Vehicle_Air_Helicopter</c>); the first active match.</summary>
    Node? FindNode(string path) => path.Contains('*') ? FindNodes(path).FirstOrDefault() : D.World.Find(path);

    /// <summary>Every active node a path names, in the tree's order: a step <c>*</c> stands for any name, a step
    /// ending in <c>*</c> for any name it begins, one starting with <c>*</c> for any name it ends, and siblings of one
    /// name are each named.</summary>
    IEnumerable<Node> FindNodes(string path)
    {
        var steps = path.Split('/');
        return Walk(D.World.Root.Children, 0);

        IEnumerable<Node> Walk(IEnumerable<Node> level, int i)
        {
            foreach (var n in level)
            {
                if (!n.ActiveInHierarchy || !Matches(n.Name, steps[i])) continue;
                if (i == steps.Length - 1) yield return n;
                else foreach (var found in Walk(n.Children, i + 1)) yield return found;
            }
        }

        static bool Matches(string name, string step) =>
            step == "*" || name == step || (step.EndsWith('*') && name.StartsWith(step[..^1], StringComparison.Ordinal))
            || (step.StartsWith('*') && name.EndsWith(step[1..], StringComparison.Ordinal));
    }

    /// <summary><c>expect hand none</c>: no hand shows; <c>expect hand "Path"</c>: the hand shows and follows that node
    /// or one below it.</summary>
    string? ExpectHand(string path)
    {
        var tips = Bluelight.Game.Guide.GuideManager.Instance?.HandTips;
        var showing = tips is not null && tips.IsShowing();
        if (path == "none") return showing ? $"a hand shows{(tips!.followTarget is { } t ? $" on '{PathOf(t)}'" : "")}" : null;
        if (!showing) return "the tutorial shows no hand";
        if (D.World.Find(path) is not { } node) return $"there is no node '{path}'";
        if (tips!.followTarget is not { } target) return "the hand follows nothing";
        return target == node || target.IsDescendantOf(node) ? null : $"the hand follows '{PathOf(target)}', not '{path}'";
    }

    /// <summary><c>expect mask dark</c>: the lesson's mask dims the screen; <c>expect mask clear</c>: it dims nothing
    /// (gone, or drawn clear while it still keeps taps off the screen).</summary>
    string? ExpectMask(string state)
    {
        var mask = Bluelight.Game.Guide.GuideManager._Mask as Bluelight.Game.Guide.GuideMask;
        var alpha = mask is { Node.ActiveInHierarchy: true } ? mask._Canvas?.Alpha ?? 1 : 0;
        return state switch
        {
            "dark" => alpha >= 0.99f ? null : $"the lesson's mask is not over the screen (its alpha is {alpha:0.##})",
            "clear" => alpha <= 0.01f ? null : $"the lesson's mask dims the screen (its alpha is {alpha:0.##})",
            _ => $"expect mask takes 'dark' or 'clear', not '{state}'",
        };
    }

    /// <summary><c>expect tip "Path"</c>: the hand's fingertip, at rest, lies on what the node draws. A hand whose
    /// tap lands on its target can still point beside the picture a player reads as the button (the empty rim of
    /// the Missions button's box beside its card). <c>expect tip "Path" DEPTH</c>: and, at rest, at least DEPTH canvas units inside each of its edges, where a tip on the rim would seem to point at the neighbour
    /// beside it. <c>expect tip "Path" DEPTH through</c>: and it stays on the node all through the tap, which draws it
    /// back towards the picture.</summary>
    string? ExpectTip(string path, float depth, bool through)
    {
        if (Bluelight.Game.Guide.GuideManager.Instance?.HandTips is not { } tips || !tips.IsShowing() || tips._ClickHandTip is not { } tip)
            return "the tutorial shows no hand";
        if (D.Screen is not { } screen || !screen.TryGetScreenRect(tip, out var at)) return "the tutorial's hand has no place on screen";
        if (DrawnRect(path, out var drawn) is { } missing) return missing;
        var point = new Vector2(at.X, at.Y);
        _output.WriteLine($"tip: the fingertip at {point.X:0},{point.Y:0}, '{path}' at {drawn.X:0},{drawn.Y:0} {drawn.W:0}x{drawn.H:0}");
        if (!drawn.Contains(point)) return $"the hand's fingertip at ({point.X:0}, {point.Y:0}) lies off '{path}' ({drawn.X:0},{drawn.Y:0} {drawn.W:0}x{drawn.H:0})";
        if (Inside(point) is var inside && inside < depth)
            return $"the hand's fingertip stands {inside:0.#} canvas units inside '{path}', not {depth}";
        // The tap draws the fingertip back towards the picture: there too it must stay on the face.
        if (!through || tips.TipDrawnBackOnScreen() is not { } back) return null;
        _output.WriteLine($"tip: drawn back by the tap to {back.X:0},{back.Y:0}");
        if (Inside(back) is var backInside && backInside < 0)
            return $"the tap draws the hand's fingertip back to ({back.X:0}, {back.Y:0}), {-backInside:0.#} canvas units outside '{path}': there it points beside it";
        return null;

        float Inside(Vector2 at)
        {
            var (onCanvas, min, max) = (D.ScreenToCanvas(at), D.ScreenToCanvas(drawn.Min), D.ScreenToCanvas(drawn.Max));
            var inside = MathF.Min(MathF.Min(onCanvas.X - min.X, max.X - onCanvas.X), MathF.Min(onCanvas.Y - min.Y, max.Y - onCanvas.Y));
            _output.WriteLine($"tip: {inside:0.#} canvas units inside its nearest edge");
            return inside;
        }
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
        DragAlong(from, to, frames);
        return null;
    }

    void DragAlong(Vector2 from, Vector2 to, int frames)
    {
        D.PressAt(from);
        for (var i = 1; i <= frames; i++)
        {
            D.PointerAt(Vector2.Lerp(from, to, i / (float)frames), down: true);
            D.Step();
        }
        D.PointerAt(to, down: false);
        D.Step();
    }

    /// <summary>
    /// <c>hover X1 Y1 X2 Y2 FRAMES ["Path"]</c>: the mouse travels from one point to the other over FRAMES frames, as a
    /// player's hand goes to the next thing to tap: with no button down, or, after a <c>press</c>, held down to the
    /// <c>release</c>, a slow drag. With a path, what it draws (a pin, a bubble) must hold still all the way: the town
    /// does not slide from under a pointer on its way to it.
    /// </summary>
    string? Hover(ScriptStep s)
    {
        var from = new Vector2(Number(s.Args[0], "canvas units"), Number(s.Args[1], "canvas units"));
        var to = new Vector2(Number(s.Args[2], "canvas units"), Number(s.Args[3], "canvas units"));
        var frames = Int(s.Args[4], "frames");
        if (frames < 1) return "a hover takes at least one frame";
        if ((OutsideCanvas(from) ?? OutsideCanvas(to)) is { } problem) return problem;
        var down = _held is not null;
        if (down) _held = to;
        void Move(int i) => D.PointerAt(Vector2.Lerp(from, to, i / (float)frames), down);
        if (s.Args.Count > 5) return HoldsStill(s.Args[5], frames, Move);
        for (var i = 1; i <= frames; i++)
        {
            Move(i);
            D.Step();
        }
        return null;
    }

    /// <summary>
    /// <c>bring "Path" [N]</c>: as a player who sees a car stop at the edge of the view, drag the city toward the
    /// middle until all of the scene object is on the screen, its middle under no screen element; a problem after N
    /// frames. Where a call lies decides where its car stops, so a journey cannot know beforehand which way to drag.
    /// </summary>
    string? Bring(ScriptStep s)
    {
        var path = s.Args[0];
        var limit = s.Args.Count > 1 ? Int(s.Args[1], "frames") : DefaultWaitLimit;
        var middle = HostDisplay.CanvasSize / 2;
        for (var frames = 0; ;)
        {
            var missing = SceneWhole(path);
            if (missing is null) return null;
            if (D.Closed) return $"the game closed while bringing '{path}' into view ({D.ClosedBecause}): {missing}";
            if (frames >= limit) return $"after {frames} frames: {missing}";
            var shift = FindNode(path) is { ActiveInHierarchy: true } node && ScreenBoundsOf(node) is { } box
                ? middle - D.ScreenToCanvas(box.Center) : Vector2.Zero;
            if (shift.Length() < BringNear)
            {
                D.Step();
                frames++;
                continue;
            }
            // A short drag at a time: the car may still be driving, and the camera stops at its move area's edge.
            if (shift.Length() > BringStride) shift = Vector2.Normalize(shift) * BringStride;
            DragAlong(middle - shift / 2, middle + shift / 2, DefaultDragFrames);
            D.StepUndrawn(BringSettle - 1);
            D.Step();
            frames += DefaultDragFrames + 1 + BringSettle;
        }
    }

    // Closer to the middle than this, a drag would not help: the object is only covered, or still driving in.
    const float BringNear = 40;
    const float BringStride = 240;
    // Frames for the camera to come to rest after a drag.
    const int BringSettle = 20;

    string? Expect(ScriptStep s)
    {
        var what = s.Args[1];
        if (s.Args.Count > 3 && s.Args[0] != "near" && !(s.Args[0] == "tip" && s.Args[3] == "through"))
            return "only 'expect near A B GAP' and 'expect tip PATH DEPTH through' take a fourth value";
        if (s.Args.Count > 2 && s.Args[0] is not ("count" or "label" or "apart" or "near" or "still" or "seen" or "tip")) return "only 'expect count TEXT N', 'expect label PATH TEXT', 'expect apart A B', 'expect near A B GAP', 'expect still PATH N', 'expect seen PATH N' and 'expect tip PATH DEPTH' take a third value";
        switch (s.Args[0])
        {
            case "count":
                // Exactly N texts on screen hold TEXT: a list that shows an entry once, not twice.
                if (s.Args.Count < 3) return "expect count takes a text and a number";
                if (D.Screen is null) return "the game offers no screen query, so no text can be read";
                var want = Int(s.Args[2], "texts");
                var seen = TreePrinter.WithText(D, what).Count();
                return seen == want ? null : $"{seen} texts on screen contain \"{what}\", not {want}";
            case "label":
                return ExpectLabel(what, s.Args.Count > 2 ? s.Args[2] : null);
            case "dev":
                return DevShown(what);
            case "archived":
                return ExpectArchived(what);
            case "cloud":
                return ExpectCloud(what);
            case "node":
                var node = FindNode(what);
                return node is not null && node.ActiveInHierarchy ? null : $"there is no active node '{what}'";
            case "text":
                if (D.Screen is null) return "the game offers no screen query, so no text can be read";
                return TreePrinter.WithText(D, what).Any() ? null : $"no text on screen contains \"{what}\"";
            case "absent":
                // The other side of 'expect node': nothing active stands at the path (hidden, or never made). With a
                // step '*' every node it names must be away, and the one found is named.
                return FindNode(what) is { ActiveInHierarchy: true } found ? $"'{PathOf(found)}' is there and active" : null;
            case "covered":
                // The mirror of a tap's check: the journey shows that something else takes taps aimed at the node.
                var reason = FindTarget(what, out _);
                if (reason is null) return $"'{what}' is not covered: a tap would reach it";
                if (!reason.Contains("is covered by", StringComparison.Ordinal)) return reason;
                _output.WriteLine($"covered: {reason}");
                return null;
            case "uncovered":
                return Uncovered(what);
            case "whole":
                return Whole(what);
            case "squashed":
                var pressed = D.World.Find(what);
                if (pressed is null || !pressed.ActiveInHierarchy) return $"there is no active node '{what}'";
                var scale = pressed.LocalScale;
                return scale.X < 0.995f || scale.Y < 0.995f ? null : $"'{what}' is not squashed (its scale is {scale.X:0.###} x {scale.Y:0.###})";
            case "drawn":
                return Drawn(what);
            case "lifted":
                return Lifted(what);
            case "solid":
                return Solid(what);
            case "pale":
                return Pale(what);
            case "behind":
                return Behind(what);
            case "open":
                return InTheOpen(what);
            case "pictured":
                return Pictured(what);
            case "apart":
                return s.Args.Count < 3 ? "expect apart takes two paths (or 'hand')" : Apart(what, s.Args[2]);
            case "near":
                return s.Args.Count < 4 ? "expect near takes two paths (or 'hand') and a gap in canvas units" : Near(what, s.Args[2], Number(s.Args[3], "canvas units"));
            case "seen":
                return s.Args.Count < 3 ? "expect seen takes a path and a share in percent" : Seen(what, Number(s.Args[2], "percent"));
            case "still":
                return s.Args.Count < 3 ? "expect still takes a path (or 'hand') and a number of frames" : Still(what, s.Args[2]);
            case "mail":
                return ExpectMail(what);
            case "hand":
                return ExpectHand(what);
            case "aimed":
                return Aimed(what);
            case "tip":
                return ExpectTip(what, s.Args.Count > 2 ? Number(s.Args[2], "canvas units") : 0, through: s.Args.Count > 3);
            case "mask":
                return ExpectMask(what);
            case "squad":
                // The officers the player holds, each with its level, in the order of their IDs: "ID:LV,ID:LV".
                var held = Bluelight.Game.Data.GameDataMgr._PoliceUserData?.AllPoliceDataL.Where(p => p.Lv > 0).OrderBy(p => p.ID, StringComparer.Ordinal)
                    .Select(p => p.ID + ":" + p.Lv.ToString(System.Globalization.CultureInfo.InvariantCulture));
                var squad = held is null ? "(no officer record)" : string.Join(",", held);
                return squad == what ? null : $"the squad is {squad}, not {what}";
            case "music":
                // The tune that plays, by the name the game asked for; a name with no score plays nothing.
                var music = Bluelight.Game.Audio.MAudioMgr.Instance?.BGMPlayer;
                if (music?.Clip is not { } clip || !music.IsPlaying) return "no music plays";
                if (music.Mute) return $"the music '{clip.Name}' plays muted";
                return string.Equals(clip.Name, what, StringComparison.OrdinalIgnoreCase) ? null : $"the music is '{clip.Name}', not '{what}'";
            case "quiet":
                // The player's switch is off: no music is heard (it runs on muted), or effects are not let through.
                var audio = Bluelight.Game.Audio.MAudioMgr.Instance;
                return what switch
                {
                    "music" => audio?.BGMPlayer is { IsPlaying: true, Mute: false, Clip: { } playing } ? $"the music '{playing.Name}' plays" : null,
                    "sound" => audio?.m_SoundIsOpen == true ? "sound effects are on" : null,
                    _ => "expect quiet takes 'music' or 'sound'",
                };
            default:
                return $"expect takes 'text', 'label', 'node', 'absent', 'count', 'covered', 'uncovered', 'whole', 'squashed', 'drawn', 'pictured', 'solid', 'pale', 'behind', 'open', 'lifted', 'apart', 'seen', 'still', 'mask', 'hand', 'aimed', 'tip', 'squad', 'music', 'quiet' or 'mail', not '{s.Args[0]}'";
        }
    }

    // Nothing lies over any part of the node (a notice over a pop's title, a bubble over a button): at its middle and
    // at eight points near its edges, what a tap reaches is the node, part of it, something of the UI drawn before
    // it, or the scene, which lies under all of the UI.
    string? Uncovered(string path)
    {
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        if (D.Screen is not { } screen) return "the game offers no screen query, so nodes cannot be found on screen";
        if (!screen.TryGetScreenRect(node, out var rect) || rect.W <= 0 || rect.H <= 0) return $"'{path}' is hidden (its rectangle is empty or masked away)";
        if (OutsideCanvas(D.ScreenToCanvas(rect.Center)) is { } off) return $"'{path}' lies off screen: {off}";
        foreach (var fx in (float[])[0.15f, 0.5f, 0.85f])
            foreach (var fy in (float[])[0.15f, 0.5f, 0.85f])
            {
                var at = new Vector2(rect.X + rect.W * fx, rect.Y + rect.H * fy);
                if (screen.HitTest(at) is { Layer: Layers.UI } hit && !hit.IsDescendantOf(node) && !node.IsDescendantOf(hit) && hit.IsDrawnAfter(node))
                    return $"'{path}' is covered near ({at.X:0}, {at.Y:0}) by '{PathOf(hit)}'";
            }
        return null;
    }

    // Each node the path names (a step '*' or 'Name*' names several: the cards of a list) is shown whole or not at
    // all: no mask above it, a list's edge, cuts it part way. At least one must show.
    string? Whole(string path)
    {
        if (D.Screen is not { } screen) return "the game offers no screen query, so nodes cannot be found on screen";
        var shown = 0;
        foreach (var node in FindNodes(path))
        {
            if (node.GetComponent<Bluelight.Engine.UI.RectTransform>() is not { } rt || Bluelight.Engine.UI.Canvas.FindFor(node) is not { } canvas
                || !screen.TryGetScreenRect(node, out var masked)) continue;
            if (masked.W < 0.5f || masked.H < 0.5f) continue;
            var full = canvas.ScreenRectOf(rt);
            // All but a sliver (a card's foot under a bar's edge) counts as whole, by the same share the lists rest by.
            if (!WholeRowsMask.ShowsWhole(masked.W, full.W) || !WholeRowsMask.ShowsWhole(masked.H, full.H))
                return $"'{PathOf(node)}' is cut: {masked.W:0} x {masked.H:0} of its {full.W:0} x {full.H:0} pixels show";
            shown++;
        }
        _output.WriteLine($"whole: {shown} shown whole at '{path}'");
        return shown > 0 ? null : $"nothing at '{path}' shows";
    }

    // One node's own text, whole: "0" on a score label is not the "10" or "105" that 'expect text' would also take.
    string? ExpectLabel(string path, string? want)
    {
        if (want is null) return "expect label takes a path and a text";
        if (D.Screen is null) return "the game offers no screen query, so no text can be read";
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        var text = D.Screen.TextOf(node);
        if (text is null) return $"'{path}' shows no text";
        // ">N": an amount that grows with time (money that came in while the journey waited) is checked against the
        // least it must show, not a figure that depends on the machine's pace.
        if (want.StartsWith('>') && int.TryParse(want.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var least))
            return double.TryParse(text, NumberStyles.AllowThousands | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount) && amount > least
                ? null : $"'{path}' shows \"{text}\", not an amount above {least}";
        return text == want ? null : $"'{path}' shows \"{text}\", not \"{want}\"";
    }
}
