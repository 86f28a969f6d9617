/*
 * Runs the whole game up to the login procedure and drives the update pop there by stepping frames
 * and tapping its buttons. Each test puts a VersionInfo straight into
 * UpdateVersionHelper.readVersionInfo, so no version document is downloaded, and then opens the
 * pop directly or through the path that waits for the start-up checks. Together they cover what
 * the download button does and the order in which the checks' pops, the offer and the promotion
 * may appear.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Bluelight.Game.Shell;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.Tests.Services.Promotion;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Services;

// The update pop in the running game: its download button opens the channel's page as every link does.
public sealed class VersionUpdatePopTests
{
    /// <summary>
    /// Gives null unless the floating text is active, so a text left over on a hidden node does not
    /// count as shown.
    /// </summary>
    static string? Floating() => UIMgr.Instance?.uiFloatText is { } f && f.Node.ActiveSelf ? f.m_Text?.TextInput : null;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_download_hands_the_page_on_and_with_no_browser_the_player_is_told(bool forced, bool browser)
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        var opened = new List<string>();
        // The returned flag plays whether a browser took the page; with false the player must see
        // the Link_NotOpened text.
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

    /// <summary>
    /// A closed pop may still hang in the tree, so only one active in the hierarchy counts as
    /// shown.
    /// </summary>
    static Pop_VersionUpdate? ShownOffer(ShellHost game) =>
        game.World.Root.GetComponentInChildren<Pop_VersionUpdate>() is { Node.ActiveInHierarchy: true } pop ? pop : null;

    /// <summary>
    /// The version is set so high that the installed version code does not matter to the outcome.
    /// </summary>
    static void OfferANewerVersion() => UpdateVersionHelper.readVersionInfo = new VersionInfo
    {
        data = [new() { name = "taptap", update = true, version = 1_000_000, title = "Version 2", url = "https://dl.example/bluelight" }],
    };

    [Fact]
    public void The_offer_waits_until_no_pop_of_the_start_up_checks_is_left()
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        // With the agreement saved, the pop added below is the only thing left to hold the offer
        // back.
        AuthData.SaveAgreement("1");
        var minorsPop = new Node("Pop_NonageTip");
        Authentication_Flow.AddChild(minorsPop);
        OfferANewerVersion();
        UpdateVersionHelper.OpenPopIfNewVersionIsReady();
        // 120 steps give a wrongly early offer time to appear, so the null that follows means it
        // is waiting.
        game.Host.Step(120);
        Assert.Null(ShownOffer(game));
        Authentication_Flow.RmoveChild(minorsPop);
        game.StepUntil(() => ShownOffer(game) is not null, what: "the offer once the checks' pop is gone");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_promotion_waits_until_the_offer_is_closed()
    {
        // Declared before the game, so it is disposed after it and can answer for as long as the
        // game runs.
        using var service = new LoopbackPromotionService(Tools.DesktopAppIdentifier);
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        AuthData.SaveAgreement("1");
        OfferANewerVersion();
        UpdateVersionHelper.OpenUpdateVersionPop();
        game.StepUntil(() => ShownOffer(game) is not null, what: "the offer");
        game.Host.Step(40);
        Pop_SelfAD.OpenSelfAD("A", service.PictureUrl, "https://bluelight.example/a");
        // 360 steps leave time for the picture to arrive, so a missing promotion is held back by
        // the offer and not by a slow download.
        game.Host.Step(60 * 6);
        Assert.Null(game.World.Root.GetComponentInChildren<Pop_SelfAD>());
        game.Tap(ShownOffer(game)!.m_UIBtn_Close!.Node);
        game.StepUntil(() => game.World.Root.GetComponentInChildren<Pop_SelfAD>() is not null, what: "the promotion once the offer is closed");
    }
}
