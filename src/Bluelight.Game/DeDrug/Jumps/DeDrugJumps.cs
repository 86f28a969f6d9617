using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The jumps into the event: its entry from the main city, and inside the event city its pages, its shop's sections
/// and its stations (detail, lock bubble, money bubble, the cheapest upgrade). Each one inside starts from the event city, crossing into it from the
/// main city while an occurrence runs.
/// </summary>
public static partial class DeDrugJumps
{
    const string Tag = "JumpClass", EmptyStation = "目标警局id配置为空,放弃跳转";
    const string CannotBuildTip = "JumpToPSDetail_FailMsg_1001", EntryTip = "JumpToDeaEntry_1001";

    static JumpClass Jumps => JumpHelper.jumpClass;
    static DeDrugUserDataArgs? Occurrence => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
    static DeDrugPSCfgs? Stations => GameDataMgr.DeDrugPSCfgs;

    /// <summary>Opens a station's detail in the event city window, as a tap on the station does; set by that window's
    /// side, which also answers the level-up button the hand points at.</summary>
    public static Func<UIButton?> StationDetailLevelUp { get => s_levelUp.Value; set => s_levelUp.Value = value; }
    static readonly Seam<Func<UIButton?>> s_levelUp = new(static () => null);

    public static void Register()
    {
        Jumps.Register(EJumpType.JumpToDeaEntry, IJumpToDeaEntry);
        Jumps.Gate(EJumpType.JumpToDeaEntry, null, ActivityDeDrugObserver.SystemID);
        Jumps.Register(EJumpType.JumpToDeaPSDetail, IJumpToDeaPSDetail, CityReady);
        Jumps.Register(EJumpType.JumpToDeaPSLockBubble, IJumpToDeaPSLockBubble, CityReady);
        Jumps.Register(EJumpType.JumpToDeaCollectPSMoney, IJumpToDeaCollectPSMoney, CityReady);
        Jumps.Register(EJumpType.JumpToDeaMinCostUpPS, IJumpToDeaMinCostUpPS, CityReady);
        RegisterPages();
        RegisterShop();
    }

    // The station jumps need the event city's view in the game.
    static bool CityReady() => ABLoadHelper.GetGoABName(DeDrugProcedureBase.ViewName).Length > 0;

    static bool StationID(IUIJump jump, out string id)
    {
        id = jump.GetJumpValues() is { Length: > 1 } v ? v[1] : "";
        if (id.Length > 0) return true;
        Log.w(Tag, EmptyStation);
        return false;
    }

    /// <summary>From the main city to the event's milestones, while an occurrence may be entered or still pays.</summary>
    static IEnumerator IJumpToDeaEntry(IUIJump jump)
    {
        if (Occurrence is not { } now || !CanOfferEntry(now))
        {
            UIMgr.ShowMessageCenter(EntryTip);
            yield break;
        }
        yield return Jumps.JumpToCityDefault();
        DeDrugInstall.OpenMilestonesOutside(now.ID);
    }

    /// <summary>Whether the entry is offered: previewing or running, or in the after-phase with something still to
    /// claim or buy.</summary>
    public static bool CanOfferEntry(DeDrugUserDataArgs now) => now.GetCurStatus() switch
    {
        EActivityStatus.PVW or EActivityStatus.InProgress => true,
        EActivityStatus.End => now.GetEndEntryShowRemainTimeSec() > 0 && now.GetAchievedMStoneCount() > 0
            && (now.IsHaveAchievedMStoneNotClaimedAllRwd() || !now.IsBuyPass()) && !now.IsGiveUpPass(),
        _ => false,
    };

    /// <summary>The station to aim at: the asked one when built or buildable now, else the next one the player can build.</summary>
    public static DeDrugPSCfgsItem? AimedStation(string id, out bool failed)
    {
        failed = false;
        var now = Occurrence;
        if (now is not null && now.IsPSBuild(id)) return Stations?.GetConfig(id);
        if (Stations?.GetConfig(id) is not { } row) return null;
        if (row.IsFullBuildCond()) return row;
        if (now?.GetCurLatestPSCfg() is not { } latest) return null;
        if (now.IsPSBuild(latest.ID)) latest = Stations.GetTargetPSNext(latest.ID);
        if (latest is null || !latest.IsFullBuildCond())
        {
            failed = true;
            return null;
        }
        return latest;
    }
}
