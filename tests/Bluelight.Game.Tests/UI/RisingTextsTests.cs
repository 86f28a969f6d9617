using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Tests.UI;

/// <summary>The "-1.5s" texts over a case, started by quick taps.</summary>
public sealed class RisingTextsTests : IDisposable
{
    const float Rise = 100;
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(1)]   // taps on one frame after another
    [InlineData(6)]   // a tenth of a second apart
    [InlineData(20)]  // a third of a second apart, the first near the top of its rise
    public void Texts_started_by_quick_taps_never_lie_on_one_another_nor_climb_past_their_rise(int framesApart)
    {
        var container = _ui.Show(K.Box("SpeedFX", 110, 44));
        var texts = new RisingTexts(container, () => K.Literal("", 110, 44, 30, Game.UI.Kit.TextStyle.OnColor), Rise, 0.5f, 0.5f);
        for (var tap = 0; tap < 6; tap++)
        {
            texts.Show("-1.5s", _ui.World);
            for (var f = 0; f < framesApart; f++)
            {
                _ui.Frames(1);
                var ys = container.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RectTransform>()!.AnchoredPosition.Y).Order().ToList();
                for (var i = 1; i < ys.Count; i++)
                    Assert.True(ys[i] - ys[i - 1] >= 44 - 0.01f, $"after tap {tap + 1}, two texts stand {ys[i] - ys[i - 1]} apart: {string.Join(", ", ys)}");
                // A run of taps keeps its column within one rise of the spot, clear of what stands above it.
                Assert.True(ys.Count == 0 || ys[^1] <= Rise + 0.01f, $"after tap {tap + 1}, a text stands {ys[^1]} above the spot: {string.Join(", ", ys)}");
            }
        }
        _ui.Frames(70);
        Assert.Equal(0, texts.Count);
    }

    // Taps on two people of a scene in turn: each text rises from over the one tapped, those of one person in a
    // column of their own beside the other's, none on another and none past its rise.
    [Fact]
    public void Texts_rise_from_the_spot_tapped_each_spot_its_own_column()
    {
        var container = _ui.Show(K.Box("SpeedFX", 110, 44));
        var texts = new RisingTexts(container, () => K.Literal("", 110, 44, 30, Game.UI.Kit.TextStyle.OnColor), Rise, 0.5f, 0.5f);
        var spots = new[] { new System.Numerics.Vector2(-90, -120), new System.Numerics.Vector2(60, -100) };
        for (var tap = 0; tap < 8; tap++)
        {
            var spot = spots[tap % 2];
            texts.Show("-1.5s", _ui.World, spot);
            var newest = container.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RectTransform>()!)
                .Single(r => r.AnchoredPosition.X == spot.X && r.AnchoredPosition.Y <= spot.Y + 22 + 0.01f);
            Assert.Equal(spot.Y + 22, newest.AnchoredPosition.Y, 2);
            for (var f = 0; f < 4; f++)
            {
                _ui.Frames(1);
                var shown = container.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RectTransform>()!.AnchoredPosition).ToList();
                foreach (var a in shown)
                {
                    var from = spots.Single(s => s.X == a.X);
                    Assert.InRange(a.Y - 22 - from.Y, -0.01f, Rise + 0.01f);
                    foreach (var b in shown.Where(b => b != a))
                        Assert.False(MathF.Abs(a.X - b.X) < 110 && MathF.Abs(a.Y - b.Y) < 44 - 0.01f, $"after tap {tap + 1}, texts at {a} and {b} lie on one another");
                }
            }
        }
    }

    // The bubble stands a little over the people tapped, and texts rising their whole way from a head covered its
    // word and time: under a roof, quick taps or slow, every text stays below it, and still rises.
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void Texts_under_a_roof_rise_only_as_far_as_stays_under_it(int framesApart)
    {
        const float roof = -40, lineHalf = 22;
        var container = _ui.Show(K.Box("SpeedFX", 110, 44));
        var texts = new RisingTexts(container, () => K.Literal("", 110, 44, 30, Game.UI.Kit.TextStyle.OnColor), Rise, 0.5f, 0.5f);
        var spot = new System.Numerics.Vector2(-30, -120);
        var highest = float.MinValue;
        for (var tap = 0; tap < 6; tap++)
        {
            // The last tap is left to run its course.
            if (tap < 5) texts.Show("-1.5s", _ui.World, spot, roof);
            for (var f = 0; f < (tap < 5 ? framesApart : 40); f++)
            {
                _ui.Frames(1);
                foreach (var y in container.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RectTransform>()!.AnchoredPosition.Y))
                {
                    Assert.True(y + lineHalf <= roof + 0.01f, $"after tap {tap + 1}, a text's top stands at {y + lineHalf}, over the roof at {roof}");
                    highest = Math.Max(highest, y);
                }
            }
        }
        Assert.True(highest + lineHalf > roof - 5, $"the texts rose only to {highest}, short of the roof at {roof}");
    }
}
