using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 10 with the office open and no training level passed yet: six officers of level 12
/// (well below their rank's cap) and a patrol. With <c>lesson</c> every lesson but the training one is done, so it
/// starts on entering play; without it every lesson is done and nothing covers the screens. With <c>recruit</c> the
/// recruitment lesson is left to do as well, with its ticket, so it follows the training one on the office page.
/// </summary>
sealed class TrainingScene(bool lesson, bool recruit = false) : SeededGame
{
    static readonly string[] Officers = ["Police_ID_1001", "Police_ID_1005", "Police_ID_1009", "Police_ID_1013", "Police_ID_1017", "Police_ID_1021"];

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 10 });
        Write(new SystemUnlockUserData { UnlockSystemIds = recruit ? ["Sys_Police", "Sys_Office", "Sys_TrainIMME", "Sys_PoliceRecruit"] : ["Sys_Police", "Sys_Office", "Sys_TrainIMME"] });
        var guides = LessonRecords.AllDoneBut(recruit ? [GuideGroupType.Guide09, GuideGroupType.Guide08] : lesson ? [GuideGroupType.Guide09] : []);
        Write(guides);
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "5000"), new InBagItemUserDataArgs("currency_diamond", "120"), new InBagItemUserDataArgs("A_raffleticket", recruit ? "1" : "0") } });
        var police = new PoliceUserData();
        foreach (var id in Officers) police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = 12, RankLv = 1 });
        Write(police);
        // The line-up the first fights of the game left saved.
        var lineUp = new FightUserData();
        for (var i = 0; i < 3; i++) lineUp.MMFightPoliceL!.Add(new MMFightPoliceUserDataArgs { PoliceID = Officers[i], SlotIndex = i + 1 });
        if (lesson) Write(lineUp);
        var forces = new PFUserData();
        forces.PFDatas.Add(new PFUserDataArgs { ID = "PF_01", CaptainID = "", PFEquipDatas = { new() { ID = "Car", Lv = 1 } } });
        Write(forces);
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }
}
