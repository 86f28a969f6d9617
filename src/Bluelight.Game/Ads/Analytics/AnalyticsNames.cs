namespace Bluelight.Game.Ads;

/// <summary>
/// The names of every analytics event and user property; the member's name is what goes out, its number only orders
/// and groups them.
/// </summary>
public enum ECustomEventID
{
    register = 10, login = 20,

    base_device_id = 1000, base_channel = 1010, base_source = 1020, base_register_time_ts = 1030,
    base_last_launch_time_ts = 1040, base_first_ad_time_ts = 1050, base_last_ad_time_ts = 1060,
    base_current_session_time = 1070, base_total_ad_num = 1080, base_current_diamond = 1090,
    base_current_expbook = 1100, base_current_Graffleticket = 1110, base_current_Araffleticket = 1120,
    base_current_level = 1130, base_current_police_num = 1140, base_adid = 1150, base_network = 1160,
    base_adgroup = 1170, base_campaign = 1180, base_creative = 1190, base_clickLabel = 1200,
    base_trackerName = 1210, base_trackerToken = 1220, base_costType = 1230, base_costAmount = 1240,
    base_costCurrency = 1250, base_fbInstallReferrer = 1260, base_publisher_platform = 1270, base_user_language = 1280,

    tutorial = 2000, task_normal = 2010, task_main = 2020, task_main_bettal = 2030, task_main_findobject = 2040,
    show_ad = 2050, start_ad = 2055, show_ad_notready = 2060, user_level_up = 2070, enter_main = 2072,
    user_goto = 2075, specialaward = 2080, train_quickfight = 2090, train_bettal = 2100, train_get = 2110,
    store_item = 2120, store_money = 2130, store_police = 2140, police_rankup = 2150, police_compound = 2160,
    login_fail = 2170, NM_1005_collectmoney = 2180, NM_1002_show = 2185, login_notice = 2190, pay = 2200,
    firstpay = 2210, city_occupy = 2220, automation = 2230, PF_build = 2240, PF_equip = 2250, wanted_get = 2260,
    wanted_investigate_start = 2270, wanted_investigate_end = 2280, case_notalerted = 2290, case_completed = 2300,
    SignIn = 2310, OnlineRwd = 2320, rename_team = 2330, OfflineRwd = 2340,

    EVENT_NAME_AD_IMPRESSION = 3000, EVENT_NAME_COMPLETED_TUTORIAL = 3010, EVENT_NAME_COMPLETED_REGISTRATION = 3020,
    EVENT_NAME_ACHIEVED_LEVEL = 3030,
}

/// <summary>The player-preference keys of the once-only reports; the member's name is the key.</summary>
public enum EReportDataKey
{
    ReportRegister = 0,
    ReportGuideStep = 1,
    ReportFirstAD = 2,
    SetUserDataDeviceID = 3,
    SetUserDataChannel = 4,
    SetUserDataRegisterTime = 5,
    SetUserDataFirstADTime = 6,
    SetUserDataAdjustSource = 7,
    SetDeviceLan = 8,
}

/// <summary>The kind of ad in ad reports, sent as the member's name.</summary>
public enum EStatisticsADType
{
    插屏 = 0,
    激励 = 1,
}

/// <summary>The standard app-event names of the social network's SDK that the channel senders translate to.</summary>
public static class FBAppEventsConstants
{
    public const string EVENT_NAME_AD_IMPRESSION = "AdImpression";
    public const string EVENT_NAME_COMPLETED_TUTORIAL = "fb_mobile_tutorial_completion";
    public const string EVENT_NAME_COMPLETED_REGISTRATION = "fb_mobile_complete_registration";
    public const string EVENT_NAME_ACHIEVED_LEVEL = "fb_mobile_level_achieved";
    public const string EVENT_PARAM_SUCCESS = "fb_success";
    public const string EVENT_PARAM_CONTENT_ID = "fb_content_id";
    public const string EVENT_PARAM_REGISTRATION_METHOD = "fb_registration_method";
    public const string EVENT_PARAM_LEVEL = "fb_level";
}
