using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

// The developers' pops speak plain developer text, never text IDs: a frame whose ribbon shows the caption as it is,
// and a name field.
static class DevPopParts
{
    public static Node Frame(string caption, float w, float h, out UIButton? close, params Node[] body)
    {
        var frame = Kit.DialogFrame("", w, h, out var closeButton, body);
        close = closeButton;
        if (frame.Find("TitleRibbon")?.GetComponentInChildren<Label>() is { } title) title.Text = caption;
        return frame;
    }

    /// <summary>A button of the kit whose caption is plain text; named so that tools can find it.</summary>
    public static Node Button(ButtonKind kind, string name, string caption, float w, float h, out UIButton button)
    {
        var node = Kit.Button(kind, "", w, h, out button);
        node.Name = name;
        node.GetComponentInChildren<Label>()!.Text = caption;
        return node;
    }

    public static Node NameField(float w, out InputField? input, string hint, float h = 80)
    {
        var field = Kit.Sprite("Inpt", "inset_panel", w, h);
        var image = field.GetComponent<Image>()!;
        image.RaycastTarget = true;
        var text = Kit.Literal("", w - 30, h - 20, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft);
        text.GetComponent<Label>()!.BestFit = false;
        var placeholder = Kit.Literal(hint, w - 30, h - 20, Theme.Heading, TextStyle.Muted, TextAlign.MiddleLeft);
        var caret = Kit.Box("Caret", w - 30, h - 20);
        var field_ = field.AddComponent(new InputField
        {
            TargetGraphic = image, CharacterLimit = 40, TextLabel = text.GetComponent<Label>(), Placeholder = placeholder.GetComponent<Label>(),
        });
        field_.CaretGraphic = caret.AddComponent(new CaretGraphic());
        input = field_;
        return field.With(caret, text, placeholder);
    }
}
