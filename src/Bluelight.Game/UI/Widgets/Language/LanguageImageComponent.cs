using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Widgets.Language;

/// <summary>Shows the picture whose resource name the language tables give for its ID, following the language.</summary>
public sealed class LanguageImageComponent : LanguageComponent
{
    public Image? _Image;
    Sprite? _ShownImg;

    protected override void OnAttached() => _Image ??= Node.GetComponent<Image>();

    // The text of the ID is the resource name of the picture.
    protected override void Show(string name) =>
        ABLoadHelper.LoadSpriteAsync(name, sprite =>
        {
            if (sprite == _ShownImg) return;
            _ShownImg = sprite;
            if (_Image.IsAlive()) _Image.Sprite = sprite;
        });
}
