using System.Diagnostics;
using System.Globalization;

namespace Bluelight.Engine;

/// <summary>What the game asks of the machine beyond the host's context: the system language, the browser, and quitting.</summary>
public sealed class HostApp
{
    readonly Action<string> _requestQuit;

    /// <param name="requestQuit">The host's way to end after this frame (<see cref="HostContext.RequestQuit"/>).</param>
    public HostApp(Action<string>? requestQuit = null, CultureInfo? culture = null)
    {
        _requestQuit = requestQuit ?? (static _ => { });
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

    /// <summary>Asks the host to end the application after this frame, for the reason given (the host's log keeps
    /// it); repeats are ignored.</summary>
    public void RequestQuit(string why)
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
        _requestQuit(why);
    }

    /// <summary>
    /// Opens an http or https address in the system browser, without a shell (anything else is refused), and answers
    /// only once the opener has ended, so a desktop with no browser (the opener fails) is told apart from one that
    /// showed the page.
    /// </summary>
    /// <returns>A task that answers true when the opener handed the page on.</returns>
    public async Task<bool> OpenPage(string url, EngineLog? log = null)
    {
        if (PageOpener(url, log) is not { } info) return false;
        try
        {
            if (await HandOver(info).ConfigureAwait(false)) return true;
            log?.Info($"Nothing opened {info.ArgumentList[^1]}: the opener failed");
            return false;
        }
        // A desktop without a browser is the player's to hear about (the caller tells them), not a fault of the game.
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log?.Info($"No browser could be started for {info.ArgumentList[^1]}: {e.Message}");
            return false;
        }
    }

    // The address is one argument of the opener, never a command line, so nothing in it can run as a command.
    static ProcessStartInfo? PageOpener(string url, EngineLog? log)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            log?.Warn($"Refused to open \"{url}\": only http and https addresses are opened");
            return null;
        }
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) info.ArgumentList.Add("url.dll,FileProtocolHandler");
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>
    /// Runs an opener and tells whether it handed the page on: only an opener that ends cleanly did. One that is
    /// missing, or that ends with a failure (as the desktop's opener does when nothing handles the address), is false.
    /// An opener may stay until the program it started ends, so the answer waits for it however long that takes:
    /// guessing from a time limit would call a hung opener a success. The host may replace it.
    /// </summary>
    public Func<ProcessStartInfo, Task<bool>> HandOver { get; set; } = static async info =>
    {
        using var process = Process.Start(info);
        if (process is null) return false;
        await process.WaitForExitAsync().ConfigureAwait(false);
        return process.ExitCode == 0;
    };

    /// <summary>
    /// Opens the desktop's mail program on a new mail to <paramref name="to"/> with its subject and body filled in.
    /// The link is one argument of the opener, never a command line. The task answers false when no mail program
    /// took it.
    /// </summary>
    public async Task<bool> OpenMail(string to, string subject, string body, EngineLog? log = null)
    {
        var link = MailLink(to, subject, body);
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) info.ArgumentList.Add("url.dll,FileProtocolHandler");
        info.ArgumentList.Add(link);
        try { return await HandOver(info).ConfigureAwait(false); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log?.Warn($"No mail program could be started: {e.Message}");
            return false;
        }
    }

    /// <summary>A mailto link whose address, subject and body are escaped, so none of them can add a field.</summary>
    public static string MailLink(string to, string subject, string body) =>
        "mailto:" + Uri.EscapeDataString(to).Replace("%40", "@", StringComparison.Ordinal)
        + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);

    static string Opener() => OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
