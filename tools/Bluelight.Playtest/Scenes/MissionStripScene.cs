using Bluelight.Desktop;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game a few minutes into a new start, every lesson behind the player: level 1, the first mission claimed,
/// the second (the patrol's radio) waiting, the money for the radio in the bag and the three officers of the opening
/// story. The radio bought on the patrol's card, the second mission's strip waits for the city, and the third
/// mission's Go opens an officer's card over the officers page: the moment a strip once played under the card.
/// </summary>
sealed class MissionStripScene : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 1 });
        Write(LessonRecords.AllDoneBut());
        Write(new InBagItemUserData
        {
            BagItemL = { new InBagItemUserDataArgs("currency_money_1", "300"), new InBagItemUserDataArgs("currency_police_exp", "30") },
        });
        Write(new PFUserData { PFDatas = { new PFUserDataArgs { ID = "PF_01", CaptainID = "", PFEquipDatas = { new() { ID = "Car", Lv = 2 } } } } });
        var police = new PoliceUserData();
        foreach (var id in new[] { "Police_ID_1001", "Police_ID_1021", "Police_ID_1026" })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = 1, RankLv = 1 });
        Write(police);
        Write(new NMUserData { NormalMissionDataL = [new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true }] });
    }
}
