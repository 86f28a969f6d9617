/*
 * Checks the layout of one dispatch card by comparing the world boxes of its parts. Each test
 * builds the card at the sheet's cell size, switches on the overlays it needs, runs a frame and
 * then measures, because the boxes are wanted as laid out with the overlays active. Overlap and
 * Inside do the comparing on corner pairs from WorldBox.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Cases;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>A force card in the dispatch sheet while its force is busy and the player has tapped it.</summary>
public sealed class BusyForceCardLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_case_time_the_busy_words_and_Improve_lie_apart_and_hide_the_strength_and_chance_rows()
    {
        var cell = _ui.Show(Sol_CaseDispatchPF.Make(CaseDispatchSizes.CellW, CaseDispatchSizes.CellH));
        var time = cell.Find("InCase")!;
        var work = cell.Find("Group_CaseDispatchPF/WorkDialog")!;
        // The overlays are switched on directly, so no force or case data is needed to reach the
        // busy state.
        time.SetActive(true);
        work.SetActive(true);
        _ui.Frames(1);
        var words = Corners(work.Find("Txt_Group_CaseDispatchPF_1005")!);
        var improve = Corners(work.Find("Btn_Group_CaseDispatchPF_1004")!);
        var panel = Corners(work);
        var strength = Corners(cell.Find("Group_CaseDispatchPF/Lift/Btn_Select/Ability")!);
        var chance = Corners(cell.Find("Group_CaseDispatchPF/Lift/Btn_Select/Suc")!);

        Assert.False(Overlap(Corners(time), words), $"the case's time {Corners(time)} lies over the busy words {words}");
        Assert.False(Overlap(words, improve), $"the busy words {words} run into Improve {improve}");
        // Lying inside the panel's box is what counts as hidden for the two rows.
        Assert.True(Inside(strength, panel), $"the strength row {strength} peeks out of the busy panel {panel}");
        Assert.True(Inside(chance, panel), $"the chance row {chance} is cut by the busy panel {panel}");
        Assert.True(Inside(words, panel) && Inside(improve, panel), $"the words {words} or Improve {improve} leave the panel {panel}");
    }

    // A force on its way to a case shows the siren and "On the way" over its card, whole in each language: the words
    // have the pill's width beside the siren and room for a second line.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void On_the_way_is_shown_whole_in_every_language(MultiLanguageType language)
    {
        // The real texts are needed, as their lengths decide whether the label fits.
        _ui.LoadShippedTables(texts: true);
        var cell = _ui.Show(Sol_CaseDispatchPF.Make(CaseDispatchSizes.CellW, CaseDispatchSizes.CellH));
        cell.Find("InCase")!.SetActive(true);
        // Changed after the card is built, so a label that is already showing has to take up the
        // new language.
        LanguageMgr.Instance.ChangeLanguage(language);
        _ui.Frames(1);
        var words = cell.Find("InCase/OnTheWay/Txt_Sol_CaseDispatchPF_1002")!.GetComponent<Label>()!;
        // A label still showing its key has found no text, and a short key could pass the fit
        // check for the wrong reason.
        Assert.NotEqual("Sol_CaseDispatchPF_1002", words.Text);
        Assert.False(words.IsOverflowing, $"'{words.Text}' does not fit its box");
        Assert.True(Inside(Corners(words.Node), Corners(cell.Find("InCase")!)), "the words leave their pill");
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: 0 to 10 and 10 to 20
    /// lie apart.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Shared edges count as inside, and the 0.001 allows for float rounding: an inner edge at
    /// -0.0005 still passes against an outer one at 0.
    /// </summary>
    static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - 0.001f && inner.Max.X <= outer.Max.X + 0.001f
        && inner.Min.Y >= outer.Min.Y - 0.001f && inner.Max.Y <= outer.Max.Y + 0.001f;
}
