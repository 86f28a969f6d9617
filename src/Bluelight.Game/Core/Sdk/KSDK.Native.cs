using System.Globalization;
using System.Net.NetworkInformation;
using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

// Receivers of the native side's answers, the native alert and the network check.
public sealed partial class KSDK
{
    /// <summary>Quits the application; the host installs it.</summary>
    public static Action Quit { get => s_quit.Value; set => s_quit.Value = value; }
    static readonly Seam<Action> s_quit = new(() => GameWorld.Current?.Quit());

    public void AlertCallBack(string text) => OnAlertCallBack?.Invoke(text);

    public void PrivacyCall(string _)
    {
        Log.i("=====同意了隐私协议========");
        OnPrivacyCall?.Invoke();
        PlayerPrefs.SetInt("GamePrivacyOk", 1);
    }

    public void IdafCallBack(string id)
    {
        Log.i("==IOS IDFA:" + id);
        Tools.IOSADFA = id;
        EventCenter.SendEvent(EventCenterName.IDFA, id);
    }

    public void UnZipCallBack(string text) => OnUnZipCallBack?.Invoke(text == "1", "");

    /// <summary>Unzips an archive off the main thread and reports the outcome on it.</summary>
    public void UnZip(string path, string folder, Action<bool, string> callBack)
    {
        OnUnZipCallBack = callBack;
        ZipHelper.AsyncUnZip(path, folder, callBack, "");
    }

    /// <summary>Opens an http(s) page in the system browser (the desktop has no web view).</summary>
    public void ShowWeb(string url) => ShowWebView(url);

    // On the desktop a page opens in the system browser; the host refuses anything but http and https addresses.
    /// <summary>Opens the game's page in the store; the desktop build has no store page, so it does nothing.</summary>
    public static void OpenStorePage() { }

    /// <summary>Opens a page in the browser; when nothing could open it the player is told so, not just the log.</summary>
    public static void ShowWebView(string url)
    {
        if (GameWorld.Current is not { } world || world.GetService<HostApp>() is not { } host) return;
        _ = TellIfNotOpened(host.OpenPage(url, world.Log), world);
    }

    // The opener's answer arrives on a worker thread once it has ended; the notice is shown on the frame's thread.
    static async Task TellIfNotOpened(Task<bool> opening, World world)
    {
        bool opened;
        try { opened = await opening.ConfigureAwait(false); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            world.Log.Info("A page could not be opened: " + e.Message);
            opened = false;
        }
        if (!opened && !world.IsQuitting) world.MainThread.Post(Services.Authentication_Flow.ShowLinkNotOpened);
    }

    /// <summary>Shows the network-error alert once per run while the check is on and the network is down.</summary>
    public static void CheckAndShowNetworkError()
    {
        var sdk = m_Instance;
        if (sdk is null || !sdk.StartNetWorkCheck || NetworkInterface.GetIsNetworkAvailable()) return;
        var (title, message, button) = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch
        {
            "zh" => ("网络错误", "请打开网络后重启游戏，独立游戏不易，广告是我们唯一的收入来源，还请支持与理解，谢谢！", "退出游戏"),
            "ja" => ("ネットワークエラー", "ネットを開けってゲームを再開してください、ゲームの開発をサポートしてありがとうございます。", "クローズ"),
            _ => ("Network error", "Please enable network and try again, indie game development is not easy, please understand and support us!", "Exit"),
        };
        if (alertIsShow) return;
        alertIsShow = true;
        Tools.ShowNativeAlert(title, message, button, "", () => Quit(), null);
    }
}
