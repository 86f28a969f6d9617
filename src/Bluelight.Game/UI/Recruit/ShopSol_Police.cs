using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>An officer's face on a recruit card: the quality's half-body backing, the officer's picture and name.</summary>
public sealed class ShopSol_Police : Component
{
    public Image? policeIcon, qualityBg;
    public Label? policeName;

    /// <summary>A face of <paramref name="w"/> by <paramref name="h"/>, the name on a strip along its foot; a narrow
    /// card with long names gives the strip <paramref name="nameLines"/> lines.</summary>
    public static Node Build(float w, float h, float nameSize = Theme.Body, int nameLines = 1)
    {
        var root = K.Box(nameof(ShopSol_Police), w, h);
        var face = root.AddComponent(new ShopSol_Police());
        var back = K.Box("QualityBg", w, h);
        face.qualityBg = back.AddComponent(new Image { RaycastTarget = false });
        var picture = RecruitArt.Picture("", w * 0.86f, h * 0.86f, "PoliceIcon", out var icon).Anchored(Anchor.Top).At(0, -h * 0.02f);
        face.policeIcon = icon;
        var stripH = nameSize * (0.2f + 1.5f * nameLines);
        var strip = K.Sprite("NameStrip", "pill_dark", w, stripH).Anchored(Anchor.Bottom).At(0, h * 0.04f);
        // The name keeps off the pill's round ends, where its first and last letters would hang over the card.
        strip.With(K.Literal("", w - stripH / 2, nameSize * 1.5f * nameLines, nameSize, TextStyle.OnColor).BindTo(out face.policeName));
        if (nameLines > 1)
        {
            face.policeName!.HorizontalOverflow = HorizontalOverflow.Wrap;
            // A word longer than the card is wide ("Steppenroller", "Tumbleweed") shrinks rather than losing its end.
            face.policeName.MinSize = (int)(nameSize * 0.7f);
        }
        return root.With(back, picture, strip);
    }

    public void SetData(string policeID)
    {
        var (row, _, _) = RecruitArt.Officer(policeID);
        SetData(row);
    }

    /// <summary>Draws any officer row, of the main game or of the event.</summary>
    public void SetData(IPolice_Base? police)
    {
        var quality = police?.GetQualityCfg();
        var role = police?.GetRoleCfg();
        PoliceUI.SetSprite(qualityBg, quality?.HalfBodyBgRes);
        PoliceUI.SetSprite(policeIcon, role?.HalfBodyIconRes);
        if (policeName is not null) policeName.Text = role is null ? "" : role.NameID.ToLanguage();
    }
}
