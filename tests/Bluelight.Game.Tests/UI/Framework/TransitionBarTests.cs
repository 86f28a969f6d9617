using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI.Framework;

/// <summary>The loading screen's progress bar, as it fills while the game loads.</summary>
public sealed class TransitionBarTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // A pill cut by a fill amount is the whole pill stretched over the bar, its round ends drawn as a lens; the bar's
    // fill must be a sliced pill as wide as the progress so far.
    [Fact]
    public void The_loading_bar_grows_a_sliced_pill_rather_than_stretching_a_whole_one()
    {
        var t = UITransitions.Template.Instantiate(_ui.Canvas.Node).GetComponent<UITransitions>()!;
        t.Show(isShowProgress: true);
        var back = t._Progress!.GetComponent<RectTransform>()!.Rect.W;
        var fill = t._Progress.Find("Fill")!;

        _ui.Frames(12);
        var early = fill.GetComponent<RectTransform>()!.Rect.W;
        Assert.Equal(ImageType.Sliced, fill.GetComponent<Image>()!.Type);
        Assert.InRange(early, 1, back * 0.8f);

        _ui.Frames(90);
        Assert.InRange(fill.GetComponent<RectTransform>()!.Rect.W, back - 12, back);
    }
}
