/*
 * Checks tutorial tips against button labels by looking both up in the language table and
 * requiring the label to occur inside the tip. Steps pairs each tip key with the key of the button
 * it sends the player to, and the theory runs once for each pair in each of three languages. A new
 * tip that asks for a tap is covered only once its pair is added there.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>A tip that asks for a tap names the button as the player sees it written: "Open the police page." on a
/// tab that reads "Officers" leaves a newcomer looking for a page.</summary>
public sealed class GuideTipWordsTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Static because xUnit reads member data without an instance of the class; it therefore yields
    /// only keys and languages, and the texts are looked up in the test body.
    /// </summary>
    public static TheoryData<string, string, MultiLanguageType> Steps()
    {
        (string tip, string button)[] steps =
        [
            ("Guide_cguide_1003", "UI_Tab_Station"), ("Guide_cguide_4002", "UI_Tab_Station"),
            ("Guide_cguide_5002", "Window_City_1025"),
            ("Guide_cguide_6002", "UI_Tab_Officers"), ("Guide_cguide_10002", "UI_Tab_Officers"),
            ("Guide_cguide_11002", "UI_Tab_Officers"), ("Guide_cguide_17002", "UI_Tab_Officers"),
            ("Guide_cguide_9003", "Group_Train_1002"), ("Guide_cguide_9004", "Pop_TrainLvInfo_1004"),
            ("Guide_cguide_9005", "Window_Fight_1003"),
            ("Guide_cguide_0004", "Window_Fight_1003"), ("Guide_cguide_3006", "Window_Fight_1003"),
            ("Guide_cguide_1004", "Window_PoliceStation_1006"), ("Guide_cguide_2004", "Pop_PFDetail_1006"),
            ("Guide_cguide_2009", "Pop_NMDetail_1004"),
            ("Guide_cguide_3003", "Pop_WantedDetail_1005"), ("Guide_cguide_6007", "Pop_WantedDetail_1005"),
            ("Guide_cguide_6004", "Pop_PoliceDetails_1008"), ("Guide_cguide_17004", "Pop_PoliceDetails_1008"),
            ("Guide_cguide_10004", "Pop_PoliceDetails_1002"),
            ("Guide_cguide_11003", "Window_PoliceMap_1004"), ("Guide_cguide_11006", "Pop_PoliceCompound_1005"),
        ];
        var data = new TheoryData<string, string, MultiLanguageType>();
        // Crosses 22 pairs with 3 languages into 66 cases, so a failure names the tip, button and
        // language at fault.
        foreach (var (tip, button) in steps)
            foreach (var language in new[] { MultiLanguageType.English, MultiLanguageType.German, MultiLanguageType.Chinese })
                data.Add(tip, button, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_tip_names_the_button_it_points_at(string tip, string button, MultiLanguageType language)
    {
        var words = LanguageMgr.Instance.GetText(tip, language);
        var label = LanguageMgr.Instance.GetText(button, language);
        // Needed before the next check, since an empty label is contained in every string and
        // would pass unnoticed.
        Assert.False(string.IsNullOrWhiteSpace(label));
        // Ordinal comparison is exact, case included: a tip saying "officers" fails for a tab
        // labelled "Officers".
        Assert.Contains(label, words, StringComparison.Ordinal);
    }
}
