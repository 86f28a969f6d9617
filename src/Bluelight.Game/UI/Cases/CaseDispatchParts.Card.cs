using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>The measures the dispatch pops of every mode share: the pop's width, the force cards and their row, and
/// the case card.</summary>
public static class CaseDispatchSizes
{
    public const float W = 580, CellW = 160, CellH = 236, CellGap = 12, ListW = 516;

    /// <summary>The case card's height without its dots: the case panel and the room under it, where the lit call's
    /// pin stands, whose head rises about 71 units over the card's foot.</summary>
    public const float CasePanelH = 176, PinRoom = 84, CardH = CasePanelH + PinRoom;

    /// <summary>The heights of a dispatch sheet whose row of force cards keeps <paramref name="roomAbove"/> over the
    /// cards: for a chosen card to rise, and for whatever the mode draws over the chosen one.</summary>
    public readonly record struct Sheet(float roomAbove)
    {
        /// <summary>The row of cards: a card, its margin and the room above it.</summary>
        public float ViewH => CellH + 16 + roomAbove;

        /// <summary>The row with the line naming the kind of force over it.</summary>
        public float ListH => 40 + ViewH;

        /// <summary>The whole sheet: the list, the Dispatch row under it and the frame's edges.</summary>
        public float SheetH => ListH + 90 + 8 + 32;

        /// <summary>Where the cards' middles sit in the row: low enough for the room to stay above them.</summary>
        public float CardsY => -roomAbove / 2;
    }
}

public static partial class CaseDispatchParts
{
    /// <summary>The names a mode gives the case card's pieces; scripts and lessons find them by these.</summary>
    public readonly record struct CaseCardNames(string card, string typeBack, string typeIcon, string timePill);

    // The case panel's height above the dots' strip, the strip's margin, and the width the dots spread over: the
    // panel's inside between the arrows that hang over its edges.
    const float PanelH = CaseDispatchSizes.CasePanelH, DotStripPad = 3;
    public const float DotRowW = CaseDispatchSizes.W - 48 - 2 * 64;

    /// <summary>The pieces of a case card that a dispatch pop fills in.</summary>
    public sealed class CaseCard
    {
        public required Node card, panel, timePill, dots;
        /// <summary>The height of the dots' strip along the panel's foot, which what the mode adds there stands over.</summary>
        public required float dotStrip;
        public required Image typeBack, typeIcon;
        public required Label name, time;
        public required UIButton left, right;
    }

    /// <summary>
    /// The case card that floats just above the crime: the case's type on its coloured back (over
    /// <paramref name="underIcon"/> when the mode draws something there), the name, the mode's own
    /// <paramref name="rows"/>, the time pill in the top-right corner, the two arrows that step through the waiting
    /// calls, and the dots of every waiting call along the panel's foot, <paramref name="dotH"/> high. Its bottom edge
    /// is the point it is placed at.
    /// </summary>
    public static CaseCard CaseCardOf(float w, float h, CaseCardNames names, Node? underIcon, float dotH, params Node[] rows)
    {
        // The dots have a strip of their own inside the panel, which grows upwards by it: hung under the panel they
        // lay over the lit call's pin, which stands in the room kept below the panel.
        var strip = dotH + 2 * DotStripPad;
        var card = Kit.Kit.Box(names.card, w - 48, h + strip);
        card.Rect().Pivot = new Vector2(0.5f, 0);
        var panel = Kit.Kit.Inset(w - 48, PanelH + strip).Anchored(Anchor.Top).At(0, 0);
        panel.Name = "Case";
        // The tile stands clear of the left arrow, which hangs over the panel's left edge: at -w/2+100 the two
        // frames touched and read as one block.
        var typeBack = Kit.Kit.Sprite(names.typeBack, "portrait_back", 120, 120).At(-w / 2 + 112, 0);
        var typeIcon = CaseArt.IconNode("case_theft", 96, names.typeIcon);
        var frame = Kit.Kit.Sprite("Frame", "portrait_frame", 120, 120);
        typeBack.With(underIcon is null ? [typeIcon, frame] : [underIcon, typeIcon, frame]);
        // The name stops short of the time pill in the top-right corner; a long one takes a second line.
        var name = Kit.Kit.Literal("", 232, 60, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).At(17, 48).Keep(out Label? nameText);
        name.Name = "CaseName";
        var timePill = Kit.Kit.Sprite(names.timePill, "pill_dark", 110, 46).Anchored(Anchor.TopRight).At(-14, -14)
            .With(Kit.Kit.Literal("0:00", 96, 40, Theme.Number, TextStyle.OnColor).Keep(out Label? timeText));
        // The case's own pieces keep their places under the panel's top edge, above the dots' strip.
        foreach (var piece in (Node[])[typeBack, name, .. rows]) piece.Rect().AnchoredPosition += new Vector2(0, strip / 2);
        var dotRow = Kit.Kit.Box("Dots", DotRowW, dotH).Anchored(Anchor.Bottom).At(0, DotStripPad);
        panel.With([typeBack, name, .. rows, timePill, dotRow]);
        var arrowY = -(PanelH + strip) / 2;
        var left = Arrow("Btn_Left", out var leftButton, flip: true).Anchored(Anchor.Top).At(-w / 2 + 18, arrowY);
        var right = Arrow("Btn_Right", out var rightButton, flip: false).Anchored(Anchor.Top).At(w / 2 - 18, arrowY);
        card.With(panel, left, right);
        return new CaseCard
        {
            card = card, panel = panel, timePill = timePill, dots = dotRow, dotStrip = strip,
            typeBack = typeBack.GetComponent<Image>()!, typeIcon = typeIcon.GetComponent<Image>()!,
            name = nameText!, time = timeText!, left = leftButton, right = rightButton,
        };
    }
}
