/*
 * Checks how KvData spreads a text over file, database and preferences, depending on
 * KvDataConfig.saveType, and in which order it asks them when reading. The constructor points the
 * save folder into the fixture's data folder and opens the database, since KvData works through
 * SqlMgr. The storage mode is left to each test. To see which place answered, tests change or
 * delete one copy directly and read again through KvData.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Tests.Core;

public sealed class StoreTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly string _folder;

    public StoreTests()
    {
        _folder = Path.Combine(_g.DataPath, "kestrel", "OskaData");
        KvDataConfig.fileSavePath = _folder;
        SqlMgr.Instance.Init();
    }

    public void Dispose() => _g.Dispose();

    [Fact]
    public void File_and_database_mode_reads_the_file_first_then_the_database()
    {
        // A write reaches both places. The copies are then changed and removed one at a time, so
        // the answer moves from the file to the database and at last to the default.
        KvDataConfig.saveType = KvDataSaveType.Sql | KvDataSaveType.File;
        KvData.SetString("CityUserData", "x");
        Assert.Equal("x", File.ReadAllText(Path.Combine(_folder, "CityUserData")));
        Assert.True(SqlMgr.Instance.HasKey("CityUserData"));

        File.WriteAllText(Path.Combine(_folder, "CityUserData"), "from file");
        Assert.Equal("from file", KvData.GetString("CityUserData", ""));
        File.Delete(Path.Combine(_folder, "CityUserData"));
        Assert.Equal("x", KvData.GetString("CityUserData", ""));
        SqlMgr.Instance.DeleteValue("CityUserData");
        Assert.Equal("", KvData.GetString("CityUserData", ""));
    }

    /// <summary>
    /// A file whose text equals the default passed to GetString counts as no answer, so the
    /// database is asked. With another default, the empty file text would not match it.
    /// </summary>
    [Fact]
    public void A_file_holding_the_default_text_falls_through_to_the_database()
    {
        KvDataConfig.saveType = (KvDataSaveType)12;
        KvData.SetString("A", "db text");
        File.WriteAllText(Path.Combine(_folder, "A"), "");
        Assert.Equal("db text", KvData.GetString("A", ""));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(100)]
    public void Modes_the_store_does_not_know_write_and_read_nothing(int mode)
    {
        // A known mode puts "old" in place first. The unknown mode then must not overwrite it, and
        // reading under that mode gives the caller's default instead of "old".
        KvDataConfig.saveType = (KvDataSaveType)12;
        KvData.SetString("K", "old");
        PlayerPrefs.SetString("K", "old");
        KvDataConfig.saveType = (KvDataSaveType)mode;
        KvData.SetString("K", "new");
        Assert.Equal("dflt", KvData.GetString("K", "dflt"));
        KvDataConfig.saveType = (KvDataSaveType)12;
        Assert.Equal("old", KvData.GetString("K", ""));
        Assert.Equal("old", PlayerPrefs.GetString("K"));
    }

    /// <summary>
    /// Here the database is the first to be asked, and the preferences answer only once it no
    /// longer has the key.
    /// </summary>
    [Fact]
    public void Preferences_and_database_mode_asks_the_database_before_the_preferences()
    {
        KvDataConfig.saveType = (KvDataSaveType)6;
        SqlMgr.Instance.SetString("K", "db");
        PlayerPrefs.SetString("K", "prefs");
        Assert.Equal("db", KvData.GetString("K", ""));
        SqlMgr.Instance.DeleteValue("K");
        Assert.Equal("prefs", KvData.GetString("K", ""));
    }

    [Fact]
    public void Without_a_save_folder_the_database_still_gets_the_text()
    {
        KvDataConfig.saveType = (KvDataSaveType)12;
        // The file part cannot be written without a folder. That is logged as an error but does
        // not stop the database part, and the read finds the text there.
        KvDataConfig.fileSavePath = "";
        KvData.SetString("K", "v");
        Assert.Equal("v", KvData.GetString("K", ""));
        Assert.Contains("未配置存档路径", _g.Errors);
    }

    /// <summary>
    /// The default stands in only for a missing key. "7.9" loses its fraction and gives 7, while
    /// text that is no number gives 0 and not the default 5.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 5)]
    [InlineData("7.9", 5, 7)]
    [InlineData("abc", 5, 0)]
    public void GetInt_parses_what_is_stored(string? stored, int dflt, int expected)
    {
        KvDataConfig.saveType = (KvDataSaveType)12;
        if (stored is not null) KvData.SetString("N", stored);
        Assert.Equal(expected, KvData.GetInt("N", dflt));
    }

    [Fact]
    public void GetBool_counts_only_the_text_1_as_true()
    {
        KvDataConfig.saveType = (KvDataSaveType)12;
        Assert.True(KvData.GetBool("B", true));
        // A stored text that is not "1" is false even when the default is true, since the default
        // counts only while nothing is stored.
        KvData.SetString("B", "true");
        Assert.False(KvData.GetBool("B", true));
        KvData.SetBool("B", true);
        Assert.True(KvData.GetBool("B", false));
    }

    /// <summary>
    /// The value is there in file mode, but HasKey does not look at the folder. A false answer
    /// therefore does not mean that GetString finds nothing.
    /// </summary>
    [Fact]
    public void HasKey_ignores_files()
    {
        KvDataConfig.saveType = KvDataSaveType.File;
        KvData.SetString("OnlyFile", "v");
        Assert.False(KvData.HasKey("OnlyFile"));
    }

    [Fact]
    public void Json_reads_give_nothing_for_empty_or_broken_text()
    {
        KvDataConfig.saveType = (KvDataSaveType)12;
        KvData.SetString("J", "");
        Assert.Null(KvData.GetString<Dictionary<string, int>>("J"));
        KvData.SetString("J", "{");
        Assert.Null(KvData.GetString<Dictionary<string, int>>("J"));
        // Broken JSON leaves an information line that starts with the type's name, where `2 is how
        // .NET marks two type parameters.
        Assert.Contains(_g.Infos, l => l.StartsWith("Dictionary`2-----"));
    }

    [Fact]
    public void A_failed_file_write_keeps_the_database_copy_and_tells_the_main_thread()
    {
        KvDataConfig.saveType = (KvDataSaveType)12;
        // Comes before the writer thread starts, so that its failure notice has a queue to the
        // main thread.
        Loom.Initialize();
        var told = 0;
        var owner = new object();
        EventCenter.AddEvent(owner, EventCenterName.OnUserDataSignError, _ => told++);
        try
        {
            Directory.CreateDirectory(Path.Combine(_folder, "Blocked")); // a folder where the file should be
            var writer = new Thread(() => KvData.SetString("Blocked", "new text"));
            writer.Start();
            writer.Join();
            // Join has made sure that the write is over, so 0 means the notice is waiting in the
            // queue and was not raised on the writer's thread. The next frame delivers it once.
            Assert.Equal(0, told);
            _g.Frames(1);
            Assert.Equal(1, told);
            Assert.Equal("new text", SqlMgr.Instance.GetString("Blocked", ""));
        }
        finally { EventCenter.RemoveEvent(owner); }
    }
}
