using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Widgets.Language;

/// <summary>Shows the picture whose resource name the language tables give for its ID, following the language.</summary>
public sealed class LanguageImageComponent : Component, ILanguageComponent
{
    string _LanguageID = "";
    public Image? _Image;
    Sprite? _ShownImg;

    public string LanguageID
    {
        get => _LanguageID;
        set
        {
            _LanguageID = value ?? "";
            UpdateLanguage();
        }
    }

    protected override void OnAttached() => _Image ??= Node.GetComponent<Image>();

    protected override void OnEnable()
    {
        MEventCentre.AddListener(this, MEventType.OnLanguageChanged_NoArgs, UpdateLanguage);
        UpdateLanguage();
    }

    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    public void UpdateLanguage()
    {
        if (string.IsNullOrEmpty(_LanguageID)) return;
        var name = LanguageMgr.Instance.GetText(_LanguageID);
        ABLoadHelper.LoadSpriteAsync(name, sprite =>
        {
            if (sprite == _ShownImg) return;
            _ShownImg = sprite;
            if (_Image.IsAlive()) _Image.Sprite = sprite;
        });
    }
}
