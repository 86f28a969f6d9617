using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// A new player back in the city from the first criminal's won inquiry: the first lessons done, the starting squad,
/// and the upgrade mission reached but its award not yet claimed, so claiming it brings on the arrest lesson. Every
/// later lesson is done, so only that one runs. The records are written into a new data folder before the game
/// starts; a folder that has records already is left alone.
/// </summary>
sealed class ArrestLessonScene : SeededGame
{
    public const string Mission = "NM_002";

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 1 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Wanted", "Sys_Police", "Sys_PoliceUpLv"] });
        var guides = LessonRecords.AllDoneBut(GuideGroupType.Guide03);
        Write(guides);
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "3000") } });
        var police = new PoliceUserData();
        foreach (var id in new[] { "Police_ID_1001", "Police_ID_1021", "Police_ID_1026" })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = 1, RankLv = 1 });
        Write(police);
        Write(new PFUserData
        {
            PFDatas =
            {
                new PFUserDataArgs { ID = "PF_01", PFEquipDatas = { new() { ID = "Car", Lv = 2 }, new() { ID = "Radio", Lv = 1 }, new() { ID = "Gear", Lv = 1 }, new() { ID = "Tool", Lv = 1 } } },
            },
        });
        Write(new NMUserData { NormalMissionDataL = [new NMUserDataArgs { ID = Mission, ProgressValue = "2", HasMeetCondition = true }] });
        Write(new WantedUserData { CurWanted = new WantedUserDataArgs { ID = "Wanted_01", DealCaseCount = 0, IsPassInquiry = true } });
        Write(new GangsMemberUserData
        {
            GangsMemberDataL = { new GangsMemberUserDataArgs { ID = "GangMeb_01", Status = GangsMemberUserData.Sure } },
        });
    }
}
