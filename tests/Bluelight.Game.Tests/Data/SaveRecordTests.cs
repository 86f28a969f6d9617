/*
 * Checks which stored text BaseUserData.Load accepts and what a save leaves behind, on real files
 * and the real SQLite table. A record has two copies under one key, a file and a database row, and
 * KvData.SetString fills both. Tests seed or damage those copies, load the record, then read its
 * fields and hook counters: NewCount 0 means stored text was used, 1 means the record started new.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

public sealed class SaveRecordTests : IDisposable
{
    readonly DataFixture _data = new();
    readonly string _folder;

    public SaveRecordTests()
    {
        GameDataMgr.Instance.Init();
        SqlMgr.Instance.Init();
        // Read only after the store has been set up over this test's own data folder.
        _folder = KvDataConfig.fileSavePath;
    }

    public void Dispose()
    {
        // The database keeps its file open, so it is closed before the fixture deletes the folder.
        SqlMgr.Instance.Clear();
        _data.Dispose();
    }

    string FilePath => Path.Combine(_folder, nameof(SampleUserData));

    [Fact]
    public void Nothing_stored_gives_a_new_record_with_both_hooks_run_once()
    {
        var record = BaseUserData.Load<SampleUserData>("");

        Assert.Equal((1, 1), (record.NewCount, record.LoadedCount));
        Assert.False(File.Exists(FilePath)); // a new record is written only once it changes
    }

    [Fact]
    public void A_plain_or_an_enciphered_text_loads_the_same_record()
    {
        const string json = """{"Money":7,"Items":["a"]}""";
        foreach (var stored in new[] { json, SecretHelper.AESEncrypt(json) })
        {
            KvData.SetString(nameof(SampleUserData), stored);
            var record = BaseUserData.Load<SampleUserData>("");
            Assert.Equal((7, "a", 0), (record.Money, record.Items.Single(), record.NewCount));
        }
    }

    [Fact]
    public void The_saved_text_is_the_records_plain_json_with_its_base_members()
    {
        // With the writer's own thread off, the pass runs inside SaveStr, so both copies are in
        // place when the assertions read them. The setting is static, hence the finally block that
        // puts it back.
        DataSaveHelper.UseOwnThread = false;
        DataSaveHelper.Start();
        try
        {
            var record = BaseUserData.Load<SampleUserData>("");
            record.Money = 3;
            record.SaveData();
            record.Save();
            DataSaveHelper.SaveStr();

            Assert.False(record.NeedSaveFlag);
            // The record's own fields come first, then the base members; the two counters are
            // absent because they are marked JsonIgnore.
            Assert.Equal("""{"Money":3,"Items":[],"FileName":"","SaveStamp":1,"NeedSaveFlag":false}""", File.ReadAllText(FilePath));
            Assert.Equal(File.ReadAllText(FilePath), SqlMgr.Instance.GetString(nameof(SampleUserData), ""));
        }
        finally
        {
            DataSaveHelper.Stop();
            DataSaveHelper.UseOwnThread = true;
        }
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_database_copy_is_used()
    {
        KvData.SetString(nameof(SampleUserData), """{"Money":9}""");
        // Only the file is torn, after both copies were filled, so the database still holds the
        // readable 9.
        File.WriteAllText(FilePath, "{\"Money\":9, torn");

        var record = BaseUserData.Load<SampleUserData>("");

        Assert.Equal((9, 0), (record.Money, record.NewCount));
        var kept = Assert.Single(Directory.GetFiles(_folder, "SampleUserData.unreadable-*"));
        Assert.Equal("{\"Money\":9, torn", File.ReadAllText(kept));
        Assert.Contains(_data.Warnings, w => w.Contains(kept, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"Money\": tor")]
    [InlineData(" {\"Money\":1}")]   // not starting with a brace, so taken for cipher text, which it is not
    [InlineData("\0\0\0\0")]
    public void With_no_readable_copy_the_player_gets_a_new_record_and_the_text_is_kept(string stored)
    {
        // The bad text goes into both copies, so there is no fallback; still, just one file is
        // kept aside.
        KvData.SetString(nameof(SampleUserData), stored);

        var record = BaseUserData.Load<SampleUserData>("");

        Assert.Equal((0, 1), (record.Money, record.NewCount));
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "SampleUserData.unreadable-*"))));
        Assert.Contains(_data.Warnings, w => w.Contains("SampleUserData could not be read", StringComparison.Ordinal));
    }
}
