using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 10 with the office open and every lesson done, and a stocked bag: cash and
/// experience props (and no experience books to spend), the badge pieces of an officer not yet owned (25: two compounds and five to spare), mystery
/// pieces, cards and tickets. Three officers are owned; the one whose pieces lie in the bag is not.
/// </summary>
sealed class BagScene : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 10 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Police", "Sys_Office"] });
        var guides = LessonRecords.AllDoneBut();
        Write(guides);
        Write(new InBagItemUserData
        {
            BagItemL =
            {
                new("currency_money_1", "5000"), new("currency_diamond", "120"), new("currency_police_exp", "0"),
                new("MoneyProp_30", "3"), new("MoneyProp_120", "1"), new("ExpBook_30", "2"), new("autofindobj_1", "4"),
                new("Police_ID_1022_Debris", "25"), new("RandomDebris_Q1", "12"), new("Police_ID_1011_Card", "2"),
                new("G_raffleticket", "1"),
            },
        });
        var police = new PoliceUserData();
        foreach (var id in new[] { "Police_ID_1001", "Police_ID_1011", "Police_ID_1021" })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = 5, RankLv = 1 });
        Write(police);
        var forces = new PFUserData();
        forces.PFDatas.Add(new PFUserDataArgs { ID = "PF_01", CaptainID = "", PFEquipDatas = { new() { ID = "Car", Lv = 1 } } });
        Write(forces);
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }
}
