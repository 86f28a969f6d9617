/*
 * Tests the Label component on a canvas that WidgetFixture drives frame by frame. They cover when
 * its mesh is rebuilt, how its preferred size relates to its rectangle, and what a settled screen
 * of widgets allocates. The first two tests read counters and measures from a single label. The
 * third measures a bare fixture first and takes that figure as the limit for a fixture full of
 * widgets.
 */
using System.Numerics;
using Bluelight.Engine.Tests.UI.Widgets;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Text;

[Collection(RunAlone.Name)]
public class LabelTests
{
    [Fact]
    public void A_label_draws_from_the_glyph_page_and_rebuilds_only_when_its_text_changes()
    {
        var x = new WidgetFixture();
        var label = new Label { Text = "<color=#FFC531>128.4K</color> cash", FontSize = 30, OutlineWidth = 3 };
        UIFixture.Box(x.Canvas, "Cash", Vector2.Zero, new(300, 60), label);
        var list = x.F.Draw();
        Assert.Contains(list.Commands.ToArray(), c => c.Kind == DrawCommandKind.Triangles && c.Texture == Fonts.Atlas.Page);
        Assert.Equal("128.4K cash", label.PlainText);
        // Both counters are read after the first draw, so the build that draw needs does not count
        // against the idle frames.
        var builds = label.MeshBuilds;
        var glyphs = Fonts.Atlas.GlyphCount;
        x.Frame(30);
        Assert.Equal(builds, label.MeshBuilds);
        label.Text = "<color=#FFC531>128.5K</color> cash";
        x.Frame(2);
        // Two frames follow one change of text, so a difference of exactly one shows that the
        // second frame reuses the mesh of the first.
        Assert.Equal(builds + 1, label.MeshBuilds);
        Assert.True(Fonts.Atlas.GlyphCount >= glyphs);
    }

    [Fact]
    public void Preferred_size_fits_the_text_and_per_glyph_advances_add_up()
    {
        var x = new WidgetFixture();
        var label = new Label { Text = "Send a patrol", FontSize = 40, HorizontalOverflow = HorizontalOverflow.Wrap };
        var rt = UIFixture.Box(x.Canvas, "Title", Vector2.Zero, new(100, 40), label).GetComponent<RectTransform>()!;
        var width = label.PreferredWidth;
        Assert.Equal(Fonts.Default.Measure("Send a patrol", 40), width, 2);
        Assert.True(label.PreferredHeight > 2 * label.Layout.LineHeight - 0.1f, "wrapped at 100 units it takes several lines");
        // At the preferred width the text stops wrapping, so a rectangle one line high holds all
        // of it; 20 units less width pushes a word onto a second line that has no room.
        rt.SizeDelta = new(width, label.Layout.LineHeight);
        Assert.Equal(1, label.VisibleLines);
        Assert.Equal(label.PreferredHeight, label.Layout.LineHeight, 2);
        Assert.False(label.IsOverflowing);
        rt.SizeDelta = new(width - 20, label.Layout.LineHeight);
        Assert.True(label.IsOverflowing, "the second line is cut off");
        Assert.Equal(0, label.MissingGlyphCount);
        rt.SizeDelta = new(width, label.Layout.LineHeight);
        var sum = 0f;
        for (var i = 0; i < label.PlainText.Length; i++) sum += label.GetAdvance(i);
        Assert.InRange(sum, width - 2, width + 2);
    }

    static long BytesOver40Frames(WidgetFixture x)
    {
        // Sixty frames run unmeasured first, so one-time work such as first mesh builds stays out
        // of the count.
        x.Frame(60);
        return Allocations.Least(() => x.Frame(40));
    }

    [Fact]
    public void A_steady_frame_of_widgets_allocates_nothing_beyond_the_bare_world()
    {
        var bare = BytesOver40Frames(new WidgetFixture());
        var x = new WidgetFixture();
        var button = new Button();
        var b = UIFixture.Box(x.Canvas, "Go", new(0, 300), new(200, 80), new Image(), button);
        WidgetFixture.Text(b, "Go").OutlineWidth = 3;
        var (scroll, _) = x.ScrollView(new(400, 400), 0);
        var list = new RecycledList
        {
            ScrollView = scroll, CellSize = 80,
            CellTemplate = new Template("row", () => { var n = new Node("Row"); n.AddComponent(new Image()); n.AddComponent(new Label { Text = "巡逻 row" }); return n; }),
        };
        scroll.Node.AddComponent(list);
        list.Count = 50;
        var field = new InputField();
        var f = UIFixture.Box(x.Canvas, "Field", new(0, -300), new(300, 60), new Image(), field);
        field.TextLabel = WidgetFixture.Text(f, "");
        // The tap lands on the centre of the field's box, so the typing goes to that field before
        // anything is measured.
        x.Tap(0, -300);
        x.Type("Alpha");
        x.Move(0, 0);
        var bytes = BytesOver40Frames(x);
        Assert.True(bytes <= bare, $"{bytes} bytes in 40 frames, {bare} without the widgets");
    }
}
