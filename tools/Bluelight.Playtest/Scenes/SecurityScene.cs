using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game on a city at player level 5, where citizens already rate the police: twenty ratings stored (the
/// oldest a bad one, twelve good in all), two waiting calls, a strong patrol with a captain (one level short of sending itself) and a bare one, and the
/// mission "solve ten cases" one case short. Every tutorial group is done, so nothing covers the city (with
/// <c>lesson</c> all but the security rating's, which then starts on entering play). The records
/// are written into a new data folder before the game starts; a folder that has records already is left alone.
/// </summary>
sealed class SecurityScene(bool lesson = false) : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 5 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Security"] });
        var guides = LessonRecords.AllDoneBut(lesson ? [GuideGroupType.Guide13] : []);
        Write(guides);
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "3000") } });
        var police = new PoliceUserData();
        foreach (var (id, lv) in new[] { ("Police_ID_1001", 8L), ("Police_ID_1002", 3L) })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = lv, RankLv = 1 });
        Write(police);
        Write(new PFUserData
        {
            PFDatas =
            {
                new PFUserDataArgs { ID = "PF_01", CaptainID = "Police_ID_1001", PFEquipDatas = { new() { ID = "Car", Lv = 4 }, new() { ID = "Radio", Lv = 3 }, new() { ID = "Gear", Lv = 3 }, new() { ID = "Tool", Lv = 3 } } },
                new PFUserDataArgs { ID = "PF_02", CaptainID = "", PFEquipDatas = { new() { ID = "Car", Lv = 1 } } },
            },
        });
        Write(new CaseUserData { CaseNowNoneDataL = { new() { CaseTypeID = "Theft", Num = 2 } } });
        var missions = new NMUserData();
        foreach (var id in new[] { "NM_001", "NM_002", "NM_003", "NM_007", "NM_019", "NM_015" })
            missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = id, ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true });
        missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = "NM_004", ProgressValue = "9" });
        Write(missions);
        var security = new SecurityUserData();
        security.RatingIDL.AddRange([
            "Rating_Case_Bad_1", "Rating_Case_Good_1", "Rating_Timer_Good_1", "Rating_Timer_Bad1_1", "Rating_Case_Good_2",
            "Rating_Case_Bad_2", "Rating_Timer_Good_2", "Rating_Case_Good_3", "Rating_Timer_Bad2_1", "Rating_Case_Good_4",
            "Rating_Timer_Good_3", "Rating_Case_Bad_3", "Rating_Timer_Bad3_1", "Rating_Case_Good_5", "Rating_Timer_Good_4",
            "Rating_Case_Bad_4", "Rating_Case_Good_1", "Rating_Timer_Bad1_2", "Rating_Case_Good_2", "Rating_Timer_Bad3_2"]);
        Write(security);
    }
}
