using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 22 with the mayor's missions open and none played yet: six well-equipped patrols
/// led by captains, gems for a bought repeat, a call waiting in the city and the mission "solve ten cases" one case
/// short. Every tutorial group is done, so nothing covers the screens. The records are written into a new data
/// folder before the game starts; a folder that has records already is left alone. Given a level, a count of passed
/// missions and forces, it is a player who has just reached the level a mission opens at, with the forces open by
/// then and their gear at <paramref name="gear"/> and their captains at <paramref name="officers"/>.
/// </summary>
sealed class MayorScene(int level = 22, int passed = 0, string[]? forces = null, int gear = 8, int officers = 20) : SeededGame
{
    // Two patrols of each kind the mayor's cases ask for, each led by a captain.
    readonly string[] Forces = forces ?? ["PF_01", "PF_02", "PF_03", "PF_05", "PF_06", "PF_07"];
    static readonly string[] Captains = ["Police_ID_1001", "Police_ID_1002", "Police_ID_1003", "Police_ID_1004", "Police_ID_1005", "Police_ID_1006"];

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = level });
        if (passed > 0) Write(new MayorMissionUserData { PassMayorMissionOrder = passed });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Police", "Sys_Office", "Sys_MayorMission"] });
        var guides = LessonRecords.AllDoneBut();
        Write(guides);
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "5000"), new InBagItemUserDataArgs("currency_diamond", "120") } });
        var police = new PoliceUserData();
        foreach (var id in Captains)
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = officers, RankLv = officers >= 20 ? 2 : 1 });
        Write(police);
        PFUserDataArgs Force(string id, string captain) => new()
        {
            ID = id, CaptainID = captain,
            PFEquipDatas = { new() { ID = "Car", Lv = gear }, new() { ID = "Radio", Lv = gear }, new() { ID = "Gear", Lv = gear }, new() { ID = "Tool", Lv = gear } },
        };
        var forces = new PFUserData();
        for (var i = 0; i < Forces.Length; i++) forces.PFDatas.Add(Force(Forces[i], Captains[i]));
        Write(forces);
        Write(new CaseUserData { CaseNowNoneDataL = { new() { CaseTypeID = "Theft", Num = 1 } } });
        var missions = new NMUserData();
        foreach (var id in new[] { "NM_001", "NM_002", "NM_003", "NM_015" })
            missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = id, ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true });
        missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = "NM_004", ProgressValue = "9" });
        Write(missions);
    }
}
