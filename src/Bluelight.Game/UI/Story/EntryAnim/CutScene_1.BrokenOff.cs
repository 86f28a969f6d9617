using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Story;

public static partial class CutScene_1
{
    /// <summary>
    /// A story left during or after its fight (the game closed there) is not played again, since its first lesson is
    /// done; the officers it would have given are given at the next start instead, and it counts as seen. Only those
    /// the player lacks are given: one already owned keeps the level it reached.
    /// </summary>
    /// <returns>Whether anything was settled.</returns>
    public static bool SettleBrokenOff()
    {
        if (TempUserData.isShowEntryAnim || GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide00) != true) return false;
        if (GameDataMgr._PoliceUserData is not { } records) return false;
        EntryAnimEntity.AwardPolice(GivenOfficers.Split(',').Where(piece => !records.IsPoliceHave(piece.Split(':')[0])));
        TempUserData.isShowEntryAnim = true;
        return true;
    }
}
