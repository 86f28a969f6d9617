/*
 * Runs the content check on a folder of just two tables and looks at what it says about
 * GameSettings. Every case starts from one sound settings text and spoils a single spot in it by
 * text replacement.
 */
extern alias content;
using ContentChecker = content::Bluelight.Content.ContentChecker;

namespace Bluelight.Game.Tests.Content;

/// <summary>The content check holds the fight's settings and the officers a new game starts with.</summary>
public sealed class FightSettingsRulesTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    List<string> Problems(string settings)
    {
        _folder.Write("tables/PoliceCfgs.json", """{"Datas": [{"ID": "P1"}]}""");
        _folder.Write("tables/GameSettings.json", "{\"Datas\": {" + settings + "}}");
        // Lines about other tables are dropped, so complaints about the nearly empty folder cannot
        // decide a case.
        return [.. ContentChecker.Check(_folder.Root).Lines.Where(l => l.Contains("GameSettings"))];
    }

    /// <summary>
    /// Each case's "from" text must occur here letter for letter; otherwise Replace changes nothing
    /// and the expected problem never comes.
    /// </summary>
    const string Good = "\"DefaultPoliceIDs\": [\"P1\"], \"FightBuffHitPCTLimit\": [\"20\", \"300\"], \"MMFightLimitRound\": 20, \"TrainFightLimitRound\": 15";

    [Theory]
    [InlineData("[\"20\", \"300\"]", "[\"300\", \"20\"]", "the being-hit limits are two percents, the lower first")]
    [InlineData("[\"20\", \"300\"]", "[\"20\"]", "the being-hit limits are two percents, the lower first")]
    [InlineData("\"MMFightLimitRound\": 20", "\"MMFightLimitRound\": 0", "'MMFightLimitRound': a fight lasts at least one round")]
    [InlineData("[\"P1\"]", "[\"P9\"]", "'P9' is no row of PoliceCfgs")]
    [InlineData("[\"P1\"]", "[]", "DefaultPoliceIDs")]
    public void Broken_fight_settings_are_reported(string from, string to, string expected)
    {
        // The sound text must pass first, so that the problem below is owed to the replacement
        // alone.
        Assert.Empty(Problems(Good));
        Assert.Contains(Problems(Good.Replace(from, to)), p => p.Contains(expected));
    }
}
