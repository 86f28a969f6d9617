/*
 * Checks that TextPic2 splits a text with a sprite tag into child parts and builds them once for
 * the same text.
 */
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class TextPic2Tests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_row_builds_once_per_text_and_an_ending_sprite_leaves_no_empty_text()
    {
        var node = _ui.Show(K.Box("Row", 300, 40));
        var row = node.AddComponent(new TextPic2());
        row.SetText("Pay 5<Sprite=gem/>");
        _ui.Frames(3);
        Assert.Equal(1, row.Builds);
        var parts = row.child!.Children;
        // The words make one part and the gem the other; nothing follows the tag, so there is no
        // third.
        Assert.Equal(2, parts.Count);
        Assert.NotNull(parts[1].GetComponent<Image>());
        row.SetText("Pay 5<Sprite=gem/>");
        row.color = Engine.Color.White;
        _ui.Frames(2);
        Assert.Equal(1, row.Builds);
    }
}
