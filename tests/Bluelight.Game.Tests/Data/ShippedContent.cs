using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>
/// The tables the game ships, in the running test's launch, over a data folder of the test's own. The tables are
/// loaded afresh for the test, or lent from the copy a class's <see cref="ShippedTables"/> loaded once.
/// </summary>
public sealed class ShippedContent : IDisposable
{
    bool _storeOpen;

    public DataFixture Data { get; } = new(useBuiltContent: true);

    public ShippedContent(ShippedTables? loadedOnce = null)
    {
        if (loadedOnce is null) GameDataMgr.LoadConfig();
        else loadedOnce.LendTo(GameDataMgr.Instance.Tables);
    }

    /// <summary>Sets the save store up over the data folder, as a launch does before it loads the records.</summary>
    public void OpenStore()
    {
        GameDataMgr.Instance.Init();
        SqlMgr.Instance.Init();
        _storeOpen = true;
    }

    public void Dispose()
    {
        // The database keeps its file open, and the data folder is deleted with the fixture.
        if (_storeOpen) SqlMgr.Instance.Clear();
        Data.Dispose();
    }

    /// <summary>The loaded tables' texts in one language, for the length of a check.</summary>
    public static void WithTexts(MultiLanguageType language, Action check)
    {
        LanguageMgr.Instance.Clear();
        foreach (var texts in new ILanguageData?[] { GameDataMgr.GlobalLanguages, GameDataMgr.GuideLanguages, GameDataMgr.OtherLanguages })
            LanguageMgr.Instance.AddLanguage(texts);
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            check();
        }
        finally
        {
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
            LanguageMgr.Instance.Clear();
        }
    }
}
