using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Services;

// The update pop in the running game: its download button opens the channel's page as every link does.
public sealed class VersionUpdatePopTests
{
    static string? Floating() => UIMgr.Instance?.uiFloatText is { } f && f.Node.ActiveSelf ? f.m_Text?.TextInput : null;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_download_hands_the_page_on_and_with_no_browser_the_player_is_told(bool forced, bool browser)
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        var opened = new List<string>();
        game.World.Service<HostApp>().HandOver = info => { opened.Add(info.ArgumentList[^1]); return Task.FromResult(browser); };
        UpdateVersionHelper.readVersionInfo = new VersionInfo
        {
            data = [new() { name = "taptap", update = true, version = 999, forced = forced, title = "Version 2", url = "https://dl.example/bluelight" }],
        };
        UpdateVersionHelper.OpenUpdateVersionPop();
        game.StepUntil(() => game.World.Root.GetComponentInChildren<Pop_VersionUpdate>() is { Node.ActiveInHierarchy: true }, what: "the update pop");
        game.Host.Step(40); // it springs open first
        var pop = game.World.Root.GetComponentInChildren<Pop_VersionUpdate>()!;

        game.Tap(pop.m_UIBtn_Download!.Node);
        game.Host.Step(30);

        Assert.Equal(["https://dl.example/bluelight"], opened);
        Assert.Equal(browser ? null : "Link_NotOpened".ToLanguage(), Floating());
        // A forced update stays to be tried again; an offer goes once its page was asked for.
        Assert.Equal(forced, pop.Node.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }
}
