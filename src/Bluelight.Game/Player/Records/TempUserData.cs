using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>Loose values that belong to no feature record, kept as texts under keys, with typed access.</summary>
public sealed class TempUserData : BaseUserData<TempUserData>
{
    public Dictionary<string, string> TempDataL = new();

    public string Get(string _key, string _defaultValue) => TempDataL.TryGetValue(_key, out var v) ? v : _defaultValue;

    public void Set(string _key, string _value)
    {
        TempDataL[_key] = _value;
        SaveData();
    }

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue.ToString(CultureInfo.InvariantCulture)).ToInt(0);
    public long GetLong(string key, long defaultValue) => Get(key, defaultValue.ToString(CultureInfo.InvariantCulture)).ToLong(0);

    // A hand-edited text that is neither "True" nor "False" reads as false rather than stopping the game.
    public bool GetBool(string key, bool defaultValue) => bool.TryParse(Get(key, defaultValue.ToString()), out var b) && b;

    public void SetInt(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
    public void SetLong(string key, long value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
    public void SetBool(string key, bool value) => Set(key, value.ToString());

    static TempUserData? R => GameDataMgr._TempUserData;

    // What the typed values below read: a text of another kind is damage (a number where a switch stood would read
    // as false and replay the opening story), not a value to take.
    static readonly (string Key, string Kind, Func<string, bool> Reads)[] s_typed =
    [
        ("IsShowComic", "switch", v => bool.TryParse(v, out _)),
        ("IsShowEntryAnim", "switch", v => bool.TryParse(v, out _)),
        ("IsAwardBugReport", "switch", v => bool.TryParse(v, out _)),
        ("AdsRewardRequestCount", "count", IsCount),
        ("AdsRewardCompleteCount", "count", IsCount),
        ("AdsViewTotalCount", "count", IsCount),
        ("GameTotalTime", "count of seconds", IsCount),
        ("LastOnlineTime", "time", IsCount),
    ];

    static bool IsCount(string v) => long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    public override string? FindFault()
    {
        foreach (var (key, kind, reads) in s_typed)
            if (TempDataL.TryGetValue(key, out var v) && !reads(v)) return $"TempDataL[{key}]: \"{(v.Length > 40 ? v[..40] + "..." : v)}\" is no {kind}";
        return null;
    }

    public static int adsRewardRequestCount { get => R?.GetInt("AdsRewardRequestCount", 0) ?? 0; set => R?.SetInt("AdsRewardRequestCount", value); }
    public static int adsRewardCompleteCount { get => R?.GetInt("AdsRewardCompleteCount", 0) ?? 0; set => R?.SetInt("AdsRewardCompleteCount", value); }

    public static int adsViewTotalCount
    {
        get => R?.GetInt("AdsViewTotalCount", 0) ?? 0;
        set
        {
            R?.SetInt("AdsViewTotalCount", value);
            // The in-app shop hears of every watched ad, once its observer exists.
            Shell.GameObserverMgr.Instance?.ShopIAPObserver?.OnADComplete();
        }
    }

    /// <summary>The last time the player was seen online; now when never stored (and nothing is stored then).</summary>
    public static long lastOnlineTime
    {
        get => R?.GetLong("LastOnlineTime", TimeHelper.GetServerTime()) ?? TimeHelper.GetServerTime();
        set => R?.SetLong("LastOnlineTime", value);
    }

    /// <summary>The machine's run clock at <see cref="lastOnlineTime"/> (see <see cref="AwayClock"/>); empty when never stored.</summary>
    public static string lastOnlineMachine { get => R?.Get("LastOnlineMachine", "") ?? ""; set => R?.Set("LastOnlineMachine", value); }

    /// <summary>Seconds since the player was last seen online, measured so that a moved date pays nothing.</summary>
    /// <remarks>A last-online stamp ahead of now can only come from a clock moved back: it is brought back to now.</remarks>
    public static long SecondsAway()
    {
        var now = TimeHelper.GetServerTime();
        var last = lastOnlineTime;
        if (last > now)
        {
            GameWorld.Log.Info($"Clock: the last-online stamp {last} was {last - now} s ahead of now; brought back to now.");
            lastOnlineTime = last = now;
        }
        return AwayClock.SecondsSince(last, lastOnlineMachine, now);
    }

    public static long gameTotalTime { get => R?.GetLong("GameTotalTime", 0) ?? 0; set => R?.SetLong("GameTotalTime", value); }
    public static bool isShowComic { get => R?.GetBool("IsShowComic", false) ?? false; set => R?.SetBool("IsShowComic", value); }
    public static bool isShowEntryAnim { get => R?.GetBool("IsShowEntryAnim", false) ?? false; set => R?.SetBool("IsShowEntryAnim", value); }

    public static bool isAwardBugReport
    {
        get => R?.GetBool("IsAwardBugReport", false) ?? false;
        set
        {
            if (R is null) return;
            R.SetBool("IsAwardBugReport", value);
            MEventCentre.Broadcast(MEventType.OnAwardBugReport_NoArgs);
        }
    }
}
