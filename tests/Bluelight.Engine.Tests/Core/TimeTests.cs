/*
 * Checks the game clock's scaled, unscaled and real readings by feeding the world frames of chosen
 * length.
 */
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class TimeTests
{
    [Fact]
    public void Scaled_real_and_frame_clocks_move_as_told()
    {
        var w = new TestWorld();
        var t = w.World.Time;
        w.Frames(1);
        t.TimeScale = 0.5f;
        w.Frames(10, 0.1);
        Assert.Equal(11, t.FrameCount);
        // The opening frame adds no time. The ten after it add 0.1 each, so 1.0 unscaled and, at
        // half speed, 0.5 scaled.
        Assert.Equal(0.5, t.Time, 1e-5);
        Assert.Equal(1.0, t.UnscaledTime, 1e-5);
        Assert.Equal(0.05f, t.DeltaTime, 1e-6f);
        Assert.Equal(0.1f, t.UnscaledDeltaTime, 1e-6f);
    }

    [Fact]
    public void A_stall_counts_as_one_capped_frame_of_game_time_but_real_time_counts_it_all()
    {
        var w = new TestWorld();
        w.Frames(1);
        var before = w.World.Time.RealTime;
        w.Frames(1, 120); // the machine slept for two minutes
        // The time scale is untouched here, so the scaled delta equals the cap itself.
        Assert.Equal(w.World.Time.MaxDeltaTime, w.World.Time.DeltaTime, 1e-6f);
        Assert.Equal(before + 120, w.World.Time.RealTime, 1e-6);
    }
}
