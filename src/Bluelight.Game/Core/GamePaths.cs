namespace Bluelight.Game.Core;

/// <summary>Folders of the running game. The host sets the data folder (the user's application data or --data DIR).</summary>
/// <remarks>They are the running launch's: the host sets them as it boots each launch.</remarks>
public static class GamePaths
{
    /// <summary>The persistent data folder: save records, the database, preferences and the log lie below it.</summary>
    public static string PersistentDataPath { get => Running.Data; set => Running.Data = value; }

    /// <summary>Where the built-in resources (the compiled content) are read from.</summary>
    public static string ResourcesPath { get => Running.Resources; set => Running.Resources = value; }

    sealed class Folders
    {
        public string Data = "";
        public string Resources = Path.Combine(AppContext.BaseDirectory, "content");
    }

    static Folders Running => GameWorld.Launch.Own<Folders>();
}
