using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;

namespace Bluelight.Game.Ads;

/// <summary>
/// The one door through which the game reports analytics. Features call a report operation or raise a game event the
/// hub listens to; the hub names the event, gathers its parameters and hands it to every channel sender of the build,
/// in the channel table's order. A channel without senders still runs every report and keeps its once-only flags.
/// </summary>
public static partial class MStatistics
{
    // Made once for the process from an object that never changes.
    static readonly Lazy<string> s_hashCodeStr = new(() => "MStatistics_" + RuntimeHelpers_Hash().ToString(CultureInfo.InvariantCulture));
    /// <summary>The key of the hub's periodic routine.</summary>
    public static string m_HashCodeStr => s_hashCodeStr.Value;

    /// <summary>The channel table: channel key to the class names of its senders, in reporting order.</summary>
    public static readonly FrozenDictionary<string, ImmutableArray<string>> m_ChannelMapStatisticsD =
        new Dictionary<string, ImmutableArray<string>>
        {
            ["C_GooglePlay"] = ["Thinking_GGPlay_Statistics", "Firebase_GGPlay_Statistics", "Adjust_GGPlay_Statistics", "FB_GGPlay_Statistics"],
            ["IOS_EN"] = ["Thinking_IOSEN_Statistics", "Firebase_IOSEN_Statistics", "Adjust_IOSEN_Statistics", "FB_IOSEN_Statistics"],
            // The desktop build's channel: its one sender writes the local analytics file.
            [nameof(ChannelID.Other)] = [nameof(LocalFile_Statistics)],
        }.ToFrozenDictionary();

    /// <summary>The senders by class name; a name of the channel table that is missing here cannot be created.</summary>
    public static readonly FrozenDictionary<string, Func<object>> SenderClasses = new Dictionary<string, Func<object>>
    {
        [nameof(LocalFile_Statistics)] = () => new LocalFile_Statistics(),
        [nameof(Thinking_GGPlay_Statistics)] = () => new Thinking_GGPlay_Statistics(),
        [nameof(Firebase_GGPlay_Statistics)] = () => new Firebase_GGPlay_Statistics(),
        [nameof(Adjust_GGPlay_Statistics)] = () => new Adjust_GGPlay_Statistics(),
        [nameof(FB_GGPlay_Statistics)] = () => new FB_GGPlay_Statistics(),
        [nameof(Thinking_IOSEN_Statistics)] = () => new Thinking_IOSEN_Statistics(),
        [nameof(Firebase_IOSEN_Statistics)] = () => new Firebase_IOSEN_Statistics(),
        [nameof(Adjust_IOSEN_Statistics)] = () => new Adjust_IOSEN_Statistics(),
        [nameof(FB_IOSEN_Statistics)] = () => new FB_IOSEN_Statistics(),
    }.ToFrozenDictionary();

    /// <summary>The running launch's senders, made as the hub starts.</summary>
    public static List<IChannelStatistics>? m_ChannelStatisticsL { get => Running.Senders; set => Running.Senders = value; }

    /// <summary>Whether the hub has started in the running launch.</summary>
    public static bool inited { get => Running.Started; set => Running.Started = value; }

    // What the hub holds in one launch: its senders, and whether it listens and reports.
    sealed class Hub
    {
        public List<IChannelStatistics>? Senders;
        public bool Started;
    }

    static Hub Running => GameWorld.Launch.Own<Hub>();

    // The owner of the hub's listeners; the bus is the launch's, so one owner serves every launch.
    static readonly object s_listenerOwner = new();

    static int RuntimeHelpers_Hash() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s_listenerOwner);

    public static void Init()
    {
        if (inited) return;
        inited = true;
        AddListeners();
        CreateChannelStatistics();
        SetOnce_Channel();
        Set_LastLaunchTime();
        if (GameWorld.GameRoot is not null) CoroutineMgr.Instance.AddCoroutine(m_HashCodeStr, IMStatistics());
    }

    public static void Clear()
    {
        inited = false;
        MEventCentre.RemoveListener(s_listenerOwner);
        m_ChannelStatisticsL?.Clear();
        if (GameWorld.GameRoot is not null) CoroutineMgr.Instance.RemoveCoroutine(m_HashCodeStr);
    }

    /// <summary>The channel key: the build's channel name, with the store build's name "C_GooglePlay".</summary>
    public static string GetChannelStr()
    {
        var name = Tools.GetChannelStr();
        return name == "GooglePlay" ? "C_GooglePlay" : name;
    }

    static void CreateChannelStatistics()
    {
        m_ChannelStatisticsL ??= new();
        if (!m_ChannelMapStatisticsD.TryGetValue(GetChannelStr(), out var names)) return;
        foreach (var name in names)
        {
            var sender = SenderClasses.TryGetValue(name, out var make) ? make() as IChannelStatistics : null;
            if (sender is null || !sender.Create(GetDynamicProperty))
            {
                Log.w("MStatistics", "创建" + name + "失败");
                continue;
            }
            m_ChannelStatisticsL.Add(sender);
        }
    }

    /// <summary>The properties that go with every event; the two gathered counts are taken and reset by each call.</summary>
    public static Dictionary<string, object> GetDynamicProperty()
    {
        var map = RunTimeDataMapMgr.Instance;
        var levelUps = map.GetUpPsLvInfo();
        map.ReSetUpPsLvInfo();
        var collects = map.GetCollectMoneyCount();
        map.ReSetCollectMoneyCount();
        return new Dictionary<string, object>
        {
            ["channel"] = GetChannelStr(),
            ["user_level"] = PlayerLv,
            ["onlinetime"] = OnlineTime,
            ["ps_level_up"] = levelUps,
            ["collect_money"] = collects,
        };
    }

    public static bool IsAlreadyReport(string key) => PlayerPrefs.GetInt(key, 0) == 1;
    public static void SetAlreadyReport(string key) => PlayerPrefs.SetInt(key, 1);

    static IEnumerable<IChannelStatistics> Senders => m_ChannelStatisticsL ?? (IEnumerable<IChannelStatistics>)[];

    /// <summary>One event to every sender, all with the same parameter dictionary.</summary>
    static void Send(ECustomEventID id, Dictionary<string, object> parameters)
    {
        var name = id.ToString();
        foreach (var sender in Senders) sender.OnEvent(name, parameters);
    }

    static void SendUserData(Dictionary<string, (string property, object value)> update)
    {
        foreach (var sender in Senders) sender.SetUserData(update);
    }

    static void SendUserData(ECustomEventID id, string property, object value) =>
        SendUserData(new Dictionary<string, (string, object)> { [id.ToString()] = (property, value) });

    static void SendUserDataOnce(ECustomEventID id, string property, object value)
    {
        foreach (var sender in Senders) sender.SetUserDataOnce(id.ToString(), property, value);
    }

    // Wakes each second of real time and sends the goods every ten minutes, until the hub is cleared.
    static IEnumerator IMStatistics()
    {
        var second = new WaitRealSeconds(1);
        var count = 0;
        while (true)
        {
            yield return second;
            if (++count < 600) continue;
            count = 0;
            Set_CurGoodsItems();
        }
    }
}
