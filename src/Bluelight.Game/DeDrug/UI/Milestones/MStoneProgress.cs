using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// Where an occurrence stands along its milestones, read from the milestones it has reached: the orders of the last
/// one reached and the next, their coin thresholds, the coins, the slider's share of the way between them, and how
/// many of all are reached. The milestone pop and the event window's counters all draw from this one record.
/// </summary>
public readonly record struct MStoneProgress(int Last, int Next, BigNumber LastReq, BigNumber NextReq, BigNumber Coin, int Reached, int Total)
{
    public static MStoneProgress Of(DeDrugUserDataArgs? occurrence)
    {
        if (occurrence is null) return new(0, 0, BigNumber.zero, BigNumber.zero, BigNumber.zero, 0, 0);
        int last = occurrence.GetLastOrder(), next = occurrence.GetNextOrder();
        var total = GameDataMgr.DeDrugMStoneCfgs?.GetTheEndMStoneCfg()?.Order ?? 0;
        return new(last, next, Req(last), Req(next), new BigNumber(occurrence.TotalCollectCoin),
            Math.Min(occurrence.GetAchievedMaxOrder(), total), total);
    }

    static BigNumber Req(int order) =>
        GameDataMgr.DeDrugMStoneCfgs?.GetConfigByOrder(order) is { } row ? new BigNumber(row.ReqCoin) : BigNumber.zero;

    /// <summary>Full when the two thresholds do not span anything, or once the coins are past the last one.</summary>
    public float Slider
    {
        get
        {
            var span = NextReq - LastReq;
            return span <= BigNumber.zero ? 1f : Math.Clamp(((Coin - LastReq) / span).ToFloat(), 0f, 1f);
        }
    }

    public string Text => Coin.FloorToInt().ToShown() + "/" + NextReq.FloorToInt().ToShown();

    /// <summary>The coins against the next milestone's need, from zero: full once the need is nothing.</summary>
    public float ShareOfNext => NextReq <= BigNumber.zero ? 1f : Math.Clamp((Coin / NextReq).ToFloat(), 0f, 1f);

    /// <summary>
    /// The time left of the occurrence's phase: until it starts while it is previewed, else until the running or
    /// the after phase ends; days and hours once a day or more is left.
    /// </summary>
    public static string RemainTime(DeDrugUserDataArgs? occurrence, string logTag)
    {
        var (seconds, preview) = occurrence?.GetCurStatus() switch
        {
            EActivityStatus.PVW => (occurrence.GetPVWRemainTimeSec(), true),
            EActivityStatus.InProgress => (occurrence.GetInProgressRemainTimeSec(), false),
            EActivityStatus.End => (occurrence.GetEndEntryShowRemainTimeSec(), false),
            null or EActivityStatus.None or EActivityStatus.InValid => (0L, false),
            var other => Unhandled(other.Value, logTag),
        };
        var days = (long)Math.Floor(seconds / 86400f);
        var hours = (long)Math.Floor(seconds % 86400 / 3600f);
        if (days < 1) return (preview ? "Pop_DeDrugMStone_1018_F1" : "Pop_DeDrugMStone_1013_F1").ToLanguageFormat(TimeHelper.FormatTime1((int)seconds, true));
        if (hours < 1) return (preview ? "Pop_DeDrugMStone_1016_F1" : "Pop_DeDrugMStone_1003_F1").ToLanguageFormat(days);
        return (preview ? "Pop_DeDrugMStone_1017_F2" : "Pop_DeDrugMStone_1015_F2").ToLanguageFormat(days, hours);
    }

    static (long, bool) Unhandled(EActivityStatus status, string logTag)
    {
        Log.w(logTag, "RefreshRemainTimeUI_未处理的类型:" + status);
        return (0, false);
    }
}
