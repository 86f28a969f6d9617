using Bluelight.Game.Ads;
using Bluelight.Game.K_SDK;
using Bluelight.Game.Services;

namespace Bluelight.Game.DevTools;

/// <summary>The SDK test screen: the harness's buttons and the line where it shows its results.</summary>
public sealed class DeveloperButtonRegister_SdkTest : DeveloperButtonRegister
{
    readonly SdkTestText _shown = new();

    protected override string foldRoot => "SDK测试";
    // After the cloud archive's tools.
    public override int index => 3;

    public override void Init()
    {
        // The results stand on a button of their own, so that they can be read where the buttons are.
        AddDelegateButton(() => "结果：" + (_shown.Text.Length > 0 ? _shown.Text : "—"), () => { });
        AddDelegateButton("开始", () => Test.Start(_shown));
        // The ads and the pop are screens of the game, drawn under the panel: it steps aside while they show.
        AddDelegateButton("购买", Test.Btn_Buy);
        AddDelegateButton("购买订阅", Test.Btn_BuySubscription);
        AddDelegateButton("订阅信息", Test.GetSubscriptionInfo);
        AddPopButton("激励广告", Test.Btn_ShowRewardAd);
        AddPopButton("插页广告", Test.Btn_ShowInter);
        AddPopButton("显示横幅", Test.Btn_ShowBanner);
        AddDelegateButton("隐藏横幅", Test.Btn_HideBanner);
        AddDelegateButton("通知是否打开", Test.Btn_IsNotificationOpen);
        AddDelegateButton("通知设置", Test.Btn_OpenNotificationSetting);
        // A game pop opened by the tester, so it stands above a running lesson as the panel's own pops do.
        AddPopButton("通知弹窗", () =>
        {
            if (Pop_OpenNotification.Open() is { } pop) DevPopLayer.Hold(pop);
        });
        AddTrackers();
    }

    // Each tracker has a folder of its own, headed by its last report, which is what the tracker would have sent.
    void AddTrackers()
    {
        const string bd = "数说追踪/", gdt = "广点通追踪/";
        AddDelegateButton(() => bd + LastReport(), () => { });
        AddDelegateButton(bd + "登录事件", Test.Btn_loginEvent);
        AddDelegateButton(bd + "升级事件", Test.Btn_updateLevelEvent);
        AddDelegateButton(bd + "任务事件", Test.Btn_questEvent);
        AddDelegateButton(bd + "结算事件", Test.Btn_checkoutEvent);
        AddDelegateButton(bd + "付费事件", Test.Btn_purchaseEvent);
        AddDelegateButton(bd + "自定义事件", Test.Btn_EventV3);
        AddDelegateButton(() => gdt + LastReport(), () => { });
        for (var i = 0; i < Test.GDTActions.Length; i++)
        {
            var index = i;
            AddDelegateButton(gdt + Test.GDTActions[i].name, () => Test.Btn_GDTActionTrack(index));
        }
    }

    // A slash would end the caption's folder part, so the report's own slashes are written full-width.
    static string LastReport() => "上报：" + (TrackerLine.LastReport.Length > 0 ? TrackerLine.LastReport.Replace('/', '／') : "—");
}
