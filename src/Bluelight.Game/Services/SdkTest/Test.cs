using System.Collections.Immutable;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Bluelight.Game.K_SDK;

/// <summary>What the SDK test screen shows its results in.</summary>
public sealed class SdkTestText
{
    public string Text { get; set; } = "";
}

/// <summary>
/// The SDK layer's test harness: purchases, ads and notifications tried one button at a time, without the game
/// around them. Its operations are bound to the buttons of the developer panel's SDK page.
/// </summary>
public static class Test
{
    // The page's text belongs to the launch that shows it, as every state of the game does.
    sealed class Page { public SdkTestText? Text; public int Level; }
    public static SdkTestText? m_Text { get => GameWorld.Launch.Own<Page>().Text; set => GameWorld.Launch.Own<Page>().Text = value; }
    /// <summary>The level the level event button sent last.</summary>
    public static int level { get => GameWorld.Launch.Own<Page>().Level; set => GameWorld.Launch.Own<Page>().Level = value; }

    const int ProductId = 1, SubscriptionId = 2;

    static void Show(string text)
    {
        if (m_Text is not null) m_Text.Text = text;
    }

    /// <summary>Wires the screen: the SDK's start, and the harness's own answers to restored purchases and ad closes.</summary>
    public static void Start(SdkTestText text)
    {
        m_Text = text;
        KSDK.Instance?.Init();
        // A receiver of restored purchases that the game has set stays: taking it would leave those purchases ungranted.
        IAPManager.OnExtraGameData ??= (success, result) =>
        {
            if (!success || result is null) return;
            Log.i("-----补单----购买成功! " + result.ID);
            Show("商品:" + result.ID + "--补单--购买成功!");
        };
        LocalNotification.OnNotificationClick = id =>
        {
            Log.i("============OnNotificationClick======================:" + id);
            Show("这是点击通知的ID:" + id);
        };
        // The ad manager runs its close callback after the reward it queued before it, so the close is what the page
        // is left showing; the manager's own handlers of the notice stay, as the game's ads need them.
        AdManager.OnRewardClose = () => Show("激励视频关闭了");
        Log.i("AppVersionCode:" + Tools.GetAppVersionCode());
        Log.i("=========Test.Start()==============");
        EventCenter.AddEvent(null, EventCenterName.PlayVideoName, name => Log.i(MString.Format("=========================播放 {0} 广告", name)));
    }

    public static void Btn_Buy()
    {
        Log.i(Tools.GetAppVersionCode());
        Buy(ProductId);
    }

    public static void Btn_BuySubscription() => Buy(SubscriptionId);

    static void Buy(int id) => IAPManager.Instance?.BuyProduct(id, (success, _) =>
    {
        if (!success) return;
        Log.i("购买成功!");
        Show("商品:" + id + "购买成功!");
    });

    public static void GetSubscriptionInfo()
    {
        if (IAPManager.Instance?.GetSubscriptionInfoByID(SubscriptionId) is { } info) Log.i(JsonUtil.ToJson(info));
    }

    public static void Btn_ShowBanner() => AdManager.Instance?.ShowBannerAd();

    public static void Btn_HideBanner()
    {
        AdManager.Instance?.HideBannerAd();
        Show("隐藏底部广告");
    }

    public static void ShowWeb(string Url) => KSDK.ShowWebView(Url);

    public static void Btn_ShowInter()
    {
        if (AdManager.Instance is { } ads && ads.IsInterAdOk(ADTYPE.A_Auto)) ads.ShowInterstitialAd(ADTYPE.A_Auto);
        else Log.i("插页广告未准备好");
    }

    public static void Btn_ShowCubeAd() => AdManager.Instance?.ShowClueAd();
    public static void Btn_HideCubeAd() => AdManager.Instance?.HideClueAd();

    public static void Btn_ShowRewardAd()
    {
        if (AdManager.Instance is { } ads && ads.IsRewardAdOk(ADTYPE.A_Auto)) ads.ShowRewardAd(_ => Show("服务器配置广告->发放了奖励"), ADTYPE.A_Config);
    }

    public static void Btn_VungleRewardAd()
    {
        if (AdManager.Instance is not { } ads || !ads.IsRewardAdOk(ADTYPE.A_VungleAd)) return;
        Log.i("-----ad----");
        ads.ShowRewardAd(_ => Log.i("发放奖励物品"), ADTYPE.A_VungleAd);
    }

    public static void Btn_ShowFeedAd() => AdManager.Instance?.ShowExpressFeedAd(ADTYPE.A_Auto);
    public static void Btn_HideFeedAd() => AdManager.Instance?.HideExpressFeedAd();

    public static void Btn_IsNotificationOpen() => Show(Tools.IsNotificationOpen() ? "通知打开了" : "通知未打开");
    public static void Btn_OpenNotificationSetting() => Tools.OpenNotificationSetting();

    public static void OnApplicationPause(bool pause) { }

    // The second conversion tracker starts with the ad controller; the page has nothing more to start.
    public static void Btn_InitBDTrack() { }

    public static void Btn_loginEvent() => BDTrackAdapter.loginEventByMethod("teacher_login");

    public static void Btn_updateLevelEvent() => BDTrackAdapter.updateLevelEventWithLevel(++level);

    public static void Btn_questEvent() => BDTrackAdapter.questEventWithQuestID("questid_1", "questtype_type", "questname_name", 1, "first_quest");

    public static void Btn_checkoutEvent() => BDTrackAdapter.checkoutEvent("buy_hp", "hp", "hp_1", 1, 1);

    public static void Btn_purchaseEvent() => BDTrackAdapter.purchaseEvent("buy_hp", "hp", "hp_1", 1, "watch_ad", 1);

    public static void Btn_EventV3() => BDTrackAdapter.EventV3("test_eventid", new Dictionary<string, string> { ["lookvideo1"] = "testvalue" });

    /// <summary>The user-action tracker's actions by number, as the page lists them; any other number does nothing.</summary>
    public static void Btn_GDTActionTrack(int index)
    {
        if ((uint)index < (uint)GDTActions.Length) GDTActions[index].send();
    }

    /// <summary>The user-action tracker's actions, each with the caption of its button.</summary>
    public static readonly ImmutableArray<(string name, Action send)> GDTActions =
    [
        ("初始化", GDTActionTrackAdapter.Init),
        ("注册", () => GDTActionTrackAdapter.registerEventByMethod("APP")),
        ("登录", () => GDTActionTrackAdapter.loginEventByMethod("APPLogin")),
        ("绑定社交账号", () => GDTActionTrackAdapter.reportBindSocialAccountEventByMethod("QQ")),
        ("完成任务", () => GDTActionTrackAdapter.reportFinishQuestActionWithQuestID("1_1001", "Level", "Level1", 2, "第二节点")),
        ("创建角色", () => GDTActionTrackAdapter.reportCreateRoleActionWithRole("CreateRole001")),
        ("升级", () => GDTActionTrackAdapter.reportUpgradeLevelActionWithLevel(1)),
        ("浏览内容", () => GDTActionTrackAdapter.reportViewContentActionWithContentType("皮肤", "皮肤1号", "P_1001")),
        ("加入购物车", () => GDTActionTrackAdapter.reportAddingToCartActionWithContentType("皮肤", "皮肤1号", "P_1001", 1)),
        ("结算", () => GDTActionTrackAdapter.reportCheckoutActionWithContentType("皮肤", "皮肤1号", "P_1001", 1, true, "金币", "USD")),
        ("付费", () => GDTActionTrackAdapter.reportPurchaseActionWithContentType("皮肤", "皮肤1号", "P_1001", 1, "微信", "USD", 1)),
        ("添加支付渠道", () => GDTActionTrackAdapter.reportAddPaymentChannelActionWithChannel("支付宝")),
        ("评分", () => GDTActionTrackAdapter.reportRateActionWithRate(4.5f)),
        ("分享", () => GDTActionTrackAdapter.reportShareActionWithChannel("QQ")),
    ];
}
