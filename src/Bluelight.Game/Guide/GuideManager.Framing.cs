using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.EmCase;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Guide;

// What a lesson points at in the city stays in the open. While a camera keeps a scene object for a lesson, the
// object, the bubbles that go with it and the hand that points at it are framed, each frame, clear of the city's top
// bar, its side buttons and tabs, the speaker's portrait and the tip box; the tip box itself goes to the other end of
// the screen when that leaves the object where it is, or needs less of a move. The camera keeps to the town's area
// where it can: it only gives way by what the frame needs.
public sealed partial class GuideManager
{
    /// <summary>The space kept between what is pointed at and the tip box or the speaker.</summary>
    const float FrameMargin = 14;

    readonly List<Node> _frameWith = new();
    readonly PlacedHand _handPlaced = new();
    readonly FramedReach _handReach = new();

    /// <summary>The bubbles (or other UI over the scene) and scene objects that belong to the object a lesson keeps in
    /// view, framed with it; replaced at each call, emptied by none.</summary>
    public void FrameWith(params Node?[] nodes)
    {
        _framesDrive = false;
        _frameWith.Clear();
        foreach (var n in nodes) if (n is not null) _frameWith.Add(n);
    }

    // Set while the kept object is a car followed on its drive: no hand comes to it and nothing is read beside it.
    bool _framesDrive;

    /// <summary>Frames a car the camera follows on a drive, with the bubbles that go with it. No hand points at it,
    /// so it may stand anywhere it is seen whole in the open part: near the map's edge the camera then keeps to the
    /// town's area and shows the streets ahead of the car, not the grass beyond it. Any later framing ends it.</summary>
    public void FrameDrive(params Node?[] nodes)
    {
        FrameWith(nodes);
        _framesDrive = true;
    }

    // What the city's camera framed this frame (the kept scene, with what goes with it): a box by a hand on a pop
    // over that scene keeps off it.
    RectF? _keptFrame;

    void FrameLesson()
    {
        _keptFrame = null;
        // With no lesson running and none of its hand, tip box or speaker on screen there is nothing to frame; the
        // walk over the shown windows and cameras was a tenth of a headless day spent on nothing.
        if (NothingOfALessonShown())
        {
            _handPlaced.Counts(null);
            _handReach.Forget();
            return;
        }
        if (World?.GetService<IScreenQuery>() is not { } screen || World.GetService<HostDisplay>() is not { } display) return;
        KeepSpeakerOffWhatIsShown(screen, display);
        var kept = false;
        // A window of its own with a title (the station, the officers) stands in front of the city: what a lesson
        // keeps there is out of sight, and the box keeps to that window instead.
        var cityHidden = Titles(ShownWindows(), screen, display).Count > 0;
        // The target of the hand, once it stands on it.
        var showing = HandTips is { } hand && hand.IsShowing() ? hand.followTarget : null;
        var placedHand = _handPlaced.Counts(showing) ? showing : null;
        // A hand on a tab leads away from the city, and one on a call's pin floats anywhere over it: its box stands by
        // the hand, not at the end the town's framing keeps.
        var handOnTab = OnTab(showing) || OnCallPin(showing);
        for (var i = 0; i < 2; i++)
        {
            if (cityHidden) break;
            var cam = i == 0 ? View_Main.GetCitySceneCam() : View_EMCase.GetCitySceneCam();
            if (!cam.IsAlive() || cam!.keepInView is not { } target || cam.targetCam is not { } sceneCam) continue;
            FrameKept(cam, sceneCam, target, _keptMoves[i].Moved(target), placedHand, placesTip: !handOnTab, screen, display);
            kept = !handOnTab;
        }
        // A hand on a pop over the kept scene (Dispatch) has its box placed by the hand, off the scene framed above.
        if (!kept || HandOnPop(placedHand)) KeepTipOffHand(screen, display);
    }

    static bool HandOnPop(Node? placed) => placed is not null && TopPop() is { } pop && placed.IsDescendantOf(pop);

    bool NothingOfALessonShown() =>
        _currentGuideID == GuideGroupType.Null && HandTips?.IsShowing() != true
        && _TextTips is not { Node.ActiveInHierarchy: true } && _GuideDialog is not { Node.ActiveInHierarchy: true };

    bool GoesWith(Node followed, Node target) =>
        followed == target || followed.IsDescendantOf(target) || _frameWith.Exists(n => followed == n || followed.IsDescendantOf(n));

    // Whether what each city camera keeps (the main city's, the emergency town's) moved since the frame before.
    readonly KeptMotion[] _keptMoves = [new(), new()];

    void FrameKept(CameraCtrl cam, Camera sceneCam, Node target, bool targetMoves, Node? placedHand, bool placesTip, IScreenQuery screen, HostDisplay display)
    {
        var anchorAt = sceneCam.WorldToScreenPoint(target.Position);
        if (anchorAt.Z <= 0) return;
        var anchor = display.ScreenToCanvas(new Vector2(anchorAt.X, anchorAt.Y));
        var frame = SceneRect(target, sceneCam, display) ?? RectF.FromMinMax(anchor, anchor);
        foreach (var n in _frameWith)
            if (n.IsAlive() && n.ActiveInHierarchy && FramedRect(n, sceneCam, screen, display) is { } r) frame = Union(frame, r);
        var framesHand = placedHand is { } followed && GoesWith(followed, target);
        if (framesHand)
        {
            if (placedHand!.GetComponent<RectTransform>() is not null && CanvasRect(placedHand, screen, display) is { } f) frame = Union(frame, f);
            // The hand by its whole tap, not as this frame of it draws: framed by its moving picture and spreading
            // ring, the frame changed every frame, the camera never finished its glide and the town drifted under it.
            // And by where it stood beside its target when it came: the glove turns to the other side of a pin as
            // the traffic or the town's move changes what it would cover, and the camera that followed each turn
            // slid the town to and fro under a player's finger on its way to the pin.
            // Measured only when the hand comes to a new target: this runs every frame, and the reach is kept after.
            if (!_handReach.Holds(placedHand) && HandTips!.ReachOnScreen() is { } reach)
                _handReach.Take(placedHand!, anchor, Union(ToCanvas(reach.Picture, display), ToCanvas(reach.Ring, display)));
            if (_handReach.At(placedHand, anchor) is { } kept) frame = Union(frame, kept);
        }
        else _handReach.Forget();

        var city = cam.OpenPart;
        var open = OpenOfDialog(city.Open, screen, display);
        if (_framesDrive)
        {
            cam.keepRegion = cam.keepRoom = AnchorRoom(anchor, frame, open);
            return;
        }
        if (placesTip && _TextTips is { } tips && tips.Node.ActiveInHierarchy && tips._TxtPos != 0 && tips.PanelRect is { } panel)
        {
            var asked = tips._TxtPos > 0 ? 1 : -1;
            // While the camera glides the town under it, the box keeps the end and the step it took for these words:
            // the names it steps off move with the town, and chased as they moved, the box and the camera drove each
            // other down the screen. A camera that follows a driving car glides for as long as the car drives: the box
            // is held only on a glide onto something standing still, else it kept one place for the whole drive.
            var townMoving = cam.IsBringingIntoView && !targetMoves && tips.Spot is null && _labelNudge.Keeps(tips._GuideText?.Text ?? "", tips.ShownPos);
            var chosen = townMoving ? tips.ShownPos : ChooseTipSide(frame, open, asked, panel.Size.Y);
            // The box leaves the names over the city in sight here too, never moving onto what is framed.
            var nudge = NudgeOffNames(tips, chosen, [frame], screen, display, townMoving);
            if (!townMoving) (chosen, nudge) = OtherEndOffNames(tips, chosen, nudge, frame, screen, display);
            var inset = InsetOffColumns(tips, chosen, nudge, screen, display);
            if (tips.ShownPos != chosen || tips.Spot is not null || tips.Nudge != nudge || tips.Inset != inset) tips.Place(chosen, nudge, inset);
            // The camera frames below the farthest step the box has taken this step, not the one it takes now: a step
            // back off a name the camera's own move brought under it then leaves the camera, and the name, where they are.
            open = OpenOfTip(open, chosen, panel.Size.Y, _labelNudge.Room);
        }
        _keptFrame = frame;
        cam.keepRegion = Within(AnchorRegion(anchor, frame, open), city.ClearView);
        cam.keepRoom = Within(AnchorRoom(anchor, frame, open), city.ClearView);
    }

    /// <summary>The region cut to the camera's own clear view where they share a span, so that a thing kept with
    /// room to spare (a car on its drive) still stays off the screen's edges; the region alone where they do not.</summary>
    public static (Vector2 Min, Vector2 Max) Within((Vector2 Min, Vector2 Max) region, (Vector2 Min, Vector2 Max) clear)
    {
        var min = Vector2.Max(region.Min, clear.Min);
        var max = Vector2.Min(region.Max, clear.Max);
        return (new Vector2(min.X <= max.X ? min.X : region.Min.X, min.Y <= max.Y ? min.Y : region.Min.Y),
            new Vector2(min.X <= max.X ? max.X : region.Max.X, min.Y <= max.Y ? max.Y : region.Max.Y));
    }

    /// <summary>The side (1 top, -1 bottom) for the tip box: the asked one when the frame fits beside it as the
    /// camera stands, else whichever needs the smaller move.</summary>
    public static int ChooseTipSide(RectF frame, RectF open, int asked, float panelHeight)
    {
        var need = ShiftToFit(frame, OpenOfTip(open, asked, panelHeight)).Length();
        if (need < 0.5f) return asked;
        var other = ShiftToFit(frame, OpenOfTip(open, -asked, panelHeight)).Length();
        return other + 0.5f < need ? -asked : asked;
    }

    /// <summary>The open part left beside a tip box at the top (1) or the bottom (-1); it stands 200 units from that
    /// end of the canvas, moved down by <paramref name="nudge"/>, as <see cref="GuideTextTips.Place"/> puts it.</summary>
    public static RectF OpenOfTip(RectF open, int side, float panelHeight, float nudge = 0)
    {
        if (side > 0) return Cut(open, top: 200 + nudge + panelHeight / 2 + FrameMargin, bottom: open.YMax);
        return Cut(open, top: open.Y, bottom: HostDisplay.CanvasSize.Y - 200 + nudge - panelHeight / 2 - FrameMargin);
    }

    /// <summary>The least move (canvas units) that puts <paramref name="frame"/> inside <paramref name="open"/>; a frame
    /// too large for an axis is centred on it.</summary>
    public static Vector2 ShiftToFit(RectF frame, RectF open) =>
        new(Shift(frame.X, frame.XMax, open.X, open.XMax), Shift(frame.Y, frame.YMax, open.Y, open.YMax));

    static float Shift(float min, float max, float openMin, float openMax)
    {
        if (max - min > openMax - openMin) return (openMin + openMax) / 2 - (min + max) / 2;
        if (min < openMin) return openMin - min;
        return max > openMax ? openMax - max : 0;
    }

    /// <summary>Where the kept object's point may stand (viewport units, y up) so that the whole frame around it lies
    /// in the open part.</summary>
    public static (Vector2 Min, Vector2 Max) AnchorRegion(Vector2 anchor, RectF frame, RectF open) => Anchor(anchor, frame, open, 0.25f);

    /// <summary>The whole of where the kept object's point may stand with the frame around it still in the open part:
    /// while it stands there, a new framing of the same thing leaves the camera where it is.</summary>
    public static (Vector2 Min, Vector2 Max) AnchorRoom(Vector2 anchor, RectF frame, RectF open) => Anchor(anchor, frame, open, 0);

    static (Vector2 Min, Vector2 Max) Anchor(Vector2 anchor, RectF frame, RectF open, float inset)
    {
        var (x0, x1) = Span(anchor.X, frame.X, frame.XMax, open.X, open.XMax, inset);
        var (y0, y1) = Span(anchor.Y, frame.Y, frame.YMax, open.Y, open.YMax, inset);
        var size = HostDisplay.CanvasSize;
        return (new Vector2(x0 / size.X, 1 - y1 / size.Y), new Vector2(x1 / size.X, 1 - y0 / size.Y));
    }

    // The region to move to offers only the middle half of the span where the frame would fit (an inset of a
    // quarter at each end): a thing that the town's area leaves off to one side is brought well into the open, not
    // just past the edge of what covers it.
    static (float, float) Span(float anchor, float min, float max, float openMin, float openMax, float inset)
    {
        var lo = openMin + (anchor - min);
        var hi = openMax - (max - anchor);
        var mid = (lo + hi) / 2;
        if (lo > hi) return (mid, mid);
        var cut = (hi - lo) * inset;
        return (lo + cut, hi - cut);
    }

    /// <summary>With the tip box on a UI target of no kept object (a button, a tab), the box goes to the other end
    /// when it lies over the hand or the target and the other end is clear of both.</summary>
    void KeepTipOffHand(IScreenQuery screen, HostDisplay display)
    {
        if (_TextTips is not { } tips || !tips.Node.ActiveInHierarchy || tips.PanelRect is null) return;
        if (HandTips is not { } hand || !hand.IsShowing() || HandRect(hand, screen, display) is not { } pointed) return;
        // A box asked for the middle stays there, but by a hand at the screen's edge (a top bar's counter) it takes
        // the free spot beside the hand where there is one: in the middle, "Tap Security." lay over Sign-in's name.
        var middle = tips._TxtPos == 0;
        if (middle && !StandsByHand(hand.followTarget)) return;
        var target = pointed;
        if (hand.followTarget is { } t && t.GetComponent<RectTransform>() is not null && CanvasRect(t, screen, display) is { } r)
            (pointed, target) = (Union(pointed, r), r);
        var asked = tips._TxtPos > 0 ? 1 : -1;
        var full = RectF.FromMinMax(Vector2.Zero, HostDisplay.CanvasSize);
        var chosen = KeepTipOffTitles(ChooseTipSide(pointed, full, asked, tips.AcrossSize.Y), pointed, target, tips, screen, display);
        if (SpotOnScreen(chosen, pointed, hand.followTarget, tips, screen, display) is { } spot)
        {
            if (tips.Spot != spot) tips.PlaceAt(spot);
        }
        else if (!middle)
        {
            var nudge = NudgeOffNames(tips, chosen, [pointed], screen, display);
            if (KeepTipOffCounters(tips, chosen, nudge, pointed, screen, display) is var side && side != chosen)
                (chosen, nudge) = (side, NudgeOffNames(tips, side, [pointed], screen, display));
            var inset = InsetOffColumns(tips, chosen, nudge, screen, display);
            if (tips.ShownPos != chosen || tips.Spot is not null || tips.Nudge != nudge || tips.Inset != inset) tips.Place(chosen, nudge, inset);
        }
    }

    /// <summary>The open part above the speaker while a dialogue shows: its side (portrait, name and box) is cut off.</summary>
    RectF OpenOfDialog(RectF open, IScreenQuery screen, HostDisplay display)
    {
        if (_GuideDialog is not { } dialog || !dialog.Node.ActiveInHierarchy) return open;
        foreach (var side in new[] { dialog.m_Tran_Left, dialog.m_Tran_Right })
            if (side is { ActiveInHierarchy: true } && CanvasRect(side, screen, display) is { } r)
                open = Cut(open, open.Y, Math.Min(open.YMax, r.Y - FrameMargin));
        return open;
    }

    static RectF Cut(RectF r, float top, float bottom) => RectF.FromMinMax(new Vector2(r.X, top), new Vector2(r.XMax, Math.Max(top, bottom)));

    static RectF? CanvasRect(Node node, IScreenQuery screen, HostDisplay display) =>
        screen.TryGetScreenRect(node, out var r) && r.W > 0 && r.H > 0
            ? RectF.FromMinMax(display.ScreenToCanvas(r.Min), display.ScreenToCanvas(r.Max)) : null;

    /// <summary>Where the hand is drawn: its ring and picture, not the full-screen layer that carries it.</summary>
    static RectF? HandRect(GuideHandTips hand, IScreenQuery screen, HostDisplay display)
    {
        RectF? drawn = null;
        foreach (var part in (hand._ClickHandTip ?? hand.Node).Children)
            if (part.ActiveInHierarchy && CanvasRect(part, screen, display) is { } r) drawn = drawn is { } d ? Union(d, r) : r;
        return drawn;
    }

    /// <summary>Where a thing framed with the kept object is drawn: a bubble where the UI lays it out, a scene object
    /// (the patrol car parked by a crime site) where the city's camera shows it.</summary>
    static RectF? FramedRect(Node node, Camera sceneCam, IScreenQuery screen, HostDisplay display) =>
        node.GetComponent<RectTransform>() is not null ? CanvasRect(node, screen, display) : SceneRect(node, sceneCam, display);

    /// <summary>What a scene object's renderers cover on the screen, in canvas units.</summary>
    static RectF? SceneRect(Node node, Camera camera, HostDisplay display)
    {
        RectF? seen = null;
        foreach (var renderer in node.GetComponentsInChildren<Renderer>(includeInactive: false))
        {
            var b = renderer.WorldBounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = b.Corner(i);
                var p = camera.WorldToScreenPoint(corner);
                if (p.Z <= 0) continue;
                var c = display.ScreenToCanvas(new Vector2(p.X, p.Y));
                seen = seen is { } s ? Union(s, RectF.FromMinMax(c, c)) : RectF.FromMinMax(c, c);
            }
        }
        return seen;
    }

    static RectF Union(RectF a, RectF b) => RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}

/// <summary>The hand's reach (canvas units) as it stood when it first counted on its target, carried along with the
/// target's point since: what the camera frames of the hand for as long as it stays on that target.</summary>
public sealed class FramedReach
{
    Node? _target;
    Vector2 _anchor;
    RectF _reach;

    /// <summary>Whether a reach is kept for the hand on <paramref name="target"/>.</summary>
    public bool Holds(Node? target) => target is not null && target == _target;

    /// <summary>Keeps <paramref name="reach"/> for the hand on <paramref name="target"/>, whose point stands at
    /// <paramref name="anchor"/> now.</summary>
    public void Take(Node target, Vector2 anchor, RectF reach) => (_target, _anchor, _reach) = (target, anchor, reach);

    /// <summary>The kept reach moved with the target's point, now at <paramref name="anchor"/>; null for a target it
    /// keeps none for.</summary>
    public RectF? At(Node? target, Vector2 anchor)
    {
        if (!Holds(target)) return null;
        var moved = anchor - _anchor;
        return _reach with { X = _reach.X + moved.X, Y = _reach.Y + moved.Y };
    }

    public void Forget() => _target = null;
}

/// <summary>Whether a kept object moved since the frame before: a car on its drive, not a call or a site.</summary>
public sealed class KeptMotion
{
    Node? _node;
    Vector3 _at;

    /// <summary>Called once a frame with the kept object: whether it is the one of the frame before and stands
    /// elsewhere now (more than a hundredth of a world unit).</summary>
    public bool Moved(Node node)
    {
        var moved = node == _node && Vector3.DistanceSquared(node.Position, _at) > 1e-4f;
        (_node, _at) = (node, node.Position);
        return moved;
    }
}

/// <summary>
/// Whether the hand stands where it points yet. A hand sent to a new target shows at once but is moved onto it only
/// at the end of that frame, so for one frame it still stands where the last step left it (by the tabs, say). Framed
/// with the object then, it stretched the frame down the screen and the camera moved the town away from the tip box
/// for nothing, between a dialogue and the tip that follows it; the hand counts from its second frame on a target.
/// </summary>
public sealed class PlacedHand
{
    Node? _seen;

    /// <summary>Called once a frame with the target the shown hand follows (null while it is hidden or follows
    /// nothing): whether it followed that same target in the frame before.</summary>
    public bool Counts(Node? followed)
    {
        var counts = followed is not null && followed == _seen;
        _seen = followed;
        return counts;
    }
}
