using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Tests.UI.Kit;

/// <summary>The level-up star: it shows small, springs to its peak and is gone when its time is up; a second level
/// while it runs starts it again rather than letting the first one hide it early.</summary>
public sealed class LevelUpFlashTests : IDisposable
{
    readonly GameFixture _f = new();
    readonly Node _star;

    public LevelUpFlashTests()
    {
        _star = _f.World.Add(new Node("Star"));
        _star.SetActive(false);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_star_shows_small_springs_up_and_goes()
    {
        LevelUpFlash.Play(_star, 1.4f, 0.35f);
        Assert.True(_star.ActiveSelf);
        Assert.Equal(0.3f, _star.LocalScale.X, 3);
        _f.Frames(12);
        Assert.True(_star.LocalScale.X > 1f);
        _f.Frames(20);
        Assert.False(_star.ActiveSelf);
        Assert.Equal(new Vector3(1.4f), _star.LocalScale);
    }

    [Fact]
    public void A_second_level_while_the_star_runs_starts_it_again()
    {
        LevelUpFlash.Play(_star, 1.3f, 0.4f);
        _f.Frames(18);
        LevelUpFlash.Play(_star, 1.3f, 0.4f);
        Assert.Equal(0.3f, _star.LocalScale.X, 3);
        // Past the first flash's end, the second still shows.
        _f.Frames(12);
        Assert.True(_star.ActiveSelf);
    }
}
