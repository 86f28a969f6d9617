using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>Dispatch looks switched off, greyed in face and word, until a patrol is chosen, and the pointer passing
/// over it or pressing it does not bring back the live look. A grey tint of its green face still read as live.</summary>
public sealed class DispatchButtonLookTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    // Every graphic of the button, its face and its word, greyed alike.
    static bool Greyed(Pop_CaseDispatchPF pop)
    {
        var graphics = pop.m_UIBtn_Yes!.Node.GetComponentsInChildren<Graphic>(includeInactive: true).ToList();
        Assert.True(graphics.Count >= 2, "Dispatch has a face and a word");
        Assert.True(graphics.All(g => g.Grey) || graphics.All(g => !g.Grey), "Dispatch is greyed only in part");
        return graphics[0].Grey;
    }

    void PointerOverAndPress(Pop_CaseDispatchPF pop)
    {
        var button = pop.m_UIBtn_Yes!;
        button.OnPointerEnter(null!);
        button.OnPointerDown(null!);
        _game.Frames(10);
        button.OnPointerUp(null!);
        button.OnPointerExit(null!);
        _game.Frames(10);
    }

    [Fact]
    public void Dispatch_keeps_the_look_of_its_state_through_a_hover_and_a_press()
    {
        var pop = Pop_CaseDispatchPF.Open(_game.CallTheft())!;
        _game.Frames(30);
        Assert.True(Greyed(pop), "Dispatch looks live with no patrol chosen");

        PointerOverAndPress(pop);
        Assert.True(Greyed(pop), "a tap with no patrol chosen turned Dispatch live");

        pop.GetFirstActiveSol()!.onSelectPF!(pop.GetFirstActiveSol()!.pfCfg!);
        _game.Frames(10);
        Assert.False(Greyed(pop), "Dispatch still looks switched off with a patrol chosen");
        pop.m_UIBtn_Yes!.OnPointerEnter(null!);
        _game.Frames(10);
        Assert.False(Greyed(pop), "the pointer over a live Dispatch greyed it");
        Assert.Empty(_game.Game.Errors);
    }
}
