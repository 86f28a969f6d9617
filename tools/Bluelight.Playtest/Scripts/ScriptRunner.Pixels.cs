using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Playtest.Scripts;

// Whether a scene object or a UI picture is really on the screen, told by the pixels of the drawn frame rather than by
// the tree: a node can be alive, active and in view and still be hidden behind a house or dimmed under the lesson's mask.
sealed partial class ScriptRunner
{
    // A pixel belongs to the object when it stands this far (the sum of its three channels' differences) from the
    // colour around the object, which is the street or the ground it stands on.
    const int PixelDifference = 90;
    // Share of the object's rectangle that must differ so: a car seen from above fills about half of its box.
    const float DrawnShare = 0.2f;

    /// <summary>The node's scene (or, for a UI node, canvas) rectangle in the next drawn frame holds a fair share of pixels unlike its
    /// surroundings (a ring around it, half its size wide). The hand's picture is left out of both, and the frame is
    /// taken while the hand's tap ring is faded out. A label is drawn when its letters are seen: see <see cref="LabelDrawn"/>.</summary>
    string? Drawn(string path)
    {
        WaitForRingFaded();
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        if ((ScreenBoundsOf(node) ?? UiBoundsOf(node)) is not { } box) return $"'{path}' has nothing drawn in the scene or on a canvas, or no scene camera sees it";
        var hand = HandPictureRect();
        if (NextFrame() is not { } image) return "no frame could be read back";
        var inside = Clip(box, image);
        var ring = Clip(Grow(box, 0.5f), image);
        if (inside.W < 2 || inside.H < 2) return $"'{path}' lies off screen ({box})";
        // A label usually sits on a box of its own, as wide as its rectangle or wider, so only its letters tell.
        if (node.GetComponent<ITextTarget>() is { } text && LettersOf(node) is { Length: > 0 } letters)
            return LabelDrawn(path, text.Text, letters, image, inside);
        var around = MedianColour(image, ring, p => !Contains(box, p) && !Contains(hand, p));
        if (around is null) return $"nothing is seen around '{path}' to compare it with";
        var (differ, counted) = (0, 0);
        for (var y = (int)inside.Y; y < (int)(inside.Y + inside.H); y++)
            for (var x = (int)inside.X; x < (int)(inside.X + inside.W); x++)
            {
                if (Contains(hand, new Vector2(x, y))) continue;
                counted++;
                if (Distance(image.GetPixel(x, y), around.Value) > PixelDifference) differ++;
            }
        var share = counted == 0 ? 0 : differ / (float)counted;
        _output.WriteLine($"drawn: '{path}' {share:P0} of {counted} pixels stand out from the colour around it ({around.Value.R},{around.Value.G},{around.Value.B})");
        return share >= DrawnShare ? null : $"'{path}' is not seen: only {share:P0} of its rectangle stands out from what is around it";
    }

    // A label's rectangle can stand out by the box or the town behind it alone, with no letter drawn: its letters are
    // seen when the same rectangle, drawn again with the label made clear, changes by at least this share.
    const float GlyphShare = 0.02f;

    // What draws a text's letters: the label itself, or the labels a text of words and icons is made of.
    static Label[] LettersOf(Node node) =>
        node.GetComponent<Label>() is { } own ? [own] : [.. node.GetComponentsInChildren<Label>()];

    string? LabelDrawn(string path, string text, Label[] letters, Texture shown, RectF inside)
    {
        if (string.IsNullOrWhiteSpace(text)) return $"'{path}' is a label with no text";
        var colours = letters.Select(l => l.Color).ToArray();
        foreach (var l in letters) l.Color = l.Color with { A = 0 };
        Texture? bare;
        try { bare = NextFrame(); }
        finally { for (var i = 0; i < letters.Length; i++) letters[i].Color = colours[i]; }
        if (bare is null) return "no frame could be read back";
        var (changed, counted) = (0, 0);
        for (var y = (int)inside.Y; y < (int)(inside.Y + inside.H); y++)
            for (var x = (int)inside.X; x < (int)(inside.X + inside.W); x++)
            {
                counted++;
                if (Distance(shown.GetPixel(x, y), bare.GetPixel(x, y)) > PixelDifference) changed++;
            }
        var share = counted == 0 ? 0 : changed / (float)counted;
        _output.WriteLine($"drawn: the letters of '{path}' (\"{text}\") make {share:P0} of its rectangle");
        return share >= GlyphShare ? null : $"'{path}' draws no letters of \"{text}\": its rectangle looks the same without them";
    }

    /// <summary><c>expect solid "Path"</c>: the scene object is drawn in its own paint, not only as the pale shape
    /// seen through what hides it: a fair share of its rectangle holds strong colour (its trim, glass, tyres and
    /// lights), which the pale shape, grey and washed out over the street, never has. <c>expect drawn</c> cannot tell
    /// the two apart, since the pale shape stands out from the street as well. A UI node is measured on its canvas.</summary>
    string? Solid(string path) => StrongColour(path, out var share) ?? (share >= SolidShare ? null
        : $"'{path}' is drawn pale: only {share:P0} of its rectangle holds strong colour");

    /// <summary><c>expect pale "Path"</c>: the opposite, for what is greyed to say it cannot be used now (a button
    /// switched off): hardly any of its rectangle holds strong colour. A tint that leaves a green face green fails.</summary>
    string? Pale(string path) => StrongColour(path, out var share) ?? (share < SolidShare ? null
        : $"'{path}' is not greyed: {share:P0} of its rectangle holds strong colour");

    // The share of the node's rectangle, in the next drawn frame, that holds strong colour; an error when it cannot be measured.
    string? StrongColour(string path, out float share)
    {
        share = 0;
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        if ((UiBoundsOf(node) ?? ScreenBoundsOf(node)) is not { } box) return $"'{path}' has nothing drawn on a canvas or in the scene";
        if (NextFrame() is not { } image) return "no frame could be read back";
        var inside = Clip(box, image);
        if (inside.W < 2 || inside.H < 2) return $"'{path}' lies off screen ({box})";
        var (strong, counted) = (0, 0);
        for (var y = (int)inside.Y; y < (int)(inside.Y + inside.H); y++)
            for (var x = (int)inside.X; x < (int)(inside.X + inside.W); x++)
            {
                counted++;
                var c = image.GetPixel(x, y);
                if (Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) >= SolidChroma) strong++;
            }
        share = strong / (float)counted;
        _output.WriteLine($"colour: '{path}' {share:P0} of {counted} pixels hold strong colour");
        return null;
    }

    // Spread between a pixel's strongest and weakest channel that counts as strong colour: the street and the pale
    // shape over it stay well under it, a police car's navy trim and dark glass pass it.
    const int SolidChroma = 48;
    const float SolidShare = 0.1f;

    /// <summary><c>expect pictured "Path"</c>: the node's rectangle in the next drawn frame shows a picture, not one
    /// flat colour: fewer than half of its pixels lie close to its median colour. A picture whose art page was lost is
    /// drawn as a blank square, which stands out from what is around it as well as a face does, so <c>expect drawn</c>
    /// cannot tell the two apart.</summary>
    string? Pictured(string path)
    {
        var node = FindNode(path);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{path}'";
        if ((UiBoundsOf(node) ?? ScreenBoundsOf(node)) is not { } box) return $"'{path}' has nothing drawn on a canvas or in the scene";
        if (NextFrame() is not { } image) return "no frame could be read back";
        var inside = Clip(box, image);
        if (inside.W < 2 || inside.H < 2) return $"'{path}' lies off screen ({box})";
        if (MedianColour(image, inside, _ => true) is not { } median) return $"'{path}' covers no pixel";
        var (flat, counted) = (0, 0);
        for (var y = (int)inside.Y; y < (int)(inside.Y + inside.H); y++)
            for (var x = (int)inside.X; x < (int)(inside.X + inside.W); x++)
            {
                counted++;
                if (Distance(image.GetPixel(x, y), median) <= FlatDistance) flat++;
            }
        var share = flat / (float)counted;
        _output.WriteLine($"pictured: '{path}' {share:P0} of {counted} pixels lie close to its median colour ({median.R},{median.G},{median.B})");
        return share < FlatShare ? null : $"'{path}' is mostly one flat colour ({median.R},{median.G},{median.B}): {share:P0} of its rectangle";
    }

    // Channels' sum within which a pixel counts as the median colour: anti-aliasing and dithering, not shading.
    const int FlatDistance = 30;
    // A face or a badge has outlines and shading; a blank square is one colour but for what lies over its edges.
    const float FlatShare = 0.5f;

    /// <summary><c>expect lifted "Path"</c> (or <c>expect lifted hand</c>, what the hand points at): the lesson's mask is
    /// over the screen and the node is drawn above it, bright: a fair share of its rectangle is lighter than pure white
    /// seen through the mask, which nothing under the mask can be. A car left under the mask still stands out from the
    /// dimmed street, so <c>expect drawn</c> alone cannot tell that it was lifted. The hand's picture and the tip box
    /// are left out, as both are drawn above the mask too: a pin under the white box would seem lifted. The frame is
    /// taken while the tap ring is faded out, so a fingertip on a small car leaves the car itself to be seen.</summary>
    string? Lifted(string path)
    {
        if (GuideManager._Mask is not GuideMask { Node.ActiveInHierarchy: true, _Canvas: { } group } mask || group.Alpha < 0.99f)
            return "the lesson's mask is not over the screen";
        WaitForRingFaded();
        var node = path == "hand" ? HandTarget() : FindNode(path);
        if (node is null || !node.IsAlive() || !node.ActiveInHierarchy) return path == "hand" ? "the hand points at nothing" : $"there is no active node '{path}'";
        if (path == "hand") path = PathOf(node);
        if ((ScreenBoundsOf(node) ?? UiBoundsOf(node)) is not { } box) return $"'{path}' has nothing drawn in the scene or on a canvas, or no scene camera sees it";
        var hand = HandPictureRect();
        var tipBox = GuideManager.Instance?._TextTips is { Node.ActiveInHierarchy: true, PanelRect: { } panel } ? UiBoundsOf(panel.Node) : null;
        if (NextFrame() is not { } image) return "no frame could be read back";
        var shade = mask._BlockImage?.Color ?? GuideArt.Shade;
        // Each channel of white under the shade; a pixel brighter than that all told was drawn above the mask.
        var ceiling = (int)(255 * (3 * (1 - shade.A) + (shade.R + shade.G + shade.B) * shade.A)) + LiftMargin;
        var inside = Clip(box, image);
        if (inside.W < 2 || inside.H < 2) return $"'{path}' lies off screen ({box})";
        var (bright, counted) = (0, 0);
        for (var y = (int)inside.Y; y < (int)(inside.Y + inside.H); y++)
            for (var x = (int)inside.X; x < (int)(inside.X + inside.W); x++)
            {
                if (Contains(hand, new Vector2(x, y)) || Contains(tipBox, new Vector2(x, y))) continue;
                counted++;
                var c = image.GetPixel(x, y);
                if (c.R + c.G + c.B > ceiling) bright++;
            }
        var share = counted == 0 ? 0 : bright / (float)counted;
        _output.WriteLine($"lifted: '{path}' {share:P0} of {counted} pixels are brighter than white under the mask ({ceiling - LiftMargin} of 765)");
        return share >= LiftedShare ? null : $"'{path}' is not lifted above the lesson's mask: only {share:P0} of its rectangle is brighter than the mask lets through";
    }

    /// <summary>Steps on (a tap's length at most) until the hand's tap ring, which spreads over what it points at,
    /// is drawn faded out.</summary>
    void WaitForRingFaded()
    {
        if (Bluelight.Game.Guide.GuideManager.Instance?.HandTips is not { } tips || !tips.IsShowing()) return;
        if ((tips._ClickHandTip ?? tips.Node).Find("Ring")?.GetComponent<Graphic>() is not { } ring) return;
        for (var i = 0; i < 120 && ring.Node.ActiveInHierarchy && ring.Color.A > 0.02f; i++) D.Step();
    }

    // Channels' sum by which a pixel must pass white seen through the mask, for the mask's soft edge and rounding.
    const int LiftMargin = 30;
    // The light parts of a car (its roof, its sides) fill well over this share of its box.
    const float LiftedShare = 0.1f;

    /// <summary>The next drawn frame, as the player sees it.</summary>
    Texture? NextFrame()
    {
        var shot = Path.Combine(_shots, ".drawn-check.png");
        File.Delete(shot);
        D.Host.RequestScreenshot(shot);
        D.Step();
        if (!File.Exists(shot)) return null;
        var image = Png.Decode(File.ReadAllBytes(shot), "drawn-check");
        File.Delete(shot);
        return image;
    }

    /// <summary><c>expect apart A B</c>: what the two draw on the screen does not overlap, so neither hides the other.
    /// Each is a node path (a scene object by what its renderers cover, a UI node by its rectangle), <c>hand</c>,
    /// <c>hand picture</c> (the hand without its ring) or <c>words PATH</c> (the words a label shows). A UI node whose
    /// pictures are all switched off draws nothing, so it hides nothing. A path with <c>*</c> stands for every node it
    /// names (the pins of all the calls), each kept apart from every node of the other side but itself.</summary>
    string? Apart(string a, string b)
    {
        if (a.Contains('*') || b.Contains('*')) return ApartEach(a, b);
        foreach (var what in new[] { a, b })
            if (DrawsNothing(what))
            {
                _output.WriteLine($"apart: '{what}' draws nothing");
                return null;
            }
        if (DrawnRect(a, out var ra) is { } missingA) return missingA;
        if (DrawnRect(b, out var rb) is { } missingB) return missingB;
        _output.WriteLine($"apart: '{a}' at {Show(ra)}, '{b}' at {Show(rb)}");
        if (!ra.Overlaps(rb)) return null;
        // The glove leans across its picture's box: beside the box's empty corner it hides nothing, so it is judged
        // by the bands it is drawn in, as the hand weighs its ways.
        if ((a, b) is ("hand picture", _) or (_, "hand picture") && GloveBands() is { } bands)
        {
            var other = a == "hand picture" ? rb : ra;
            if (bands.FirstOrDefault(other.Overlaps) is not { W: > 0 } band)
            {
                _output.WriteLine($"apart: the glove's bands keep off '{(a == "hand picture" ? b : a)}'");
                return null;
            }
            if (a == "hand picture") ra = band;
            else rb = band;
        }
        var both = ra.Intersect(rb);
        return $"'{a}' ({Show(ra)}) and '{b}' ({Show(rb)}) overlap by {both.W:0} x {both.H:0} pixels";

        static string Show(RectF r) => $"{r.X:0},{r.Y:0} {r.W:0}x{r.H:0}";
    }

    /// <summary>What A and B draw stand at most <paramref name="gap"/> canvas units apart: a tip box beside the hand
    /// it speaks of, not a screen away.</summary>
    string? Near(string a, string b, float gap)
    {
        if (DrawnRect(a, out var ra) is { } missingA) return missingA;
        if (DrawnRect(b, out var rb) is { } missingB) return missingB;
        var (minA, maxA, minB, maxB) = (D.ScreenToCanvas(ra.Min), D.ScreenToCanvas(ra.Max), D.ScreenToCanvas(rb.Min), D.ScreenToCanvas(rb.Max));
        var dx = MathF.Max(0, MathF.Max(minA.X - maxB.X, minB.X - maxA.X));
        var dy = MathF.Max(0, MathF.Max(minA.Y - maxB.Y, minB.Y - maxA.Y));
        var apart = MathF.Sqrt(dx * dx + dy * dy);
        _output.WriteLine($"near: '{a}' and '{b}' stand {apart:0.#} canvas units apart");
        return apart <= gap ? null : $"'{a}' and '{b}' stand {apart:0.#} canvas units apart, more than {gap}";
    }

    string? ApartEach(string a, string b)
    {
        var (left, right) = (FindNodes(a).ToList(), FindNodes(b).ToList());
        if (left.Count == 0 || right.Count == 0) return $"there is no active node '{(left.Count == 0 ? a : b)}'";
        foreach (var l in left.Where(n => !DrawsNothing(n)))
            foreach (var r in right.Where(n => n != l && !DrawsNothing(n)))
            {
                if ((ScreenBoundsOf(l) ?? UiBoundsOf(l)) is not { } rl) return $"'{PathOf(l)}' has nothing drawn on the screen";
                if ((ScreenBoundsOf(r) ?? UiBoundsOf(r)) is not { } rr) return $"'{PathOf(r)}' has nothing drawn on the screen";
                if (!rl.Overlaps(rr)) continue;
                var both = rl.Intersect(rr);
                return $"'{PathOf(l)}' ({Show(rl)}) and '{PathOf(r)}' ({Show(rr)}) overlap by {both.W:0} x {both.H:0} pixels";
            }
        _output.WriteLine($"apart: each of the {left.Count} of '{a}' and the {right.Count} of '{b}'");
        return null;

        static string Show(RectF r) => $"{r.X:0},{r.Y:0} {r.W:0}x{r.H:0}";
    }

    bool DrawsNothing(string what) => FindNode(what) is { ActiveInHierarchy: true } node && DrawsNothing(node);

    // A picture switched off, or a group of the screen whose pictures are all switched off (a pin that gave way to
    // its car keeps its box in the layer), hides nothing.
    static bool DrawsNothing(Node node) =>
        (node.GetComponent<Graphic>() is not null || node.GetComponent<RectTransform>() is not null)
        && !node.GetComponentsInChildren<Graphic>(includeInactive: false).Any(g => g.Enabled);

    string? DrawnRect(string what, out RectF rect)
    {
        rect = default;
        if (what == "hand") return HandScreenRect() is { } hand ? Ok(hand, out rect) : "the tutorial shows no hand";
        if (what == "hand picture") return HandPictureRect() is { } picture ? Ok(picture, out rect) : "the tutorial shows no hand";
        if (what.StartsWith(WordsOf, StringComparison.Ordinal)) return WordsRect(what[WordsOf.Length..], out rect);
        var node = FindNode(what);
        if (node is null || !node.ActiveInHierarchy) return $"there is no active node '{what}'";
        return (ScreenBoundsOf(node) ?? UiBoundsOf(node)) is { } box ? Ok(box, out rect) : $"'{what}' has nothing drawn on the screen";

        static string? Ok(RectF r, out RectF into) { into = r; return null; }
    }

    /// <summary>The screen rectangle (pixels, top-left origin) of what the node's renderers draw, through the scene
    /// camera that draws to the screen; null when it has none. A mesh counts by its own points: the corners of its
    /// box in the world would take in the empty corners around a car turned across the view.</summary>
    // The city's camera, or the one that draws the node's own layer alone: the fight is drawn by a flat camera of its own.
    Camera? SceneCameraOf(Node node) =>
        D.World.Root.GetComponentsInChildren<Camera>(includeInactive: false)
            .Where(c => c.Enabled && c.TargetTexture is null && (!c.Orthographic || c.CullingMask == 1 << node.Layer))
            .OrderByDescending(c => c.Orthographic).ThenByDescending(c => c.Depth).FirstOrDefault();

    RectF? ScreenBoundsOf(Node node)
    {
        var renderers = node.GetComponentsInChildren<Renderer>(includeInactive: false);
        if (renderers.Count == 0) return null;
        if (SceneCameraOf(node) is not { } camera) return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var world in renderers.SelectMany(WorldPoints))
        {
            var p = camera.WorldToScreenPoint(world);
            if (p.Z <= 0) return null;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);

        static IEnumerable<Vector3> WorldPoints(Renderer r)
        {
            if (r is MeshRenderer { Mesh.Positions: { Length: > 0 } points })
            {
                var toWorld = r.Node.WorldMatrix;
                foreach (var p in points) yield return Vector3.Transform(p, toWorld);
                yield break;
            }
            // A sprite's own four corners: the box around a sprite turned to face the camera would stand wider than
            // what is drawn.
            if (r is SpriteRenderer sprite)
            {
                var (lo, hi) = sprite.LocalRect();
                foreach (var c in new[] { new Vector3(lo.X, lo.Y, 0), new Vector3(hi.X, lo.Y, 0), new Vector3(lo.X, hi.Y, 0), new Vector3(hi.X, hi.Y, 0) })
                    yield return Vector3.Transform(c, r.Node.WorldMatrix);
                yield break;
            }
            // A centred text that keeps its node's turn covers its own box: the bounds around it are a cube as wide
            // as its longest side, so two short numbers side by side would seem to meet.
            if (r is WorldLabel { FaceCamera: false, Alignment: TextAlign.MiddleCenter } label)
            {
                var half = label.Size / 2;
                foreach (var c in new[] { new Vector3(-half.X, -half.Y, 0), new Vector3(half.X, -half.Y, 0), new Vector3(-half.X, half.Y, 0), new Vector3(half.X, half.Y, 0) })
                    yield return Vector3.Transform(c, r.Node.WorldMatrix);
                yield break;
            }
            var b = r.WorldBounds;
            for (var i = 0; i < 8; i++)
                yield return b.Corner(i);
        }
    }

    /// <summary>The screen rectangle of a UI node, cut to its masks; null for nodes outside any canvas.</summary>
    RectF? UiBoundsOf(Node node) => D.Screen is { } screen && screen.TryGetScreenRect(node, out var r) ? r : null;

    const string WordsOf = "words ";

    /// <summary>Where a label's words are drawn: a box is often far wider than what it says, so a hand beside the
    /// words can still lie over the box.</summary>
    string? WordsRect(string path, out RectF rect)
    {
        rect = default;
        if (FindNode(path) is not { ActiveInHierarchy: true } node) return $"there is no active node '{path}'";
        if (node.GetComponent<Bluelight.Engine.UI.Label>() is not { } label) return $"'{path}' is not a label";
        if (D.Screen is not { } screen || !screen.TryGetScreenRect(node, out var box) || label.WordsWithin(box) is not { } words)
            return $"'{path}' shows no words on screen";
        rect = words;
        return null;
    }

    /// <summary>The hand's picture alone (the glove drawn, not its art's see-through margins), without the ring that
    /// spreads from its tip: the same box the hand weighs its ways by.</summary>
    RectF? HandPictureRect() =>
        Bluelight.Game.Guide.GuideManager.Instance?.HandTips is { } tips && tips.IsShowing() ? tips.PictureShownOnScreen() : null;

    RectF[]? GloveBands() =>
        Bluelight.Game.Guide.GuideManager.Instance?.HandTips is { } tips && tips.IsShowing() ? tips.GloveShownOnScreen() : null;

    /// <summary>Where the hand is drawn: its ring and picture, not the full-screen layer that carries it.</summary>
    RectF? HandScreenRect()
    {
        if (Bluelight.Game.Guide.GuideManager.Instance?.HandTips is not { } tips || !tips.IsShowing() || D.Screen is not { } screen) return null;
        RectF? drawn = null;
        foreach (var part in (tips._ClickHandTip ?? tips.Node).Children)
        {
            if (!part.ActiveInHierarchy || !screen.TryGetScreenRect(part, out var r) || r.W <= 0 || r.H <= 0) continue;
            drawn = drawn is { } d ? Union(d, r) : r;
        }
        return drawn;
    }

    static RectF Union(RectF a, RectF b)
    {
        var (x0, y0) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new RectF(x0, y0, Math.Max(a.X + a.W, b.X + b.W) - x0, Math.Max(a.Y + a.H, b.Y + b.H) - y0);
    }

    static RectF Grow(RectF r, float by) => new(r.X - r.W * by, r.Y - r.H * by, r.W * (1 + 2 * by), r.H * (1 + 2 * by));

    static RectF Clip(RectF r, Texture image)
    {
        var x0 = Math.Clamp(r.X, 0, image.Width);
        var y0 = Math.Clamp(r.Y, 0, image.Height);
        var x1 = Math.Clamp(r.X + r.W, 0, image.Width);
        var y1 = Math.Clamp(r.Y + r.H, 0, image.Height);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    static bool Contains(RectF? r, Vector2 p) => r is { } b && p.X >= b.X && p.Y >= b.Y && p.X < b.X + b.W && p.Y < b.Y + b.H;

    static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>The median of each channel over the pixels of a rectangle that the filter keeps.</summary>
    static Color32? MedianColour(Texture image, RectF area, Func<Vector2, bool> keep)
    {
        var (r, g, b) = (new List<byte>(), new List<byte>(), new List<byte>());
        for (var y = (int)area.Y; y < (int)(area.Y + area.H); y++)
            for (var x = (int)area.X; x < (int)(area.X + area.W); x++)
            {
                if (!keep(new Vector2(x, y))) continue;
                var c = image.GetPixel(x, y);
                r.Add(c.R); g.Add(c.G); b.Add(c.B);
            }
        if (r.Count == 0) return null;
        static byte Mid(List<byte> v) { v.Sort(); return v[v.Count / 2]; }
        return new Color32(Mid(r), Mid(g), Mid(b), 255);
    }
}
