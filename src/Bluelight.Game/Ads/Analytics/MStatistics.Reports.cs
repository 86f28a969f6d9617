/*
 * Turns game happenings into named analytics events. A feature calls a report method, which checks
 * or labels its arguments where needed, packs them through P and passes them to Send, which calls
 * OnEvent on each sender that Init made. Methods that report once keep a flag through
 * IsAlreadyReport and SetAlreadyReport, and the flag is written even when there are no senders.
 * Event names are the member names of ECustomEventID sent as text, so renaming a member changes
 * what is reported. Level and rank are read at the moment of the call and are 0 until the player's
 * records have loaded.
 */
using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Ads;

// The events of the catalogue: each builds its parameters in the catalogue's order and sends them once to every sender.
public static partial class MStatistics
{
    /// <summary>The price text of a product of the purchase catalogue, or nothing; set by the purchase manager.</summary>
    public static Func<int, string?> ProductPrice { get => s_productPrice.Value; set => s_productPrice.Value = value; }
    /// <summary>
    /// Starts with a function that answers null, which ReportIAPPay turns into a price of 0.
    /// </summary>
    static readonly Seam<Func<int, string?>> s_productPrice = new(_ => null);

    /// <summary>
    /// Makes a new dictionary for each event, because Send hands the same object to each sender in
    /// turn. A repeated key keeps its last value instead of throwing, and no items give an empty
    /// dictionary, not null.
    /// </summary>
    static Dictionary<string, object> P(params (string key, object value)[] items)
    {
        var d = new Dictionary<string, object>(items.Length);
        foreach (var (k, v) in items) d[k] = v;
        return d;
    }

    /// <summary>A tutorial step, once per step; a step the guide table lacks is not reported and stays unmarked.</summary>
    public static void ReportGuideComplete(string guideStepID)
    {
        // Step "12" gives the key "ReportGuideStep_12". The key is stored, so a change to its form
        // would make steps already reported go out again.
        var key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", nameof(EReportDataKey.ReportGuideStep), guideStepID);
        if (IsAlreadyReport(key)) return;
        // A guide table that is null ends here too, so a later call can still report the step.
        if (GameDataMgr.GuideCfgs?.GetConfig(guideStepID) is not { } row)
        {
            Log.w("MStatistics", "未查询到ID:" + guideStepID + "的新手引导配置,上报新手引导完成失败");
            return;
        }
        // The flag is set only after the send. If a sender throws, the step stays unmarked and the
        // next call sends it again to all senders.
        Send(ECustomEventID.tutorial, P(("tutorial_type", row.Type), ("tutorial_step", row.ID), ("tutorial_step_description", row.Des)));
        SetAlreadyReport(key);
        Log.i("上报引导步骤:" + guideStepID);
    }

    public static void ReportNMComplete(string nmCfgID) => Send(ECustomEventID.task_normal, P(("task_normal_id", nmCfgID)));

    /// <summary>A rank above the officer's starting rank; an officer still at its first rank is not reported.</summary>
    public static void ReportPoliceRankUp(string policeID)
    {
        // The rank comes from the records, not from the caller, so the new rank must be stored
        // before this is called. With a starting rank of 2, rank 2 returns here and rank 3 is
        // sent. PoliceRow gives null until the configuration is ready, which also ends the report.
        var rank = PoliceRankLv(policeID);
        if (PoliceRow(policeID) is not { } row || rank <= row.DefaultRankLv) return;
        Send(ECustomEventID.police_rankup, P(("police_id", policeID), ("police_rank", rank), ("police_level", PoliceLv(policeID))));
    }

    public static void ReportPoliceCompound(string policeCompoundID, long count) =>
        Send(ECustomEventID.police_compound, P(("compound_id", policeCompoundID), ("compound_num", count)));

    public static void ReportShopGoodsExc(string goodsID, string excType) =>
        Send(ECustomEventID.store_item, P(("goods_id", goodsID), ("currency", excType)));

    /// <summary>
    /// The level is cast so that it is boxed as a long, while the case reports below box their
    /// caller's int under the same name. The cash amount stays text as given and is not parsed as
    /// in ReportIAPPay.
    /// </summary>
    public static void ReportShopMoneyExc(string goodsID, string cash) =>
        Send(ECustomEventID.store_money, P(("level", (long)PlayerLv), ("goods_id", goodsID), ("cash", cash)));

    public static void ReportTrainQuickFight(long todayCount, long trainPassLv, long curPassLvCount) =>
        Send(ECustomEventID.train_quickfight, P(("quickfight_times", todayCount), ("train_level", trainPassLv), ("train_level_up", curPassLvCount)));

    public static void ReportTrainSettle(long trainLv, bool isSucc) =>
        Send(ECustomEventID.train_bettal, P(("train_level", trainLv), ("is_success", isSucc)));

    /// <summary>
    /// Sends a span label instead of the minutes: 5 gives "5m", 6 gives "15m" and 45 gives "1h".
    /// Whatever lies outside 0 to 480 takes the last label, "8-24h".
    /// </summary>
    public static void ReportTrainGetExp(long trainLv, long totalTime) =>
        Send(ECustomEventID.train_get, P(("train_level", trainLv), ("train_time", TrainTimeBucket(totalTime))));

    /// <summary>The span of stored training minutes the report names.</summary>
    public static string TrainTimeBucket(long minutes) => minutes switch
    {
        >= 0 and <= 5 => "5m",
        >= 6 and <= 15 => "15m",
        >= 16 and <= 30 => "30m",
        >= 31 and <= 60 => "1h",
        >= 61 and <= 120 => "2h",
        >= 121 and <= 240 => "4h",
        >= 241 and <= 480 => "8h",
        _ => "8-24h",
    };

    public static void ReportShopPolice(string cfgID, long recruitCount, string costGoodsID)
    {
        // The labels are report values, not text for the player. An id without a label is still
        // reported, with an empty recruit type.
        var label = cfgID switch
        {
            "ShopPoliceRole_1001" => "初级招聘",
            "ShopPoliceRole_1002" => "高级招聘",
            "ShopPoliceRole_1003" => "限定招聘",
            "ShopPoliceRole_1004" => "经验招聘",
            _ => "",
        };
        // The name is asked for in Chinese whatever language the player uses, so one item is
        // reported under one name. A missing table or row gives empty text and the event still
        // goes out.
        var costName = GameDataMgr.InBagItemCfgs?.GetConfig(costGoodsID) is { } goods
            ? LanguageMgr.Instance.GetText(goods.NameID, MultiLanguageType.Chinese) : "";
        Send(ECustomEventID.store_police, P(("recruit_type", label), ("recruit_times", recruitCount), ("recruit_cost", costName)));
    }

    public static void ReportLoginFail(string reason) => Send(ECustomEventID.login_fail, P(("reason", reason)));
    public static void ReportNM1005Collectmoney(string value) => Send(ECustomEventID.NM_1005_collectmoney, P(("collectmoney", value)));
    public static void ReportNM1002Show(bool isClickJump) => Send(ECustomEventID.NM_1002_show, P(("is_goto", isClickJump)));
    public static void ReportLoginNotice(string reason) => Send(ECustomEventID.login_notice, P(("notice_type", reason)));

    public static void OnStart_Ad(string reason)
    {
        Log.i("OnStart_Ad");
        Send(ECustomEventID.start_ad, P(("ad_reason", reason)));
    }

    /// <summary>A completed ad: the ad properties first, the first ad of the installation once, then the event.</summary>
    public static void OnShow_Ad(string reason, string reasonArgs, EStatisticsADType adType, double ecpm, string adSourceName)
    {
        Log.i("OnShow_Ad");
        Set_LastADTime();
        Set_TotalADNum();
        var isFirst = false;
        // The flag is set before anything is sent, the reverse of ReportGuideComplete: if a sender
        // throws below, the next ad is no longer reported as the first.
        if (!IsAlreadyReport(nameof(EReportDataKey.ReportFirstAD)))
        {
            SetAlreadyReport(nameof(EReportDataKey.ReportFirstAD));
            SetOnce_FirstADTime();
            isFirst = true;
        }
        // The ad type goes out as the enum member's own name, so renaming a member of
        // EStatisticsADType changes the reported value.
        Send(ECustomEventID.show_ad, P(("ad_type", adType.ToString()), ("ad_reason", reason), ("ad_reason_value", reasonArgs),
            ("is_first_ad", isFirst), ("ad_iscompleted", "广告完成播放"), ("ad_sourcename", adSourceName), ("ad_ecpm", ecpm)));
    }

    /// <summary>
    /// Leaves the ad time, the ad total and the first-ad flag alone, since no ad was played.
    /// </summary>
    public static void OnShow_Ad_Notready(string reason, EStatisticsADType adType) =>
        Send(ECustomEventID.show_ad_notready, P(("ad_type", adType.ToString()), ("ad_reason", reason), ("ad_notready", "广告没准备好")));

    /// <summary>
    /// Reads the level itself, so the caller must store the new level first.
    /// </summary>
    public static void ReportPlayerLv() => Send(ECustomEventID.user_level_up, P(("level", (long)PlayerLv)));
    /// <summary>
    /// Shares the parameter name "enter_time" with ReportUserGoto, so only the event name tells the
    /// two durations apart.
    /// </summary>
    public static void ReportEnterMain(double dur) => Send(ECustomEventID.enter_main, P(("enter_time", dur)));
    public static void ReportUserGoto(double dur) => Send(ECustomEventID.user_goto, P(("enter_time", dur)));

    public static void ReportSpecialAward(string awardGoodsID, string specialRwdCfgID, bool isOpen, string getType) =>
        Send(ECustomEventID.specialaward, P(("award_type", awardGoodsID), ("SpecAward_id", specialRwdCfgID), ("level", (long)PlayerLv),
            ("is_open", isOpen), ("get_type", getType)));

    public static void ReportCityOccupy(string psID, string type, bool result) =>
        Send(ECustomEventID.city_occupy, P(("PS_id", psID), ("occupy_type", type), ("is_success", result)));

    /// <summary>Not sent once the player bought the removal of ads.</summary>
    public static void ReportPSADAutomation(string psID)
    {
        // The comparison with true also covers a missing record: null is not true, so the event is
        // sent.
        if (GameDataMgr._AffectUserData?.IsBuyADFree == true) return;
        Send(ECustomEventID.automation, P(("PS_id", psID)));
    }

    public static void ReportBuildPF(string pfID) => Send(ECustomEventID.PF_build, P(("PF_id", pfID)));
    public static void ReportPFEquipUp(string pfEquipID, int pfEquipLv) => Send(ECustomEventID.PF_equip, P(("PFEquip_id", pfEquipID), ("PFEquip_level", pfEquipLv)));

    public static void ReportSignIn(EDailySignInRwdStatus status, int signInDay)
    {
        // None sends nothing, while a status the switch does not name is sent with an empty type.
        // DoubleGet on day 3 goes out as "ad" and 3.
        if (status == EDailySignInRwdStatus.None) return;
        var label = status switch
        {
            EDailySignInRwdStatus.Get => "normal",
            EDailySignInRwdStatus.DoubleGet => "ad",
            EDailySignInRwdStatus.ReGet => "again",
            _ => "",
        };
        Send(ECustomEventID.SignIn, P(("SignIn_type", label), ("SignIn_Day", signInDay)));
    }

    public static void ReportOnlineRwd(string cfgID) => Send(ECustomEventID.OnlineRwd, P(("OnlineRwd_id", cfgID)));
    public static void ReportPFReName(string pfID) => Send(ECustomEventID.rename_team, P(("PF_id", pfID)));
    public static void ReportOfflineRwd(int dur, string getType) => Send(ECustomEventID.OfflineRwd, P(("Offline_time", dur), ("Offline_type", getType)));

    /// <summary>A purchase attempt; "money" is the catalogue price, 0 when the product or its price is unknown.</summary>
    public static void ReportIAPPay(int productID, bool isSucc, string errMsg)
    {
        var price = ProductPrice(productID);
        // The invariant culture makes the result the same on every device, so the price text needs
        // a point for decimals and no dollar sign: "0.99" gives 0.99, while "$0.99" does not parse
        // and gives 0, as null does.
        var money = float.TryParse(price, NumberStyles.Any, CultureInfo.InvariantCulture, out var m) ? m : 0f;
        // A failed attempt carries its price too, so only "is_success" tells money paid from money
        // tried.
        Send(ECustomEventID.pay, P(("product_id", productID.ToString(CultureInfo.InvariantCulture)), ("money", money),
            ("is_success", isSucc), ("false_reason", errMsg)));
    }

    /// <summary>
    /// Keeps no flag, so each call is sent and the caller must know that this is the first payment.
    /// </summary>
    public static void ReportIAPFirstPay() => Send(ECustomEventID.firstpay, P());
    public static void ReportWantedArrest(string wantedID, bool isSucc) => Send(ECustomEventID.wanted_get, P(("wanted_id", wantedID), ("is_success", isSucc)));

    public static void ReportWantedInquiryStart(string wantedID, bool isADStart) =>
        Send(ECustomEventID.wanted_investigate_start, P(("wanted_id", wantedID), ("start_type", isADStart ? "ad看广告开启" : "free免费开启")));

    /// <summary>
    /// A negative clue count is sent as 0: 3 stays 3 and -2 becomes 0.
    /// </summary>
    public static void ReportWantedInquiryEnd(string wantedID, bool isExtendTime, bool isPlayerGiveUp, int sucNeedClue) =>
        Send(ECustomEventID.wanted_investigate_end, P(("wanted_id", wantedID), ("is_extratime", isExtendTime), ("is_giveup", isPlayerGiveUp),
            ("clue_difference", Math.Max(0, sucNeedClue))));

    public static void ReportMainCaseNotAlert(int playerLv, int caseLv, string caseType) =>
        Send(ECustomEventID.case_notalerted, P(("level", playerLv), ("case_level", caseLv), ("case_type", caseType)));

    /// <summary>
    /// The level is the one the caller passes, not the one in the records at the time of sending.
    /// </summary>
    public static void ReportMainCaseComplete(int playerLv, int caseLv, string caseType, bool isAuto, int caseHelp,
        ECaseDispatchSourceType dispatchSource, bool result)
    {
        // A source other than these two gives an empty dispatch type and does not stop the report.
        var dispatch = dispatchSource switch
        {
            ECaseDispatchSourceType.UI => "ui",
            ECaseDispatchSourceType.Scene => "scene",
            _ => "",
        };
        Send(ECustomEventID.case_completed, P(("level", playerLv), ("case_level", caseLv), ("case_type", caseType), ("is_auto", isAuto),
            ("case_help", caseHelp), ("dispatch_type", dispatch), ("is_success", result)));
    }

    public static void EVENT_NAME_AD_IMPRESSION(EStatisticsADType adType)
    {
        Log.i(nameof(EVENT_NAME_AD_IMPRESSION));
        // Only the type 激励, the rewarded ad, is named "rewarded_video"; each other type goes out
        // as "native".
        Send(ECustomEventID.EVENT_NAME_AD_IMPRESSION, P(("ad_type", adType == EStatisticsADType.激励 ? "rewarded_video" : "native")));
    }

    /// <summary>
    /// Keeps no flag and sends fixed values, so a second call repeats the same event.
    /// </summary>
    public static void EVENT_NAME_COMPLETED_TUTORIAL()
    {
        Log.i(nameof(EVENT_NAME_COMPLETED_TUTORIAL));
        Send(ECustomEventID.EVENT_NAME_COMPLETED_TUTORIAL, P((FBAppEventsConstants.EVENT_PARAM_SUCCESS, 1), (FBAppEventsConstants.EVENT_PARAM_CONTENT_ID, "1")));
    }

    /// <summary>
    /// ReportRegister calls this behind its once-only flag; a direct call has no such check.
    /// </summary>
    public static void EVENT_NAME_COMPLETED_REGISTRATION()
    {
        Log.i(nameof(EVENT_NAME_COMPLETED_REGISTRATION));
        Send(ECustomEventID.EVENT_NAME_COMPLETED_REGISTRATION, P((FBAppEventsConstants.EVENT_PARAM_REGISTRATION_METHOD, "etc")));
    }

    public static void EVENT_NAME_ACHIEVED_LEVEL(int playerLv)
    {
        Log.i(nameof(EVENT_NAME_ACHIEVED_LEVEL));
        // Sends the level below the given one, as text: 5 goes out as "4".
        Send(ECustomEventID.EVENT_NAME_ACHIEVED_LEVEL, P((FBAppEventsConstants.EVENT_PARAM_LEVEL, (playerLv - 1).ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>The first start of the installation, once: the senders' registration, then the level property of 1.</summary>
    public static void ReportRegister()
    {
        var key = nameof(EReportDataKey.ReportRegister);
        if (IsAlreadyReport(key)) return;
        // Init must have made the senders by now. With an empty list this loop does nothing, yet
        // the flag is set below and the registration is not sent on a later start.
        foreach (var sender in Senders) sender.Register(nameof(ECustomEventID.register));
        EVENT_NAME_COMPLETED_REGISTRATION();
        // Set after the registration, so a sender that throws there leaves it to be tried again at
        // the next call, and before the level property, whose failure repeats nothing.
        SetAlreadyReport(key);
        Set_CurPlayerLv1();
    }

    /// <summary>
    /// Has no flag, so each call reaches the senders, through their own Login operation instead of
    /// OnEvent.
    /// </summary>
    public static void ReportLogin()
    {
        foreach (var sender in Senders) sender.Login(nameof(ECustomEventID.login));
    }
}
