/*
 * Types, edits and taps in a text field through the host input, then compares the stored text, the
 * shown label and the events. Setup wires a label, a placeholder and a caret graphic to the field
 * and records submit and end-edit events in one list, so their order can be checked too. A field
 * takes text after a tap has focused it, which is why the tests tap before they type. The scroll
 * test builds a narrow masked field of its own.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class InputFieldTests
{
    static (WidgetFixture x, InputField field, List<string> events) Setup(bool multi = false, int limit = 0)
    {
        var x = new WidgetFixture();
        var field = new InputField { CharacterLimit = limit };
        var node = UIFixture.Box(x.Canvas, "Name", Vector2.Zero, new(400, multi ? 200 : 70), new Image(), field);
        var caret = new CaretGraphic();
        // The caret graphic fills the field, so it can draw a caret or a selection anywhere over
        // the text.
        UIFixture.Box(node, "Caret", Vector2.Zero, Vector2.Zero, caret).GetComponent<RectTransform>()!.Stretch();
        var label = WidgetFixture.Text(node, "");
        var hint = WidgetFixture.Text(node, "Officer name");
        field.TextLabel = label; field.Placeholder = hint; field.CaretGraphic = caret; field.MultiLine = multi;
        x.Frame();
        // Both events go into one list with a prefix, which lets a test check that submit comes
        // before end.
        var events = new List<string>();
        field.OnSubmit.AddListener(t => events.Add("submit:" + t));
        field.OnEndEdit.AddListener(t => events.Add("end:" + t));
        return (x, field, events);
    }

    [Fact]
    public void A_tapped_field_takes_typed_Latin_and_Chinese_and_the_editing_keys()
    {
        var (x, field, events) = Setup();
        x.Type("Alpha");
        Assert.Equal("", field.Text); // not focused yet
        x.Tap(0, 0);
        Assert.True(field.IsFocused);
        x.Type("Officer 巡逻");
        Assert.Equal("Officer 巡逻", field.Text);
        Assert.Equal("Officer 巡逻", field.TextLabel!.Text);
        Assert.False(field.Placeholder!.Node.ActiveSelf);
        // Backspace drops 逻, Home and Delete drop the O, and End with Shift+Left selects 巡. The
        // typed 队 then replaces that selection, which gives "fficer 队".
        x.Key(Key.Backspace);
        x.Key(Key.Home);
        x.Key(Key.Delete);
        x.Key(Key.End);
        x.Key(Key.Left, Key.Shift);
        // Four vertices make one quad, the least that a selection rectangle needs.
        Assert.True(field.CaretGraphic!.Mesh.VertexCount >= 4, "the selection is drawn");
        x.Type("队");
        Assert.Equal("fficer 队", field.Text);
        x.Key(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["submit:fficer 队", "end:fficer 队"], events);
    }

    [Fact]
    public void An_input_method_shows_its_text_in_progress_at_the_caret_and_only_its_commit_edits()
    {
        var (x, field, _) = Setup();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        x.Tap(0, 0);
        x.Type("Unit ");
        // The caret moves before the trailing space, to index 4, so the composition must appear
        // inside the text and not at its end.
        x.Key(Key.Left);
        x.Input.SetComposition("jing", 2);
        x.Frame();
        Assert.Equal("Unit ", field.Text);
        Assert.Equal("Unitjing ", field.TextLabel!.Text);
        Assert.Equal(4, field.CompositionStart);
        Assert.Equal(2, field.CompositionCursor);
        x.Key(Key.Backspace); // the input method's key, not the field's
        Assert.Equal("Unit ", field.Text);

        x.Input.SetComposition("");
        x.Type("警"); // the commit arrives as typed text
        Assert.Equal("Unit警 ", field.Text);
        Assert.Equal("Unit警 ", field.TextLabel.Text);
        // Two changes are recorded, one for each piece of typed text. The composition and the
        // Backspace it swallowed raised none.
        Assert.Equal(["Unit ", "Unit警 "], changes);

        x.Input.SetComposition("cha");
        x.Frame();
        // Editing ends while "cha" is still being composed, so the label must fall back to the
        // stored text.
        field.EndEdit();
        Assert.Equal("Unit警 ", field.TextLabel.Text); // what was not committed goes with the focus
    }

    [Fact]
    public void Copy_cut_and_paste_use_the_host_clipboard_within_the_limit()
    {
        // "Bravo Delta" has 11 characters, so a limit of 12 leaves room for one more from the
        // second paste.
        var (x, field, _) = Setup(limit: 12);
        x.Tap(0, 0);
        x.Type("Bravo Delta");
        x.Key(Key.A, Key.Control);
        x.Key(Key.C, Key.Control);
        Assert.Equal("Bravo Delta", x.Clipboard);
        // The cut empties the field but leaves the clipboard filled for the two pastes that
        // follow.
        x.Key(Key.X, Key.Control);
        Assert.Equal("", field.Text);
        x.Key(Key.V, Key.Control);
        x.Key(Key.V, Key.Control);
        Assert.Equal("Bravo DeltaB", field.Text);
    }

    [Fact]
    public void A_multi_line_field_takes_Enter_as_a_new_line_and_arrows_move_between_lines()
    {
        var (x, field, events) = Setup(multi: true);
        x.Tap(0, 0);
        x.Type("one");
        x.Key(Key.Enter);
        x.Type("two");
        Assert.Equal("one\ntwo", field.Text);
        Assert.Empty(events);
        // The caret stands after "two", at index 7 and column 3. Up goes to column 3 of the first
        // line, index 3, and Down returns to 4 + 3 = 7.
        x.Key(Key.Up);
        Assert.Equal(3, field.CaretPosition);
        x.Key(Key.Down);
        Assert.Equal(7, field.CaretPosition);
        Assert.Equal(2, field.TextLabel!.Layout.LineCount);
    }

    [Fact]
    public void Tapping_elsewhere_ends_editing_and_a_tap_in_the_text_moves_the_caret()
    {
        var (x, field, events) = Setup();
        x.Tap(0, 0);
        x.Type("Shoplifting");
        var label = field.TextLabel!;
        // Canvas x of the caret slot after "Shop": the label starts at the field's left edge, x = -200.
        var afterShop = -200 + Fonts.Default.Measure("Shop", label.FontSize);
        // One unit past the slot keeps the tap nearest to index 4 and off the exact boundary.
        x.Tap(afterShop + 1, 0);
        Assert.Equal(4, field.CaretPosition);
        // The field is 70 high about the centre, so y = 300 is well outside it and takes the focus
        // away without a submit.
        x.Tap(0, 300);
        Assert.False(field.IsFocused);
        Assert.Equal(["end:Shoplifting"], events);
    }

    [Fact]
    public void A_password_shows_only_masks()
    {
        var (x, field, _) = Setup();
        field.ContentType = ContentType.Password;
        x.Tap(0, 0);
        x.Type("s3cret");
        // The mask is a matter of display: the stored text stays readable to code, and the label
        // gets one bullet for each of the six characters.
        Assert.Equal("s3cret", field.Text);
        Assert.Equal("••••••", field.TextLabel!.Text);
    }
}

/// <summary>
/// Covers text wider than its field, which must slide under the mask as the caret moves.
/// </summary>
public class InputFieldScrollTests
{
    [Fact]
    public void A_long_single_line_slides_to_keep_the_caret_inside_the_field()
    {
        var x = new WidgetFixture();
        var field = new InputField();
        var node = UIFixture.Box(x.Canvas, "Note", Vector2.Zero, new(200, 60), new Image(), new RectMask(), field);
        field.TextLabel = WidgetFixture.Text(node, "");
        field.TextLabel.HorizontalOverflow = HorizontalOverflow.Overflow;
        x.Frame();
        x.Tap(0, 0);
        x.Type("Officers Alpha, Bravo and Delta report");
        var label = field.TextLabel;
        // The layout gives the caret's x within the whole text. Taking off the scroll gives its
        // place in the field, which must lie within the width of 200.
        var caretX = label.Layout.CaretAt(field.CaretPosition).position.X - field.TextScroll;
        Assert.True(field.TextScroll > 100);
        Assert.InRange(caretX, 0, 200);
        x.Key(Key.Home);
        Assert.Equal(0, field.TextScroll);
        // The field's left edge is at x = -100. With the scroll back at 0, the label's left edge
        // must return there.
        Assert.Equal(-100, label.RectTransform.Rect.X + label.Node.LocalPosition.X, 1);
    }
}
