using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>What one occurrence's badges leave to the next, in the real game with its shipped badge tree.</summary>
[Collection("Global state")]
public sealed class EventBadgeCarryOverTests
{
    static bool Dot(RedDotTypes type, string tag) => ReddotMgr.Instance.GetLeafKeyState(type.ToString(), tag);

    [Fact]
    public void A_new_occurrence_starts_with_none_of_the_last_ones_officer_station_or_milestone_badges()
    {
        using var game = new PlayingGame().PastEveryLesson();
        var last = DeDrugDev.StartOccurrenceNow()!;
        var officer = last.PoliceDataL[0].ID;
        var station = GameDataMgr.DeDrugPSCfgs!.GetListCopy()[0];
        var lit = new[]
        {
            (RedDotTypes.DeaPolice_LvUp_Item, officer), (RedDotTypes.DeaPolice_RankUp_Item, officer),
            (RedDotTypes.DeaCity_PS_LvUp_Item, station.ID), (RedDotTypes.DeaCity_PS_LvUpRangeMax_Item, station.ID),
            (RedDotTypes.DeaCity_PS_Slot_Item, station.SlotCfgs[0].ID), (RedDotTypes.Activity_DeDrug_MStoneRwd_Item, "1"),
        };
        // The last occurrence's officer had books for his next level, its station money for its next, and so on.
        foreach (var (key, tag) in lit) ReddotMgr.Instance.MarkReddot(key, true, tag);

        GameDataMgr._DeDrugUserData!.CreateDeDrugDatas(last.StartTime + 1);
        game.Frames(2);

        // The fresh occurrence's officers are back at level 1 with no books, and nothing is built: no badge is due.
        Assert.All(lit, dot => Assert.False(Dot(dot.Item1, dot.Item2), $"{dot.Item1} {dot.Item2} stays lit"));
    }
}
