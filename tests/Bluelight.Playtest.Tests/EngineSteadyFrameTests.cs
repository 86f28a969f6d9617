using Bluelight.Playtest.Verbs;

namespace Bluelight.Playtest.Tests;

public sealed class EngineSteadyFrameTests
{
    // The walkers show their backs for the first time some seconds in; drawing that art once is no steady cost, and a
    // frame counted before it would name the engine for it.
    [Fact]
    public void A_steady_frame_of_the_engine_check_allocates_nothing() =>
        Assert.Equal(0, BenchVerb.EngineBytesPerFrame());
}
