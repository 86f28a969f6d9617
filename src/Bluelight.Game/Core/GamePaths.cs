namespace Bluelight.Game.Core;

/// <summary>Folders of the running game. The host sets the data folder (the user's application data or --data DIR).</summary>
public static class GamePaths
{
    /// <summary>The persistent data folder: save records, the database, preferences and the log lie below it.</summary>
    public static string PersistentDataPath { get; set; } = "";

    /// <summary>Where the built-in resources (the compiled content) are read from.</summary>
    public static string ResourcesPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");
}
