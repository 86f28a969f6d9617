using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// A player at level 5 whose lessons are all done, with two patrols built and both out on a case under inquiry
/// that waits for its search: the park for the first patrol, the shop for the second. The inquiries started as the
/// game boots, so they run on from there; timed spawning goes on around them. With <c>lesson</c> the case help
/// lesson is still to do.
/// </summary>
sealed class SearchCaseScene(bool lesson = false) : IGame
{
    readonly IGame _game = GameEntry.Create();

    static string Guides(bool lesson) => "{\"GuideCompleteDataL\":[" + string.Join(",", Enumerable.Range(0, 16)
        .Where(i => !(lesson && i == 12))
        .Select(i => $"{{\"GuideType\":\"Guide{i:00}\",\"IsComplete\":true}}")) + "],\"CompleteGuideIdL\":[]}";

    static string Case(string insID, string pf, string point, int chance, string search, long now) =>
        $$"""{"ID":"Case_1002","InsID":"{{insID}}","CaseLv":1,"CaseDiffLv":8,"CreateTS":{{now}},"CrimeInfo":{"CasePointID":"{{point}}","SucPCT":{{chance}},"GameType":"Search","GameID":"{{search}}","GameResult":"None"},"PFID":"{{pf}}","CaseStatus":"Inquiry","StatusStartTS":{{now}},"StatusDur":900,"CaseResult":"None","CaseDispatchSourceType":"None"}""";

    Dictionary<string, string> Records(long now) => new()
    {
        ["GuideUserData"] = Guides(lesson),
        ["CityUserData"] = """{"PlayerLv":5}""",
        ["PFUserData"] = """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]},{"ID":"PF_02","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}""",
        ["CaseUserData"] = "{\"CaseDealDataL\":[" + Case("search-park", "PF_01", "CP_IDIndex1", 60, "Search_Park", now) + ","
            + Case("search-shop", "PF_02", "CP_IDIndex3", 40, "Search_Shop", now) + "]}",
    };

    public void Boot(World world, HostContext host)
    {
        var folder = Path.Combine(host.DataFolder, "kestrel", "OskaData");
        Directory.CreateDirectory(folder);
        foreach (var (key, json) in Records(new DateTimeOffset(host.Clock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds()))
        {
            var path = Path.Combine(folder, key);
            if (!File.Exists(path)) File.WriteAllText(path, json);
        }
        SignInTakenToday.Seed(folder, host.Clock);
        ShopPromptsSeen.Seed(folder, host.Clock);
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);
    public void OnQuit() => _game.OnQuit();
}
