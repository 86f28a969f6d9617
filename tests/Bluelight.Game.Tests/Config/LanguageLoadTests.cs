/*
 * Runs the config-loaded step twice in one process and expects no warning and a working text
 * lookup. The language table and LanguageMgr are static state, so Dispose puts the earlier table
 * back and disposes the manager before the fixture.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Config;

public sealed class LanguageLoadTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly GlobalLanguages? _before = GameDataMgr.GlobalLanguages;

    public void Dispose()
    {
        GameDataMgr.GlobalLanguages = _before;
        LanguageMgr.Instance.Dispose();
        _g.Dispose();
    }

    [Fact]
    public void A_second_start_in_the_process_hands_over_the_language_tables_without_a_duplicate_warning()
    {
        var table = new GlobalLanguages();
        table.Datas.Add(new LanguageCfg { ID = "Hello", English = "Hello" });
        GameDataMgr.GlobalLanguages = table;
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);

        GameDataMgr.Instance.OnConfigLoaded();
        // The same table is still in place, so a key registered twice would surface as a warning.
        GameDataMgr.Instance.OnConfigLoaded();

        Assert.Empty(_g.Warnings);
        Assert.Equal("Hello", LanguageMgr.Instance.GetText("Hello"));
    }
}
