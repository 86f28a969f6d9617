using System.Collections.Immutable;
using System.Globalization;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Player;

namespace Bluelight.Game.Ads;

// User properties: those updated with each report, and those set once per installation.
public static partial class MStatistics
{
    public static void Set_LastLaunchTime() => SendUserData(ECustomEventID.base_last_launch_time_ts, "last_launch_time_ts", ServerTime);
    public static void Set_LastADTime() => SendUserData(ECustomEventID.base_last_ad_time_ts, "last_ad_time_ts", ServerTime);

    public static void Set_CurSessionTime()
    {
        if (RecordsLoaded) SendUserData(ECustomEventID.base_current_session_time, "current_session_time", OnlineTime);
    }

    public static void Set_TotalADNum() => SendUserData(ECustomEventID.base_total_ad_num, "total_ad_num", CompletedAds);

    /// <summary>The four goods counts as one update.</summary>
    public static void Set_CurGoodsItems()
    {
        if (!RecordsLoaded) return;
        SendUserData(new Dictionary<string, (string, object)>
        {
            [nameof(ECustomEventID.base_current_diamond)] = ("current_diamond", GoodsCount(Bag.Diamond)),
            [nameof(ECustomEventID.base_current_expbook)] = ("current_expbook", GoodsCount(Bag.PoliceExp)),
            [nameof(ECustomEventID.base_current_Graffleticket)] = ("current_Graffleticket", GoodsCount(Bag.G_Raffleticket)),
            [nameof(ECustomEventID.base_current_Araffleticket)] = ("current_Araffleticket", GoodsCount(Bag.A_Raffleticket)),
        });
    }

    public static void Set_CurPlayerLv() => SendUserData(ECustomEventID.base_current_level, "current_level", (long)PlayerLv);
    public static void Set_CurPlayerLv1() => SendUserData(ECustomEventID.base_current_level, "current_level", 1L);
    public static void Set_CurPoliceCount() => SendUserData(ECustomEventID.base_current_police_num, "current_police_num", PoliceCount);

    public static void SetOnce_Channel() => Once(EReportDataKey.SetUserDataChannel, ECustomEventID.base_channel, "channel", () => GetChannelStr());
    public static void SetOnce_DeviceID() => Once(EReportDataKey.SetUserDataDeviceID, ECustomEventID.base_device_id, "device_id", () => Tools.GetDeviceID());
    public static void SetOnce_DeviceLan() => Once(EReportDataKey.SetDeviceLan, ECustomEventID.base_user_language, "user_language", () => SystemLanguage());
    public static void SetOnce_RegisterTime() => Once(EReportDataKey.SetUserDataRegisterTime, ECustomEventID.base_register_time_ts, "register_time_ts", () => ServerTime);
    public static void SetOnce_FirstADTime() => Once(EReportDataKey.SetUserDataFirstADTime, ECustomEventID.base_first_ad_time_ts, "first_ad_time_ts", () => ServerTime);

    // The flag is set before the property goes out, so a report that fails on the way is not sent twice.
    static void Once(EReportDataKey key, ECustomEventID id, string property, Func<object> value)
    {
        if (IsAlreadyReport(key.ToString())) return;
        SetAlreadyReport(key.ToString());
        SendUserDataOnce(id, property, value());
    }

    /// <summary>The device's language by its English name, without region ("English", "Chinese").</summary>
    static string SystemLanguage() => LanguageName(CultureInfo.CurrentUICulture);

    /// <summary>A culture's language by its English name, without region; "Unknown" for the invariant culture, which a
    /// system without a language setting reports (compared by name: an invariant culture made anew is another
    /// object, and was logged as "Invariant Language (Invariant Country)").</summary>
    internal static string LanguageName(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && culture.Parent.Name.Length > 0) culture = culture.Parent;
        return culture.Name.Length == 0 ? "Unknown" : culture.EnglishName;
    }

    static readonly ImmutableArray<(ECustomEventID id, string key)> s_attributionFields =
    [
        (ECustomEventID.base_adid, "adid"), (ECustomEventID.base_network, "network"), (ECustomEventID.base_adgroup, "adgroup"),
        (ECustomEventID.base_campaign, "campaign"), (ECustomEventID.base_creative, "creative"), (ECustomEventID.base_clickLabel, "clickLabel"),
        (ECustomEventID.base_trackerName, "trackerName"), (ECustomEventID.base_trackerToken, "trackerToken"), (ECustomEventID.base_costType, "costType"),
        (ECustomEventID.base_costCurrency, "costCurrency"), (ECustomEventID.base_fbInstallReferrer, "fbInstallReferrer"),
        (ECustomEventID.base_publisher_platform, "publisher_platform"),
    ];

    /// <summary>
    /// The attribution fields, each once: the texts that have a value now, and the cost amount always (with the first
    /// attribution); a field empty now goes out with a later attribution that has it.
    /// </summary>
    public static void SetOnce_AdjustSource(Dictionary<string, object> data)
    {
        var fields = new List<(ECustomEventID id, string property, object value)>();
        foreach (var (id, key) in s_attributionFields)
            if (data.TryGetValue(key, out var v) && v is string { Length: > 0 } text) fields.Add((id, key, text));
        fields.Add((ECustomEventID.base_costAmount, "costAmount", data.GetValueOrDefault("costAmount") ?? ""));
        foreach (var (id, property, value) in fields)
        {
            var flag = nameof(EReportDataKey.SetUserDataAdjustSource) + id;
            if (IsAlreadyReport(flag)) continue;
            SetAlreadyReport(flag);
            SendUserDataOnce(id, property, value);
        }
    }
}
