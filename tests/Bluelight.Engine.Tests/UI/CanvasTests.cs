/*
 * Checks where canvases and their graphics end up on screen, in which order they draw, and which
 * one takes a tap. Each test builds a small tree on a UIFixture, then compares hit tests at canvas
 * offsets from the screen centre with the vertices and commands of the draw list, so that what is
 * seen and what is tapped are held to the same order and clipping. Canvas positions are in units
 * of a hundredth of a world unit, with y up, while screen pixels count y downwards.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void The_canvas_stands_in_the_world_of_its_camera_at_a_hundred_units_to_one()
    {
        // Twice 640 x 1136 in both directions, which gives the scale factor of 2 and keeps the
        // canvas size at 640 x 1136 units.
        var f = new UIFixture(new Vector2(1280, 2272));
        var box = UIFixture.Box(f.Canvas.Node, "Box", new(100, -200), new(50, 50));
        f.T.Frames(1);
        Assert.Equal(2f, f.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(640, 1136), f.Canvas.RectTransform.Size);
        // In front of the camera (z -10) by the plane distance, and 100 canvas units to a world unit.
        var p = box.Position;
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(-2f, p.Y, 4);
        Assert.Equal(0f, p.Z, 4);
        // The world point maps back to the screen pixel where it is drawn.
        Assert.Equal(new Vector2(640 + 200, 1136 + 400), f.Canvas.WorldToScreen(p));
    }

    [Fact]
    public void The_canvas_follows_its_camera_and_goes_with_it()
    {
        var f = new UIFixture();
        f.Camera.Node.LocalPosition = new Vector3(50, 0, -10);
        var img = UIFixture.Box(f.Canvas.Node, "Img", Vector2.Zero, new(100, 100), new Image());
        f.T.Frames(1);
        // Only the camera was moved, to x = 50; the canvas takes over its x and stays 10 in front
        // of it, at z 0.
        Assert.Equal(new Vector3(50, 0, 0), f.Canvas.Node.Position);
        Assert.Equal(img, f.TopHit(f.Screen(0, 0)));
        // With its camera off the canvas is neither drawn nor tapped.
        f.Camera.Enabled = false;
        Assert.Null(f.TopHit(f.Screen(0, 0)));
        Assert.Equal(0, f.Draw().VertexCount);
    }

    [Fact]
    public void Graphics_draw_in_tree_order_and_the_topmost_takes_the_tap()
    {
        var f = new UIFixture();
        var a = UIFixture.Box(f.Canvas.Node, "A", Vector2.Zero, new(200, 200), new Image { Color = Color.Black });
        // B spans x from -50 to 150 and A from -100 to 100, so they overlap at 0 but -80 lies on A
        // alone.
        var b = UIFixture.Box(f.Canvas.Node, "B", new(50, 0), new(200, 200), new Image());
        var list = f.Draw();
        Assert.Equal(8, list.VertexCount); // two quads
        Assert.Equal(Color.Black.ToColor32(), list.Vertices[0].Color);
        Assert.Equal(b, f.TopHit(f.Screen(0, 0)));
        Assert.Equal(a, f.TopHit(f.Screen(-80, 0)));
        // As first sibling B is drawn before A, so A now lies on top where they overlap.
        b.SetAsFirstSibling();
        Assert.Equal(a, f.TopHit(f.Screen(0, 0)));
    }

    [Fact]
    public void A_nested_canvas_added_at_run_time_draws_above_and_alone_takes_the_tap()
    {
        var f = new UIFixture();
        var button = UIFixture.Box(f.Canvas.Node, "Button", Vector2.Zero, new(100, 100), new Image());
        // The tutorial's mask: a full-screen image above everything drawn after the button.
        var mask = UIFixture.Box(f.Canvas.Node, "Mask", Vector2.Zero, new(640, 1136), new Image { Color = Color.Black });
        mask.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        mask.AddComponent(new GraphicRaycaster());
        f.T.Frames(1);
        Assert.Equal(mask, f.TopHit(f.Screen(0, 0)));

        var lift = button.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 11 });
        Assert.Equal(mask, f.TopHit(f.Screen(0, 0))); // a lifted canvas without a raycaster of its own takes no taps
        var caster = button.AddComponent(new GraphicRaycaster());
        Assert.Equal(button, f.TopHit(f.Screen(0, 0)));
        // The button reaches 50 units from the centre, so at 200 the tap falls to the mask
        // although the button's canvas sorts higher.
        Assert.Equal(mask, f.TopHit(f.Screen(200, 0)));

        var list = f.Draw();
        // The last vertex belongs to whatever is drawn last: white is the button over the black
        // mask.
        Assert.Equal(Color.White.ToColor32(), list.Vertices[list.VertexCount - 1].Color);

        // Lowered again: the canvas and its raycaster go, and the mask covers the button once more.
        Node.DestroyImmediate(caster);
        Node.DestroyImmediate(lift);
        Assert.Equal(mask, f.TopHit(f.Screen(0, 0)));
        list = f.Draw();
        Assert.Equal(Color.Black.ToColor32(), list.Vertices[list.VertexCount - 1].Color);
    }

    [Fact]
    public void A_group_at_alpha_zero_still_blocks_unless_told_not_to()
    {
        var f = new UIFixture();
        var under = UIFixture.Box(f.Canvas.Node, "Under", Vector2.Zero, new(100, 100), new Image());
        var group = new CanvasGroup { Alpha = 0 };
        UIFixture.Box(f.Canvas.Node, "Blocker", Vector2.Zero, new(300, 300), new Image(), group);
        Assert.Equal("Blocker", f.TopHit(f.Screen(0, 0))?.Name);
        var list = f.Draw();
        Assert.Equal(4, list.VertexCount); // the invisible group draws nothing
        // Blocking is separate from visibility: with this off the tap passes through the blocker
        // to the image beneath it.
        group.BlocksRaycasts = false;
        Assert.Equal(under, f.TopHit(f.Screen(0, 0)));
    }

    [Fact]
    public void Group_alpha_multiplies_down()
    {
        var f = new UIFixture();
        var outer = UIFixture.Box(f.Canvas.Node, "Outer", Vector2.Zero, new(100, 100), new CanvasGroup { Alpha = 0.5f });
        UIFixture.Box(outer, "Inner", Vector2.Zero, new(100, 100), new CanvasGroup { Alpha = 0.5f }, new Image());
        var list = f.Draw();
        // Inner holds the one graphic, and its alpha is 0.5 * 0.5 = 0.25 of 255, which is 63.75
        // and rounds to 64.
        Assert.Equal(64, list.Vertices[0].Color.A);
    }

    [Fact]
    public void A_mask_clips_drawing_and_taps()
    {
        var f = new UIFixture();
        var view = UIFixture.Box(f.Canvas.Node, "View", Vector2.Zero, new(100, 100), new RectMask());
        // The item spans y from -50 to 250 but the view ends at 50, so 40 is inside both and 120
        // is on the item outside the mask.
        var item = UIFixture.Box(view, "Item", new(0, 100), new(100, 300), new Image());
        Assert.Equal(item, f.TopHit(f.Screen(0, 40)));
        Assert.Null(f.TopHit(f.Screen(0, 120)));
        var list = f.Draw();
        var clip = list.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.PushClip);
        // The clip is in screen pixels: the centre (320, 568) less half of the 100-unit view gives
        // (270, 518).
        Assert.Equal(new RectF(270, 518, 100, 100), clip.Rect);
        // A nested canvas under the mask is still clipped by it, in drawing and for taps.
        item.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 5 });
        item.AddComponent(new GraphicRaycaster());
        Assert.Equal(item, f.TopHit(f.Screen(0, 40)));
        Assert.Null(f.TopHit(f.Screen(0, 120)));
    }

    [Fact]
    public void An_overlay_canvas_lies_above_camera_canvases()
    {
        var f = new UIFixture();
        UIFixture.Box(f.Canvas.Node, "Low", Vector2.Zero, new(100, 100), new Image());
        var overlay = new Node("Overlay");
        // The order of -100 is far below the camera canvas on purpose: the render mode has to win
        // over the sorting order.
        overlay.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortingOrder = -100 });
        overlay.AddComponent(new CanvasScaler());
        overlay.AddComponent(new GraphicRaycaster());
        f.World.Add(overlay);
        var top = UIFixture.Box(overlay, "Top", Vector2.Zero, new(100, 100), new Image());
        f.T.Frames(1);
        Assert.Equal(top, f.TopHit(f.Screen(0, 0)));
    }

    [Fact]
    public void A_steady_frame_rebuilds_nothing()
    {
        var f = new UIFixture();
        var img = UIFixture.Box(f.Canvas.Node, "Img", Vector2.Zero, new(100, 100), new Image()).GetComponent<Image>()!;
        // These frames let the first mesh build happen before the count is taken, so the ten that
        // follow must add none and the colour change exactly one.
        f.T.Frames(2);
        var builds = img.MeshBuilds;
        f.T.Frames(10);
        Assert.Equal(builds, img.MeshBuilds);
        img.Color = Color.Black;
        f.T.Frames(1);
        Assert.Equal(builds + 1, img.MeshBuilds);
    }

    [Fact]
    public void A_shine_sweeps_once_across_its_graphic_and_rests_unseen()
    {
        var f = new UIFixture();
        var node = UIFixture.Box(f.Canvas.Node, "Logo", Vector2.Zero, new(200, 100), new Image());
        var shine = node.AddComponent(new ShineEffect { Duration = 0.5f });
        // A triangle command with brightness above 1 marks the shine's band, since the plain image
        // gives a count of 0 here.
        static int Bright(DrawList l) => l.Commands.ToArray().Count(c => c.Kind == DrawCommandKind.Triangles && c.Overrides.Brightness > 1);
        Assert.Equal(0, Bright(f.Draw()));
        shine.Play();
        // 15 frames are about 0.25 s, midway through the 0.5 s sweep; the 20 further frames below
        // carry it past the end.
        f.T.Frames(15);
        var list = f.Draw();
        Assert.Equal(1, Bright(list));
        // The band is drawn over its image, so it is the last command, and its corners are reached
        // through the index list.
        var band = list.Commands.ToArray().Last();
        for (var i = band.FirstIndex; i < band.FirstIndex + band.IndexCount; i++)
        {
            var p = list.Vertices[list.Indices[i]].Position;
            Assert.InRange(p.X, -1.0001f, 1.0001f); // inside the 200-unit wide image, at 100 units to a world unit
            Assert.InRange(p.Y, -0.5001f, 0.5001f);
        }
        f.T.Frames(20);
        Assert.False(shine.IsPlaying);
        Assert.Equal(1f, shine.Progress);
        Assert.Equal(0, Bright(f.Draw()));
    }

    [Fact]
    public void Greying_a_tree_reaches_inactive_graphics_too()
    {
        var f = new UIFixture();
        var card = UIFixture.Box(f.Canvas.Node, "Card", Vector2.Zero, new(200, 100), new Image());
        var icon = UIFixture.Box(card, "Icon", Vector2.Zero, new(50, 50), new Image());
        // The icon is switched off before the greying, so a walk that skipped inactive nodes would
        // leave it coloured when shown again.
        icon.SetActive(false);
        Graphic.SetGreyInTree(card, true);
        Assert.True(icon.GetComponent<Image>()!.Grey);
        // The inactive icon is not drawn, so the first triangles are the card's.
        Assert.Equal(1f, f.Draw().Commands.ToArray().First(c => c.Kind == DrawCommandKind.Triangles).Overrides.Grey);
    }

    [Fact]
    public void A_bubble_goes_over_its_scene_point_through_both_cameras()
    {
        var f = new UIFixture();
        // The scene camera looks down at 40 degrees from a place far from the canvas, so the two
        // cameras share neither position nor angle and a mix-up between them would show.
        var scene = new Node("City") { LocalPosition = new Vector3(100, 10, -100), LocalEulerAngles = new Vector3(40, 0, 0) };
        var cam = scene.AddComponent(new Camera { FieldOfView = 40 });
        f.World.Add(scene);
        var car = new Vector3(102, 0, -88);
        f.T.Frames(1);
        // The scene point goes to a screen pixel through the scene camera, then onto the canvas
        // plane through the canvas's own. Mapping the result back with WorldToScreen must give the
        // pixel the scene camera reports for the car.
        var over = f.Canvas.WorldPointOverScene(cam, car);
        var screen = cam.WorldToScreenPoint(car);
        Assert.InRange(screen.X, 330, 640); // right of the middle, on screen
        var back = f.Canvas.WorldToScreen(over);
        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
        Assert.Equal(0f, over.Z, 4); // on the canvas plane
    }
}
