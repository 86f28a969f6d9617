using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game for a player who has just reached one of the lessons of the first days, with every other lesson
/// behind them and Greta captain of the first patrol. For the double income: the award of its mission just claimed.
/// For the rank-up: player level 6, Greta at the level cap of her first rank with the two cards of her own that her
/// rank-up costs. For the level-up: the award of the mission that opens it just claimed, Greta well below her cap,
/// the first wanted criminal behind bars and the second one's inquiry won, so the second arrest is ahead (or, early,
/// that inquiry still to win: the lesson comes at its claim all the same).
/// </summary>
sealed class MidGameLessonScene(GuideGroupType lesson, bool inquiryWon = true) : SeededGame
{
    const string Greta = "Police_ID_1001";

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        var rankUp = lesson == GuideGroupType.Guide10;
        Write(new CityUserData { PlayerLv = rankUp ? 6 : 2 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Wanted", "Sys_Police", "Sys_PoliceUpLv", "Sys_Office", "Sys_SignIn"] });
        var guides = new GuideUserData { CompleteGuideIdL = ["cguide_2009"] };
        foreach (var type in Enum.GetValues<GuideGroupType>().Where(t => t != GuideGroupType.Null && t != lesson))
            guides.GuideCompleteDataL.Add(new GuideCompleteData { GuideType = type.ToString(), IsComplete = true });
        Write(guides);
        Write(new InBagItemUserData
        {
            BagItemL =
            {
                new InBagItemUserDataArgs("currency_money_1", "5000"), new InBagItemUserDataArgs("currency_police_exp", "200"),
                new InBagItemUserDataArgs($"{Greta}_Card", rankUp ? "2" : "0"),
            },
        });
        var police = new PoliceUserData();
        foreach (var (id, lv) in new[] { (Greta, rankUp ? 20L : 6L), ("Police_ID_1021", 4L), ("Police_ID_1026", 4L) })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = lv, RankLv = 1 });
        Write(police);
        Write(new PFUserData
        {
            PFDatas =
            {
                new PFUserDataArgs { ID = "PF_01", CaptainID = Greta, PFEquipDatas = { new() { ID = "Car", Lv = 4 }, new() { ID = "Radio", Lv = 3 }, new() { ID = "Gear", Lv = 3 }, new() { ID = "Tool", Lv = 3 } } },
            },
        });
        var missions = new NMUserData();
        var claimed = lesson switch
        {
            GuideGroupType.Guide05 => 4,
            GuideGroupType.Guide06 => 6,
            _ => 1,
        };
        foreach (var id in Enumerable.Range(1, claimed).Select(n => $"NM_{n:000}"))
            missions.NormalMissionDataL!.Add(new NMUserDataArgs { ID = id, ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true });
        Write(missions);
        if (lesson != GuideGroupType.Guide06) return;
        // The second arrest fight is won every time by the starting squad at level 1, so by this one too.
        Write(new WantedUserData { PassWantedOrder = 1, CurWanted = new WantedUserDataArgs { ID = "Wanted_02", DealCaseCount = 0, IsPassInquiry = inquiryWon } });
        Write(new GangsMemberUserData
        {
            GangsMemberDataL =
            {
                new GangsMemberUserDataArgs { ID = "GangMeb_01", Status = GangsMemberUserData.Arrested },
                new GangsMemberUserDataArgs { ID = "GangMeb_02", Status = GangsMemberUserData.Sure },
            },
        });
        var lineUp = new FightUserData();
        foreach (var (id, slot) in new[] { (Greta, 1), ("Police_ID_1021", 2), ("Police_ID_1026", 3) })
            lineUp.MMFightPoliceL!.Add(new MMFightPoliceUserDataArgs { PoliceID = id, SlotIndex = slot });
        Write(lineUp);
    }
}
