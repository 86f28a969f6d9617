using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game for a player who has just reached the captain lesson's level: the first patrol force built with
/// its car and no captain, the first officer owned, and every other lesson behind them.
/// </summary>
sealed class CaptainLessonScene : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 2 });
        var police = new PoliceUserData();
        foreach (var id in new[] { "Police_ID_1001", "Police_ID_1021", "Police_ID_1026" })
            police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = id, Lv = 3, RankLv = 1 });
        Write(police);
        File.WriteAllText(Path.Combine(folder, "PFUserData"), """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}""");
        var groups = Enumerable.Range(0, 16).Where(n => n != 4).Select(n => $"{{\"GuideType\":\"Guide{n:00}\",\"IsComplete\":true}}");
        File.WriteAllText(Path.Combine(folder, "GuideUserData"),
            "{\"GuideCompleteDataL\":[" + string.Join(",", groups) + "],\"CompleteGuideIdL\":[\"cguide_2009\"]}");
        Write(new NMUserData { NormalMissionDataL = new() { new NMUserDataArgs { ID = "NM_001", ProgressValue = "1", HasMeetCondition = true, HasClaimAward = true } } });
    }
}
