using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The game as a player finds it who has had the first city lesson and nothing more: no patrol yet, no timed cases,
/// and the screens free of the lesson's mask. The save is written into the fresh data folder before the game boots.
/// </summary>
sealed class LessonDoneScene : IGame
{
    readonly IGame _game = GameEntry.Create();

    const string Guide = """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}""";

    public void Boot(World world, HostContext host)
    {
        var folder = Path.Combine(host.DataFolder, "kestrel", "OskaData");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "GuideUserData");
        if (!File.Exists(path)) File.WriteAllText(path, Guide);
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);
    public void OnQuit() => _game.OnQuit();
}
