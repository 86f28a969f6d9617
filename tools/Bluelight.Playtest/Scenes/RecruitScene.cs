using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game at player level 3, when recruitment opens: every lesson done but the recruitment one, eleven blue
/// tickets (one for the lesson's draw, ten for a ten-draw) and fifty diamonds, too few for a draw paid in diamonds.
/// The team already has every officer but the one the first street draw brings, so a ten-draw brings only cards and
/// plays the same each time. The records are written into a new data folder before the game starts.
/// </summary>
sealed class RecruitScene : SeededGame
{
    protected override void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        void Write<T>(T record) where T : BaseUserData<T>, new() => File.WriteAllText(Path.Combine(folder, typeof(T).Name), JsonUtil.ToJson(record));
        Write(new CityUserData { PlayerLv = 3 });
        Write(new SystemUnlockUserData { UnlockSystemIds = ["Sys_Police", "Sys_PoliceUpLv", "Sys_Office", "Sys_PoliceRecruit", "Sys_Wanted"] });
        var guides = LessonRecords.AllDoneBut(GuideGroupType.Guide08);
        Write(guides);
        Write(new InBagItemUserData
        {
            BagItemL = { new InBagItemUserDataArgs("currency_money_1", "3000"), new InBagItemUserDataArgs("A_raffleticket", "11"), new InBagItemUserDataArgs("currency_diamond", "50") },
        });
        var police = new PoliceUserData();
        for (var n = 1001; n <= 1032; n++)
            if (n != 1007) police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = "Police_ID_" + n, Lv = 1, RankLv = 1 });
        Write(police);
    }
}
