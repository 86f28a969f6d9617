using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Ads;

// A full-screen ad can be started while a lesson holds the screen (a reward offered beside it, the developer
// panel's ad buttons): it must be watched whole, not dimmed under the lesson's shade, dialog and hand.
public sealed class AdOverLessonTests : IDisposable
{
    readonly PlayingGame _game = new(newPlayer: true);
    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_stand_in_ad_shown_during_a_lesson_draws_over_it_and_takes_its_taps()
    {
        var guide = GuideManager.Instance;
        _game.Game.StepUntil(() => GuideManager._Mask is { Node.ActiveSelf: true } && guide._GuideDialog is { Node.ActiveSelf: true }, what: "the first lesson");
        var panel = AdStandInPanel.Open(AdStandInKind.Rewarded, 5, _ => { });
        Assert.NotNull(panel);
        _game.Frames(2);
        foreach (var lesson in new[] { GuideManager._Mask!.Node, guide._AnimCharacterTipsParent!, guide._HandTipsParent! })
            AssertDrawnOver(panel!.Node, lesson);
        Assert.Empty(_game.Game.Errors);
    }

    // Canvases draw in their sorted order; each node is drawn with the nearest canvas that sorts on its own.
    void AssertDrawnOver(Node top, Node under)
    {
        var sorted = UISystem.For(_game.Game.World).SortedCanvases;
        int Place(Node node) => Canvas.FindFor(node) is { } canvas ? sorted.ToList().IndexOf(canvas.SortingCanvas) : -1;
        var (above, below) = (Place(top), Place(under));
        Assert.True(below >= 0 && above > below, $"'{top.Name}' sorts at {above}, '{under.Name}' at {below}");
    }
}
