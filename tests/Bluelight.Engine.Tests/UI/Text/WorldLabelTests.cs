/*
 * Tests WorldLabel, text placed on a node in the world and seen by an orthographic camera. One
 * test reads the vertices of the finished draw list to find where the text lands; the other casts
 * rays at a label and a sprite. Both step the world by a frame first, because the draw list and
 * the label's hit area come from drawing.
 */
using System.Numerics;
using Bluelight.Engine.Tests.Scene;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Text;

[Collection(RunAlone.Name)]
public class WorldLabelTests
{
    [Fact]
    public void A_world_label_draws_its_glyphs_centred_on_its_node_from_the_glyph_page()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var label = new WorldLabel { Text = "Inquiry 0:12", FontSize = 0.5f };
        var node = w.Add("label", label);
        node.LocalPosition = new Vector3(1, 2, 10);
        w.Frames(1);

        var list = RenderSystem.Of(w.World).List;
        // Single fails unless there is exactly one triangle batch, so the bounds below belong to
        // the label alone.
        var batch = list.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Triangles);
        Assert.Same(Fonts.Atlas.Page, batch.Texture);
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        // Only the batch's own range of indices is followed, and the smallest and largest corners
        // give the bounds of the drawn text.
        for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i++)
        {
            var p = list.Vertices[list.Indices[i]].Position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        Assert.Equal(1f, (minX + maxX) / 2, 1);
        Assert.Equal(2f, (minY + maxY) / 2, 1);
        Assert.Equal(Fonts.Default.Measure("Inquiry 0:12", 0.5f), label.Size.X, 3);
        // The drawn quads may reach up to 0.2 units beyond the measured width, but may not be
        // narrower than it.
        Assert.InRange(maxX - minX, label.Size.X, label.Size.X + 0.2f);
        Assert.Empty(w.Errors);
    }
    // A hand that keeps off a bubble's amount weighs the points where the amount is drawn: a ray through the drawn text
    // meets it, one just past its end, or through a label never drawn, does not; a sprite is met on its quad alone.
    [Fact]
    public void A_ray_meets_a_label_and_a_sprite_where_they_are_drawn()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var label = new WorldLabel { Text = "7.5", FontSize = 0.5f };
        var node = w.Add("label", label);
        node.LocalPosition = new Vector3(1, 2, 10);
        var unseen = new WorldLabel { Text = "7.5", FontSize = 0.5f };
        Ray Toward(float x, float y) => new(new Vector3(x, y, 0), Vector3.UnitZ);
        // The label is already in the world but no frame has run, so the ray finds nothing yet.
        Assert.False(RenderSystem.RayHits(label, Toward(1, 2), 100));
        w.Frames(1);

        Assert.True(RenderSystem.RayHits(label, Toward(1, 2), 100));
        // The label is centred on x 1, so a shift by its full width lands half a width beyond its
        // right end.
        Assert.False(RenderSystem.RayHits(label, Toward(1 + label.Size.X, 2), 100));
        // The label stands at z 10 and the ray starts at z 0, so a reach of 5 ends before it.
        Assert.False(RenderSystem.RayHits(label, Toward(1, 2), 5));
        Assert.False(RenderSystem.RayHits(unseen, Toward(1, 2), 100));

        // 300 by 100 pixels at 100 per unit make a quad of 3 by 1 units. Centred on y 0 it reaches
        // up to 0.5, so the ray at y 1 passes above it.
        var pill = new SpriteRenderer { Sprite = new Sprite(new Texture(300, 100, "pill"), new RectI(0, 0, 300, 100), pixelsPerUnit: 100) };
        w.Add("pill", pill).LocalPosition = new Vector3(-3, 0, 10);
        Assert.True(RenderSystem.RayHits(pill, Toward(-3, 0), 100));
        Assert.False(RenderSystem.RayHits(pill, Toward(-3, 1), 100));
    }
}
