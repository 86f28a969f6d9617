namespace Bluelight.Game.UI.Mayor;

/// <summary>The art of the mayor's screens.</summary>
public static class MayorArt
{
    public const string Folder = "art/mayor/";

    /// <summary>A piece of the mayor's art, as the kit's sprite builders take it.</summary>
    public static string Piece(string name) => Folder + name;
}
