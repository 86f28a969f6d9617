/*
 * Runs one label placement over the headquarters bubble through three settles, with the camera,
 * with none and with the camera again, and reads IsHidden after each.
 */
using System.Numerics;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI;

/// <summary>A landmark's name that a frame cannot measure against the screen is not left showing where nothing
/// checked it.</summary>
public sealed class CityLabelUnmeasuredTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_name_settled_with_no_camera_hides_until_a_camera_places_it_again()
    {
        _game.CallTheft();
        var bubbles = View_Main.GetSlot<Slot_ViewMain_SceneBubble>(ESlotViewMain.SceneBubble)!.Node.GetComponentsInChildren<Bub_CityBuilding>();
        var hq = bubbles.Single(b => b.m_NameID == "City_Bub_hq");
        var cam = hq.m_RenderCam!.targetCam!;
        var placement = new CityLabelPlacement(hq.Node, new Vector2(-1.5f, 0), new Vector2(1.5f, 0.84f));

        placement.Settle(cam);
        Assert.False(placement.IsHidden);
        // The same placement is kept for all three settles, so the last one has to undo the hiding
        // that the null camera caused; a new placement would not prove that.
        placement.Settle(null);
        Assert.True(placement.IsHidden);
        placement.Settle(cam);
        Assert.False(placement.IsHidden);
    }
}
