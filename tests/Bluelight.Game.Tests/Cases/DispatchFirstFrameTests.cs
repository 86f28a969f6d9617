using System.Text.RegularExpressions;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.Cases;

/// <summary>The dispatch pop is whole in the frame it opens: its header, timer and reward are written before that
/// frame is drawn, not filled in by a later one.</summary>
public sealed class DispatchFirstFrameTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    // The texts the pop's shown labels and rich lines hold, by node path.
    static Dictionary<string, string> Texts(Pop_CaseDispatchPF pop) =>
        pop.Node.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy).Select(l => (l.Node.Path, l.Text))
            .Concat(pop.Node.GetComponentsInChildren<CustomImageText>().Where(t => t.Node.ActiveInHierarchy).Select(t => (t.Node.Path, t.TextInput)))
            .GroupBy(t => t.Path).ToDictionary(g => g.Key, g => g.First().Item2);

    [Fact]
    public void Nothing_fills_in_after_the_frame_the_pop_opens()
    {
        var call = _game.CallTheft();
        _game.Game.Tap(WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Case!.GetBub_CaseCaller(call)!.btn!.Node);
        Pop_CaseDispatchPF? pop = null;
        for (var frame = 0; frame < 120 && pop is null; frame++)
        {
            _game.Frames(1);
            pop = PopMgr.Instance.FindActive<Pop_CaseDispatchPF>();
        }
        Assert.NotNull(pop);
        var first = Texts(pop);
        _game.Frames(30);
        var blankThenFilled = Texts(pop).Where(t => t.Value.Length > 0 && first.GetValueOrDefault(t.Key, "").Length == 0).Select(t => $"{t.Key}: '{t.Value}'");
        Assert.Empty(blankThenFilled);
        // The call's clock is among them: it is written when the pop opens, not a second later.
        Assert.Contains(first.Values, t => Regex.IsMatch(t, @"^\d\d:\d\d$"));
    }
}
