using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// A player at level 3 whose lessons are all done, with two patrols and a detective squad built, on the trail of the
/// first wanted criminal with enough cases won to start the inquiry. With <c>lesson</c> the first inquiry's lesson is
/// still to do. With <c>onePatrol</c> the player is at level 2 with only the first patrol, the one force that level
/// opens. The save is written into the fresh data folder before the game boots.
/// </summary>
sealed class EMCaseScene(bool startAtOnce = false, bool lesson = false, bool onePatrol = false) : IGame
{
    readonly IGame _game = GameEntry.Create();

    static string Guides(bool lesson) => "{\"GuideCompleteDataL\":[" + string.Join(",", Enumerable.Range(0, 16)
        .Where(i => !(lesson && i == 14))
        .Select(i => $"{{\"GuideType\":\"Guide{i:00}\",\"IsComplete\":true}}")) + "],\"CompleteGuideIdL\":[]}";

    static string Force(string id) => $$"""{"ID":"{{id}}","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}""";

    Dictionary<string, string> Records => new()
    {
        ["GuideUserData"] = Guides(lesson),
        ["CityUserData"] = onePatrol ? """{"PlayerLv":2}""" : """{"PlayerLv":3}""",
        ["PFUserData"] = "{\"PFDatas\":[" + string.Join(",", onePatrol ? [Force("PF_01")] : new[] { Force("PF_01"), Force("PF_03"), Force("PF_05") }) + "]}",
        ["WantedUserData"] = """{"PassWantedOrder":0,"CurWanted":{"ID":"Wanted_01","DealCaseCount":99,"IsPassInquiry":false,"IsArrestHead":false,"IsClaimAward":false}}""",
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
        SignInTakenToday.Seed(folder, host.Clock);
        ShopPromptsSeen.Seed(folder, host.Clock);
        _game.Boot(world, host);
        if (startAtOnce) world.Add(new Node("InquiryStarter")).AddComponent(new InquiryStarter());
    }

    /// <summary>Starts the first wanted criminal's inquiry once the game is in play, as the wanted poster would.</summary>
    sealed class InquiryStarter : Component
    {
        protected override void OnUpdate()
        {
            if (Bluelight.Game.Shell.GameProcedureMgr.Instance.curProcedure is not Bluelight.Game.Shell.Procedure_InGame) return;
            Enabled = false;
            var row = Bluelight.Game.Data.GameDataMgr.WantedCfgs?.GetConfig("Wanted_01");
            Bluelight.Game.Shell.GameObserverMgr.Instance.EMCaseObserver.StartWantedInquiry(row, false, null,
                result => Bluelight.Game.EmCase.EMCaseProcedureMgr.Instance.Exit(result), (_, jump) => jump?.Invoke());
        }
    }

    public void OnPause(bool paused) => _game.OnPause(paused);
    public void OnQuit() => _game.OnQuit();
}
