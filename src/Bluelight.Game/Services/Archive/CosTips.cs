using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>The loading dialog's steps while the archive talks to its servers.</summary>
public static class CosTips
{
    public static void ShowLoading(string step, bool show)
    {
        if (show) NativeLoadingDialog.ShowLoading("", step + ".连接服务器");
    }

    public static void HideLoading() => NativeLoadingDialog.HideLoading();
}

/// <summary>Reports the archive's failures as the analytics event "cos_exc".</summary>
public static class CosAnalytics
{
    public static void CosExc(string key, string value) => Ads.AnalyticsGA.OnEvent("cos_exc", key, value);
}
