/*
 * Describes the search scenes as data and turns each into a node tree on demand. Every template
 * carries a delegate to Build, which lays a picture and a container of marks into a box of
 * Pop_Search's scene size, with Mark making one hotspot per Spot. Pop_Search then finds the
 * SearchRoot on the built node and maps its MarkButtons by number, so numbers must not repeat
 * within a scene.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>
/// The search scenes: each a picture with the evidence drawn into it as numbered hotspots. Places are in picture
/// units from its top-left corner; the numbers are the ones the search table lists as targets.
/// </summary>
public static class SearchScenes
{
    const string Art = "art/search/";

    /// <summary>
    /// X and Y count right and down from the picture's top-left corner, Size is the side of a
    /// square, and Turn is in degrees. Thing completes the sprite name, as "wallet" gives
    /// obj_wallet, so scenes can share one drawing.
    /// </summary>
    readonly record struct Spot(int Index, string Thing, float X, float Y, float Size, float Turn = 0);

    public static readonly Template Search_Park = Scene("Search_Park", "search_park",
        new(1, "wallet", 392, 400, 50, -10), new(2, "keys", 72, 532, 44, 20), new(3, "sunglasses", 200, 334, 52, 8),
        new(4, "phone", 468, 372, 42, -15), new(5, "footprint", 300, 470, 48, 30));

    public static readonly Template Search_Market = Scene("Search_Market", "search_market",
        new(1, "handbag", 122, 404, 56), new(2, "wallet", 300, 300, 44, 12), new(3, "watch", 438, 442, 42, 30),
        new(4, "note", 432, 300, 44, -8), new(5, "glove", 196, 556, 46, -20));

    public static readonly Template Search_Harbour = Scene("Search_Harbour", "search_harbour",
        new(1, "crowbar", 236, 420, 62), new(2, "phone", 292, 268, 38, 70), new(3, "camera", 282, 458, 46, -6),
        new(4, "footprint", 420, 432, 44, -20), new(5, "keys", 212, 560, 40, 10));

    public static readonly Template Search_Shop = Scene("Search_Shop", "search_shop",
        new(1, "crowbar", 122, 252, 62, 10), new(2, "glove", 92, 388, 42, 15), new(3, "ring", 300, 562, 34),
        new(4, "note", 338, 398, 42, 15), new(5, "camera", 484, 442, 44, 8));

    public static readonly Template Search_Flat = Scene("Search_Flat", "search_flat",
        new(1, "watch", 118, 300, 38, 80), new(2, "ring", 250, 520, 32), new(3, "keys", 360, 382, 40, -20),
        new(4, "glove", 58, 540, 42, 30), new(5, "wallet", 268, 402, 42, 6));

    public static readonly Template Search_Office = Scene("Search_Office", "search_office",
        new(1, "phone", 222, 370, 38, -80), new(2, "note", 130, 220, 42, 6), new(3, "camera", 458, 366, 42),
        new(4, "sunglasses", 276, 452, 46, -6), new(5, "watch", 100, 522, 36, 40));

    /// <summary>
    /// Written out by hand, so a new scene field must be added here as well to be listed.
    /// </summary>
    public static IEnumerable<Template> All => [Search_Park, Search_Market, Search_Harbour, Search_Shop, Search_Flat, Search_Office];

    /// <summary>
    /// Only captures the description; no node exists until the template is built, and each build
    /// makes a fresh tree.
    /// </summary>
    static Template Scene(string name, string picture, params Spot[] spots) => new(name, () => Build(name, picture, spots));

    static Node Build(string name, string picture, Spot[] spots)
    {
        var root = Kit.Kit.Box(name, Pop_Search.SceneW, Pop_Search.SceneH);
        var search = root.AddComponent(new SearchRoot());
        var bg = Kit.Kit.Sprite("Bg", Art + picture, 0, 0).Fill();
        search.m_Bg = bg.GetComponent<Image>();
        // Fills the same box as the picture, so offsets from the middle mean the same place in
        // both.
        var marks = Kit.Kit.Box("Marks", 0, 0).Fill();
        search.m_MarkCont = marks;
        foreach (var spot in spots) marks.With(Mark(spot));
        return root.With(bg, marks);
    }

    static Node Mark(Spot spot)
    {
        // Moves the origin from the top-left corner to the middle and flips y to point up: a spot
        // at half the scene's width gets x 0, and one at Y 0 gets half the height, the top edge.
        var node = Kit.Kit.Sprite("Mark_" + spot.Index, Art + "obj_" + spot.Thing, spot.Size, spot.Size)
            .At(spot.X - Pop_Search.SceneW / 2, Pop_Search.SceneH / 2 - spot.Y);
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spot.Turn * MathF.PI / 180);
        var button = Kit.Kit.MakeButton(node);
        button.m_IsPlayClickSound = false;
        var image = node.GetComponent<Image>()!;
        // The node is square whatever the drawing's shape, so without this a long thing such as
        // the crowbar could be stretched.
        image.PreserveAspect = true;
        node.AddComponent(new MarkButton { m_Index = spot.Index, m_Icon = image.Sprite });
        return node;
    }
}
