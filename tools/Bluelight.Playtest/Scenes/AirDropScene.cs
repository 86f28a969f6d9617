using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game for a player at the level where air-support drops begin, every lesson behind them and the first
/// patrol at work, who has already taken all but one of today's drops: the next drop is the day's last, and after
/// it no aircraft comes until tomorrow.
/// </summary>
sealed class AirDropScene : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 4 });
        File.WriteAllText(Path.Combine(folder, "PFUserData"), """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}""");
        var groups = Enumerable.Range(0, 16).Select(n => $"{{\"GuideType\":\"Guide{n:00}\",\"IsComplete\":true}}");
        File.WriteAllText(Path.Combine(folder, "GuideUserData"),
            "{\"GuideCompleteDataL\":[" + string.Join(",", groups) + "],\"CompleteGuideIdL\":[\"cguide_2009\"]}");
        // The day's boundary lies ahead (the game moves it onto the real one without clearing the counts): one
        // money drop is left today, and the books drop, open at this level too, is used up.
        var daily = new DailyUserData();
        daily.DailyAirRwdUserData.NextDayStamp = 4102444800;
        daily.DailyAirRwdUserData.AirRwdCount = new() { ["AirRwd_Money"] = 7, ["AirRwd_ExpBooks"] = 5 };
        Write(daily);
    }
}
