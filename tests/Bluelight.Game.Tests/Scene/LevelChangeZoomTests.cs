/*
 * Raises the player's level in a running game and checks that the mask is up while the city camera
 * zooms and gone once the zoom ends.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Scene;

// A new player level widens the city's view; no tap may land on the moving city meanwhile.
public sealed class LevelChangeZoomTests
{
    [Fact]
    public void The_zoom_to_the_new_levels_view_runs_under_a_mask_that_closes_when_it_ends()
    {
        using var g = new PlayingGame();
        var cam = View_Main.GetCitySceneCam()!;
        // Starting at the low end of the range leaves the camera a distance to travel; the last
        // assert reads the range again, after the level has changed.
        cam.curCamSize = cam.curCameraSizeRange.X;

        GameDataMgr._CityUserData!.SetPlayerLvForce(GameDataMgr._CityUserData.PlayerLv + 1);
        g.Frames(2);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_Mask>());

        g.Game.StepUntil(() => !cam.isInFocus, what: "the end of the zoom");
        g.Frames(1);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Mask>());
        Assert.Equal(cam.curCameraSizeRange.Y, cam.curCamSize, 3);
    }
}
