/*
 * Checks that a label with a LanguageTextComponent shows its entry in the current language,
 * follows a change while its node is active, and catches up on reactivation. The language manager
 * and PlayerPrefs are shared statics, so they are reset both before and after each test.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class LanguageComponentTests : IDisposable
{
    readonly UIFixture _ui = new();

    public LanguageComponentTests()
    {
        PlayerPrefs.ResetMemory();
        LanguageMgr.Instance.Dispose();
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { new LanguageCfg { ID = "Hi", English = "Hello", German = "Hallo" } } });
    }

    public void Dispose()
    {
        LanguageMgr.Instance.Dispose();
        PlayerPrefs.ResetMemory();
        _ui.Dispose();
    }

    [Fact]
    public void A_text_follows_the_language_while_its_node_is_enabled_and_catches_up_when_enabled_again()
    {
        var node = _ui.World.Add(new Node("word"));
        var label = node.AddComponent(new Label());
        node.AddComponent(new LanguageTextComponent()).LanguageID = "Hi";
        Assert.Equal("Hello", label.Text);

        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);
        Assert.Equal("Hallo", label.Text);

        // While hidden, the label keeps Hallo although the language is English again; it is
        // SetActive(true) that brings Hello.
        node.SetActive(false);
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        Assert.Equal("Hallo", label.Text);
        node.SetActive(true);
        Assert.Equal("Hello", label.Text);
    }
}
