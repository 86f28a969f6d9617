using Bluelight.Engine;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The inquiry's district is built at dusk: the same blocks as by day, darker, with lit windows and lamps
/// that glow warm, and no colour left at its sunny value.</summary>
public sealed class CityLightTests : IDisposable
{
    readonly GameFixture _game = new();
    public void Dispose() => _game.Dispose();

    static CityLayout Layout(string name) =>
        new AssetStore(StandardServices.DefaultContentRoot, new EngineLog()).LoadData<CityLayout>("city/" + name)!;

    // Every vertex colour of the district's buildings, block by block in build order.
    static List<Color32> BuildingColours(Node area) =>
        [.. area.Find("Buildings")!.Children.SelectMany(b => b.GetComponent<MeshRenderer>()?.Mesh?.Colors ?? [])];

    static float Brightness(Color32 c) => (c.R + c.G + c.B) / 3f;

    [Fact]
    public void The_inquiry_district_at_dusk_is_the_day_town_darkened_with_its_lights_on()
    {
        var layout = Layout("CityArea_Case");
        var day = BuildingColours(CityAreaBuilder.Build(layout, seed: 4001));
        var dusk = BuildingColours(CityAreaBuilder.Build(layout, seed: 4001, CityLight.Dusk));

        Assert.NotEmpty(day);
        Assert.Equal(day.Count, dusk.Count);
        Assert.True(dusk.Average(Brightness) < day.Average(Brightness) * 0.85f, $"dusk ({dusk.Average(Brightness):0}) is not darker than day ({day.Average(Brightness):0})");

        var warmWindow = CityLight.Dusk.Grade(BuildingKit.WindowLit);
        Assert.Contains(warmWindow, dusk);
        Assert.Contains(CityLight.Dusk.Grade(BuildingKit.LampGlow), dusk);
        Assert.True(Brightness(warmWindow) >= Brightness(BuildingKit.WindowLit) * 0.9f, "lit windows lose their light at dusk");
        // Every other colour is graded: a piece built after the grade would stand in daylight in the evening.
        var lights = new HashSet<Color32> { BuildingKit.WindowLit, BuildingKit.LampGlow };
        var ungraded = Enumerable.Range(0, day.Count).Count(i => !lights.Contains(day[i]) && dusk[i] == day[i]);
        Assert.Equal(0, ungraded);
    }
}
