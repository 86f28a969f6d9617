using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.Tests.UI;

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

        var retry = Box(node.GetComponent<Pop_FightFailed>()!.m_UIBtn_Restart!.Node);
        foreach (var name in new[] { "Jump1Cell", "Jump2Cell" })
        {
            var card = Box(node.FindDeep(name)!);
            Assert.True(retry.Max.Y <= card.Min.Y, $"the retry button reaches up to {retry.Max.Y}, over {name} that ends at {card.Min.Y}");
        }
    }

    static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
