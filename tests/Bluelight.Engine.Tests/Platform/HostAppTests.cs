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
    public void Only_web_addresses_open_and_each_as_one_argument_without_a_shell(string url, bool opens)
    {
        var started = new List<ProcessStartInfo>();
        var app = new HostApp { Launcher = i => { started.Add(i); return true; } };
        Assert.Equal(opens, app.OpenUrl(url));
        if (!opens) { Assert.Empty(started); return; }
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new Uri(url).AbsoluteUri, info.ArgumentList[^1]);
    }

    [Theory]
    [InlineData("en-GB", "en", false)]
    [InlineData("zh-CN", "zh", false)]
    [InlineData("zh-TW", "zh", true)]
    [InlineData("zh-Hant-HK", "zh", true)]
    public void The_system_language_is_read_from_the_culture(string culture, string language, bool traditional)
    {
        var app = new HostApp(culture: CultureInfo.GetCultureInfo(culture));
        Assert.Equal(language, app.Language);
        Assert.Equal(traditional, app.TraditionalChinese);
    }

    [Fact]
    public void A_quit_request_is_told_once()
    {
        var hostAsked = 0;
        var app = new HostApp(() => hostAsked++);
        var told = 0;
        app.Quitting += () => told++;
        app.RequestQuit();
        app.RequestQuit();
        Assert.True(app.QuitRequested);
        Assert.Equal((1, 1), (told, hostAsked));
    }
}
