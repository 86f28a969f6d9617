using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// A recruitment offer's picture: its own backdrop with the offer's sign, and standing on it the officers that offer
/// brings (see <see cref="RecruitArt.OfferFaces"/>), the first in the middle and in front, a step taller than the two
/// beside it. The desk's card and the offer's confirmation both show it.
/// </summary>
public sealed class OfferPicture : Component
{
    public Image? backdrop;

    /// <summary>The officers on the picture, the middle one first.</summary>
    public readonly Image[] faces = new Image[RecruitArt.OfferFaceCount];

    // At the desk card's height (136): the middle officer's height, the two beside it, their feet on the backdrop's
    // bottom band, and how far the two stand from the middle.
    const float Height = 136, Tall = 96, Beside = 78, Foot = -62, Side = 60;

    public static Node Build(float w, float h, string name)
    {
        var node = RecruitArt.Picture("", w, h, name, out var backdrop);
        var picture = node.AddComponent(new OfferPicture { backdrop = backdrop });
        var scale = h / Height;
        var places = new[] { (0f, Tall), (-Side, Beside), (Side, Beside) };
        // The two beside are drawn first, so that the middle one stands in front of their shoulders.
        foreach (var i in new[] { 1, 2, 0 })
        {
            var (x, tall) = places[i];
            var face = RecruitArt.Picture("", tall * 2 / 3 * scale, tall * scale, "Face" + i, out picture.faces[i]);
            node.With(face.At(x * scale, (Foot + tall / 2) * scale));
        }
        return node;
    }

    public void Show(ShopRecruitPoliceCfgsItem row)
    {
        PoliceUI.SetSprite(backdrop, row.ContentIcon);
        var officers = RecruitArt.OfferFaces(row.ID);
        for (var i = 0; i < faces.Length; i++)
        {
            var officer = i < officers.Count ? RecruitArt.Officer(officers[i]).row : null;
            faces[i].Node.SetActiveTry(officer is not null);
            if (officer is not null) PoliceUI.SetSprite(faces[i], officer.GetRoleCfg()?.HalfBodyIconRes);
        }
    }
}
