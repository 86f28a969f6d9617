using Bluelight.Engine;
using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

// A border station's head bubble stands over its roof, and a tap there is taken by the building, which opens the same
// detail. The campaign's player refused that tap as covered, never opened a station and levelled none past level 1.
public sealed class SceneTapTests
{
    readonly Node _building = new("Bld_Dea_Station_Gate"), _bubble = new("Bub_PS_Dedrug_Head"), _tab = new("Tab_Police");

    public SceneTapTests()
    {
        new Node("Mesh").SetParent(_building);
        new Node("Hit").SetParent(_bubble);
    }

    [Theory]
    [InlineData(null, false, true)]
    [InlineData("bubble", false, true)]
    [InlineData("bubble hit area", false, true)]
    [InlineData("building", true, true)]
    [InlineData("building mesh", true, true)]
    [InlineData("building", false, false)]
    [InlineData("tab", true, false)]
    public void A_scene_tap_goes_ahead_only_when_what_takes_it_does_the_same(string? cover, bool buildingDoesTheSame, bool taps)
    {
        var hit = cover switch
        {
            null => null,
            "bubble" => _bubble,
            "bubble hit area" => _bubble.GetChild(0),
            "building" => _building,
            "building mesh" => _building.GetChild(0),
            _ => _tab,
        };
        Assert.Equal(taps, BotHands.TakesTap(hit, _bubble, buildingDoesTheSame ? _building : null));
    }
}
