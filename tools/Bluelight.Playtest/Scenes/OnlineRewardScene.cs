using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 3 with the online rewards open and none of the day's steps reached yet, every lesson
/// done and today's sign-in taken, so the city's online-reward button is the first thing to tap.
/// </summary>
sealed class OnlineRewardScene : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 3 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Police", "Sys_Office", "Sys_SignIn", "Sys_OnlineRwd"] });
        Write(LessonRecords.AllDoneBut());
    }
}
