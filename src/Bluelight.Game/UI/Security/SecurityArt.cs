using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Security;

/// <summary>The security screens' own art, and the look of a good or a bad rating.</summary>
static class SecurityArt
{
    public static string Piece(string name) => "art/security/" + name;

    public static string Face(bool good) => Piece(good ? "rating_face_good" : "rating_face_bad");

    /// <summary>How many citizens' faces each kind of rating is drawn with.</summary>
    public const int Faces = 4;

    /// <summary>The face of citizen <paramref name="who"/> (any number; counted round the faces), pleased or cross,
    /// so ratings next to each other are said by different people.</summary>
    public static string Face(bool good, int who) =>
        ((who % Faces) + Faces) % Faces is var n && n == 0 ? Face(good) : Face(good) + "_" + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Puts that face on a picture made by <see cref="Picture"/>.</summary>
    public static void ShowFace(Node? picture, bool good, int who)
    {
        if (picture?.GetComponent<Image>() is { } image) image.Sprite = Theme.Sprite(Face(good, who));
    }

    public static Node Picture(string piece, float w, float h, string name = "Icon")
    {
        var node = K.Sprite(name, Piece(piece), w, h);
        node.GetComponent<Image>()!.PreserveAspect = true;
        return node;
    }

    /// <summary>A row's kind; a name that is no kind counts as none.</summary>
    public static ESecurityRatingType TypeOf(SecurityRatingCfgsItem? row) => row?.securityRatingType ?? ESecurityRatingType.None;
}
