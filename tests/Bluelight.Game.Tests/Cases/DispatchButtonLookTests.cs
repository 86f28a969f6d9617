using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>Dispatch looks switched off until a patrol is chosen, and the pointer passing over it or pressing it
/// does not bring back the live look (the button's own hover and press tint starts from its resting colour).</summary>
public sealed class DispatchButtonLookTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    static float Green(Pop_CaseDispatchPF pop) => pop.m_UIBtn_Yes!.Node.GetComponent<Image>()!.Color.G;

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
        var off = Green(pop);
        Assert.True(off < 0.8f, $"Dispatch looks live with no patrol chosen (green {off:0.00})");

        PointerOverAndPress(pop);
        Assert.True(Math.Abs(Green(pop) - off) < 0.02f, $"a tap with no patrol chosen turned Dispatch live (green {off:0.00} -> {Green(pop):0.00})");

        pop.GetFirstActiveSol()!.onSelectPF!(pop.GetFirstActiveSol()!.pfCfg!);
        _game.Frames(10);
        Assert.True(Green(pop) > 0.95f, $"Dispatch still looks switched off with a patrol chosen (green {Green(pop):0.00})");
        pop.m_UIBtn_Yes!.OnPointerEnter(null!);
        _game.Frames(10);
        Assert.True(Green(pop) > 0.9f, $"the pointer over a live Dispatch greyed it (green {Green(pop):0.00})");
        Assert.Empty(_game.Game.Errors);
    }
}
