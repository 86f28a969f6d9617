using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Guide;

// The speaker can be drawn smaller, standing where the layout put their feet, or left out.
public sealed partial class GuideDialog
{
    /// <summary>The portrait and box of the side that speaks now; null for neither side.</summary>
    public (Image portrait, Image box)? SpeakingSide => m_RolePos switch
    {
        0 when m_PPImg_RightRoleIcon is { } icon && m_PPImg_RightBg is { } bg => (icon, bg),
        1 when m_PPImg_LeftRoleIcon is { } icon && m_PPImg_LeftBg is { } bg => (icon, bg),
        _ => null,
    };

    /// <summary>The share of its laid-out size that the portrait is drawn at.</summary>
    public static float SpeakerScale(Image portrait) => portrait.Node.LocalScale.Y;

    /// <summary>Draws the portrait at <paramref name="scale"/> of its laid-out size about its feet; null leaves it out.</summary>
    public static void ScaleSpeaker(Image portrait, float? scale)
    {
        var s = new Vector3(scale ?? 1, scale ?? 1, 1);
        if (portrait.Node.LocalScale != s) portrait.Node.LocalScale = s;
        // Never shown without its picture: that would be a blank box.
        portrait.Enabled = scale is not null && portrait.Sprite is not null;
    }
}
