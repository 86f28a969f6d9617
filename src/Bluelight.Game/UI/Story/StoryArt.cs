using Bluelight.Engine;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Story;

/// <summary>The story screens' own art: the dialogue bubbles of both sides, the rank pop's pieces and the comic's panels.</summary>
public static class StoryArt
{
    public const string Folder = "art/story/";

    public static string Piece(string name) => Folder + name;

    /// <summary>The comic's pages; like the rest of the story art they are drawn when first shown.</summary>
    public static string Comic(string name) => "art/comics/" + name;

    /// <summary>The opening story's scene and its cut; they come with the story's own bundle, read when it opens.</summary>
    public static string Scene(string name) => "art/view_entryanim/" + name;

    public static readonly Color GangInk = Color.Parse("#35294A");
    public static readonly Color GangRed = Color.Parse("#C23B45");
    public static readonly Color GangPaper = Color.Parse("#FFE9E4");
}
