/*
 * Checks that SqlMgr keeps values in a SQLite file and copes with old, damaged and vanished
 * databases. Init opens or reopens the store and Clear closes it, so a second Init proves that a
 * value came from the file and not from memory. Run and CountRows go to the same file over a
 * connection of their own, to plant rows or look at them behind the store's back.
 */
using Bluelight.Game.Core;
using Microsoft.Data.Sqlite;

namespace Bluelight.Game.Tests.Core;

public sealed class SqlStoreTests : IDisposable
{
    readonly GameFixture _g = new();
    string DbPath => Path.Combine(_g.DataPath, "kestrel", "db", "data.db");

    public void Dispose() => _g.Dispose();

    [Fact]
    public void Values_survive_a_reopen_exactly()
    {
        var sql = SqlMgr.Instance;
        sql.Init();
        Assert.True(File.Exists(DbPath));
        // Quotes and a statement inside the text must come back as plain characters, which fails
        // if the value is pasted into the SQL unescaped.
        const string tricky = "it's \"quoted\"; DROP TABLE data; --";
        sql.SetString("text", "first");
        sql.SetString("text", tricky);
        // 9007199254740993 is the first whole number a double cannot hold, so a detour through
        // floating point would show as a value that is off by one.
        sql.SetLong("big", (1L << 53) + 1);
        sql.SetFloat("f", 1.5f);
        sql.SetFloat("f", 2.25f);
        sql.SetString("typed", "kept as text");
        // An int written under a key that already holds text must not change what GetString
        // returns for it.
        sql.SetInt("typed", 42);
        sql.Init();
        Assert.Equal(tricky, sql.GetString("text", ""));
        Assert.Equal((1L << 53) + 1, sql.GetLong("big", 0));
        Assert.Equal(2.25f, sql.GetFloat("f", 0));
        Assert.Equal("kept as text", sql.GetString("typed", ""));
        // Two writes to one key have to end in one row, the second replacing the first.
        Assert.Equal(1, CountRows("text"));
    }

    /// <summary>
    /// A write to a closed store is dropped, not kept for later: after Init the key still gives its
    /// default. An empty key is never stored.
    /// </summary>
    [Fact]
    public void A_closed_store_and_empty_keys_change_nothing()
    {
        var sql = SqlMgr.Instance;
        sql.Clear();
        sql.SetString("k", "v");
        Assert.Equal("d", sql.GetString("k", "d"));
        sql.Init();
        sql.SetString("", "v");
        Assert.False(sql.HasKey(""));
        Assert.Equal("d", sql.GetString("k", "d"));
    }

    [Fact]
    public void An_old_database_is_taken_over_once()
    {
        var old = Path.Combine(_g.DataPath, "kestrel", "kestrel.db");
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("from old", "yes");
        // Closes the database before its file is moved to the old place. With no file left at
        // DbPath, the next Init has to take the old one over.
        SqlMgr.Instance.Clear();
        File.Move(DbPath, old);

        SqlMgr.Instance.Init();
        Assert.Equal("yes", SqlMgr.Instance.GetString("from old", ""));
        SqlMgr.Instance.DeleteValue("from old");
        // If the old file were read again at each start, the deleted key would come back here.
        SqlMgr.Instance.Init();
        Assert.False(SqlMgr.Instance.HasKey("from old"));
        Assert.Equal(0, CountRows("from old"));
    }

    [Fact]
    public void A_row_with_null_fields_is_skipped_and_the_rows_after_it_still_load()
    {
        SqlMgr.Instance.Init();
        SqlMgr.Instance.SetString("before", "1");
        SqlMgr.Instance.Clear();
        // Planted while the store is closed: one row without a type, one with a type but no text,
        // and a good one last. A load that gave up at the first bad row would lose "after".
        Run("INSERT INTO data (\"key\", \"valueType\") VALUES ('broken', NULL); INSERT INTO data (\"key\", \"valueType\") VALUES ('no text', 1);" +
            "INSERT INTO data (\"key\", \"valueType\", \"valueString\") VALUES ('after', 1, '2');");

        SqlMgr.Instance.Init();

        Assert.Equal(("1", "2"), (SqlMgr.Instance.GetString("before", ""), SqlMgr.Instance.GetString("after", "")));
        Assert.False(SqlMgr.Instance.HasKey("broken"));
        // The damaged row is deleted from the file as well, so it does not come up again at the
        // next start.
        Assert.Equal(0, CountRows("broken"));
        Assert.Contains(_g.Warnings, w => w.Contains("the row of 'broken' is damaged and was removed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("wrong table")]
    public void A_damaged_database_is_kept_aside_and_made_anew(string damage)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DbPath)!);
        // The 16 header bytes are those of a real SQLite file and only what follows is junk, so a
        // look at the header alone finds nothing wrong. The other case is a sound database whose
        // table lacks the expected columns.
        if (damage == "garbage") File.WriteAllBytes(DbPath, [.. "SQLite format 3\0"u8, .. Enumerable.Repeat((byte)0x5A, 4000)]);
        else Run("CREATE TABLE data (k TEXT, v TEXT)");
        var bytes = File.ReadAllBytes(DbPath);

        SqlMgr.Instance.Init();
        // Has to be read before the next Init, which finds a good database and sets KeptAside back
        // to null.
        var reported = SqlMgr.Instance.KeptAside;
        SqlMgr.Instance.SetString("k", "v");
        SqlMgr.Instance.Init();

        Assert.Equal(("v", null), (SqlMgr.Instance.GetString("k", ""), SqlMgr.Instance.KeptAside));
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DbPath)!, "data.db.unreadable-*"));
        Assert.Equal(kept, reported);
        // The damaged file is moved or copied byte for byte, so whatever it still holds can be
        // looked into later.
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.Contains(_g.Warnings, w => w.StartsWith("The save database is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_database_deleted_during_play_is_made_again_from_the_mirror_and_logged_once()
    {
        var sql = SqlMgr.Instance;
        sql.Init();
        sql.SetString("a", "1");
        File.Delete(DbPath);
        // Each of the 20 writes has to succeed although the file is gone, and the warning must
        // come once, not with each write.
        for (var i = 0; i < 20; i++) Assert.True(sql.SetString("b", i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        sql.Init();
        // Read after a reopen, so "a" has to be in the new file too, although it was written only
        // before the deletion. It can only have come from the values held in memory.
        Assert.Equal(("1", "19"), (sql.GetString("a", ""), sql.GetString("b", "")));
        Assert.Single(_g.Warnings);
        Assert.Contains("is gone; it is made again", _g.Warnings.Single(), StringComparison.Ordinal);
    }

    void Run(string statements)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DbPath)!);
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open and get in the way of a later move or delete.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = statements;
        cmd.ExecuteNonQuery();
    }

    int CountRows(string key)
    {
        // Closes the store while the rows are counted and opens it again afterwards. A caller
        // therefore goes on with a store freshly loaded from the file.
        SqlMgr.Instance.Clear();
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM data WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        var n = Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        SqlMgr.Instance.Init();
        return n;
    }
}
