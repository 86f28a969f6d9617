using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game for a player with spare officer cards and every lesson behind them: three officers, none of them
/// rookies, and three cards of the skilled one in the bag, enough for one rookie draw with one card to spare. For
/// the lesson, the compound's lesson is still to do and five rookie cards wake it.
/// </summary>
sealed class CompoundScene(bool lesson) : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 9 });
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "5K"), new InBagItemUserDataArgs("Police_ID_1011_Card", "3"),
            new InBagItemUserDataArgs("Police_ID_1021_Card", lesson ? "5" : "0") } });
        var police = new PoliceUserData();
        foreach (var (id, lv) in new[] { ("Police_ID_1001", 6L), ("Police_ID_1005", 4L), ("Police_ID_1011", 3L) })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = lv, RankLv = 1 });
        Write(police);
        var groups = Enumerable.Range(0, 16).Where(n => !lesson || n != 11).Select(n => $"{{\"GuideType\":\"Guide{n:00}\",\"IsComplete\":true}}");
        File.WriteAllText(Path.Combine(folder, "GuideUserData"),
            "{\"GuideCompleteDataL\":[" + string.Join(",", groups) + "],\"CompleteGuideIdL\":[\"cguide_2009\"]}");
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }
}
