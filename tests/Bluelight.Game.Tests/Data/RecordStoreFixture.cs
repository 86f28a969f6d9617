using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>A private data folder with the tables and the record store open, for tests that write a record's file by hand.</summary>
public sealed class RecordStoreFixture : IDisposable
{
    readonly DataFixture _data = new();

    public RecordStoreFixture()
    {
        GameDataMgr.Instance.Init();
        SqlMgr.Instance.Init();
        Directory.CreateDirectory(KvDataConfig.fileSavePath);
    }

    public IEnumerable<string> Warnings => _data.Warnings;

    /// <summary>The folder the store keeps records' files in.</summary>
    public static string Folder => KvDataConfig.fileSavePath;

    /// <summary>Where the store keeps the file of the record with this key.</summary>
    public static string FileOf(string key) => Path.Combine(Folder, key);

    public void Dispose()
    {
        SqlMgr.Instance.Clear();
        _data.Dispose();
    }
}
