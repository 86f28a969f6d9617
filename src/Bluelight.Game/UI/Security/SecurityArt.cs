using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Security;

/// <summary>The security screens' own art, and the look of a good or a bad rating.</summary>
static class SecurityArt
{
    public static string Piece(string name) => "art/security/" + name;

    public static string Face(bool good) => Piece(good ? "rating_face_good" : "rating_face_bad");

    public static Node Picture(string piece, float w, float h, string name = "Icon")
    {
        var node = K.Sprite(name, Piece(piece), w, h);
        node.GetComponent<Image>()!.PreserveAspect = true;
        return node;
    }

    /// <summary>A row's kind; a name that is no kind counts as none.</summary>
    public static ESecurityRatingType TypeOf(SecurityRatingCfgsItem? row) => row?.securityRatingType ?? ESecurityRatingType.None;
}
