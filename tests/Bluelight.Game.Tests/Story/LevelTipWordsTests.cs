using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Story;

/// <summary>The hand-written tips of a promotion stand below the lines the tables give, so they must not contradict
/// them: a tip that names a feature stands at the level the unlock table opens that feature at, and no tip repeats the
/// offline limit that the pop states above it. The tips are read in all three languages, since each is written by
/// hand.</summary>
[Collection("Global state")]
public sealed class LevelTipWordsTests
{
    // The words by which a tip names a feature, in English, German and Chinese.
    static readonly (string Feature, string[] Words)[] Names =
    [
        ("Sys_PoliceUpRank", ["rank", "beförder", "晋升", "警衔"]),
        ("Sys_MayorMission", ["mayor", "bürgermeister", "市长"]),
        ("Sys_Wanted", ["wanted", "gesucht", "通缉"]),
        ("Sys_PoliceRecruit", ["recruit", "anwerb", "招募"]),
        ("Sys_PFCaptain", ["captain", "hauptleute", "hauptmann", "队长"]),
        ("Sys_Security", ["security", "sicherheit", "治安"]),
        ("Sys_AirSupport", ["air support", "luftunterstützung", "空投"]),
        ("Sys_SignIn", ["sign-in", "anmeldung", "签到"]),
    ];

    // The words of time away, which the pop's own offline line already states.
    static readonly string[] AwayWords = ["away", "offline", "weg bist", "离线", "离开"];

    public static TheoryData<MultiLanguageType> Languages => [MultiLanguageType.English, MultiLanguageType.German, MultiLanguageType.Chinese];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_tip_that_names_a_feature_stands_at_the_level_that_opens_it(MultiLanguageType language)
    {
        var wrong = new List<string>();
        ForEachTip(language, (lv, id, text) =>
        {
            foreach (var (feature, words) in Names.Where(n => n.Words.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase))))
                if (OpeningLevel(feature) != lv)
                    wrong.Add($"level {lv} {id} \"{text}\" names {feature}, which opens at {OpeningLevel(feature)?.ToString(CultureInfo.InvariantCulture) ?? "no level"}");
        });
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_tip_repeats_the_offline_limit_stated_above_it(MultiLanguageType language)
    {
        var wrong = new List<string>();
        ForEachTip(language, (lv, id, text) =>
        {
            if (AwayWords.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase))) wrong.Add($"level {lv} {id} \"{text}\"");
        });
        Assert.Empty(wrong);
    }

    static void ForEachTip(MultiLanguageType language, Action<int, string, string> check)
    {
        using var game = new PlayingGame();
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            var levels = GameDataMgr.PlayerLvCfgs!;
            var count = 0;
            foreach (var row in levels.Datas)
            foreach (var id in levels.GetPlayerTips(row.GetLv()))
            {
                check(row.GetLv(), id, id.ToLanguage());
                count++;
            }
            Assert.True(count > 0, "the level table has no tips to read");
        }
        finally
        {
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }

    /// <summary>The player level in the feature's unlock condition; none when it opens by a lesson or a mission.</summary>
    static int? OpeningLevel(string feature) =>
        GameDataMgr.SystemUnlockCfgs!.Datas.Single(f => f.ID == feature).Unlock
            .Where(c => c.Type == EConditionType.NeedPlayerLv && c.Value.Count > 0)
            .Select(c => (int?)int.Parse(c.Value[0], CultureInfo.InvariantCulture)).FirstOrDefault();
}
