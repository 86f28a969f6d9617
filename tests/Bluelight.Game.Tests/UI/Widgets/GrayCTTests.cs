/*
 * Checks that the shared grey material is reused within one world, turned back to white on
 * request, and replaced once another world becomes current.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class GrayCTTests : IDisposable
{
    public void Dispose() => GameWorld.Current = null;

    static World NewWorld() => new(new SteppedClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), new GameRandom(1));

    [Fact]
    public void The_grey_material_is_one_per_launch_and_white_on_every_call()
    {
        GameWorld.Current = NewWorld();
        var first = GrayCT.GetGrayMat();
        // Tinting the shared instance black first shows that the next GetGrayMat call resets its
        // colour.
        first.Color = Color.Black;
        Assert.Same(first, GrayCT.GetGrayMat());
        Assert.Equal(Color.White, first.Color);
        Assert.Equal(GrayCT.UIGrayShader, first.Name);

        GameWorld.Current = NewWorld();
        Assert.NotSame(first, GrayCT.GetGrayMat());
    }
}
