/*
 * Builds a bare UI root with a window layer, a pop layer and a stacked-pop layer, hands them to a
 * UIMgr, and asks GuideHandTips.CoveredByPop about nodes in them. The single test is one running
 * sequence: each answer depends on the pops added or hidden before it.
 */
using Bluelight.Engine;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>Which open pops lie over what a hand points at.</summary>
public sealed class PopCoverTests : IDisposable
{
    readonly UIFixture _ui = new();
    readonly Node _window, _pops, _stacked;

    sealed class TestPop : PopBase;

    public PopCoverTests()
    {
        var root = _ui.Show(K.Box("UIRoot", 0, 0).Fill());
        var ui = root.AddComponent(new UIMgr());
        (_window, _pops, _stacked) = (K.Box("FrontWindowContent", 0, 0), K.Box("PopContent", 0, 0), K.Box("StackPopContent", 0, 0));
        root.With(_window, _pops, _stacked);
        (ui.m_FrontWindowContent, ui.m_PopContent, ui.m_StackPopContent) = (_window, _pops, _stacked);
        // The shared shade behind the pops is no pop.
        _pops.With(K.Box("PopMask", 0, 0));
    }

    public void Dispose() => _ui.Dispose();

    static Node Pop(Node content, string name)
    {
        var pop = K.Box(name, 100, 100);
        // The component marks the box as a pop; PopMask lies in the same layer without one.
        pop.AddComponent(new TestPop());
        content.With(pop);
        return pop;
    }

    [Fact]
    public void A_pop_covers_the_windows_and_the_pops_before_it_but_not_what_it_holds_or_what_came_after_it()
    {
        var button = K.Box("Button", 10, 10);
        _window.With(button);
        Assert.False(GuideHandTips.CoveredByPop(button));

        var first = Pop(_pops, "Pop_First");
        var inFirst = K.Box("Claim", 10, 10);
        first.With(inFirst);
        Assert.True(GuideHandTips.CoveredByPop(button));
        Assert.False(GuideHandTips.CoveredByPop(inFirst));

        var welcome = Pop(_pops, "Pop_Welcome");
        Assert.True(GuideHandTips.CoveredByPop(inFirst));
        // Hidden but still in its layer: a pop covers only while it is active.
        welcome.SetActive(false);
        Assert.False(GuideHandTips.CoveredByPop(inFirst));

        Pop(_stacked, "StackPop_Skip");
        Assert.True(GuideHandTips.CoveredByPop(inFirst));
        // With both ordinary pops hidden, only the stacked one is left to cover the button.
        first.SetActive(false);
        Assert.True(GuideHandTips.CoveredByPop(button));
    }
}
