/*
 * Tests RichText, which turns markup into plain text plus one style per plain character. Strip
 * checks the text alone; Parse fills Plain and Styles, which share the same index, so a style is
 * looked up by its character's position after the tags are gone.
 */
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Text;

public class RichTextTests
{
    /// <summary>
    /// A tag with an unusable value stays as text, yet its closing tag is still dropped:
    /// "&lt;color=#XYZ&gt;bad&lt;/color&gt;" leaves "&lt;color=#XYZ&gt;bad". Sizes of zero, below
    /// zero or without a number are refused. A valid tag that is never closed is stripped all the
    /// same.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF6B5E>Danger</color> zone", "Danger zone")]
    [InlineData("<COLOR = #5BD45F>ok</Color>", "ok")]
    [InlineData("<color=red>a</color><b>b</b>", "ab")]
    [InlineData("<color=\"#FFC531FF\">gold</color>", "gold")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<color=#XYZ>bad</color>", "<color=#XYZ>bad")]
    [InlineData("<sprite=cash/> 5", "<sprite=cash/> 5")]
    [InlineData("open <color=#112233>never closed", "open never closed")]
    [InlineData("<color=#112233", "<color=#112233")]
    [InlineData("<size=40>big</size> <i>lean</i>", "big lean")]
    [InlineData("<size = '150%'>more</size>", "more")]
    [InlineData("<size=0>none</size>", "<size=0>none")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    [InlineData("<size=huge>x", "<size=huge>x")]
    [InlineData("<size=%>x", "<size=%>x")]
    public void Tags_are_stripped_and_anything_else_stays_text(string markup, string plain) =>
        Assert.Equal(plain, RichText.Strip(markup));

    [Fact]
    public void Each_character_carries_the_colour_and_weight_of_its_tags()
    {
        var r = new RichText();
        // Closing the inner colour brings back the outer one, so "d" at index 3 is red again; the
        // hex alpha 80 becomes 128.
        r.Parse("a<color=#FF0000>b<color=#00FF0080>c</color>d</color><b>e</b>");
        Assert.Equal("abcde", r.Plain.ToString());
        Assert.False(r.Styles[0].HasColor);
        Assert.Equal(new Color32(255, 0, 0, 255), r.Styles[1].Color);
        Assert.Equal(new Color32(0, 255, 0, 128), r.Styles[2].Color);
        Assert.Equal(new Color32(255, 0, 0, 255), r.Styles[3].Color);
        Assert.True(r.Styles[4].Bold && !r.Styles[4].HasColor);
    }

    [Fact]
    public void Sizes_and_italics_nest_and_close_in_order()
    {
        var r = new RichText();
        r.Parse("a<size=150%>b<size=40><i>c</i>d</size>e</size>f");
        Assert.Equal("abcdef", r.Plain.ToString());
        // Against a base of 20, 150% gives 30 and the plain 40 replaces it; each closing tag then
        // returns to the size around it, 30 and then 20.
        float[] sizes = [.. Enumerable.Range(0, 6).Select(i => r.Styles[i].SizeAt(20))];
        Assert.Equal([20f, 30f, 40f, 40f, 30f, 20f], sizes);
        Assert.Equal([false, false, true, false, false, false], Enumerable.Range(0, 6).Select(i => r.Styles[i].Italic));
    }

    [Fact]
    public void Without_tags_the_markup_is_taken_as_it_stands()
    {
        var r = new RichText();
        r.Parse("<b>x</b>", tags: false);
        Assert.Equal("<b>x</b>", r.Plain.ToString());
    }
}
