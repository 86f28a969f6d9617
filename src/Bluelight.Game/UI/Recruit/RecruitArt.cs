using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.UI.Recruit;

/// <summary>The recruitment screens' own art and the small drawing aids they share.</summary>
public static class RecruitArt
{
    public const string CardBack = "recruit_card_back", CardFront = "recruit_card_front", Glow = "recruit_glow",
        Rays = "recruit_rays", Sparkle = "recruit_sparkle";

    /// <summary>An image of recruitment art that keeps its shape; it takes no taps.</summary>
    public static Node Picture(string art, float w, float h, string name, out Image image, Color? tint = null)
    {
        var node = Kit.Kit.Box(name, w, h);
        image = node.AddComponent(new Image { Sprite = PoliceUI.Art(art), PreserveAspect = true, RaycastTarget = false });
        if (tint is { } c) image.Color = c;
        return node;
    }

    /// <summary>A quality's colour parsed from its row; the kit's blue when the row or its colour is missing.</summary>
    public static Color QualityColor(string? hex) =>
        !string.IsNullOrEmpty(hex) && Color.TryParse(hex, out var c) ? c : Theme.Blue;

    /// <summary>The officer row and its quality and role rows; any may be missing.</summary>
    public static (IPolice_Base? row, PoliceQualityCfgsItem? quality, RoleCfgsItem? role) Officer(string? id)
    {
        var row = GameDataMgr.PoliceCfgs?.GetConfig(id);
        return (row, row?.GetQualityCfg(), row?.GetRoleCfg());
    }
}
