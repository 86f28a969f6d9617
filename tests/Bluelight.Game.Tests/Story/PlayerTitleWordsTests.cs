using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Story;

/// <summary>Chief Okoro speaks in the opening comic and in the talks from the mayor's desk, and the player stands beside
/// her. Those words must not call the player by her title, or one talk has two chiefs. Criminals who answer her by her
/// title in a wanted poster's talk are speaking to her, so those talks are not read here.</summary>
[Collection("Global state")]
public sealed class PlayerTitleWordsTests
{
    const string ChiefRole = "Role_Chief", ChiefName = "Role_Chief_Name";

    static readonly string[] ComicLines = ["Window_Comics_P1", "Window_Comics_P2", "Window_Comics_P3", "Window_Comics_P4", "Window_Comics_P6_F1_1"];

    [Theory]
    [InlineData(MultiLanguageType.English, "chief")]
    [InlineData(MultiLanguageType.German, "chef")]
    [InlineData(MultiLanguageType.Chinese, "局长")]
    public void Words_spoken_beside_the_chief_do_not_give_the_player_her_title(MultiLanguageType language, string title)
    {
        using var game = new PlayingGame();
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            var talks = GameDataMgr.MMChatCfgs!.Datas.Where(chat => chat.ChatMsg.Any(m => m.RoleID == ChiefRole)).ToList();
            Assert.NotEmpty(talks);
            var ids = talks.SelectMany(chat => chat.ChatMsg.Select(m => m.MsgID)).Concat(ComicLines);
            var name = ChiefName.ToLanguage();
            var wrong = ids.Select(id => (id, text: id.ToLanguage()))
                .Where(line => line.text.Replace(name, "", StringComparison.Ordinal).Contains(title, StringComparison.OrdinalIgnoreCase))
                .Select(line => $"{line.id} \"{line.text}\"").ToList();
            Assert.Empty(wrong);
        }
        finally
        {
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }
}
