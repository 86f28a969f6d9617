using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The game as a player finds it who has finished the first case lesson, built two patrol forces and left a call
/// waiting: the save it
/// starts from is written into the fresh data folder before the game boots, and kept across relaunches.
/// </summary>
sealed class PatrolReadyScene : IGame
{
    readonly IGame _game = GameEntry.Create();

    static readonly Dictionary<string, string> Records = new()
    {
        ["GuideUserData"] = """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true},{"GuideType":"Guide02","IsComplete":true}],"CompleteGuideIdL":[]}""",
        ["CaseUserData"] = """{"CaseNowNoneDataL":[{"CaseTypeID":"Theft","Num":1}]}""",
        ["PFUserData"] = """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]},{"ID":"PF_02","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}""",
    };

    public void Boot(World world, HostContext host)
    {
        var folder = Path.Combine(host.DataFolder, "kestrel", "OskaData");
        Directory.CreateDirectory(folder);
        foreach (var (key, json) in Records)
        {
            var path = Path.Combine(folder, key);
            if (!File.Exists(path)) File.WriteAllText(path, json);
        }
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);
    public void OnQuit() => _game.OnQuit();
}
