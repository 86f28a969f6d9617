/*
 * Checks the German and Chinese texts behind fixed keys for one agreed word per thing. Terms holds
 * each thing with its two words and the keys that name it, and Rows turns that into one case per
 * thing and language: ten things in two languages make 20 cases. The test finds the term again by
 * its name, asks LanguageMgr for each text and lists those that lack the word.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>A newcomer learns the game's things by their names: a dialogue that sends the player to the "Tatort"
/// and a tip that asks for the "Einsatzort" reads as two places. Every text of the first hour that names one of
/// these things uses the same word for it (a German compound such as "Polizeiwache" counts).</summary>
public sealed class OneNameForOneThingTests : IDisposable
{
    /// <summary>
    /// No test reads it, but it is built before each case and disposed after it, around the calls
    /// to the global LanguageMgr.
    /// </summary>
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// German may be just a stem, so that several forms match: "Auftr" is found in both "Auftrag"
    /// and "Aufträge".
    /// </summary>
    sealed record Term(string Thing, string German, string Chinese, string[] Keys);

    /// <summary>
    /// Each Thing must occur once, as the test looks its term up by that name. A new text that
    /// names a thing is checked only when its key is added here.
    /// </summary>
    static readonly Term[] Terms =
    [
        new("scene", "Tatort", "现场", ["Guide_cguide_1010_2", "guideTip_Tmp_1011_F1", "Pop_CaseHelp_1002"]),
        new("call", "Notruf", "报警",
            ["Group_Case_1001", "Guide_cguide_1007", "Guide_cguide_14001_1", "Guide_cguide_14003", "LoadTip_1",
             "NM_001_Des", "NM_004_Des", "PlayerLv_Tip_2", "JumpToMainCaseType_1001"]),
        new("patrol", "Streife", "巡逻队",
            ["Guide_cguide_1001_1", "Guide_cguide_1008", "Pop_CaseDispatchPF_1001", "Pop_CaseDispatchPF_1003",
             "Pop_CaseDispatchPF_1007", "Group_Case_1002", "Group_Case_1004", "Pop_PFToCaseLowerPCT_1002",
             "Sol_CaseDispatchPF_1001"]),
        new("station", "Wache", "警局",
            ["UI_Tab_Station", "Window_PoliceStation_1001", "Guide_cguide_1002_1", "Guide_cguide_1003"]),
        new("captain", "Hauptmann", "队长",
            ["Guide_cguide_4001_1", "Guide_cguide_4004", "Guide_cguide_4006_1", "Pop_PFCaptainSelect_1001",
             "Pop_PFDetail_1002_F1", "Pop_PFDetail_1008", "Pop_PFDetail_1010", "Pop_PoliceDetails_1015",
             "Sol_PFCell_1002_F1"]),
        new("officer", "Beamte", "警员",
            ["UI_Tab_Officers", "Window_PoliceMap_1001", "Pop_PoliceDetails_1001", "Guide_cguide_6001_1",
             "Pop_EMCaseFailed_1007", "Pop_PoliceUpLvMakeSure_1002_F1", "Shared_1015_F1"]),
        new("recruitment", "Anwerb", "招募",
            ["Window_Office_1006", "Pop_Recruit_1001", "Guide_cguide_8001_1", "Guide_cguide_8003",
             "Guide_cguide_8004"]),
        new("arrest", "Festn", "抓捕", ["Guide_cguide_3003", "Guide_cguide_6005_1", "Pop_WantedDetail_1005"]),
        new("mission", "Auftr", "任务",
            ["Group_CityResident_1012", "Pop_NMDetail_1003", "Guide_cguide_2006", "Guide_cguide_2008_1",
             "Notify_NMComplete_1001"]),
        new("inquiry", "Ermittl", "调查", ["Guide_cguide_7002_1", "Bub_Arrest_1002", "Pop_WantedDetail_1002"]),
    ];

    /// <summary>
    /// Passes the name instead of the Term, because a public test method cannot take a private type
    /// as its parameter.
    /// </summary>
    public static TheoryData<string, MultiLanguageType> Rows()
    {
        var data = new TheoryData<string, MultiLanguageType>();
        foreach (var term in Terms)
            foreach (var language in new[] { MultiLanguageType.German, MultiLanguageType.Chinese })
                data.Add(term.Thing, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_text_that_names_the_thing_uses_its_one_word(string thing, MultiLanguageType language)
    {
        // Single throws when the name is missing or there twice.
        var term = Terms.Single(t => t.Thing == thing);
        var word = language == MultiLanguageType.German ? term.German : term.Chinese;
        // Case is ignored so that "Wache" is also found inside "Polizeiwache". The strays are
        // gathered first, so one failure shows them all with their texts.
        var strays = term.Keys
            .Select(key => (key, text: LanguageMgr.Instance.GetText(key, language)))
            .Where(t => !t.text.Contains(word, StringComparison.OrdinalIgnoreCase))
            .Select(t => $"{t.key}: {t.text}")
            .ToList();
        Assert.True(strays.Count == 0, $"not \"{word}\":\n" + string.Join("\n", strays));
    }
}
