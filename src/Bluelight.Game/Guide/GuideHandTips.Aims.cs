using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Game.Guide;

/// <summary>A way to point at a UI target: the corner the hand points from and where its fingertip stands.</summary>
public readonly record struct HandAim(EGuideHandTipsDir Corner, Vector3 Tip);

/// <summary>What the hand covers pointing one way: its picture, and the ring its tap spreads about the fingertip. The
/// picture's box is mostly empty where the glove leans across it (above a finger pointing down and sideways):
/// <paramref name="Glove"/>, where known, are the bands of it the glove is drawn in, and what it hides is weighed by them.</summary>
public readonly record struct HandCover(RectF Picture, RectF Ring, RectF[]? Glove = null)
{
    /// <summary>Where the glove is drawn: its bands, or the whole picture where they are not known.</summary>
    public IReadOnlyList<RectF> GloveParts => Glove ?? [Picture];
}

// A button in a list has its neighbours' names and icons close around it, and the hand's picture, wide as a button
// is tall, lies over one of them from its usual corner: the next row's skill icon under a captain's Appoint. So the
// hand offers the other ways it could point (its tip further along the same edge, or from another corner), and the
// one who shows it picks the way whose picture hides nothing, or least, of what the player reads.
public sealed partial class GuideHandTips
{
    static readonly float[] Along = [UsualAlong, TipInside, 0.5f, 0.75f, 1 - TipInside];

    // On the target's edge the tip keeps as near its middle as it can: near a corner it would seem to point at the
    // neighbour beside it. Nearer still is left for last: a tab at the screen's side has the waiting-calls button
    // above it and its neighbour beside it, and only there does the picture fit between them.
    static readonly float[] AlongFromMiddle = [0.5f, 0.3f, 0.7f, TipInside, 1 - TipInside, TipNearCorner, 1 - TipNearCorner];
    const float TipNearCorner = 0.04f;

    /// <summary>Picks one of the ways to point at a UI target (the first is the usual one); unset, the usual is kept.</summary>
    public Func<Node, IReadOnlyList<HandAim>, int>? ChooseAim { get; set; }

    /// <summary>The ways to point at <paramref name="target"/>: the usual one first, then its tip along the same edge,
    /// then from the corner mirrored up or down, sideways and both; after those, the same with the tip on the edge the
    /// picture comes from; then the tip at the end the picture comes from, the picture beside the button; last, a close
    /// row of tips just well inside the edge the picture comes from; each moved
    /// by the lesson's <paramref name="offset"/>. A corner fixed by the screen is kept;
    /// the tip never leaves the target.</summary>
    /// <remarks>A target filled with its own words and pictures (a tab on the bottom bar: the wanted face, "Clue!",
    /// "City") has no spot inside it where the hand's picture hides none of them: pointed at from its edge, the picture
    /// stands off it.</remarks>
    List<HandAim> AimsFor(Node target, EGuideHandTipsDir corner, bool inSideColumn, Vector3 offset)
    {
        var aims = Ways(target, corner, inSideColumn);
        if (offset != Vector3.Zero) aims = [.. aims.Select(a => a with { Tip = Moved(target, a.Tip, offset) })];
        // The row well inside a side button's card is placed by the card itself, and no offset moves it: one written
        // for the button's box (the Missions hint's, lifting the tip towards the card's top) carried it back to the
        // card's corner, under the label of the button above.
        if (inSideColumn && CardOf(target) is { } card)
            foreach (var c in CornersFor(corner))
                foreach (var along in AlongCard)
                    aims.Add(new HandAim(c, CardSideAimOf(card, c, along)));
        // Nor the ways at the far end: an offset lifting the tip to a tab's top took it back to the corner by the
        // neighbour that these ways keep it from.
        if (target.GetComponent<RectTransform>() is not null)
            foreach (var c in CornersFor(corner))
                foreach (var down in AlongFarEnd)
                    aims.Add(new HandAim(c, FarEndAimOf(target, c, down)));
        return aims;
    }

    /// <summary>Where the fingertip stands (world) pointing so when the tap has drawn it all the way back.</summary>
    Vector3 DrawnBack(HandAim aim)
    {
        var hand = _ClickHandTip ?? Node;
        var mirror = CornerScale(aim.Corner) ?? hand.LocalScale;
        var tip = hand.Parent is { } parent ? parent.InverseTransformPoint(aim.Tip) : aim.Tip;
        var back = tip + new Vector3(TapBack.X * mirror.X, TapBack.Y * mirror.Y, 0);
        return hand.Parent?.TransformPoint(back) ?? back;
    }

    /// <summary>Where the fingertip stands on the screen (pixels, top-left origin) with the tap drawn all the way back,
    /// pointing as it does now; null while the hand is hidden.</summary>
    public Vector2? TipDrawnBackOnScreen()
    {
        var hand = _ClickHandTip ?? Node;
        if (!hand.ActiveInHierarchy || UICamera is not { } camera) return null;
        var s = camera.WorldToScreenPoint(DrawnBack(new HandAim(_pointedCorner ?? CornerFor(HandPosition), hand.Position)));
        return new Vector2(s.X, s.Y);
    }

    // Down the card's side from the edge the picture comes from: at its middle height first, then further from that
    // edge, where the glove, lower, keeps further off the label of the button beyond it. The last, near the card's
    // foot, is for a label as wide as the card: the German sign-in's "Anmelden" over Missions lay under the glove of
    // every tip higher up, and the hand pointed from the card's very edge.
    static readonly float[] AlongCard = [0.5f, 0.6f, 0.7f, 0.4f, 0.8f];

    /// <summary>The tip well inside the side of a card the picture comes from (as deep as
    /// <see cref="WellInsideAimOf"/>), <paramref name="down"/> of its height from the edge the picture leans over.</summary>
    internal static Vector3 CardSideAimOf(Image card, EGuideHandTipsDir corner, float down) =>
        EndAimOf(card.Node, card.OpaqueRect, corner, down, farEnd: false);

    /// <summary>The tip well inside one end of <paramref name="r"/> (in <paramref name="node"/>'s units): the end the
    /// picture comes from, or with <paramref name="farEnd"/> the one away from it, <paramref name="down"/> of its height
    /// from the edge the picture leans over. As deep as <see cref="WellInsideAimOf"/>, or a third of a small box.</summary>
    static Vector3 EndAimOf(Node node, RectF r, EGuideHandTipsDir corner, float down, bool farEnd)
    {
        var inside = MathF.Min(GuideManager.DeepEnough + 2, MathF.Min(r.W, r.H) / 3);
        var pointsLeft = corner is EGuideHandTipsDir.UR or EGuideHandTipsDir.DR;
        var pointsUp = corner is EGuideHandTipsDir.DL or EGuideHandTipsDir.DR;
        var x = pointsLeft == farEnd ? r.XMax - inside : r.X + inside;
        var y = Math.Clamp(pointsUp ? r.YMax - r.H * down : r.Y + r.H * down, r.Y + inside, r.YMax - inside);
        return node.TransformPoint(new Vector3(x, y, 0));
    }

    /// <summary>Where a side button's card is drawn on the screen (pixels, top-left origin): the face its fingertip's
    /// depth is measured on, as the player sees the button by it and not by its wider box. Null for any other target.</summary>
    public RectF? CardOnScreen(Node target)
    {
        if (!InSideColumn(target) || CardOf(target) is not { } card || UICamera is not { } camera) return null;
        return ShownOnScreen(camera, card.Node, card.OpaqueRect);
    }

    // A lesson's offset moves the tip towards the side of the button it wants pointed at; however large it is
    // written, the tip stays on what the button draws, so the tap it shows lands there: the Missions button's box is
    // wider than its card and holds its label below, and an offset written for an older layout took the tip to the
    // box's empty rim beside the card, between two buttons. Such an offset is left out. An offset larger than the
    // button stops as deep inside its edge as a tap must stand to count as one on its face: stopped on the edge
    // itself (the top of a tab, lifted half its height), the tip showed a tap that fell just outside the button.
    static Vector3 Moved(Node target, Vector3 tip, Vector3 offset)
    {
        if (target.GetComponent<RectTransform>() is not { } rt) return tip + offset;
        var local = target.InverseTransformPoint(tip + offset);
        var r = rt.Rect;
        var deep = MathF.Min(GuideManager.DeepEnough, MathF.Min(r.W, r.H) / 4);
        var moved = target.TransformPoint(new Vector3(Math.Clamp(local.X, r.X + deep, r.XMax - deep), Math.Clamp(local.Y, r.Y + deep, r.YMax - deep), local.Z));
        return TipOnFace(target, moved) ? moved : tip;
    }

    /// <summary>Whether a fingertip at <paramref name="tip"/> (world) lies on a drawn pixel of the target's face: its
    /// pictures, or those of the box a clear catcher is laid over, or the panel or bar it stands on (a tab's plain
    /// top is the tab bar). A round button's box has see-through corners over the city, and a tip there stands off the
    /// button. A target that draws no picture counts whole.</summary>
    public static bool TipOnFace(Node target, Vector3 tip)
    {
        var face = GuideManager.FaceOf(target) ?? target;
        var any = false;
        foreach (var image in face.GetComponentsInChildren<Image>(includeInactive: false))
            if (Shows(image))
            {
                any = true;
                if (DrawsAt(image, tip)) return true;
            }
        if (!any) return true;
        for (var under = face.Parent; under is not null; under = under.Parent)
        {
            if (under.GetComponent<Image>() is { } backdrop && Shows(backdrop) && DrawsAt(backdrop, tip)) return true;
            if (under.GetComponent<UGUIBase>() is not null) break;
        }
        return false;
    }

    static bool Shows(Image image) =>
        image.Enabled && image.Sprite is not null && image.Color.A > 0.1f && (image.Type != ImageType.Filled || image.FillAmount > 0);

    static bool DrawsAt(Image image, Vector3 tip)
    {
        var local = image.Node.InverseTransformPoint(tip);
        var d = image.DrawnRect;
        if (d.W <= 0 || d.H <= 0 || !d.Contains(new Vector2(local.X, local.Y))) return false;
        return image.Type is ImageType.Sliced or ImageType.Tiled ||
            image.Sprite!.DrawnAt(new Vector2((local.X - d.X) / d.W, (local.Y - d.Y) / d.H));
    }

    List<HandAim> Ways(Node target, EGuideHandTipsDir corner, bool inSideColumn)
    {
        var aims = new List<HandAim> { new(corner, AimOf(target, corner, inSideColumn)) };
        if (target.GetComponent<RectTransform>() is null) return aims;
        var corners = CornersFor(corner);
        foreach (var atEdge in new[] { false, true })
            foreach (var c in corners)
                foreach (var along in atEdge ? AlongFromMiddle : Along)
                    aims.Add(new HandAim(c, AimOf(target, c, along: along, atEdge: atEdge)));
        foreach (var c in corners)
            foreach (var down in AlongSide)
                aims.Add(new HandAim(c, SideAimOf(target, c, down)));
        if (inSideColumn && CardOf(target) is { } card)
            foreach (var c in corners)
                aims.Add(new HandAim(c, CardEdgeAimOf(card, c)));
        foreach (var c in corners)
            foreach (var along in AlongClose)
                aims.Add(new HandAim(c, WellInsideAimOf(target, c, along)));
        return aims;
    }

    // Down the far end from the edge the picture leans over: about the middle height, where on a tab the glove keeps
    // above its name and below the buttons over the bar.
    static readonly float[] AlongFarEnd = [0.5f, 0.6f, 0.4f, 0.7f];

    /// <summary>The tip well inside the end of the target away from the picture, <paramref name="down"/> of its height
    /// from the edge the picture leans over, so the glove lies over the target itself. The tab at the bar's end has a
    /// neighbour on one side, the screen's edge on the other and a button above: every other way put its tip in the
    /// corner by the neighbour, its glove over the neighbour's end.</summary>
    internal static Vector3 FarEndAimOf(Node target, EGuideHandTipsDir corner, float down) =>
        target.GetComponent<RectTransform>() is { } rt ? EndAimOf(target, rt.Rect, corner, down, farEnd: true) : target.Position;

    // The corners the hand may point from: the one fixed by the screen, or any.
    EGuideHandTipsDir[] CornersFor(EGuideHandTipsDir corner) => handTipDir != EGuideHandTipsDir.None
        ? [corner]
        : [corner, MirroredUpDown(corner), MirroredSideways(corner), MirroredUpDown(MirroredSideways(corner))];

    // A close row of tips along the edge the picture comes from. Above a wide card the gap between its neighbours'
    // words may be only a little wider than the picture (the patrol card under "Patrols earn" and the button beside
    // it), and the coarse ways all land the picture on a word at one side of the gap or the other.
    static readonly float[] AlongClose = [.. Enumerable.Range(1, 19).Select(i => i / 20f)];

    /// <summary>The tip <paramref name="along"/> the target's width from the end the picture comes from, far enough
    /// inside its edges to read as a tap on the face (<see cref="GuideManager.DeepEnough"/>, or a little less on a
    /// small target), and no further in from the edge the picture lies beyond.</summary>
    internal static Vector3 WellInsideAimOf(Node target, EGuideHandTipsDir corner, float along)
    {
        if (target.GetComponent<RectTransform>() is not { } rt) return target.Position;
        var r = rt.Rect;
        // A little past the depth the hand's weighing asks for, so that the tip counts as deep enough once carried to
        // the screen and back.
        var inside = MathF.Min(GuideManager.DeepEnough + 2, MathF.Min(r.W, r.H) / 3);
        var pointsLeft = corner is EGuideHandTipsDir.UR or EGuideHandTipsDir.DR;
        var pointsUp = corner is EGuideHandTipsDir.DL or EGuideHandTipsDir.DR;
        var x = Math.Clamp(pointsLeft ? r.X + r.W * along : r.XMax - r.W * along, r.X + inside, r.XMax - inside);
        var y = pointsUp ? r.YMax - inside : r.Y + inside;
        return target.TransformPoint(new Vector3(x, y, 0));
    }

    /// <summary>How far inside its card's edge the tip stands when pointing at a side-column button from beside it.</summary>
    internal const float CardEdgeInset = 2;

    /// <summary>The tip just inside the edge of the card the picture comes from, at the card's middle height. A button
    /// in the side column (Double) is a card with its name below, in a box wider than the card: a tip further in puts
    /// the glove over the name, and one on the box's rim beside the card points at nothing.</summary>
    internal static Vector3 CardEdgeAimOf(Image card, EGuideHandTipsDir corner)
    {
        var d = card.OpaqueRect;
        var pointsLeft = corner is EGuideHandTipsDir.UR or EGuideHandTipsDir.DR;
        var x = pointsLeft ? d.X + CardEdgeInset : d.XMax - CardEdgeInset;
        return card.Node.TransformPoint(new Vector3(x, d.Center.Y, 0));
    }

    // The picture that draws a button's card: its largest shown one, where that lies within the button's box and is
    // narrower than it (a box that is all picture has no card of its own).
    static Image? CardOf(Node target)
    {
        if (target.GetComponent<RectTransform>() is not { } rt) return null;
        Image? card = null;
        var area = 0f;
        foreach (var image in (GuideManager.FaceOf(target) ?? target).GetComponentsInChildren<Image>(includeInactive: false))
        {
            if (!Shows(image)) continue;
            var d = image.OpaqueRect;
            if (d.W * d.H > area) (card, area) = (image, d.W * d.H);
        }
        if (card is null) return null;
        var width = card.OpaqueRect.W * card.Node.LossyScale.X;
        return width < rt.Rect.W * target.LossyScale.X * 0.9f ? card : null;
    }

    // Down the side the picture comes from, measured from the edge it leans away from: at the corner the picture
    // lies level with the button, further down it reaches past the button's foot. Three quarters down, the picture
    // of a tall card whose name runs the card's width (a patrol in the dispatch pop) passes below the name, and the
    // tip still stands well up the card's side rather than at its corner over the button below.
    static readonly float[] AlongSide = [0, TipInside, 0.5f, 0.75f];

    /// <summary>The tip just inside the end of the button the picture comes from, <paramref name="down"/> of its
    /// height from the edge the picture leans away from. A wide button with a row of cards above it and the tabs
    /// below it (Combine) leaves free only the room at its ends, where the picture lies beside it.</summary>
    internal static Vector3 SideAimOf(Node target, EGuideHandTipsDir corner, float down)
    {
        if (target.GetComponent<RectTransform>() is not { } rt) return target.Position;
        var r = rt.Rect;
        var pointsLeft = corner is EGuideHandTipsDir.UR or EGuideHandTipsDir.DR;
        var pointsUp = corner is EGuideHandTipsDir.DL or EGuideHandTipsDir.DR;
        var x = r.X + r.W * (pointsLeft ? TipNearCorner : 1 - TipNearCorner);
        var y = pointsUp ? r.Y + r.H * down : r.YMax - r.H * down;
        return target.TransformPoint(OnFace(r, x, y));
    }

    static EGuideHandTipsDir MirroredUpDown(EGuideHandTipsDir corner) => corner switch
    {
        EGuideHandTipsDir.UL => EGuideHandTipsDir.DL,
        EGuideHandTipsDir.DL => EGuideHandTipsDir.UL,
        EGuideHandTipsDir.UR => EGuideHandTipsDir.DR,
        EGuideHandTipsDir.DR => EGuideHandTipsDir.UR,
        _ => corner,
    };

    /// <summary>Where the hand's picture and its tap ring would lie on the screen (pixels, top-left origin) pointing
    /// so; null before the hand has a camera or a picture.</summary>
    public HandCover? CoverOnScreen(HandAim aim) =>
        PictureOnScreen(aim) is { } picture && RingOnScreen(aim) is { } ring ? new HandCover(picture, ring, GloveOnScreen(aim)) : null;

    /// <summary>All the hand covers as it stands now, over the whole of its tap (the picture drawn back and pressed
    /// in, the ring spread): the same in every frame of the animation, so what is framed with the hand holds still
    /// while it taps. Null while the hand is hidden or has no camera or picture.</summary>
    public HandCover? ReachOnScreen() =>
        (_ClickHandTip ?? Node) is { ActiveInHierarchy: true } hand ? CoverOnScreen(new HandAim(EGuideHandTipsDir.None, hand.Position)) : null;

    /// <summary>The ring about the fingertip as large as it is still plainly seen (it fades as it spreads); an empty
    /// rectangle at the tip for a hand without a ring.</summary>
    RectF? RingOnScreen(HandAim aim)
    {
        var hand = _ClickHandTip ?? Node;
        if (UICamera is not { } camera) return null;
        var s = camera.WorldToScreenPoint(aim.Tip);
        var ring = hand.Find("Ring")?.GetComponent<RectTransform>();
        if (ring is null) return new RectF(s.X, s.Y, 0, 0);
        // The ring's half size in the canvas, carried to the screen through the hand's own parent.
        var half = new Vector2(ring.Rect.W, ring.Rect.H) * GuideHandTipsLayout.RingSeenScale / 2;
        var local = hand.Parent is { } parent ? parent.InverseTransformPoint(aim.Tip) : aim.Tip;
        var edge = camera.WorldToScreenPoint(hand.Parent?.TransformPoint(local + new Vector3(half.X, half.Y, 0)) ?? local + new Vector3(half.X, half.Y, 0));
        var (hw, hh) = (MathF.Abs(edge.X - s.X), MathF.Abs(edge.Y - s.Y));
        return new RectF(s.X - hw, s.Y - hh, 2 * hw, 2 * hh);
    }

    /// <summary>Where the hand's picture would lie on the screen (pixels, top-left origin) pointing so, all the way
    /// its tap draws it back; null before the hand has a camera or a picture. The picture counts by the hand drawn
    /// in it, not by the see-through margins of its art.</summary>
    public RectF? PictureOnScreen(HandAim aim)
    {
        var hand = _ClickHandTip ?? Node;
        if (Picture(hand) is not { } picture) return null;
        var r = Drawn(picture);
        return OnScreen(aim, r, Vector2.Zero) is { } still && OnScreen(aim, r, TapBack) is { } back
            ? RectF.FromMinMax(Vector2.Min(still.Min, back.Min), Vector2.Max(still.Max, back.Max))
            : null;
    }

    /// <summary>Where the glove itself is drawn on the screen pointing so (pixels, top-left origin), all the way its
    /// tap draws it back: for each band of its picture, a box about the band over each of <see cref="TapSweepSteps"/>
    /// stretches of the draw back; null before the hand has a camera or a picture.</summary>
    /// <remarks>The tap draws the glove back across, and a band is thinner than the draw back: the band at rest and
    /// drawn back left out the spots it passes over between, and the Missions hint's glove, halfway through its tap,
    /// lay over the German "Anmelden" that neither end of it touched.</remarks>
    public RectF[]? GloveOnScreen(HandAim aim)
    {
        var hand = _ClickHandTip ?? Node;
        if (Picture(hand)?.Node.GetComponent<Image>() is not { Sprite: not null } art || PointingAt(aim) is not { } pointing) return null;
        var bands = GloveBands(art);
        var seen = new RectF[bands.Length * TapSweepSteps];
        for (var i = 0; i < bands.Length; i++)
        {
            var from = pointing.OnScreen(bands[i], Vector2.Zero);
            for (var step = 1; step <= TapSweepSteps; step++)
            {
                // The band moves straight between its ends, so over a stretch it stays within the box about both.
                var to = pointing.OnScreen(bands[i], TapBack * step / TapSweepSteps);
                seen[i * TapSweepSteps + step - 1] = RectF.FromMinMax(Vector2.Min(from.Min, to.Min), Vector2.Max(from.Max, to.Max));
                from = to;
            }
        }
        return seen;
    }

    /// <summary>Into how many stretches the glove's draw back is cut to tell where it passes: the box about a stretch
    /// takes in a little empty room beside the band's slanting path, the less the more stretches.</summary>
    internal const int TapSweepSteps = 8;

    static readonly Vector2 TapBack = new(GuideHandTipsLayout.TapDrawBack, -GuideHandTipsLayout.TapDrawBack);

    /// <summary>Where a rectangle of the picture's own units lies on the screen with the fingertip on the aim's tip,
    /// the picture moved by <paramref name="shift"/> (its draw back in the tap).</summary>
    RectF? OnScreen(HandAim aim, RectF r, Vector2 shift) => PointingAt(aim)?.OnScreen(r, shift);

    /// <summary>The hand pointing so: its camera, parent, fingertip in the parent's space and its mirroring, found once
    /// for the many rectangles of its picture carried to the screen.</summary>
    Pointing? PointingAt(HandAim aim)
    {
        var hand = _ClickHandTip ?? Node;
        if (UICamera is not { } camera) return null;
        var mirror = CornerScale(aim.Corner) ?? hand.LocalScale;
        var tip = hand.Parent is { } parent ? parent.InverseTransformPoint(aim.Tip) : aim.Tip;
        return new Pointing(camera, hand.Parent, tip, mirror);
    }

    readonly record struct Pointing(Camera Camera, Node? Parent, Vector3 Tip, Vector3 Mirror)
    {
        public RectF OnScreen(RectF r, Vector2 shift)
        {
            ReadOnlySpan<Vector2> corners = [r.Min, r.Max, new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.Y)];
            RectF? seen = null;
            foreach (var corner in corners)
            {
                // At rest the picture's pivot stands on the fingertip.
                var p = corner + shift;
                var local = Tip + new Vector3(p.X * Mirror.X, p.Y * Mirror.Y, 0);
                var s = Camera.WorldToScreenPoint(Parent?.TransformPoint(local) ?? local);
                var at = new Vector2(s.X, s.Y);
                seen = seen is { } so ? RectF.FromMinMax(Vector2.Min(so.Min, at), Vector2.Max(so.Max, at)) : RectF.FromMinMax(at, at);
            }
            return seen!.Value;
        }
    }

    /// <summary>How many bands the glove's picture is cut into, across its height, to tell where it is drawn.</summary>
    internal const int GloveBandCount = 8;

    (Sprite Art, RectF Drawn, RectF[] Bands)? _gloveBands;

    // The bands of the picture (its own units) that the glove is drawn in: for each, from the first to the last of its
    // drawn columns. Found from the art once, and again only when the picture changes.
    RectF[] GloveBands(Image art)
    {
        var d = art.OpaqueRect;
        if (_gloveBands is { } kept && kept.Art == art.Sprite && kept.Drawn == d) return kept.Bands;
        var bands = BandsOf(d, art.DrawnRect, art.Sprite!.DrawnAt);
        _gloveBands = (art.Sprite!, d, bands);
        return bands;
    }

    /// <summary>Cuts <paramref name="opaque"/> into <see cref="GloveBandCount"/> bands across its height and keeps of
    /// each the columns where <paramref name="drawnAt"/> (normalised to <paramref name="drawn"/>, y up) says the art
    /// draws, sampled on a fine grid; a band that draws nothing is left out.</summary>
    internal static RectF[] BandsOf(RectF opaque, RectF drawn, Func<Vector2, bool> drawnAt)
    {
        const int columns = 40, rowsInBand = 4;
        var bands = new List<RectF>();
        var (bandH, step) = (opaque.H / GloveBandCount, opaque.W / columns);
        for (var b = 0; b < GloveBandCount; b++)
        {
            var (low, high) = (float.MaxValue, float.MinValue);
            for (var row = 0; row < rowsInBand; row++)
            {
                var y = opaque.Y + bandH * (b + (row + 0.5f) / rowsInBand);
                for (var c = 0; c < columns; c++)
                {
                    var x = opaque.X + step * (c + 0.5f);
                    if (!drawnAt(new Vector2((x - drawn.X) / drawn.W, (y - drawn.Y) / drawn.H))) continue;
                    (low, high) = (MathF.Min(low, x), MathF.Max(high, x));
                }
            }
            if (low > high) continue;
            // Each sample stands for the cell about it.
            var (x0, x1) = (MathF.Max(opaque.X, low - step / 2), MathF.Min(opaque.XMax, high + step / 2));
            bands.Add(new RectF(x0, opaque.Y + bandH * b, x1 - x0, bandH));
        }
        return bands.Count > 0 ? [.. bands] : [opaque];
    }

    /// <summary>Where the hand's picture is drawn on the screen now (pixels, top-left origin), as it stands in its
    /// tap or zoom: the hand itself, not the see-through margins of its art; null while the hand is hidden.</summary>
    public RectF? PictureShownOnScreen()
    {
        var hand = _ClickHandTip ?? Node;
        if (!hand.ActiveInHierarchy || UICamera is not { } camera || Picture(hand) is not { } picture) return null;
        return ShownOnScreen(camera, picture.Node, Drawn(picture));
    }

    /// <summary>Where the glove is drawn on the screen now, band by band (<see cref="GloveOnScreen"/>, as it stands in
    /// its tap); null while the hand is hidden.</summary>
    public RectF[]? GloveShownOnScreen()
    {
        var hand = _ClickHandTip ?? Node;
        if (!hand.ActiveInHierarchy || UICamera is not { } camera || Picture(hand)?.Node.GetComponent<Image>() is not { Sprite: not null } art)
            return null;
        return [.. GloveBands(art).Select(b => ShownOnScreen(camera, art.Node, b))];
    }

    static RectF ShownOnScreen(Camera camera, Node node, RectF r)
    {
        RectF? seen = null;
        foreach (var corner in new[] { r.Min, r.Max, new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.Y) })
        {
            var s = camera.WorldToScreenPoint(node.TransformPoint(new Vector3(corner, 0)));
            var at = new Vector2(s.X, s.Y);
            seen = seen is { } so ? RectF.FromMinMax(Vector2.Min(so.Min, at), Vector2.Max(so.Max, at)) : RectF.FromMinMax(at, at);
        }
        return seen!.Value;
    }

    // The picture is the hand's largest part; the ring about the tip is smaller.
    static RectTransform? Picture(Node hand) =>
        hand.Children.Select(c => c.GetComponent<RectTransform>()).OfType<RectTransform>()
            .OrderByDescending(r => r.Rect.W * r.Rect.H).FirstOrDefault();

    // The glove fills its art only in part (it leans across it), so its box in the picture's own units is the art's
    // drawn pixels, which the player sees.
    static RectF Drawn(RectTransform picture) => picture.Node.GetComponent<Image>()?.OpaqueRect ?? picture.Rect;

    Vector3? CornerScale(EGuideHandTipsDir corner) => corner switch
    {
        EGuideHandTipsDir.UL => ulDir,
        EGuideHandTipsDir.DL => dlDir,
        EGuideHandTipsDir.UR => urDir,
        EGuideHandTipsDir.DR => drDir,
        _ => null,
    };
}
