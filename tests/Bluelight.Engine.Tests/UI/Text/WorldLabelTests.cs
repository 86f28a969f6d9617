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
        var batch = list.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Triangles);
        Assert.Same(Fonts.Atlas.Page, batch.Texture);
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i++)
        {
            var p = list.Vertices[list.Indices[i]].Position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        Assert.Equal(1f, (minX + maxX) / 2, 1);
        Assert.Equal(2f, (minY + maxY) / 2, 1);
        Assert.Equal(Fonts.Default.Measure("Inquiry 0:12", 0.5f), label.Size.X, 3);
        Assert.InRange(maxX - minX, label.Size.X, label.Size.X + 0.2f);
        Assert.Empty(w.Errors);
    }
}
