using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Data;
using Bluelight.Game.UI.Story;

namespace Bluelight.Game.Tests.Config;

/// <summary>Texts written in different files for one thing say it alike in each language.</summary>
public sealed class ShippedTextsAgreeTests(ShippedTables tables) : IClassFixture<ShippedTables>, IDisposable
{
    readonly ShippedContent _content = new(tables);

    public void Dispose() => _content.Dispose();

    // The opening story, the gang's taunts and its return notice name the gang the gang board shows: in German the
    // board once called them "Die Sockenschnapper" while the story said "die Sockendiebe".
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void The_story_names_the_gang_as_its_board_does(MultiLanguageType language) =>
        ShippedContent.WithTexts(language, () =>
        {
            var name = "Gang_SockSnatchers_Name".ToLanguage();
            // Without its article ("The", "Die"), which a sentence may write in lower case.
            var words = name.Split(' ', 2);
            var core = words.Length == 2 ? words[1] : name;
            foreach (var id in new[] { "MMChat_Story_1_1", "MMChat_Story_2_1", "MMChat_Intro_3", "Notice_7D_Text" })
                Assert.True(id.ToLanguage().Contains(core, StringComparison.Ordinal), $"{id} \"{id.ToLanguage()}\" does not name \"{name}\"");
        });

    // The comic, the chats and the lessons' dialog ask for the same tap with the same words.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void Every_dialog_asks_for_the_next_tap_in_the_same_words(MultiLanguageType language) =>
        ShippedContent.WithTexts(language, () =>
        {
            var comic = "Window_Comics_Tap".ToLanguage();
            Assert.Equal(comic, "Pop_Chat_Continue".ToLanguage());
            Assert.Equal(comic, "Guide_Dialog_Continue".ToLanguage());
        });

    // The rank pop lists what a level opens and then the level's own tips, one line under another in one style:
    // the tips once ended with a full stop where the lines above them had none.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void The_rank_pop_lines_end_without_a_full_stop(MultiLanguageType language) =>
        ShippedContent.WithTexts(language, () =>
        {
            var levels = GameDataMgr.PlayerLvCfgs!.Datas.Select(row => int.Parse(row.ID, System.Globalization.CultureInfo.InvariantCulture));
            var stopped = levels.SelectMany(lv => Pop_PlayerRankUpLv.TipLines(lv).Select(line => (lv, line)))
                .Where(t => t.line.TrimEnd().EndsWith('.') || t.line.TrimEnd().EndsWith('。')).ToList();
            Assert.True(stopped.Count == 0, string.Join("\n", stopped.Select(t => $"level {t.lv}: \"{t.line}\"")));
        });
}
