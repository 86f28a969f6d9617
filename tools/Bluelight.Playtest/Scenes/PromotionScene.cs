using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// A player at level 2 with the second wanted criminal's inquiry won, so the next arrest is the promotion to level 3:
/// the starting squad in the line-up (the second arrest fight is won by it every time), one patrol with its captain,
/// money enough for the patrol that level 3 opens, and every lesson done, so nothing but the promotion takes the
/// screen. The records are written into a new data folder before the game starts; a folder that has records already
/// is left alone. With <paramref name="level"/> the player stands one arrest further on (the promotion to level 4),
/// and the lessons of <paramref name="open"/> are still to come, as they are for a new player reaching that level.
/// </summary>
class PromotionScene(int level = 2, params GuideGroupType[] open) : SeededGame
{
    const string Greta = "Police_ID_1001";

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = level });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Wanted", "Sys_Police", "Sys_PoliceUpLv", "Sys_MM", "Sys_PFCaptain", "Sys_SignIn", "Sys_OnlineRwd", "Sys_WaitAlertBtn"] });
        Write(LessonRecords.AllDoneBut(open));
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "1500") } });
        var police = new PoliceUserData();
        foreach (var (id, lv) in new[] { (Greta, 6L), ("Police_ID_1021", 4L), ("Police_ID_1026", 4L) })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = lv, RankLv = 1 });
        Write(police);
        Write(new PFUserData
        {
            PFDatas =
            {
                new PFUserDataArgs { ID = "PF_01", CaptainID = Greta, PFEquipDatas = { new() { ID = "Car", Lv = 4 }, new() { ID = "Radio", Lv = 3 }, new() { ID = "Gear", Lv = 3 }, new() { ID = "Tool", Lv = 3 } } },
            },
        });
        var next = level.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        Write(new WantedUserData { PassWantedOrder = level - 1, CurWanted = new WantedUserDataArgs { ID = "Wanted_" + next, DealCaseCount = 0, IsPassInquiry = true } });
        var gang = new GangsMemberUserData();
        for (var n = 1; n < level; n++)
            gang.GangsMemberDataL.Add(new GangsMemberUserDataArgs { ID = $"GangMeb_{n:00}", Status = GangsMemberUserData.Arrested });
        gang.GangsMemberDataL.Add(new GangsMemberUserDataArgs { ID = "GangMeb_" + next, Status = GangsMemberUserData.Sure });
        Write(gang);
        var lineUp = new FightUserData();
        foreach (var (id, slot) in new[] { (Greta, 1), ("Police_ID_1021", 2), ("Police_ID_1026", 3) })
            lineUp.MMFightPoliceL!.Add(new MMFightPoliceUserDataArgs { PoliceID = id, SlotIndex = slot });
        Write(lineUp);
    }
}

/// <summary>The promotion to level 3 with the missions of levels 1 and 2 claimed and "Reach level 3" on the strip, so
/// the mission that comes with the new level can be followed.</summary>
sealed class PromotionMissionScene : PromotionScene
{
    protected override void Seed(string folder)
    {
        base.Seed(folder);
        var missions = new NMUserData();
        foreach (var id in new[] { "NM_001", "NM_002", "NM_003", "NM_007", "NM_019", "NM_015", "NM_004", "NM_017", "NM_006", "NM_018" })
            missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = id, HasMeetCondition = true, HasClaimAward = true });
        missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = "NM_016", ProgressValue = "2" });
        File.WriteAllText(Path.Combine(folder, nameof(NMUserData)), JsonUtil.ToJson(missions));
    }
}
