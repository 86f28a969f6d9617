/*
 * Drives the title window's permission links on a whole running game, and the login's start
 * callback on static state alone. Title boots a ShellHost up to a start button that takes taps,
 * and swaps the page opener for a list the tests read. It reads ServiceSettings.Current, so a test
 * that wants page addresses sets them before calling it.
 */
using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Game.Services;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.GameShell;

public sealed class StartWindowTests : IDisposable
{
    /// <summary>
    /// The settings are static and would otherwise carry the page addresses into the next test.
    /// </summary>
    public void Dispose() => ServiceSettings.Reset();

    static (ShellHost game, Window_Start start, List<string> opened) Title()
    {
        var game = new ShellHost();
        // With pages to agree to, a first start asks for consent before the title; the player agrees.
        if (ServiceSettings.Current.UserAgreementUrl.Length > 0)
        {
            game.StepUntil(() => game.World.Root.GetComponentInChildren<Pop_PermissionsRequest>() is not null, what: "the consent pop");
            game.Host.Step(40); // it springs open first
            game.Tap(game.World.Root.GetComponentInChildren<Pop_PermissionsRequest>()!.Btn_Permissions!.Node);
        }
        game.StepUntilIn<Procedure_Login>();
        var start = WindowMgr.Instance.FindActive<Window_Start>()!;
        var opened = new List<string>();
        // Keeps the last argument, the page address, instead of opening it, and answers true as a
        // successful hand-over would.
        game.World.Service<HostApp>().HandOver = info => { opened.Add(info.ArgumentList[^1]); return Task.FromResult(true); };
        game.StepUntil(() => start.CanTouchStart, what: "the start button");
        return (game, start, opened);
    }

    [Fact]
    public void Without_page_addresses_the_title_offers_no_permission_link()
    {
        var (game, start, _) = Title();
        using (game)
        {
            Assert.False(start.m_PermissionLink!.ActiveInHierarchy);
            Assert.Equal("GameStartWord_Active", start.m_StartTextAnimator!.GetCurrentState().Name);
        }
    }

    [Fact]
    public void The_links_open_their_pages_only_while_the_panel_shows()
    {
        ServiceSettings.Current = new ServiceSettings { UserAgreementUrl = "https://terms.example/agreement", PrivacyPolicyUrl = "https://terms.example/privacy" };
        var (game, start, opened) = Title();
        using (game)
        {
            var permission = start.m_UserPermission!;
            // Called directly, since a hidden button can't be tapped: the handler itself must
            // refuse.
            permission.OnClickButton1();
            Assert.Empty(opened);

            game.Tap(start.m_PermissionLink!);
            // Gives the panel frames to reach full alpha before its buttons are tapped.
            game.Host.Step(70);
            Assert.True(permission.IsShown);
            Assert.Equal(1f, permission.m_CanvasGroup!.Alpha, 3);
            game.Tap(permission.m_Button1!.Node);
            game.Tap(permission.m_Button2!.Node);
            Assert.Equal(["https://terms.example/agreement", "https://terms.example/privacy"], opened);

            start.ClosePermission();
            permission.OnClickButton2();
            Assert.Equal(2, opened.Count);
            Assert.False(permission.Node.ActiveSelf);
            Assert.Empty(game.Errors);
        }
    }

    [Fact]
    public void The_login_keeps_the_start_until_cloud_data_arrive()
    {
        var started = 0;
        Assert.False(LoginGame.CanShowLoginBtn());
        Assert.True(LoginGame.ShowLoginBtn(null, () => started++, false));
        LoginGame.GetData();
        // Data that failed to arrive leaves the callback waiting, so a later success still starts
        // the game, once.
        CosData._onGetDataAction!(false);
        Assert.Equal(0, started);
        CosData._onGetDataAction!(true);
        Assert.Equal(1, started);
        // Both callbacks are static and would outlive this test.
        LoginGame.OnLoginCallBack = null;
        CosData._onGetDataAction = null;
    }
}
