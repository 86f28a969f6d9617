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
        const string tricky = "it's \"quoted\"; DROP TABLE data; --";
        sql.SetString("text", "first");
        sql.SetString("text", tricky);
        sql.SetLong("big", (1L << 53) + 1);
        sql.SetFloat("f", 1.5f);
        sql.SetFloat("f", 2.25f);
        sql.SetString("typed", "kept as text");
        sql.SetInt("typed", 42);
        sql.Init();
        Assert.Equal(tricky, sql.GetString("text", ""));
        Assert.Equal((1L << 53) + 1, sql.GetLong("big", 0));
        Assert.Equal(2.25f, sql.GetFloat("f", 0));
        Assert.Equal("kept as text", sql.GetString("typed", ""));
        Assert.Equal(1, CountRows("text"));
    }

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
        SqlMgr.Instance.Clear();
        File.Move(DbPath, old);

        SqlMgr.Instance.Init();
        Assert.Equal("yes", SqlMgr.Instance.GetString("from old", ""));
        SqlMgr.Instance.DeleteValue("from old");
        SqlMgr.Instance.Init();
        Assert.False(SqlMgr.Instance.HasKey("from old"));
        Assert.Equal(0, CountRows("from old"));
    }

    int CountRows(string key)
    {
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
