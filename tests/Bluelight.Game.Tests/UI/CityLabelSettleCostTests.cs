using System.Numerics;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI;

/// <summary>A landmark's name settles every frame the city is shown: doing so must not feed the collector.</summary>
public sealed class CityLabelSettleCostTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Settling_the_headquarters_name_each_frame_allocates_next_to_nothing()
    {
        _game.CallTheft();
        var bubbles = View_Main.GetSlot<Slot_ViewMain_SceneBubble>(ESlotViewMain.SceneBubble)!.Node.GetComponentsInChildren<Bub_CityBuilding>();
        var hq = bubbles.Single(b => b.m_NameID == "City_Bub_hq");
        var cam = hq.m_RenderCam!.targetCam!;
        var home = hq.m_TrackBuilding!.GetCenterPos();
        // A second label before it counts as a badge, so the others' path is measured too.
        var earlier = new CityLabelPlacement(bubbles.First(b => b != hq).Node, new Vector2(-1.5f, 0), new Vector2(1.5f, 0.84f));
        var others = new List<CityLabelPlacement> { earlier };
        var keepOff = hq.m_TrackBuilding.Node;
        var placement = new CityLabelPlacement(hq.Node, new Vector2(-1.5f, 0), new Vector2(1.5f, 0.84f));
        placement.Settle(cam, home, others, keepOff);
        const int Frames = 200;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) placement.Settle(cam, home, others, keepOff);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        // The screen's controls are looked up anew each frame; neither that nor gathering and sorting what is in the
        // way may build anything.
        Assert.True(perFrame < 16, $"settling cost {perFrame} bytes a frame");
    }

    // What the names, the camera and the lessons ask of the city screen each frame: the part its controls leave open.
    [Fact]
    public void Finding_the_open_part_of_the_city_each_frame_allocates_nothing()
    {
        _game.CallTheft();
        static float Read()
        {
            var part = CityOpenPart.Find();
            return part.Bars.Count + part.Sides.Count + part.Columns.Count + part.Open.W + part.ClearView.Min.X;
        }
        Assert.True(CityOpenPart.Find().Bars.Count == 2, "the city screen's bars were not found");
        Read();
        const int Frames = 200;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) Read();
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(total == 0, $"finding the open part cost {total / Frames} bytes a frame");
    }
}
