using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Missions;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>Dialogs end just under what they hold: no empty band under the last button or between rows.</summary>
public sealed class DialogFitLayoutTests : IDisposable
{
    // The frame's own margin under its body, with room for a button's shadow; an empty band is far larger.
    const float Margin = 48;

    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_mission_card_ends_under_its_action_button()
    {
        var node = Pop_NMDetail.Template.Instantiate(_ui.Canvas.Node);
        _ui.Frames(2);

        var frame = Corners(node.Find("Frame")!);
        var go = Corners(node.GetComponent<Pop_NMDetail>()!.m_UIBtn_Jump!.Node);
        Assert.InRange(go.Min.Y - frame.Min.Y, 0, Margin);
    }

    [Fact]
    public void The_mission_card_keeps_its_top_edge_when_the_remove_ads_row_comes_and_goes()
    {
        var node = Pop_NMDetail.Template.Instantiate(_ui.Canvas.Node);
        var pop = node.GetComponent<Pop_NMDetail>()!;
        pop.FitFrame(true);
        _ui.Frames(2);
        var withBanner = Corners(node.Find("Frame")!);
        pop.FitFrame(false);
        _ui.Frames(2);
        var without = Corners(node.Find("Frame")!);

        // World units: the whole growth is at the bottom, none at the top.
        var grown = without.Min.Y - withBanner.Min.Y;
        Assert.True(grown > 0, "the banner's row is added under the buttons");
        Assert.InRange(withBanner.Max.Y - without.Max.Y, -grown / 50, grown / 50);
    }

    [Fact]
    public void A_mission_name_on_two_lines_keeps_clear_of_its_description()
    {
        var node = Pop_NMDetail.Template.Instantiate(_ui.Canvas.Node);
        var pop = node.GetComponent<Pop_NMDetail>()!;
        pop.m_PPTxt_Name!.Text = "Upgrade Bluebell Patrol's radio";
        pop.m_PPTxt_Des!.Text = "Better radios bring the patrol to its calls sooner.";
        _ui.Frames(2);

        var name = pop.m_PPTxt_Name;
        Assert.Equal(2, name.VisibleLines);
        // Both lines lie inside the name's box, and the box ends a gap above the description's.
        var box = name.Node.GetComponent<RectTransform>()!.Rect.H;
        Assert.True(name.PreferredHeight <= box + 0.5f, $"two lines need {name.PreferredHeight}, the box is {box}");
        var scale = Box(name.Node).H / box;
        Assert.InRange((Corners(name.Node).Min.Y - Corners(pop.m_PPTxt_Des.Node).Max.Y) / scale, 4, 20);
    }

    [Fact]
    public void The_online_rewards_keep_countdown_and_claim_close_under_the_days_steps()
    {
        var node = Pop_OnlineRwd.Template.Instantiate(_ui.Canvas.Node);
        _ui.Frames(2);
        var pop = node.GetComponent<Pop_OnlineRwd>()!;

        var frame = Corners(node.Find("Frame")!);
        var steps = Corners(pop.m_NowGroup!);
        var countdown = Corners(pop.m_PPTxt_NextRwdCD!.Node);
        var claim = Corners(pop.m_UIBtn_Get!.Node);
        Assert.InRange(steps.Min.Y - countdown.Max.Y, 0, Margin);
        Assert.InRange(countdown.Min.Y - claim.Max.Y, 0, Margin);
        Assert.InRange(claim.Min.Y - frame.Min.Y, 0, Margin);
    }
}
