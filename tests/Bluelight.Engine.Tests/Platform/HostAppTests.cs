/*
 * Checks how HostApp hands pages and mails to the desktop, reads the system language and passes on
 * a quit request. Most of the opening tests replace HandOver, the step that starts the opener,
 * with a function that records the start info or refuses, so no browser or mail program runs. One
 * test calls the built-in HandOver with small shell scripts to see how it judges an exit code.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bluelight.Engine.Tests.Platform;

public class HostAppTests
{
    [Theory]
    [InlineData("https://example.org/a b?q=1;rm -rf ~", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    public async Task Only_web_addresses_open_and_each_as_one_argument_without_a_shell(string url, bool opens)
    {
        var started = new List<ProcessStartInfo>();
        var app = new HostApp { HandOver = i => { started.Add(i); return Task.FromResult(true); } };
        Assert.Equal(opens, await app.OpenPage(url));
        // For a refused address, false is not enough: HandOver must not have been reached at all.
        if (!opens) { Assert.Empty(started); return; }
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // The address is the last argument in its escaped form, where the space has become %20.
        // With no shell in between, the semicolon and what follows stay part of that argument.
        Assert.Equal(new Uri(url).AbsoluteUri, info.ArgumentList[^1]);
    }

    // A page answers only once the opener has ended: a desktop where nothing opens web pages is told as false.
    [Theory]
    [InlineData("https://example.org/terms", true, true)]
    [InlineData("https://example.org/terms", false, false)]
    [InlineData("file:///etc/passwd", true, false)]
    public async Task A_page_is_opened_only_when_the_opener_takes_it(string url, bool openerTakes, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var app = new HostApp { HandOver = i => { started.Add(i); return Task.FromResult(openerTakes); } };
        // Starting a program that does not exist throws this exception, so OpenPage has to turn it
        // into false rather than let it escape.
        var missing = new HostApp { HandOver = _ => throw new System.ComponentModel.Win32Exception(2, "not found") };

        Assert.Equal(opened, await app.OpenPage(url));
        Assert.False(await missing.OpenPage(url));
        if (url.StartsWith("file", StringComparison.Ordinal)) Assert.Empty(started);
        else Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(started).ArgumentList[^1]);
    }

    [Fact]
    public async Task A_mail_goes_to_the_opener_as_one_escaped_link_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var app = new HostApp { HandOver = i => { started.Add(i); return Task.FromResult(true); } };

        Assert.True(await app.OpenMail("help@example.org", "Report & more", "It broke;\n$(reboot)&cc=x@y.z"));

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        var link = info.ArgumentList[^1];
        Assert.Equal("mailto:help@example.org?subject=Report%20%26%20more&body=It%20broke%3B%0A%24%28reboot%29%26cc%3Dx%40y.z", link);
    }

    [Fact]
    public async Task No_mail_program_is_told_as_false()
    {
        var refused = new HostApp { HandOver = _ => Task.FromResult(false) };
        var missing = new HostApp { HandOver = _ => throw new System.ComponentModel.Win32Exception(2, "not found") };

        // An empty recipient still goes through the same path, so false here comes from the opener
        // and not from an exception.
        Assert.False(await refused.OpenMail("", "s", "b"));
        Assert.False(await missing.OpenMail("", "s", "b"));
    }

    // The opener's own answer decides: a clean end handed the link on, a failing end (nothing handles mailto) did not.
    [Theory]
    [InlineData("exit 0", true)]
    [InlineData("exit 3", false)]
    [InlineData("sleep 1; exit 4", false)]
    [InlineData("sleep 1; exit 0", true)]
    public async Task The_openers_exit_decides_whether_the_mail_was_taken(string script, bool taken)
    {
        // The scripts need sh, so on Windows the rows pass without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var info = new ProcessStartInfo("sh") { UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        // The rows that sleep first tell waiting for the exit from judging by the start: after one
        // second the code is 4 in one and 0 in the other, and the answers must differ.
        Assert.Equal(taken, await new HostApp().HandOver(info));
    }

    [Theory]
    [InlineData("en-GB", "en", false)]
    [InlineData("zh-CN", "zh", false)]
    [InlineData("zh-TW", "zh", true)]
    [InlineData("zh-Hant-HK", "zh", true)]
    public void The_system_language_is_read_from_the_culture(string culture, string language, bool traditional)
    {
        // "zh-TW" does not name its script while "zh-Hant-HK" does, so looking for "Hant" in the
        // given name would miss the first.
        var app = new HostApp(culture: CultureInfo.GetCultureInfo(culture));
        Assert.Equal(language, app.Language);
        Assert.Equal(traditional, app.TraditionalChinese);
    }

    [Fact]
    public void A_quit_request_is_told_once()
    {
        var hostAsked = new List<string>();
        var app = new HostApp(hostAsked.Add);
        var told = 0;
        app.Quitting += () => told++;
        app.RequestQuit("the first reason");
        // The second request changes nothing: the event does not fire again, and the host keeps
        // the first reason.
        app.RequestQuit("a second reason");
        Assert.True(app.QuitRequested);
        Assert.Equal(1, told);
        Assert.Equal(["the first reason"], hostAsked);
    }
}
