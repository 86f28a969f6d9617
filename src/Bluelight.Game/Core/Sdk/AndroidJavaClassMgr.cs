using Bluelight.Game.Core;

namespace Bluelight.Game.Core.Sdk;

/// <summary>The bridge to the phone's native side. On the desktop there is none: each call answers its fixed desktop value.</summary>
/// <remarks>The desktop build is never Android, so no call reaches a native class; the answers are those of a non-Android run.</remarks>
public sealed class AndroidJavaClassMgr
{
    readonly string _internalPath = "";

    // The bridge keeps nothing that changes, so one serves every launch of the process.
    public static AndroidJavaClassMgr Instance { get; } = new();

    public object? GetCurrentActivity() => null;
    public object? GetAppUtils() => null;
    public object? GetCurApplication() => null;

    public string GetPackageName() => "";
    public string GetPackageName2() => "";
    // Off the phone the version is the game assembly's: major.minor.build, and its code as one number.
    public string GetAppVer() => $"{GameVersion.Major}.{GameVersion.Minor}.{Math.Max(0, GameVersion.Build)}";
    public string GetAppVersionCode() => (GameVersion.Major * 10000 + GameVersion.Minor * 100 + Math.Max(0, GameVersion.Build)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    static Version GameVersion => typeof(AndroidJavaClassMgr).Assembly.GetName().Version ?? new Version(1, 0, 0);
    public void ShowLoading(string title, string message) { }
    public void HideLoading() { }
    /// <summary>The desktop shows its own alert; its buttons answer the SDK entry as the phone's would.</summary>
    public void ShowAlert(string title, string message, string first, string second) => DesktopAlert.Show(title, message, first, second);
    public void ShowPrivacy(string title, string content, string protocol, string button) { }
    public void ShowPrivacyWeb(string url) { }
    public bool IsMessageNotificationServiceOpen() => true;
    public void OpenNotification() { }
    public void RequestPermissions(string permissions) { }
    public string GetUUID() => "";

    /// <summary>The native internal folder; asked again while the answer is empty.</summary>
    public string GetInternalPath() => _internalPath;

    public void CopyTextToClipboard(string text) { }
    public void InitSelfCrash() { }
    public void TestCrash() { }
    public string GetPermissions() => "";
    public void ExitGame() { }
    public void ReStart() { }
    public string GetAPKPath() => "";
    public string GetFreeSpace() => "100";
    public string GetIMEI() => "";
    public string GetAndroidID() => "";
    public bool isAppInstalled(string? packageName) => false;
    public bool IsDev() => BuildSetting.IsDB;
}
