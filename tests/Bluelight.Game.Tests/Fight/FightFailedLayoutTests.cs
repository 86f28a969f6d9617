/*
 * Opens the lost-fight pop on a test canvas, lets two frames run, and compares the world corners
 * of its restart button with those of the two jump cards.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.Tests.UI;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.Fight;

/// <summary>The lost-fight pop: its retry button and the two ways to grow stronger each stand clear of the others.</summary>
public sealed class FightFailedLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_retry_button_stands_below_the_two_ways_to_grow_stronger()
    {
        var node = Pop_FightFailed.Template.Instantiate(_ui.Canvas.Node);
        _ui.Frames(2);

        var retry = Corners(node.GetComponent<Pop_FightFailed>()!.m_UIBtn_Restart!.Node);
        foreach (var name in new[] { "Jump1Cell", "Jump2Cell" })
        {
            var card = Corners(node.FindDeep(name)!);
            // Y grows upwards, so the button's top edge must be at or under the card's bottom
            // edge; touching passes.
            Assert.True(retry.Max.Y <= card.Min.Y, $"the retry button reaches up to {retry.Max.Y}, over {name} that ends at {card.Min.Y}");
        }
    }
}
