using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Config;

/// <summary>
/// Log capture and a clean slate of the tables and records these tests put into the data holder; everything set
/// through it is taken out again afterwards.
/// </summary>
public sealed class TablesFixture : IDisposable
{
    readonly DataFixture _data = new();
    readonly List<Action> _undo = [];

    public IEnumerable<string> Warnings => _data.Warnings;
    public IEnumerable<string> Errors => _data.Errors;

    /// <summary>Prepares a table as loading does (its indexes, then its ID dictionary).</summary>
    public static T Loaded<T>(T table) where T : ICfgLoadable
    {
        table.Init("");
        return table;
    }

    /// <summary>Sets a holder slot for this test only.</summary>
    public void Set<T>(Func<T> get, Action<T> set, T value)
    {
        var before = get();
        _undo.Add(() => set(before));
        set(value);
    }

    /// <summary>English texts for this test only.</summary>
    public void Texts(params (string Id, string Text)[] texts)
    {
        LanguageMgr.Instance.Dispose();
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        var table = new GlobalLanguages();
        foreach (var (id, text) in texts) table.Datas.Add(new LanguageCfg { ID = id, English = text });
        LanguageMgr.Instance.AddLanguage(table);
        _undo.Add(() => LanguageMgr.Instance.Dispose());
    }

    public void Dispose()
    {
        for (var i = _undo.Count - 1; i >= 0; i--) _undo[i]();
        _data.Dispose();
    }
}
