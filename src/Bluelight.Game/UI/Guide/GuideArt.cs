using Bluelight.Engine;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Guide;

/// <summary>The tutorial's own art and the sorting orders its layers draw at, above every screen.</summary>
public static class GuideArt
{
    public const string Folder = "art/guide/";
    public const string Hand = Folder + "guide_hand", TapRing = Folder + "guide_tap_ring", MaskEdge = Folder + "guide_mask_edge";
    public const string DialogFrame = Folder + "guide_dialog_frame", NamePlate = Folder + "guide_name_plate",
        GangNamePlate = Folder + "guide_name_plate_gang";
    public const string Continue = Folder + "guide_continue", TextPanel = Folder + "guide_text_panel";
    /// <summary>The portrait of the speaker who talks when a step names no one.</summary>
    public const string DefaultSpeaker = "guide_speaker_half";

    /// <summary>The mask; lifted objects draw one above it. The dialogue and the hand stand above those.</summary>
    public const int MaskOrder = 1000, DialogOrder = 1100, HandOrder = 1200;

    public static readonly Color Shade = Theme.Ink.WithAlpha(0.62f);
}
