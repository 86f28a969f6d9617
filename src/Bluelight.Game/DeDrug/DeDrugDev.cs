using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>Developer aids of the event, for the developer panel and the playtest tool.</summary>
public static class DeDrugDev
{
    /// <summary>
    /// Makes an occurrence run from now: the event is unlocked when it is locked, an occurrence is created with its
    /// running phase starting now and set running. Returns it; null before the records are loaded.
    /// </summary>
    public static DeDrugUserDataArgs? StartOccurrenceNow()
    {
        if (GameDataMgr._DeDrugUserData is not { } record) return null;
        // The unlock is announced, and the schedule answers it with an occurrence running from now.
        if (!SystemUnlockHelper.CheckIsUnlock(ActivityDeDrugObserver.SystemID, false))
            GameDataMgr._SystemUnlockUserData?.SetSystemUnlock(ActivityDeDrugObserver.SystemID);
        if (record.GetNowDeDrugUserData() is not { } made || made.GetStartTime() != TimeHelper.GetServerTime())
            record.CreateDeDrugDatas(TimeHelper.GetServerTime());
        var now = record.GetNowDeDrugUserData()!;
        now.SetStatusWithInProgress();
        return now;
    }

    /// <summary>Ends the running phase of the current occurrence now: its clock is moved on by what is left of it.</summary>
    public static void EndRunningNow()
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return;
        now.SetStartTimeOffset(now.startTimeOffset - now.GetInProgressRemainTimeSec());
    }

    /// <summary>Ends the whole occurrence now, after-phase included; the schedule takes the player out on its next tick.</summary>
    public static void EndOccurrenceNow()
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return;
        var keep = GameDataMgr.DeDrugSettings?.data?.EndEntryKeepDur ?? 0;
        now.SetStartTimeOffset(now.startTimeOffset - now.GetInProgressRemainTimeSec() - keep - 1);
    }
}
