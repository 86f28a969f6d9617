using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>The parts the compliance pops share: the pop's full-screen holder, its frame without a cross (these
/// pops close by their answer alone), an input field with its hint, and texts looked up by ID.</summary>
static class CompliancePieces
{
    public static Node Holder(string name) => K.Box(name, 0, 0).Fill();

    public static Node Frame(string titleId, float w, float h, params Node[] body)
    {
        var frame = K.DialogFrame(titleId, w, h, out var close, body);
        close.Node.SetActive(false);
        return frame;
    }

    public static Node Field(string name, string hintId, float w, int limit, out InputField input)
    {
        var field = K.Sprite(name, "input_field", w, 72);
        var image = field.GetComponent<Image>()!;
        image.RaycastTarget = true;
        input = field.AddComponent(new InputField { TargetGraphic = image, CharacterLimit = limit });
        var text = K.Literal("", w - 40, 56, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft);
        text.GetComponent<Label>()!.BestFit = false;
        var hint = K.Text(hintId, w - 40, 56, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft);
        var caret = K.Box("Caret", w - 40, 56);
        input.TextLabel = text.GetComponent<Label>();
        input.Placeholder = hint.GetComponent<Label>();
        input.CaretGraphic = caret.AddComponent(new CaretGraphic());
        field.With(caret, text, hint);
        field.AddComponent(new InputFieldHelp { _InputField = input });
        return field;
    }

    /// <summary>Two buttons of one size side by side, as the pops set their answers and links.</summary>
    public static Node ButtonPair(string name, float w, float h, float gap, (ButtonKind kind, string textId) left,
        (ButtonKind kind, string textId) right, out UIButton first, out UIButton second)
    {
        var row = K.Row(gap, K.Button(left.kind, left.textId, w, h, out first), K.Button(right.kind, right.textId, w, h, out second));
        row.Name = name;
        return row;
    }

    public static string Text(string id) => Data.LanguageMgr.Instance.GetText(id);

    public static string Text(string id, object arg) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(id), arg);

    public static void OnClick(UIButton button, Action action) => button.onClick.AddListener(action);

    /// <summary>Makes a picture a button: the kit's pictures let taps through to what lies beneath them.</summary>
    public static UIButton Tappable(Node picture)
    {
        var image = picture.GetComponent<Image>()!;
        image.RaycastTarget = true;
        return picture.AddComponent(new UIButton { TargetGraphic = image });
    }
}
