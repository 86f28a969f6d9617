/*
 * Checks which copy of a saved record is used when its file and its database row are damaged,
 * missing or of different age. A test puts text into the file at FilePath, the row under Key, or
 * both, calls BaseUserData.Load, and then looks at the record, the warnings, the copies set aside
 * as ".unreadable-*" and what both stores now hold. A sound file wins unless the row carries a
 * higher SaveStamp, and the other copy is then brought into step. With no sound copy left, a new
 * record is made and marked to be saved.
 */
using System.Text;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>A record with the shapes a save holds: numbers, a list of objects, a map, a nested object.</summary>
public sealed class ShapedUserData : BaseUserData<ShapedUserData>
{
    /// <summary>
    /// The default differs from the 2 in Good, so a test can tell a new record from a loaded one by
    /// this field.
    /// </summary>
    public float Rate = 1;
    public List<Entry> Entries = [];
    public Dictionary<string, Entry> ById = [];
    public Entry Main = new();
    public string? Note; // a new record leaves it null, so null is a sound value here

    public sealed class Entry
    {
        public string ID = "";
        public double Amount;
    }

    /// <summary>
    /// The returned text ends up in the warning, and null means sound. NaN &lt; 0 is false, so a
    /// NaN passes this check and has to be caught by the general check for finite numbers.
    /// </summary>
    public override string? FindFault() => Rate < 0 ? "Rate: negative" : null;

    /// <summary>
    /// Lets a test make the load itself fail: the exception does not reach the caller of Load but
    /// counts as damage to that copy.
    /// </summary>
    public override void AfterLoaded()
    {
        if (Main.ID == "throws") throw new NullReferenceException("as a hook does on a state it cannot handle");
    }
}

/// <summary>Records whose stored text parses but holds what the game cannot run on, and copies that disagree.</summary>
public sealed class DamagedRecordTests : IDisposable
{
    /// <summary>
    /// The type's name is the key of both the file and the database row.
    /// </summary>
    const string Key = nameof(ShapedUserData);
    const string Good = """{"Rate":2.0,"Entries":[{"ID":"a","Amount":5.0}],"ById":{},"Main":{"ID":"m","Amount":1.0},"Note":null}""";
    readonly RecordStoreFixture _data = new();

    public void Dispose() => _data.Dispose();

    static string FilePath => RecordStoreFixture.FileOf(Key);

    /// <summary>
    /// Each fault is named by the path from the record down to the bad value, such as
    /// Entries[0].Amount. Fields left out of the text keep their defaults, so each text holds just
    /// the one fault it is about.
    /// </summary>
    [Theory]
    [InlineData("""{"Entries":[null]}""", "Entries[0]: null entry")]
    [InlineData("""{"Entries":null}""", "Entries: null")]
    [InlineData("""{"ById":{"x":null}}""", "ById[x]: null entry")]
    [InlineData("""{"Main":null}""", "Main: null")]
    [InlineData("""{"Rate":"NaN"}""", "Rate: not a finite number")]
    [InlineData("""{"Entries":[{"ID":"a","Amount":"Infinity"}]}""", "Entries[0].Amount: not a finite number")]
    [InlineData("""{"Main":{"ID":null}}""", "Main.ID: null")]
    [InlineData("""{"Main":{"ID":"throws"}}""", "its load failed: NullReferenceException")]
    [InlineData("""{"Rate":-1}""", "Rate: negative")] // the record's own check
    [InlineData("""{"FileName":"../../elsewhere"}""", "it names another key")] // it would be written there next
    [InlineData("""{"Entries":{"ID":"a"}}""", "it does not parse")] // a list of the wrong type
    public void A_file_that_parses_but_is_no_sound_record_is_kept_aside_and_the_database_copy_used(string damaged, string fault)
    {
        SqlMgr.Instance.SetString(Key, Good);
        var bytes = Encoding.UTF8.GetBytes(damaged);
        File.WriteAllBytes(FilePath, bytes);

        var record = BaseUserData.Load<ShapedUserData>("");

        Assert.Equal(("m", 2f), (record.Main.ID, record.Rate));
        Assert.Contains(_data.Warnings, w => w.StartsWith($"Save record {Key} could not be read from its file (", StringComparison.Ordinal) && w.Contains(fault, StringComparison.Ordinal));
        // Exactly one copy is set aside, and it matches the damaged file byte for byte.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(RecordStoreFixture.Folder, Key + ".unreadable-*"))));
        Assert.Equal(Good, File.ReadAllText(FilePath)); // the bad file is replaced once its bytes are kept
    }

    [Fact]
    public void With_both_copies_damaged_the_record_starts_anew_logged_and_marked_to_be_written()
    {
        SqlMgr.Instance.SetString(Key, """{"Entries":[null]}""");
        File.WriteAllText(FilePath, """{"Rate":"NaN"}""");

        var record = BaseUserData.Load<ShapedUserData>("");

        // Rate 1 is the default, so nothing was taken from either copy. The flag makes the next
        // save write the new record; without it the fresh state would not be stored until
        // something else changed it.
        Assert.Equal((1f, true), (record.Rate, record.NeedSaveFlag));
        // Both damaged copies are set aside, the file's and the row's.
        Assert.Equal(2, Directory.GetFiles(RecordStoreFixture.Folder, Key + ".unreadable-*").Length);
        Assert.Contains(_data.Warnings, w => w.Contains("could not be read from the database (ShapedUserData.Entries[0]: null entry)", StringComparison.Ordinal));
        Assert.Contains($"Save record {Key} starts anew.", _data.Warnings);
    }

    [Fact]
    public void The_kept_copy_holds_the_files_own_bytes_even_when_they_are_no_text()
    {
        // 0xFF and 0xFE never occur in UTF-8, and 0xC3 needs a continuation byte that '}' is not.
        // Decoding and encoding again would turn them into replacement characters, so equal bytes
        // below prove that the raw bytes were kept.
        byte[] bytes = [(byte)'{', 0xFF, 0xFE, 0x00, 0xC3, (byte)'}'];
        File.WriteAllBytes(FilePath, bytes);

        BaseUserData.Load<ShapedUserData>("");

        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(RecordStoreFixture.Folder, Key + ".unreadable-*"))));
    }

    // One byte of a name flipped into no UTF-8 at all: read leniently, the file would still parse (the name holding a
    // replacement character) and overwrite the database's sound copy.
    [Fact]
    public void A_file_that_is_no_utf8_is_damaged_and_the_database_copy_is_kept_and_used()
    {
        SqlMgr.Instance.SetString(Key, Good);
        var bytes = Encoding.UTF8.GetBytes(Good);
        // Good is plain ASCII, so an index into the string is also an index into the bytes; adding
        // 1 steps over the quote to the letter m. 0xED opens a three-byte sequence, but a quote
        // follows, so the text is not valid UTF-8.
        bytes[Good.IndexOf("\"m\"", StringComparison.Ordinal) + 1] = 0xED;
        File.WriteAllBytes(FilePath, bytes);

        Assert.Equal("m", BaseUserData.Load<ShapedUserData>("").Main.ID);

        Assert.Equal(Good, SqlMgr.Instance.GetString(Key, ""));
        Assert.Contains(_data.Warnings, w => w.Contains("could not be read from its file (it is not UTF-8 text)", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(RecordStoreFixture.Folder, Key + ".unreadable-*"))));
    }

    [Fact]
    public void An_empty_file_is_logged_whether_the_database_replaces_it_or_the_record_starts_anew()
    {
        // There is no database row yet, so this first load has nothing to fall back on and starts
        // anew.
        File.WriteAllBytes(FilePath, []);
        BaseUserData.Load<ShapedUserData>("");
        Assert.Contains($"Save record {Key} has an empty file.", _data.Warnings);
        Assert.Contains($"Save record {Key} starts anew.", _data.Warnings);

        SqlMgr.Instance.SetString(Key, Good);
        // The file is emptied again, so the second load does not depend on what the first one left
        // there.
        File.WriteAllBytes(FilePath, []);
        Assert.Equal("m", BaseUserData.Load<ShapedUserData>("").Main.ID);
        Assert.Contains($"Save record {Key} was restored from the database.", _data.Warnings);
        Assert.Equal(Good, File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_good_file_brings_a_missing_or_older_database_copy_into_step()
    {
        File.WriteAllText(FilePath, Good);
        BaseUserData.Load<ShapedUserData>("");
        Assert.Equal(Good, SqlMgr.Instance.GetString(Key, ""));

        // Neither text has a SaveStamp, so the file is taken although the row holds a sound but
        // different text.
        var newer = Good.Replace("\"m\"", "\"n\"", StringComparison.Ordinal);
        File.WriteAllText(FilePath, newer);
        BaseUserData.Load<ShapedUserData>("");
        SqlMgr.Instance.Init(); // what the database file itself holds, not the mirror
        Assert.Equal(newer, SqlMgr.Instance.GetString(Key, ""));
        Assert.Empty(_data.Warnings);
    }

    [Fact]
    public void A_file_beyond_the_size_bound_is_unreadable_and_not_read()
    {
        SqlMgr.Instance.SetString(Key, Good);
        // Sets the length to one byte past the bound without having to write the data.
        using (var big = File.Create(FilePath)) big.SetLength(KvData.MaxRecordBytes + 1);

        Assert.Equal("m", BaseUserData.Load<ShapedUserData>("").Main.ID);
        Assert.Contains(_data.Warnings, w => w.Contains($"more than the {KvData.MaxRecordBytes} bytes", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a named pipe through the C library and returns 0 on success. It fails if the path
    /// already exists.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc")]
    static extern int mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("fifo")]
    public async Task A_file_that_is_a_device_or_a_pipe_is_not_read_but_moved_aside_and_the_database_copy_used(string what)
    {
        SqlMgr.Instance.SetString(Key, Good);
        // The mode is octal 600: reading and writing for the owner only.
        if (what == "fifo") Assert.Equal(0, mkfifo(FilePath, 0b110_000_000));
        else File.CreateSymbolicLink(FilePath, what);

        // Reading /dev/zero has no end, and opening a pipe that nobody writes to blocks. Loading
        // on another thread with a time limit makes such a read fail the test and not hang the
        // run.
        var record = await Task.Run(() => BaseUserData.Load<ShapedUserData>("")).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("m", record.Main.ID);
        Assert.Contains(_data.Warnings, w => w.StartsWith($"Save record {Key} could not be read from its file (it is no regular file", StringComparison.Ordinal));
        // Only the presence of the moved entry is checked, since reading a pipe or device here
        // would block or never end.
        Assert.Single(Directory.GetFiles(RecordStoreFixture.Folder, Key + ".unreadable-*"));
        Assert.Equal(Good, File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData(3, 5, "n")] // the file refused its writes for a run: the row is newer
    [InlineData(5, 3, "m")] // killed between the two writes: the file is newer
    [InlineData(0, 0, "m")] // texts of before the count: the file, as ever
    public void When_the_copies_disagree_the_one_saved_later_is_taken_and_the_other_brought_in_step(long fileStamp, long rowStamp, string taken)
    {
        // Three dollar signs make three braces open a value, so the double brace that closes the
        // JSON stays literal. The file carries ID "m" and the row "n", which shows afterwards
        // where the record came from.
        string Text(long stamp, string id) => $$$"""{"SaveStamp":{{{stamp}}},"Main":{"ID":"{{{id}}}"}}""";
        SqlMgr.Instance.SetString(Key, Text(rowStamp, "n"));
        File.WriteAllText(FilePath, Text(fileStamp, "m"));

        var record = BaseUserData.Load<ShapedUserData>("");

        Assert.Equal(taken, record.Main.ID);
        var kept = taken == "n" ? Text(rowStamp, "n") : Text(fileStamp, "m");
        SqlMgr.Instance.Init();
        // With stamps 3 for the file and 5 for the row, both stores must end up holding the row's
        // text, stamp 5 and ID "n".
        Assert.Equal((kept, kept), (File.ReadAllText(FilePath), SqlMgr.Instance.GetString(Key, "")));
        // This warning comes only when the row wins; a newer file replaces the row without it.
        Assert.Equal(taken == "n", _data.Warnings.Any(w => w.Contains($"whose copy (save {rowStamp}) is newer than its file's (save {fileStamp})", StringComparison.Ordinal)));
        // An older copy is still sound, so nothing is set aside.
        Assert.Empty(Directory.GetFiles(RecordStoreFixture.Folder, Key + ".unreadable-*"));
    }

    [Fact]
    public void Each_save_counts_on_and_a_record_never_saved_writes_no_count()
    {
        var record = new ShapedUserData();
        Assert.DoesNotContain("SaveStamp", JsonUtil.ToJson(record), StringComparison.Ordinal);
        DataSaveHelper.UseOwnThread = false;
        record.Save();
        record.Save();
        // A new record has no count in its JSON; the two saves bring it to 1 and then 2.
        Assert.Equal(2, record.SaveStamp);
        Assert.Contains("\"SaveStamp\":2", JsonUtil.ToJson(record), StringComparison.Ordinal);
    }
}
