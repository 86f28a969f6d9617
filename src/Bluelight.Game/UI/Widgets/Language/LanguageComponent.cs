using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Widgets.Language;

/// <summary>
/// Follows the player's language for one language ID: shows its content when the ID is set, when the node is
/// enabled and on each change of language, while enabled.
/// </summary>
public abstract class LanguageComponent : Component, ILanguageComponent
{
    string _LanguageID = "";

    public string LanguageID
    {
        get => _LanguageID;
        set
        {
            _LanguageID = value ?? "";
            UpdateLanguage();
        }
    }

    protected override void OnEnable()
    {
        MEventCentre.AddListener(this, MEventType.OnLanguageChanged_NoArgs, UpdateLanguage);
        UpdateLanguage();
    }

    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    public void UpdateLanguage()
    {
        if (string.IsNullOrEmpty(_LanguageID)) return;
        Show(LanguageMgr.Instance.GetText(_LanguageID));
    }

    /// <summary>Shows the language text of the ID, in the current language.</summary>
    protected abstract void Show(string text);
}
