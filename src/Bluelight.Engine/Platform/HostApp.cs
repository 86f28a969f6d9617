using System.Diagnostics;
using System.Globalization;

namespace Bluelight.Engine;

/// <summary>What the game asks of the machine beyond the host's context: the system language, the browser, and quitting.</summary>
public sealed class HostApp
{
    readonly Action _requestQuit;

    /// <param name="requestQuit">The host's way to end after this frame (<see cref="HostContext.RequestQuit"/>).</param>
    public HostApp(Action? requestQuit = null, CultureInfo? culture = null)
    {
        _requestQuit = requestQuit ?? (static () => { });
        Culture = culture ?? CultureInfo.CurrentUICulture;
    }

    /// <summary>The system's user-interface culture (language and region).</summary>
    public CultureInfo Culture { get; }
    /// <summary>The system's language as a two-letter code ("en", "zh", "de").</summary>
    public string Language => Culture.TwoLetterISOLanguageName;
    /// <summary>For Chinese, whether the system writes traditional characters (Taiwan, Hong Kong, Macau, or "Hant").</summary>
    public bool TraditionalChinese =>
        Language == "zh" && (Culture.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || Culture.Name is "zh-TW" or "zh-HK" or "zh-MO");

    /// <summary>Set once the game asked to quit; the host then writes every change and closes.</summary>
    public bool QuitRequested { get; private set; }
    public event Action? Quitting;

    /// <summary>Asks the host to end the application after this frame; repeats are ignored.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
        _requestQuit();
    }

    /// <summary>Starts the program that opens a page; the host may replace it (tests record instead of launching).</summary>
    public Func<ProcessStartInfo, bool> Launcher { get; set; } = static info => Process.Start(info) is not null;

    /// <summary>Opens an http or https address in the system browser, without a shell; anything else is refused.</summary>
    /// <returns>True when the browser was started.</returns>
    public bool OpenUrl(string url, EngineLog? log = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            log?.Warn($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        // The address is one argument of the opener, never a command line, so nothing in it can run as a command.
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) info.ArgumentList.Add("url.dll,FileProtocolHandler");
        info.ArgumentList.Add(uri.AbsoluteUri);
        try { return Launcher(info); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log?.Warn($"No browser could be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    static string Opener() => OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
