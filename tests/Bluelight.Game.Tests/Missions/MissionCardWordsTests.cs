using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The mission card in the real game holds every mission's name and description whole, in every language,
/// with the patrols' own names filled in: a German name ran onto a second line the card had no room for, and
/// "Upgrade Bluebells's radio" read "Verbessere den Funk von", the patrol's name cut away.</summary>
public sealed class MissionCardWordsTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose()
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        _game.Dispose();
    }

    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void Every_mission_name_and_description_fits_the_card(MultiLanguageType language)
    {
        LanguageMgr.Instance.ChangeLanguage(language);
        var missions = GameDataMgr.NMCfgs!.GetTargetCityAreaNMCfgs();
        var pop = Pop_NMDetail.Open_Main(missions[0])!;
        _game.Frames(2);

        var cut = new List<string>();
        foreach (var row in missions)
        {
            pop.m_PPTxt_Name!.Text = row.GetName();
            pop.m_PPTxt_Des!.Text = row.GetDes();
            // The name's box grows with its lines, so the card is laid out again, as it is on opening.
            _game.Frames(1);
            if (pop.m_PPTxt_Name.IsOverflowing) cut.Add($"{row.ID} name: {pop.m_PPTxt_Name.Text}");
            if (pop.m_PPTxt_Des.IsOverflowing) cut.Add($"{row.ID} description: {pop.m_PPTxt_Des.Text}");
        }
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    // The mission list's card and the "Mission complete!" strip show the same names in narrower boxes.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void Every_mission_name_fits_the_list_card_and_the_done_strip(MultiLanguageType language)
    {
        LanguageMgr.Instance.ChangeLanguage(language);
        var canvas = Pop_NMDetail.Open_Main(GameDataMgr.NMCfgs!.GetTargetCityAreaNMCfgs()[0])!.Node;
        var names = new[]
        {
            ("list card", Sol_NormalMissionCell.Template.Instantiate(canvas).GetComponent<Sol_NormalMissionCell>()!.m_PPTxt_Name!),
            ("done strip", Sol_NMDone.Template.Instantiate(canvas).GetComponent<Sol_NMDone>()!.m_NMName!),
        };
        _game.Frames(2);

        var cut = new List<string>();
        foreach (var row in GameDataMgr.NMCfgs.GetTargetCityAreaNMCfgs())
            foreach (var (where, label) in names)
            {
                label.Text = row.GetName();
                if (label.IsOverflowing) cut.Add($"{row.ID} on the {where}: {label.Text}");
            }
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }
}
