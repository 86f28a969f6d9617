/*
 * Tests the editing rules of a text field on the bare editor, without a label, focus or key input.
 * Editor builds one with a given text, caret and selection, and each test calls the editing
 * methods and compares the text and caret. Positions count UTF-16 units, so one emoji takes two of
 * them.
 */
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class TextEditorTests
{
    static TextEditor Editor(string text, int caret, int anchor = -1, ContentType type = ContentType.Standard, int limit = 0, bool multi = false)
    {
        // The initializer assigns in order, so the type, limit and line mode are in force before
        // the text is set.
        var e = new TextEditor { ContentType = type, CharacterLimit = limit, MultiLine = multi, Text = text };
        // A negative anchor puts both ends at the caret, which leaves nothing selected. Otherwise
        // the selection runs from the anchor to the caret, in either direction.
        e.MoveTo(anchor < 0 ? caret : anchor);
        e.MoveTo(caret, extend: true);
        return e;
    }

    /// <summary>
    /// The second row selects all of "Alpha" backwards and replaces it. In the last row a
    /// single-line editor keeps what comes before the line break, so "x\ny" inserts just "x".
    /// </summary>
    [Theory]
    [InlineData("patrl", 4, -1, "o", "patrol", 5)]
    [InlineData("Alpha", 0, 5, "警官", "警官", 2)]
    [InlineData("", 0, -1, "巡逻 7", "巡逻 7", 4)]
    [InlineData("ab", 1, -1, "x\ny", "axb", 2)]
    public void Typing_goes_in_at_the_caret_over_the_selection(string text, int caret, int anchor, string typed, string result, int newCaret)
    {
        var e = Editor(text, caret, anchor);
        e.Insert(typed);
        Assert.Equal(result, e.Text);
        Assert.Equal(newCaret, e.Caret);
        Assert.False(e.HasSelection);
    }

    /// <summary>
    /// A minus is taken at the front of an integer but not inside a pin, and a decimal keeps its
    /// first point and drops the second.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Integer, "-12a3.4", "-1234")]
    [InlineData(ContentType.Decimal, "1.2.3x", "1.23")]
    [InlineData(ContentType.Pin, "12-34", "1234")]
    [InlineData(ContentType.Alphanumeric, "Ab 1_!", "Ab1")]
    public void Content_types_drop_what_they_do_not_take(ContentType type, string typed, string result)
    {
        var e = Editor("", 0, type: type);
        e.Insert(typed);
        Assert.Equal(result, e.Text);
    }

    [Fact]
    public void The_limit_holds_for_typing_pasting_and_setting()
    {
        var e = Editor("abc", 3, limit: 5);
        e.Insert("defg");
        Assert.Equal("abcde", e.Text);
        // Insert returns false when the full text leaves no room for anything.
        Assert.False(e.Insert("z"));
        e.MoveTo(0); e.MoveTo(2, extend: true);
        // Replacing "ab" frees two places, so "XYZ" is cut to "XY".
        Assert.True(e.Paste("XYZ"));
        Assert.Equal("XYcde", e.Text);
        e.Text = "0123456789";
        Assert.Equal("01234", e.Text);
    }

    [Fact]
    public void Backspace_delete_and_arrows_step_over_whole_characters()
    {
        // The emoji fills indexes 1 and 2, so a caret at 3 stands right after it. Removing one
        // unit alone would leave half a character.
        var e = Editor("a😀b", 3);
        e.Backspace();
        Assert.Equal("ab", e.Text);
        Assert.Equal(1, e.Caret);
        e = Editor("a😀b", 1);
        e.Right();
        Assert.Equal(3, e.Caret);
        e.Left(); e.Delete();
        Assert.Equal("ab", e.Text);
        e = Editor("abcd", 1, 3);
        // With a selection from 1 to 3, Left goes to its left edge and drops it, rather than
        // stepping on to 0.
        e.Left();
        Assert.Equal(1, e.Caret);
        Assert.False(e.HasSelection);
    }

    [Fact]
    public void Home_and_end_keep_to_the_current_line_of_a_multi_line_field()
    {
        // The second line runs from index 4 to 7, and the caret starts inside it at 6.
        var e = Editor("one\ntwo\nthree", 6, multi: true);
        e.Home(); Assert.Equal(4, e.Caret);
        e.End(extend: true); Assert.Equal(7, e.Caret);
        Assert.Equal("two", e.SelectedText);
        e.Insert("2\n22");
        Assert.Equal("one\n2\n22\nthree", e.Text);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_clipboard()
    {
        var clipboard = "";
        var e = Editor("Officer Alpha", 8, 13);
        e.Copy(s => clipboard = s);
        Assert.Equal("Alpha", clipboard);
        e.Cut(s => clipboard = s);
        Assert.Equal("Officer ", e.Text);
        e.Paste("Bravo\nDelta");
        Assert.Equal("Officer Bravo", e.Text);
        var secret = Editor("1234", 0, 4, type: ContentType.Password);
        // The clipboard still holds "Alpha" from the cut, so it is emptied first. Staying empty
        // then shows that the password was not copied.
        clipboard = "";
        secret.Copy(s => clipboard = s);
        Assert.Equal("", clipboard);
    }
}
