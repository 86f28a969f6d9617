namespace Bluelight.Game.Core.Sdk;

public static partial class Tools
{
    /// <summary>Shows the native two-button alert; the pressed button ("1" or "2") runs its action.</summary>
    public static void ShowNativeAlert(string title, string message, string first, string second, Action? onFirst, Action? onSecond)
    {
        var sdk = KSDK.Instance;
        if (sdk is not null)
            sdk.OnAlertCallBack = pressed =>
            {
                if (pressed == "1") onFirst?.Invoke();
                else if (pressed == "2") onSecond?.Invoke();
            };
        AndroidJavaClassMgr.Instance.ShowAlert(title, message, first, second);
    }
}
