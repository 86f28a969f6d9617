using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Tests.UI;

/// <summary>A marker over the city beside the right column of feature buttons and the screen's edges.</summary>
public sealed class CityMarkerPlacementTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(250, 0, "under the right column")]
    [InlineData(330, -300, "past the right edge")]
    [InlineData(-330, -300, "past the left edge")]
    public void A_marker_ends_whole_on_the_screen_and_off_the_buttons(float x, float y, string where)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        var hud = K.Box("Group_CityResident", 0, 0).Fill();
        var column = K.Box("Right", 120, 500).Anchored(Anchor.Right).At(-70, 0);
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var marker = K.Box("Marker", 270, 96).At(x, y);
        _ui.Show(window.With(hud.With(column), layer.With(marker)));

        var place = new CityMarkerPlacement(marker);
        place.KeepOnScreen();
        place.KeepClearOfColumns();

        var (m, c, screen) = (Box(marker), Box(column), Box(layer));
        Assert.True(m.Min.X >= screen.Min.X && m.Max.X <= screen.Max.X, $"the marker {where} leaves the screen: {m}");
        var apart = m.Max.X <= c.Min.X || m.Min.X >= c.Max.X || m.Max.Y <= c.Min.Y || m.Min.Y >= c.Max.Y;
        Assert.True(apart, $"the marker {where} lies on the column: {m} over {c}");
        Assert.Equal(y, marker.LocalPosition.Y, 3);
    }

    static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
