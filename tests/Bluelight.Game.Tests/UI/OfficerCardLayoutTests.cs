using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.Tests.UI;

/// <summary>An officer's card in the officers window: the name and the on-duty pill are shown whole.</summary>
public sealed class OfficerCardLayoutTests : IDisposable
{
    readonly UIFixture _ui = new(shippedTables: true);

    public void Dispose() => _ui.Dispose();

    // The longest names of the border town's squad; on one line they lost their second word ("Chief").
    [Theory]
    [InlineData("Sergeant Snuffles")]
    [InlineData("Chief Pawsome")]
    [InlineData("Polizistin Steppenroller")]
    [InlineData("Fata-Morgana-Mo")]
    [InlineData("风滚草警员")]
    public void A_long_name_wraps_inside_the_card(string name)
    {
        var cell = Sol_MapPoliceCell.Template.Instantiate(_ui.Canvas.Node).GetComponent<Sol_MapPoliceCell>()!;
        cell.m_PPTxt_Name!.Text = name;
        _ui.Frames(2);

        Assert.False(cell.m_PPTxt_Name.IsOverflowing, $"'{name}' does not fit its box");
    }

    // "Im Dienst" wrapped in a narrower pill and showed only "Im".
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void On_duty_fits_its_pill_in_every_language(MultiLanguageType language)
    {
        _ui.LoadShippedTables(texts: true);
        var cell = Sol_MapPoliceCell.Template.Instantiate(_ui.Canvas.Node).GetComponent<Sol_MapPoliceCell>()!;
        cell.m_Tran_InWork!.SetActive(true);
        LanguageMgr.Instance.ChangeLanguage(language);
        _ui.Frames(2);

        var words = cell.m_Tran_InWork.Find("Txt_Window_PoliceMap_1007")!.GetComponent<Label>()!;
        Assert.NotEqual("Window_PoliceMap_1007", words.Text);
        Assert.False(words.IsOverflowing, $"'{words.Text}' does not fit its pill");
    }
}
