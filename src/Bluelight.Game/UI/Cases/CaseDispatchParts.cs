using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// What the dispatch pops of every mode share: the sheet at the bottom with its close button, the scrolling row of
/// force cards, the arrows and dots that step through the waiting calls, and the crime moved into the framing point
/// with the case card over it.
/// </summary>
public static partial class CaseDispatchParts
{
    /// <summary>The sheet at the bottom of the pop, which is what slides in as the pop opens; its "Body" is the
    /// parent of the pieces.</summary>
    public static void Sheet(PopBase pop, float w, float h, out UIButton close, out Node body)
    {
        var frame = Kit.Kit.Sprite("Frame", "dialog_frame", w, h).Anchored(Anchor.Bottom).At(0, 16);
        frame.GetComponent<Image>()!.RaycastTarget = true;
        body = Kit.Kit.Box("Body", w - 32, h - 32);
        frame.With(body, Kit.Kit.CloseButton(out close).Anchored(Anchor.TopRight).At(18, 24));
        pop.Node.With(frame);
        pop.m_PopOpenTweenNode = frame;
    }

    /// <summary>The line that names the kind of force the case needs, over the row of force cards.</summary>
    public static Node[] ForceRow(string tipName, string contentName, float viewH, out CustomImageText tip, out Node content)
    {
        var line = Police.PoliceUI.RichLine(tipName, CaseDispatchSizes.W - 120, 40, Theme.Small, TextStyle.Muted, out tip).Anchored(Anchor.Top).At(0, 0);
        return [line, CardRow(contentName, CaseDispatchSizes.ListW, viewH, out content)];
    }

    /// <summary>A clipped, sideways-scrolling viewport whose content (named <paramref name="contentName"/>) holds the
    /// force cards, pinned at its left.</summary>
    public static Node CardRow(string contentName, float w, float h, out Node content)
    {
        var viewport = Kit.Kit.Box("Viewport", w, h).Anchored(Anchor.Top).At(0, -40);
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        content = Kit.Kit.Box(contentName, w, h);
        content.Rect().AnchorMin = content.Rect().AnchorMax = new Vector2(0, 0.5f);
        content.Rect().Pivot = new Vector2(0, 0.5f);
        viewport.With(content);
        viewport.AddComponent(new ScrollView { Viewport = viewport.Rect(), Content = content.Rect(), Horizontal = true, Vertical = false });
        return viewport;
    }

    /// <summary>Dispatch as it can be pressed or not: greyed in face and word while there is nothing to send. It
    /// still takes the tap, which says what is missing.</summary>
    public static void ShowSendable(UIButton? dispatch, bool canSend)
    {
        if (dispatch is not null) Graphic.SetGreyInTree(dispatch.Node, !canSend);
    }

    /// <summary>The dark pill that says what a busy force is doing, for a card <paramref name="w"/> by
    /// <paramref name="h"/>. It sits in the room left above the card for a chosen one to rise into, which a busy card
    /// never does, so its words read clear and hide nothing of the card's picture.</summary>
    public static Node BusyPill(float w, float h) =>
        Kit.Kit.Sprite("InCase", "pill_dark", w - 8, BusyPillH, new Color(1, 1, 1, 0.92f)).At(0, h / 2 + BusyPillH / 2 + 4).Hidden();

    const float BusyPillH = 52;

    /// <summary>
    /// The siren and "On the way" of a force card whose force drives to a case, in a pill <paramref name="w"/> wide.
    /// The words take all the width beside the siren and wrap onto a second line rather than lose their end.
    /// </summary>
    public static Node OnTheWay(float w)
    {
        var words = Kit.Kit.Text("Sol_CaseDispatchPF_1002", w - 42, 48, Theme.Small, TextStyle.OnColor).At(17, 0);
        words.GetComponent<Label>()!.HorizontalOverflow = HorizontalOverflow.Wrap;
        return Kit.Kit.Box("OnTheWay", w, 48).With(CaseArt.IconNode("pf_siren", 32).At(-w / 2 + 22, 0), words);
    }

    /// <summary>A blue arrow that steps to the previous (flipped) or the next waiting call.</summary>
    public static Node Arrow(string name, out UIButton button, bool flip)
    {
        var node = Kit.Kit.Sprite(name, "button_blue", 56, 84);
        button = Kit.Kit.MakeButton(node);
        var glyph = CaseArt.IconNode("case_arrow", 34);
        if (flip) glyph.LocalScale = new Vector3(-1, 1, 1);
        node.With(glyph.At(0, 3));
        return node;
    }

    /// <summary>One pooled item shown per entry, in order, making more as needed; the items past the entries hide.</summary>
    public static void ShowPooled<TItem, TEntry>(List<TItem> pool, IReadOnlyList<TEntry> entries, Func<TItem> make, Action<TItem, TEntry, int> show)
        where TItem : Component
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (i >= pool.Count) pool.Add(make());
            pool[i].Node.SetActive(true);
            show(pool[i], entries[i], i);
        }
        for (var i = entries.Count; i < pool.Count; i++) pool[i].Node.SetActive(false);
    }

    /// <summary>Hangs a new pooled item under <paramref name="parent"/> and hands back its component.</summary>
    public static T AddTo<T>(Node parent, Node item) where T : Component
    {
        parent.With(item);
        return item.GetComponent<T>()!;
    }

    /// <summary>The shown dots side by side, centred, <paramref name="spacing"/> apart, or closer where that many would
    /// run past the card's row of dots.</summary>
    public static void LayoutDots(IEnumerable<Component> dots, float spacing)
    {
        var shown = dots.Where(d => d.Node.ActiveSelf).ToList();
        if (shown.Count > 1)
        {
            var dotW = shown[0].Node.Rect().SizeDelta.X;
            spacing = Math.Min(spacing, (DotRowW - dotW) / (shown.Count - 1));
        }
        for (var i = 0; i < shown.Count; i++) shown[i].Node.Rect().AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * spacing, 0);
    }

    /// <summary>The picture of the crime that the pop's own camera takes, drawn bright over the pop's dark backdrop:
    /// the first thing on the pop's root, hidden until there is a picture to show.</summary>
    public static RawImage CrimePicture(Node root, string name)
    {
        var node = Kit.Kit.Box(name, 0, 0).Fill().Hidden();
        var picture = node.AddComponent(new RawImage { RaycastTarget = false });
        root.With(node);
        return picture;
    }

    /// <summary>The shown force cards side by side from the left in the sheet's row; a short row is centred, a long
    /// one scrolls.</summary>
    public static void LayoutCells(IEnumerable<Component> cells, Node content, CaseDispatchSizes.Sheet sheet)
    {
        const float cellW = CaseDispatchSizes.CellW, gap = CaseDispatchSizes.CellGap, listW = CaseDispatchSizes.ListW;
        var (viewH, y) = (sheet.ViewH, sheet.CardsY);
        var shown = cells.Where(c => c.Node.ActiveSelf).ToList();
        var width = shown.Count * cellW + Math.Max(0, shown.Count - 1) * gap;
        var start = width < listW ? (listW - width) / 2 : 0;
        for (var i = 0; i < shown.Count; i++)
        {
            var r = shown[i].Node.Rect();
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
            r.Pivot = new Vector2(0, 0.5f);
            r.AnchoredPosition = new Vector2(start + i * (cellW + gap), y);
        }
        content.Rect().SizeDelta = new Vector2(Math.Max(listW, width), viewH);
    }

    /// <summary>Moves the site so its anchor sits at the framing point of the most zoomed-in camera, then puts the
    /// case card's bottom edge a unit above the anchor on screen.</summary>
    public static void PlaceSiteAndPanel(CameraCtrl? ctrl, CaseSite? crimeSite, Node? card)
    {
        if (ctrl is null || ctrl.targetCam is not { } cam || crimeSite is not { } site || site.point is not { } anchor) return;
        var focus = ctrl.GetCamCurFocusPanelPosMinFOV(CaseIns.GetFocusView());
        site.Node.Position += (focus - anchor.Position) with { Y = 0 };
        if (card is null || card.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas) return;
        card.Position = canvas.WorldPointOverScene(cam, anchor.Position + Vector3.UnitY);
        var local = card.LocalPosition;
        card.LocalPosition = new Vector3(local.X, local.Y, 0);
    }

    /// <summary>The face of a force card, top to bottom: the captain's portrait on the quality's back, the force
    /// type's icon in the corner, the name, the ability and the chance with its tip.</summary>
    public sealed class ForceCard
    {
        public required Image face, qualityBack, typeIcon;
        public required Label name, ability, suc, chanceTip;
        public required Node abilityCont;
        /// <summary>The pieces, in drawing order, to hang under the card's button.</summary>
        public required Node[] nodes;
    }

    public static ForceCard ForceCardFace(float w, float h)
    {
        // The pieces stack from the top down to the chance's warning, whose words stay above the card's bottom
        // frame: with a 104-unit picture they ran across it.
        var portrait = Kit.Kit.Portrait(96, Theme.Inset, "", out var face).At(0, h / 2 - 60);
        // The force type's badge fills the card's corner up to the portrait's left edge, over none of its frame.
        const float badge = 30;
        var typeIcon = CaseArt.IconNode("pf_patrol", badge, "TypeIcon").At(-w / 2 + 2 + badge / 2, h / 2 - 2 - badge / 2);
        // A force's name is one word in some languages: it gets the card's whole width.
        var name = Kit.Kit.Literal("", w - 6, 34, Theme.Body).At(0, -8).Keep(out Label? nameText);
        var ability = Kit.Kit.Box("Ability", w - 20, 32).At(0, -42).With(
            // The number starts a few units right of the shield: flush against it, "22" read as part of the badge.
            Kit.Kit.Icon("shield_badge", 28).At(-32, 0),
            Kit.Kit.Literal("0", 70, 30, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).At(24, 0).Keep(out Label? abilityText));
        var suc = Kit.Kit.Literal("", w - 16, 36, Theme.Heading).At(0, -76).Keep(out Label? sucText);
        suc.Name = "Suc";
        var tip = Kit.Kit.Text("Group_CaseDispatchPF_1003", w - 16, 24, Theme.Small, TextStyle.Muted).At(0, -100);
        return new ForceCard
        {
            face = face!, qualityBack = portrait.Find("Back")!.GetComponent<Image>()!, typeIcon = typeIcon.GetComponent<Image>()!,
            name = nameText!, ability = abilityText!, suc = sucText!, chanceTip = tip.GetComponent<Label>()!,
            abilityCont = ability, nodes = [portrait, typeIcon, name, ability, suc, tip],
        };
    }

    /// <summary>An icon inline in rich text, or nothing without one.</summary>
    public static string InlineIcon(string? res) => string.IsNullOrEmpty(res) ? "" : "<Sprite=" + res + "/>";
}

/// <summary>The pulse of a chosen card's ability and of the case's difficulty: a yoyo scale that runs until stopped.</summary>
public static class CaseDispatchPulse
{
    public static void Start(ref Tween? pulse, Node? node, Vector3 minScale, float interval)
    {
        Stop(ref pulse, node);
        if (node is null) return;
        pulse = node.TweenScale(minScale, interval).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public static void Stop(ref Tween? pulse, Node? node)
    {
        pulse?.Kill();
        pulse = null;
        if (node.IsAlive()) node!.LocalScale = Vector3.One;
    }
}
