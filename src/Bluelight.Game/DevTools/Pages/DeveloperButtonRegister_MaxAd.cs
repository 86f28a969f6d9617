using Bluelight.Game.Ads;

namespace Bluelight.Game.DevTools;

/// <summary>The ad mediation's debugger, last on the root panel. Where no mediation SDK runs, as on the desktop, it
/// tells what the stand-in ads offer instead.</summary>
public sealed class DeveloperButtonRegister_MaxAd : DeveloperButtonRegister
{
    protected override string foldRoot => "";
    public override int index => 1000;

    public override void Init() => AddDelegateButton("打开MaxAd面板", () =>
    {
        if (MaxSdk.Current is { } sdk) sdk.ShowMediationDebugger();
        else DevGUIRenderer.Tell(StandInAdBridge.DescribeState(AdManager.Instance));
    });
}
