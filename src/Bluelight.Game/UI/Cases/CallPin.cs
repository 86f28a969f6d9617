using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// The pin of a call waiting for an answer, as the city and the inquiry show it: a red pin whose round head holds
/// the crime's picture on a white face, with the call's time running out in a bright arc round it.
/// </summary>
/// <remarks>The head is drawn as it is, untinted: the kind of crime shows in its picture, and a tint laid over the
/// face would dim it and sink the picture into it.</remarks>
public static class CallPin
{
    public const float Width = 84, Height = 104;
    /// <summary>How far the middle of the round head stands above the middle of the pin.</summary>
    public const float HeadY = 10;
    const float HeadSize = 70, PictureSize = 46;

    /// <summary>The pin, with its time arc and the picture of its crime (the theft's until the call is shown).</summary>
    public static Node Make(out Image timer, out Image picture)
    {
        var pin = Kit.Kit.Sprite("Pin", "map_pin", Width, Height);
        var head = Kit.Kit.Sprite("IconBg", CaseArt.Piece("case_pin_head"), HeadSize, HeadSize).At(0, HeadY);
        var arc = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_pin_timer"), HeadSize, HeadSize).At(0, HeadY);
        timer = arc.GetComponent<Image>()!;
        // The arc runs from the top, as a clock's hand does, clear of the pin's point below.
        (timer.Type, timer.FillMethod, timer.FillOrigin, timer.FillClockwise) = (ImageType.Filled, FillMethod.Radial360, 2, false);
        var icon = CaseArt.IconNode("case_theft", PictureSize).At(0, HeadY);
        picture = icon.GetComponent<Image>()!;
        return pin.With(head, arc, icon);
    }
}
