using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game for a player some days in, with every lesson behind them: player level 9, five officers (Greta at
/// the level cap of her first rank, with three of her cards in the bag), experience books and money to spend, and
/// pieces of two officers still to recruit (enough for one of them). The records are written into a new data folder
/// before the game starts, as that player's save would hold them. At a lower <c>playerLv</c> the same squad meets the
/// office (and recruitment inside it) still locked.
/// </summary>
sealed class OfficersScene(int playerLv = 9) : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = playerLv });
        Write(new InBagItemUserData
        {
            BagItemL =
            {
                new InBagItemUserDataArgs("currency_money_1", "50K"), new InBagItemUserDataArgs("currency_police_exp", "3K"),
                new InBagItemUserDataArgs("Police_ID_1001_Card", "3"), new InBagItemUserDataArgs("Police_ID_1010_Debris", "7"),
                new InBagItemUserDataArgs("Police_ID_1012_Debris", "20"),
            },
        });
        var police = new PoliceUserData();
        foreach (var (id, lv) in new[] { ("Police_ID_1001", 20L), ("Police_ID_1002", 5L), ("Police_ID_1003", 3L), ("Police_ID_1021", 2L), ("Police_ID_1026", 1L) })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = lv, RankLv = 1 });
        Write(police);
        var groups = Enumerable.Range(0, 16).Select(n => $"{{\"GuideType\":\"Guide{n:00}\",\"IsComplete\":true}}");
        File.WriteAllText(Path.Combine(folder, "GuideUserData"),
            "{\"GuideCompleteDataL\":[" + string.Join(",", groups) + "],\"CompleteGuideIdL\":[\"cguide_2009\"]}");
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }
}
