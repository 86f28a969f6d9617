using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 3 with the daily sign-in open and never taken, every lesson done so nothing
/// covers the screens, and a team that lacks the officer of the seventh day's card. The records are written into a
/// new data folder before the first start; later starts find them as the game left them.
/// </summary>
sealed class SignInScene : SeededGame
{
    protected override bool SignInTaken => false;

    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 3 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Police", "Sys_Office", "Sys_SignIn"] });
        var guides = LessonRecords.AllDoneBut();
        Write(guides);
        Write(new InBagItemUserData { BagItemL = { new InBagItemUserDataArgs("currency_money_1", "3000") } });
    }
}
