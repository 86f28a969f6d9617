using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Tests.UI;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>The border town's button column: each button's name stands under it on one line, no wider than the
/// button, in every language ("Einsammeln" ran past the collect button's edges).</summary>
public sealed class EventResidentBarLayoutTests : IDisposable
{
    readonly UIFixture _ui = new(shippedTables: true);

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void Each_button_name_fits_under_its_button(MultiLanguageType language)
    {
        _ui.LoadShippedTables(texts: true);
        var window = Window_City_Dedrug.Template.Instantiate(_ui.Canvas.Node);
        window.SetActive(true);
        var column = window.Find("Group_CityResident_DeDrug/Right")!;
        foreach (var button in column.Children) button.SetActive(true);
        LanguageMgr.Instance.ChangeLanguage(language);
        _ui.Frames(2);

        foreach (var button in column.Children)
        {
            var width = button.GetComponent<RectTransform>()!.Rect.W;
            var name = button.GetComponentsInChildren<Label>(true).First(l => l.Node.Name.StartsWith("Txt_", StringComparison.Ordinal));
            Assert.DoesNotContain("Group_CityResident", name.Text);
            Assert.False(name.IsOverflowing, $"'{name.Text}' does not fit its box");
            // The outline is drawn round the letters on both sides.
            var drawn = name.PreferredWidth + 2 * name.OutlineWidth;
            Assert.True(drawn <= width, $"'{name.Text}' is drawn {drawn:0} wide under a button {width:0} wide");
        }
    }
}
