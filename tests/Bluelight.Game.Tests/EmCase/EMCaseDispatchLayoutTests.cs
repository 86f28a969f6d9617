using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.Tests.UI;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>The inquiry's dispatch pop: the countdown ring round the case's type stays inside the type's tile.</summary>
public sealed class EMCaseDispatchLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_countdown_ring_lies_inside_the_case_type_tile()
    {
        var node = Pop_EMCaseDispatchPF.Template.Instantiate(_ui.Canvas.Node);
        _ui.Frames(2);
        var pop = node.GetComponent<Pop_EMCaseDispatchPF>()!;

        var tile = Box(pop.m_PPImg_IconBg!.Node);
        var ring = Box(pop.m_PPImg_Pgs!.Node);
        Assert.True(ring.Min.X >= tile.Min.X && ring.Min.Y >= tile.Min.Y && ring.Max.X <= tile.Max.X && ring.Max.Y <= tile.Max.Y,
            $"the ring spans {ring.Min}..{ring.Max}, past the tile at {tile.Min}..{tile.Max}");
    }

    static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
