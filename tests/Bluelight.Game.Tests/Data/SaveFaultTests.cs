using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Microsoft.Data.Sqlite;

namespace Bluelight.Game.Tests.Data;

/// <summary>
/// The writes of a save pass fail at each step in turn, on the real store: the files and the SQLite table. Whatever
/// step fails, the change waits, is not taken for saved, and reaches both copies once the fault clears.
/// </summary>
public sealed class SaveFaultTests : IDisposable
{
    readonly DataFixture _data = new();
    readonly string _folder;

    public SaveFaultTests()
    {
        GameDataMgr.Instance.Init();
        SqlMgr.Instance.Init();
        _folder = KvDataConfig.fileSavePath;
        DataSaveHelper.UseOwnThread = false;
        DataSaveHelper.Start();
    }

    public void Dispose()
    {
        FileUtil.FailStep = null;
        DataSaveHelper.Stop();
        DataSaveHelper.UseOwnThread = true;
        SqlMgr.Instance.Clear();
        _data.Dispose();
    }

    public static TheoryData<string> Steps => new(Enum.GetNames<AtomicFile.Step>().Append("SqlStatement"));

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_change_whose_write_fails_at_any_step_reaches_both_copies_once_the_fault_clears(string step)
    {
        // Both records are on both copies before; only B's next write meets the fault.
        Pass(("A", "a1"), ("B", "b1"));
        using (Fault(step, "B")) Pass(("A", "a2"), ("B", "b2"));

        Assert.Equal(1, DataSaveHelper.WaitingCount);
        // The database keeps a text the file did not take; what SQLite refused its mirror does not take either.
        Assert.Equal(step != "SqlStatement", SqlMgr.Instance.GetString("B", "") == "b2");
        Assert.Contains("Save record B did not reach both of its copies; it is tried again.", _data.Warnings);

        DataSaveHelper.SaveStr();

        Assert.Equal(0, DataSaveHelper.WaitingCount);
        SqlMgr.Instance.Init(); // read back what the database file holds
        Assert.Equal(("a2", "a2"), (File.ReadAllText(Path.Combine(_folder, "A")), SqlMgr.Instance.GetString("A", "")));
        Assert.Equal(("b2", "b2"), (File.ReadAllText(Path.Combine(_folder, "B")), SqlMgr.Instance.GetString("B", "")));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp*"));
    }

    [Fact]
    public void A_newer_text_handed_over_while_a_write_keeps_failing_wins_over_the_failed_one()
    {
        using (Fault("Rename", "A"))
        {
            Pass(("A", "old"));
            Pass(("A", "new"));
            Assert.Single(_data.Warnings, w => w.StartsWith("Save record A did not", StringComparison.Ordinal)); // once, not per pass
        }
        DataSaveHelper.SaveStr();
        Assert.Equal("new", File.ReadAllText(Path.Combine(_folder, "A")));
    }

    // One record's file refuses its writes (a read-only file) while the others are written as ever: the player is told
    // once (the line and the tip go together), not at every pass in which another record's write succeeds, and told
    // anew only once every refused write has reached its file.
    [Fact]
    public void One_record_that_keeps_failing_among_sound_ones_is_told_once()
    {
        const string Told = "The save folder refused the write of ";
        using (Fault("Rename", "B"))
            for (var i = 0; i < 5; i++) Pass(("A", "a" + i), ("B", "b" + i));
        Assert.Single(_data.Warnings, w => w.StartsWith(Told, StringComparison.Ordinal));

        DataSaveHelper.SaveStr();
        Assert.Equal("b4", File.ReadAllText(Path.Combine(_folder, "B")));
        using (Fault("Rename", "A")) Pass(("A", "a5"));
        Assert.Equal([Told + "B", Told + "A"], _data.Warnings.Where(w => w.StartsWith(Told, StringComparison.Ordinal)).Select(w => w[..(Told.Length + 1)]));
    }

    static void Pass(params (string Key, string Text)[] texts)
    {
        foreach (var (key, text) in texts) DataSaveHelper.AddDataStr(key, text);
        DataSaveHelper.SaveStr();
    }

    // A file step fails through the writer's own hook; the SQLite statement is refused by SQLite itself, by a trigger.
    IDisposable Fault(string step, string key)
    {
        if (Enum.TryParse<AtomicFile.Step>(step, out var fileStep))
        {
            FileUtil.FailStep = (at, path) =>
            {
                if (at == fileStep && Path.GetFileName(path) == key) throw new IOException("No space left on device");
            };
            return new Undo(() => FileUtil.FailStep = null);
        }
        Sql($"CREATE TRIGGER refuse_u BEFORE UPDATE ON data WHEN OLD.\"key\" = '{key}' BEGIN SELECT RAISE(ABORT, 'disk full'); END;" +
            $"CREATE TRIGGER refuse_i BEFORE INSERT ON data WHEN NEW.\"key\" = '{key}' BEGIN SELECT RAISE(ABORT, 'disk full'); END;");
        return new Undo(() => Sql("DROP TRIGGER refuse_u; DROP TRIGGER refuse_i;"));
    }

    void Sql(string statements)
    {
        var path = Path.Combine(_data.DataFolder, "kestrel", "db", "data.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
