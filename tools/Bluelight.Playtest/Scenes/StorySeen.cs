using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// Marks the opening story as watched to its end in a seeded save folder. A scene that writes its own officers
/// wants exactly those: without the mark, a save whose first lesson is done reads as a story broken off after its
/// fight, and the game would hand out that story's officers on top. Only into a folder without loose values yet.
/// </summary>
static class StorySeen
{
    public static void Seed(string saveFolder)
    {
        var path = Path.Combine(saveFolder, nameof(TempUserData));
        if (File.Exists(path)) return;
        var values = new TempUserData();
        values.TempDataL["IsShowEntryAnim"] = true.ToString();
        Directory.CreateDirectory(saveFolder);
        File.WriteAllText(path, JsonUtil.ToJson(values));
    }

    /// <summary>Marks it when the scene wrote an officer record of its own.</summary>
    public static void SeedIfOfficersGiven(string saveFolder)
    {
        if (File.Exists(Path.Combine(saveFolder, nameof(PoliceUserData)))) Seed(saveFolder);
    }
}
