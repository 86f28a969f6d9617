using Bluelight.Desktop.Rendering;
using Bluelight.Engine;
using Mesh = Bluelight.Engine.Mesh;

namespace Bluelight.Desktop.Tests;

// Two windows open at once, each with its own renderer: an asset that either drew is freed by each that holds a copy
// of it, and only by those. No GL is needed: copies that were never uploaded free nothing on the device.
public sealed class DeviceCopiesTests
{
    [Fact]
    public void Each_renderer_hears_of_its_own_textures_and_of_the_shared_one()
    {
        using var first = new DeviceTextures();
        using var second = new DeviceTextures();
        var shared = new Texture(4, 4, "Glyphs");
        var mine = new Texture(4, 4, "first only");
        var theirs = new Texture(4, 4, "second only");
        first.HandleOf(shared); first.HandleOf(mine);
        second.HandleOf(shared); second.HandleOf(theirs);
        Assert.NotSame(first.HandleOf(shared), second.HandleOf(shared));

        mine.DestroyAsset();
        first.FreeReleased(); second.FreeReleased();
        Assert.Equal((1, 2), (first.Count, second.Count));

        shared.DestroyAsset();
        first.FreeReleased(); second.FreeReleased();
        Assert.Equal((0, 1), (first.Count, second.Count));
    }

    [Fact]
    public void Each_renderer_hears_of_its_own_meshes()
    {
        using var first = new DeviceMeshes();
        using var second = new DeviceMeshes();
        var shared = new Mesh("shared");
        var theirs = new Mesh("second only");
        first.HandleOf(shared);
        second.HandleOf(shared); second.HandleOf(theirs);

        shared.DestroyAsset();
        first.FreeReleased(); second.FreeReleased();
        Assert.Equal((0, 1), (first.Count, second.Count));
    }

    [Fact]
    public void A_closed_window_leaves_no_copy_behind_and_hears_nothing_more()
    {
        var shared = new Texture(4, 4, "Glyphs");
        var closed = new DeviceTextures();
        closed.HandleOf(shared);
        closed.Dispose();
        using var open = new DeviceTextures();
        open.HandleOf(shared);
        Assert.Equal(1, shared.DeviceCopies.Count);

        shared.DestroyAsset();
        closed.FreeReleased(); open.FreeReleased();
        Assert.Equal((0, 0), (closed.Count, open.Count));
    }

    [Fact]
    public void A_copy_made_after_the_asset_went_is_freed_at_the_next_frame()
    {
        using var device = new DeviceTextures();
        var target = new Texture(4, 4, "target") { IsRenderTarget = true };
        target.DestroyAsset();
        device.HandleOf(target);
        device.FreeReleased();
        Assert.Equal(0, device.Count);
    }

    [Fact]
    public void Freeing_every_copy_at_a_relaunch_lets_live_textures_be_copied_afresh()
    {
        using var device = new DeviceTextures();
        var glyphs = new Texture(4, 4, "Glyphs");
        var old = device.HandleOf(glyphs);
        device.HandleOf(new Texture(4, 4, "old launch's page"));

        device.FreeAll();
        Assert.Equal((0, 0), (device.Count, glyphs.DeviceCopies.Count));
        Assert.NotSame(old, device.HandleOf(glyphs));
        Assert.Equal(1, device.Count);
    }

    // An atlas page given up in the middle of a frame: what the frame drew from it earlier is drawn from the copy the
    // device still holds, not in white, until the frame is drawn and the copy is freed.
    [Fact]
    public void A_texture_destroyed_while_its_frame_is_built_still_draws_from_its_copy()
    {
        using var device = new DeviceTextures();
        var page = new Texture(4, 4, "Atlas 0");
        var copy = device.HandleOf(page);
        copy.Id = 7; // as if sent to the device earlier
        page.DestroyAsset();
        try
        {
            Assert.Equal(7u, device.Bind(page, out var flipV));
            Assert.True(flipV);
        }
        finally { copy.Id = 0; } // never really sent: nothing for the device to free
    }
}
