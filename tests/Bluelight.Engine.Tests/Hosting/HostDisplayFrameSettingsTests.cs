/*
 * Checks that the display keeps its frame rate and vsync settings at zero or above and reports
 * real changes to its listeners.
 */
using Bluelight.Engine;
using Xunit;

namespace Bluelight.Engine.Tests.Hosting;

public class HostDisplayFrameSettingsTests
{
    /// <summary>
    /// Zero is a valid setting and is kept; a negative one becomes zero.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void The_frame_rate_is_kept_and_never_below_zero(int asked, int kept)
    {
        var display = new HostDisplay();
        display.SetTargetFrameRate(asked);
        Assert.Equal(kept, display.TargetFrameRate);
        display.SetVSyncCount(asked);
        Assert.Equal(kept, display.VSyncCount);
    }

    [Fact]
    public void A_host_hears_each_real_change_once()
    {
        var display = new HostDisplay();
        var heard = 0;
        display.FrameSettingsChanged += () => heard++;
        // Writing back the current values is no change and must raise no event.
        display.SetTargetFrameRate(display.TargetFrameRate);
        display.SetVSyncCount(display.VSyncCount);
        Assert.Equal(0, heard);
        // Heard once, as the starting count is not 0. The repeat is silent, and the new frame rate
        // is the second event.
        display.SetVSyncCount(0);
        display.SetVSyncCount(0);
        display.SetTargetFrameRate(120);
        Assert.Equal(2, heard);
        Assert.Equal((120, 0), (display.TargetFrameRate, display.VSyncCount));
    }
}
