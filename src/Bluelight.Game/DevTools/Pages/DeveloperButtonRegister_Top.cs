using Bluelight.Game.Ads;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DevTools;

/// <summary>The general tools on the root panel: the rewarded-ad count and a test ad, the tutorial, every feature, restart,
/// the frame-rate counter, and an interstitial and a banner of the ad networks.</summary>
public sealed class DeveloperButtonRegister_Top : DeveloperButtonRegister
{
    protected override string foldRoot => "";
    public override int index => 1;

    public override void Init()
    {
        // Before the save is read (on the title, after a restore) the count is not known yet: the label says so
        // rather than standing blank.
        AddLabel("广告完成次数", () => "广告完成次数:[" + (GameDataMgr._TempUserData?.Get("AdsRewardCompleteCount", "0") ?? "-") + "]");
        // The ads are screens of the game, drawn under the panel: it steps aside while they show.
        AddPopButton("展示测试广告", () => AdsPlayMgr.Reward.Play(() => { }, "展示测试广告", ""));
        AddDelegateButton("跳过引导", () => GuideManager.Instance?.PassGuide());
        AddDelegateButton("一键解锁所有系统", UnlockEverySystem);
        AddDelegateButton("重启", GameMgr.ReStart);
        AddDelegateButton("FPS开关", () => { if (Core.Sdk.FPS.Instance is { } fps) fps.IsVisible = !fps.IsVisible; });
        AddPopButton("展示插页广告", () => AdManager.Instance?.ShowInterstitialAd(Core.Sdk.ADTYPE.A_Auto));
        AddPopButton("展示横幅广告", () => AdManager.Instance?.ShowBannerAd());
    }

    // In table order, so the unlock events go out as a player who opened them one by one would send them.
    static void UnlockEverySystem()
    {
        if (GameDataMgr.SystemUnlockCfgs is not { } table || GameDataMgr._SystemUnlockUserData is not { } record) return;
        foreach (var row in table.Datas) record.SetSystemUnlock(row.ID);
    }
}
