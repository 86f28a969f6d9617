using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The event city's time away and last-online stamp. Entering pays each self-collecting station the collections it
/// would have made since the occurrence's last stamp (in the main city or with the game closed), whole collection
/// intervals within the event's limit, those in double time twice, as the main city pays whole income ticks; inside, the stamp moves every 5 seconds, and an occurrence that stopped running
/// sends the player to its milestones.
/// </summary>
public sealed class DeaOnlineObserver : BaseObserver
{
    public const string TimerKey = "DeaLastOnlineTimeTimerKey";
    const float StampSeconds = 5f;

    long m_OfflineTime;
    string m_EnteredID = "";
    Dictionary<string, BigNumber>? m_PSOfflineAwardD;

    /// <summary>Seconds away counted by the last settlement, after the limit.</summary>
    public long offlineTime => m_OfflineTime;
    /// <summary>What each station got in the last settlement, until the pop has been offered.</summary>
    public IReadOnlyDictionary<string, BigNumber> psOfflineAward => m_PSOfflineAwardD ?? [];

    /// <summary>Shows the milestones of an occurrence that no longer runs, for its ID; closing them leaves the event.
    /// Until the milestone pop is in the game the player is taken back to the main city.</summary>
    public static Action<string> OpenEndedMilestones { get => s_openEnded.Value; set => s_openEnded.Value = value; }
    static readonly Seam<Action<string>> s_openEnded = new(static _ => DeDrugProcedureMgr.Instance.Leave());

    /// <summary>Whether the milestone pop is open; set together with <see cref="OpenEndedMilestones"/>.</summary>
    public static Func<bool> IsMilestonePopOpen { get => s_isMilestoneOpen.Value; set => s_isMilestoneOpen.Value = value; }
    static readonly Seam<Func<bool>> s_isMilestoneOpen = new(static () => false);

    static DeDrugUserData? Record => GameDataMgr._DeDrugUserData;

    public override void Launcher()
    {
        m_EnteredID = Record?.GetNowDeDrugUserData()?.ID ?? "";
        CalculateOfflineAward();
        ReStartRecord();
    }

    public override void Clear()
    {
        TimerMgr.Instance?.Destroy(TimerKey);
        ClearOfflineAward();
    }

    void ClearOfflineAward()
    {
        m_OfflineTime = 0;
        m_PSOfflineAwardD?.Clear();
    }

    /// <summary>Pays the time away into the stations' stored money and keeps each award for the pop.</summary>
    public void CalculateOfflineAward()
    {
        var now = TimeHelper.GetServerTime();
        var occurrence = Record?.GetNowDeDrugUserData();
        var last = occurrence?.LastOnLineTime ?? now;
        var end = occurrence?.DoubleEndTimeStamp ?? 0;
        var limit = GameDataMgr.DeDrugSettings?.data?.OfflineAwardLimit ?? 0;
        // A stamp ahead of now (the clock was set back) counts as no time away.
        m_OfflineTime = Math.Clamp(now - last, 0, Math.Max(0, limit));
        if (occurrence is null || m_OfflineTime == 0) return;
        foreach (var row in GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [])
        {
            if (occurrence.FindPSData(row.ID) is not { } station || !station.IsAutoCollectMoney()) continue;
            // A station whose row sets no interval collects nothing at play either.
            var interval = row.GetCollectMoneyIntvSeconds() > 0 ? station.GetCurTotalCollectMoneyIntv() : 0;
            var ticks = OnlineObserver.CountOfflineTicks(m_OfflineTime, now, last, end, interval);
            // Each collection rounded as it is shown, as the stations store it at play.
            var award = new BigNumber(station.GetPerCollectMoneyAmount().ToString(8)) * ticks;
            if (award <= BigNumber.zero) continue;
            (m_PSOfflineAwardD ??= [])[row.ID] = award;
            station.AddStoreMoney(award.ToString(8));
            Record!.SaveData();
        }
    }

    /// <summary>Offers the award just paid, unless a lesson runs; either way the award is then forgotten here.</summary>
    public void TryShowOfflineAwardPop()
    {
        if (m_PSOfflineAwardD is { } awards && awards.Values.Aggregate(BigNumber.zero, (a, b) => a + b) > BigNumber.zero
            && !GuideManager.IsGuiding)
            Pop_OfflineAward.Open(new Pop_OfflineAward_Strategy_DeDrug(new Dictionary<string, BigNumber>(awards)), m_OfflineTime);
        OnShowOfflineAwardPop();
    }

    public void OnShowOfflineAwardPop() => ClearOfflineAward();

    public void ReStartRecord()
    {
        if (TimerMgr.Instance is not { } timers || timers.IsRunning(TimerKey)) return;
        timers.AddTimerRepeat(TimerKey, StampSeconds, Stamp);
    }

    void Stamp()
    {
        if (Record is not { } record || record.GetNowDeDrugUserData() is not { } occurrence) return;
        // The occurrence the player came into is gone from the record: there is nothing left to play in.
        if (record.GetDeDrugUserData(m_EnteredID) is null)
        {
            DeDrugProcedureMgr.Instance.Leave();
            return;
        }
        occurrence.ReSetLastOnLineTime();
        if (occurrence.GetCurStatus() != EActivityStatus.InProgress && !IsMilestonePopOpen()) OpenEndedMilestones(occurrence.ID);
    }
}
