using Bluelight.Desktop;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game on a save written before the mission "solve ten cases" had its target lowered: the mission holds
/// twelve solved cases and was never marked met, as a count goal only notices its target on its next event. Every
/// tutorial group is done. The records are written into a new data folder before the game starts; a folder that has
/// records already is left alone.
/// </summary>
sealed class MissionPastTargetScene : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 5 });
        Write(LessonRecords.AllDoneBut([]));
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "3000") } });
        Write(new PFUserData { PFDatas = { new PFUserDataArgs { ID = "PF_01", CaptainID = "", PFEquipDatas = { new() { ID = "Car", Lv = 1 } } } } });
        var missions = new NMUserData();
        foreach (var id in new[] { "NM_001", "NM_002", "NM_003", "NM_007", "NM_019", "NM_015" })
            missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = id, ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true });
        missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = "NM_004", ProgressValue = "12" });
        Write(missions);
    }
}
