using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>What the SDK settings assets share: reading one from the built-in resources, and the start check of an
/// SDK that a build leaves out.</summary>
static class SdkAssets
{
    public static T? Load<T>(string path) where T : class =>
        BuiltInResources.LoadText(path) is { } text ? JsonUtil.FromJson<T>(text, path) : null;

    /// <summary>False, with an alert, when the settings configure an SDK that the build does not carry.</summary>
    public static bool Check(bool carried, bool configured, string alert)
    {
        if (carried || !configured) return true;
        Tools.ShowNativeAlert("警告", alert, "确定", "", null, null);
        return false;
    }
}
