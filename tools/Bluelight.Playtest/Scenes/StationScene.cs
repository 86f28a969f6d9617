using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Police;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game on a city some days in: player level 9 (2 with a call), money for equipment, five officers (one of
/// level 9), and the first mission already claimed. The records are written into a new data folder before the game starts, as a
/// save of that player would hold them; a folder that has records already is left alone, so relaunching keeps play.
/// Once the game is in play the scene turns to the police station, as its tab in the main window does. With a call,
/// the case lessons are done and a theft waits in the city for a force to answer it.
/// </summary>
sealed class StationScene(bool withCall = false) : IGame
{
    readonly IGame _game = GameEntry.Create();

    public void Boot(World world, HostContext host)
    {
        var folder = Path.Combine(host.DataFolder, "kestrel", "OskaData");
        if (!Directory.Exists(folder))
        {
            Seed(folder, withCall);
            SignInTakenToday.Seed(folder, host.Clock);
            ShopPromptsSeen.Seed(folder, host.Clock);
        }
        _game.Boot(world, host);
        world.Add(new Node("StationSceneOpener")).AddComponent<OpenStationInPlay>();
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();

    static void Seed(string folder, bool withCall)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        // The call is drawn for the player's level, and a level's calls are as hard as the forces a player of that
        // level has; a first force with one piece of gear meets calls it can win alone only at level 2.
        Write(new CityUserData { PlayerLv = withCall ? 2 : 9 });
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "6000") } });
        var police = new PoliceUserData();
        foreach (var (id, lv) in new[] { ("Police_ID_1001", 9L), ("Police_ID_1002", 6L), ("Police_ID_1003", 4L), ("Police_ID_1004", 3L), ("Police_ID_1005", 2L) })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = lv, RankLv = 1 });
        Write(police);
        // A player of level 9 has seen the opening story and had the captain, double-income, training and security
        // rating lessons; with
        // a call, the case lessons too, and a theft call waits in the city.
        var done = withCall ? new[] { "Guide00", "Guide01", "Guide02", "Guide04", "Guide05", "Guide08", "Guide09", "Guide13" } : ["Guide00", "Guide04", "Guide05", "Guide08", "Guide09", "Guide13"];
        File.WriteAllText(Path.Combine(folder, "GuideUserData"),
            "{\"GuideCompleteDataL\":[" + string.Join(",", done.Select(g => $"{{\"GuideType\":\"{g}\",\"IsComplete\":true}}")) + "],\"CompleteGuideIdL\":[]}");
        if (withCall) File.WriteAllText(Path.Combine(folder, "CaseUserData"), """{"CaseNowNoneDataL":[{"CaseTypeID":"Theft","Num":1}]}""");
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }

    sealed class OpenStationInPlay : Component
    {
        protected override void OnUpdate()
        {
            if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
            StationPage.Show();
            Node.Destroy(Node);
        }
    }
}
