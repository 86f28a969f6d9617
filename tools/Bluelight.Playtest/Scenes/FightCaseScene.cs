using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// A player at level 5 with the VIP pass, its lessons done and six officers of level 12, and two patrols out on
/// inquiries that wait for the arrest fight: an easy street gang for the first, and for the second a gang made far
/// stronger by a case well above the patrol. The first inquiry ends a minute or so after its fight. No line-up is saved, so the player picks the officers.
/// </summary>
sealed class FightCaseScene : IGame
{
    readonly IGame _game = GameEntry.Create();

    static string Guides() => "{\"GuideCompleteDataL\":[" + string.Join(",", Enumerable.Range(0, 16)
        .Select(i => $"{{\"GuideType\":\"Guide{i:00}\",\"IsComplete\":true}}")) + "],\"CompleteGuideIdL\":[]}";

    static string Case(string insID, string pf, string point, int difficulty, int seconds, long now) =>
        $$"""{"ID":"Case_1002","InsID":"{{insID}}","CaseLv":1,"CaseDiffLv":{{difficulty}},"CreateTS":{{now}},"CrimeInfo":{"CasePointID":"{{point}}","SucPCT":60,"GameType":"Fight","GameID":"CaseFight_1","GameResult":"None"},"PFID":"{{pf}}","CaseStatus":"Inquiry","StatusStartTS":{{now}},"StatusDur":{{seconds}},"CaseResult":"None","CaseDispatchSourceType":"None"}""";

    static string Officers() => "{\"AllPoliceDataL\":[" + string.Join(",", new[] { 1001, 1005, 1009, 1013, 1017, 1021 }
        .Select(n => $$"""{"ID":"Police_ID_{{n}}","Lv":12,"RankLv":1,"WorkPoliceStationID":"","WorkPoliceStationSlotID":""}""")) + "]}";

    static Dictionary<string, string> Records(long now) => new()
    {
        ["GuideUserData"] = Guides(),
        ["CityUserData"] = """{"PlayerLv":5}""",
        ["AffectUserData"] = $$"""{"VipStartDay":{{now - 86400}},"VipEndDay":{{now + 30 * 86400}}}""",
        ["PoliceUserData"] = Officers(),
        ["PFUserData"] = """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]},{"ID":"PF_02","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}""",
        ["CaseUserData"] = "{\"CaseDealDataL\":[" + Case("fight-easy", "PF_01", "CP_IDIndex1", 1, 50, now) + ","
            + Case("fight-hard", "PF_02", "CP_IDIndex3", 400, 900, now) + "]}",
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
        StorySeen.Seed(folder);
        SignInTakenToday.Seed(folder, host.Clock);
        ShopPromptsSeen.Seed(folder, host.Clock);
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);
    public void OnQuit() => _game.OnQuit();
}
