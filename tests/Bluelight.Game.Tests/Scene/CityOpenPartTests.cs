using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The open part of the city screen follows its columns of buttons and the waiting-calls button as shown.</summary>
public sealed class CityOpenPartTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // Canvas units: the right column is 112 wide at 14 from the edge (its left edge at 514), the calls button likewise
    // unless moved in; the left column, when it shows a button, ends at 126.
    [Theory]
    [InlineData(false, 0, 16, 506)]     // the usual screen: the offers' column empty
    [InlineData(true, 0, 134, 506)]     // an offer shown: the open part starts right of it
    [InlineData(false, -40, 16, 466)]   // a calls button further in than the column: it sets the right edge
    public void The_open_part_stands_off_the_shown_columns(bool offers, float callsIn, float left, float right)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        var hud = K.Box("Group_CityResident", 0, 0).Fill();
        var leftColumn = K.Box("Left", offers ? 112 : 0, offers ? 116 : 0).Anchored(Anchor.TopLeft).At(14, -196);
        var rightColumn = K.Box("Right", 112, 240).Anchored(Anchor.TopRight).At(-14, -196);
        var calls = K.Box("WaitAlert", 112, 112).Anchored(Anchor.BottomRight).At(-14 + callsIn, 176);
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var marker = K.Box("Marker", 20, 20);
        _ui.Show(window.With(hud.With(leftColumn, rightColumn), K.Box("Group_Case", 0, 0).Fill().With(calls), layer.With(marker)));

        var part = CityOpenPart.Find(marker);
        var open = part.Open;
        Assert.Equal(left, open.X, 1);
        Assert.Equal(right, open.XMax, 1);
        // No bars in this screen: the top and the bottom stay where the usual screen has them.
        Assert.Equal(CityOpenPart.Usual.Y, open.Y, 1);
        Assert.Equal(CityOpenPart.Usual.YMax, open.YMax, 1);
        // The camera's clear view lies inside it, in viewport units.
        var (min, max) = part.ClearView;
        Assert.InRange(min.X * 640, open.X, open.XMax);
        Assert.InRange(max.X * 640, open.X, open.XMax + 0.01f);
        Assert.InRange((1 - max.Y) * 1136, open.Y, open.YMax);
        Assert.InRange((1 - min.Y) * 1136, open.Y, open.YMax);
        Assert.Equal([leftColumn, rightColumn], part.Columns.Select(c => c.Node));
    }

    [Fact]
    public void Without_the_city_screen_the_usual_layout_holds()
    {
        var part = CityOpenPart.Find();
        Assert.Equal(CityOpenPart.Usual, part.Open);
        // The view the camera has always kept clear in the usual screen.
        var (min, max) = part.ClearView;
        Assert.Equal(new Vector2(0.15f, 0.22f), min, new FloatTolerance());
        Assert.Equal(0.70f, max.Y, 2);
    }

    sealed class FloatTolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.005f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
