using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

public sealed class RecordFileBoundTests : IDisposable
{
    readonly DataFixture _data = new();

    public RecordFileBoundTests()
    {
        GameDataMgr.Instance.Init();
        SqlMgr.Instance.Init();
    }

    public void Dispose()
    {
        SqlMgr.Instance.Clear();
        _data.Dispose();
    }

    string FilePath => Path.Combine(KvDataConfig.fileSavePath, nameof(SampleUserData));

    // A record file past the bound (a torn write that ran on, a disk error, a planted file) is not read into memory:
    // it is kept aside whole, the database's copy is used and the file is made again from it.
    [Fact]
    public void A_record_file_past_the_bound_is_moved_aside_unread_and_the_database_copy_is_used()
    {
        KvData.SetString(nameof(SampleUserData), """{"Money":9}""");
        using (var file = File.Open(FilePath, FileMode.Create)) file.SetLength(KvData.MaxRecordBytes + 1);

        var record = BaseUserData.Load<SampleUserData>("");

        Assert.Equal((9, 0), (record.Money, record.NewCount));
        Assert.Equal("""{"Money":9}""", File.ReadAllText(FilePath));
        var aside = Assert.Single(Directory.GetFiles(KvDataConfig.fileSavePath, nameof(SampleUserData) + ".unreadable-*"));
        Assert.Equal(KvData.MaxRecordBytes + 1, new FileInfo(aside).Length);
        Assert.Contains(_data.Lines, l => l.Message.Contains(nameof(SampleUserData)) && l.Message.Contains(aside));
    }

    [Fact]
    public void A_record_file_within_the_bound_is_read_as_ever()
    {
        KvData.SetString(nameof(SampleUserData), """{"Money":9}""");
        File.WriteAllText(FilePath, """{"Money":4}""" + new string(' ', 100_000));

        Assert.Equal(4, BaseUserData.Load<SampleUserData>("").Money);
        Assert.True(File.Exists(FilePath));
    }

    // A text of 10 MB fits the file bound, but taken in, the record would be written past it (and refused at the next
    // start, restored, written again, kept aside again: the folder grew at every start).
    [Fact]
    public void A_text_past_any_sane_length_makes_the_record_unreadable_and_the_database_copy_is_used()
    {
        const string Key = nameof(ShapedUserData);
        KvData.SetString(Key, """{"Main":{"ID":"m"}}""");
        File.WriteAllText(Path.Combine(KvDataConfig.fileSavePath, Key), "{\"Main\":{\"ID\":\"m\"},\"Note\":\"" + new string('x', 10 * 1024 * 1024) + "\"}");

        var record = BaseUserData.Load<ShapedUserData>("");

        Assert.Null(record.Note);
        Assert.Contains(_data.Warnings, w => w.Contains($"ShapedUserData.Note: a text of {10 * 1024 * 1024} characters, more than the {RecordCheck.MaxTextLength}", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(KvDataConfig.fileSavePath, Key + ".unreadable-*"));
    }
}
