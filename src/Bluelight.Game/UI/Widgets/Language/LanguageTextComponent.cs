using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Widgets.Language;

/// <summary>Shows the localized text of its ID on the texts of its node, again whenever the language changes.</summary>
public sealed class LanguageTextComponent : LanguageComponent
{
    string? _ShownLanguage;
    public Label? _Text;
    public CustomImageText? _CustomText;
    public WorldLabel? _TextMesh;

    protected override void OnAttached()
    {
        // Filled from the node like a template editor would: a text of each kind on the same node.
        _Text ??= Node.GetComponent<Label>();
        _CustomText ??= Node.GetComponent<CustomImageText>();
        _TextMesh ??= Node.GetComponent<WorldLabel>();
    }

    protected override void Show(string text)
    {
        if (text == _ShownLanguage) return;
        _ShownLanguage = text;
        if (_Text.IsAlive()) _Text.Text = text;
        _CustomText?.SetText(text, true);
        if (_TextMesh.IsAlive()) _TextMesh.Text = text;
    }
}
