using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.Tests.UI;

/// <summary>The mission-complete strip stays between the city's two columns of feature buttons for all of its
/// animation: it covers none of them and is never cut by the screen's edges.</summary>
public sealed class MissionStripLayoutTests : IDisposable
{
    // The city's columns stand 14 units in from each edge of the 640-unit canvas and are 112 wide.
    const float FreeHalfWidth = 320 - 14 - 112;

    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_strip_glides_in_and_out_between_the_columns()
    {
        var node = _ui.Show(Sol_NMDone.Template.Instantiate(_ui.Canvas.Node));
        var entry = node.GetComponent<Sol_NMDone>()!;
        var panel = node.Find("Panel")!;
        entry.m_AC!.Play(Sol_NMDone.AnimDone, 0, 0);

        var (left, right) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < (int)(Sol_NMDone.Length * 60) + 5; frame++)
        {
            _ui.Frames(1);
            var (l, r) = Span(panel);
            (left, right) = (MathF.Min(left, l), MathF.Max(right, r));
        }

        Assert.True(entry.isEnd, "the animation ran to its end");
        Assert.InRange(left, -FreeHalfWidth, 0);
        Assert.InRange(right, 0, FreeHalfWidth);
    }

    [Fact]
    public void The_whole_entry_fades_out_words_and_all()
    {
        var node = _ui.Show(Sol_NMDone.Template.Instantiate(_ui.Canvas.Node));
        var entry = node.GetComponent<Sol_NMDone>()!;
        entry.m_AC!.Play(Sol_NMDone.AnimDone, 0, 0);
        _ui.Frames((int)(Sol_NMDone.Length * 60) + 5);

        Assert.True(entry.isEnd);
        Assert.Equal(0, CanvasGroup.AlphaOf(entry.m_NMName!.Node));
    }

    // The node's left and right edges in canvas units from the canvas's middle.
    (float left, float right) Span(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (_ui.Canvas.Node.InverseTransformPoint(corners[0]).X, _ui.Canvas.Node.InverseTransformPoint(corners[2]).X);
    }
}
