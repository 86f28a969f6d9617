using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 1 with the hunt for wanted criminals open: the first criminal one won case short of
/// its inquiry (or, passed, with its inquiry done and the arrest ahead), a call waiting, a patrol strong enough
/// to take it, a second patrol and a detective squad for the inquiry's calls, and the three starting officers. Every
/// tutorial group is done but those named <paramref name="open"/>, so nothing else covers the city. With
/// <see cref="CasesIn"/> the criminal's cases are all solved and its inquiry waits to be started. The records are
/// written into a new data folder before the game starts; a folder that has records already is left alone.
/// </summary>
sealed class WantedScene(bool passed, params GuideGroupType[] open) : IGame
{
    readonly IGame _game = GameEntry.Create();

    public bool CasesIn { get; init; }

    public void Boot(World world, HostContext host)
    {
        var folder = Path.Combine(host.DataFolder, "kestrel", "OskaData");
        if (!Directory.Exists(folder)) Seed(folder, passed, CasesIn, open);
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();

    static void Seed(string folder, bool passed, bool casesIn, GuideGroupType[] open)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 1 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Wanted", "Sys_Police", "Sys_PoliceUpLv"] });
        var guides = LessonRecords.AllDoneBut(open);
        Write(guides);
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "3000") } });
        var police = new PoliceUserData();
        police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = "Police_ID_1001", Lv = 8, RankLv = 1 });
        police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = "Police_ID_1021", Lv = 1, RankLv = 1 });
        police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = "Police_ID_1026", Lv = 1, RankLv = 1 });
        Write(police);
        Write(new PFUserData
        {
            PFDatas =
            {
                new PFUserDataArgs { ID = "PF_01", CaptainID = "Police_ID_1001", PFEquipDatas = { new() { ID = "Car", Lv = 4 }, new() { ID = "Radio", Lv = 3 }, new() { ID = "Gear", Lv = 3 }, new() { ID = "Tool", Lv = 3 } } },
                // The inquiry's calls are thefts, disorder and break-ins: a second patrol and a detective squad take them too.
                new PFUserDataArgs { ID = "PF_03", PFEquipDatas = { new() { ID = "Car", Lv = 3 }, new() { ID = "Radio", Lv = 3 }, new() { ID = "Gear", Lv = 3 }, new() { ID = "Tool", Lv = 3 } } },
                new PFUserDataArgs { ID = "PF_05", PFEquipDatas = { new() { ID = "Car", Lv = 3 }, new() { ID = "Radio", Lv = 3 }, new() { ID = "Gear", Lv = 3 }, new() { ID = "Tool", Lv = 3 } } },
            },
        });
        Write(new CaseUserData { CaseNowNoneDataL = { new() { CaseTypeID = "Theft", Num = 1 } } });
        Write(new WantedUserData { CurWanted = new WantedUserDataArgs { ID = "Wanted_01", DealCaseCount = passed ? 0 : casesIn ? 10 : 9, IsPassInquiry = passed } });
        Write(new GangsMemberUserData
        {
            GangsMemberDataL = { new GangsMemberUserDataArgs { ID = "GangMeb_01", Status = passed ? GangsMemberUserData.Sure : GangsMemberUserData.Found } },
        });
    }
}
