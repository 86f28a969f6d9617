using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Tests.Police;

/// <summary>The patrol's captain card: the captain's ability figure and the Change button share its foot without touching.</summary>
public sealed class PatrolDetailLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_change_button_stands_clear_of_the_captains_ability_inside_the_card()
    {
        var pop = Pop_PFDetail.Template.Instantiate(_ui.Canvas.Node).GetComponent<Pop_PFDetail>()!;
        _ui.Frames(2);

        var card = Box(pop.m_UIBtn_Captain!.Node);
        var ability = Box(pop.m_PPTxt_CaptainAbility!.Node);
        var change = Box(pop.m_UIBtn_Change!.Node);

        Assert.True(ability.Max.X <= change.Min.X, $"the ability figure reaches {ability.Max.X}, under the Change button from {change.Min.X}");
        foreach (var part in new[] { ability, change })
            Assert.True(part.Min.X >= card.Min.X && part.Max.X <= card.Max.X && part.Min.Y >= card.Min.Y,
                $"{part} leaves the captain card {card}");
    }

    static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
