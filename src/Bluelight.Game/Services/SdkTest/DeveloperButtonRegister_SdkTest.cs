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
        AddDelegateButton("购买", Test.Btn_Buy);
        AddDelegateButton("购买订阅", Test.Btn_BuySubscription);
        AddDelegateButton("订阅信息", Test.GetSubscriptionInfo);
        AddDelegateButton("激励广告", Test.Btn_ShowRewardAd);
        AddDelegateButton("插页广告", Test.Btn_ShowInter);
        AddDelegateButton("显示横幅", Test.Btn_ShowBanner);
        AddDelegateButton("隐藏横幅", Test.Btn_HideBanner);
        AddDelegateButton("通知是否打开", Test.Btn_IsNotificationOpen);
        AddDelegateButton("通知设置", Test.Btn_OpenNotificationSetting);
        AddDelegateButton("通知弹窗", () => Pop_OpenNotification.Open());
    }
}
