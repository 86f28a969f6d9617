using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.SaveCrash;

namespace Bluelight.Game.Tests.Data;

/// <summary>
/// Kills a process that is writing save records at random moments. Every record must read back afterwards as a
/// whole text, old or new, from its file and from the database, and the data holder must start on it cleanly.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    const int Rounds = 20;
    readonly DataFixture _data = new();

    public void Dispose()
    {
        SqlMgr.Instance.Clear();
        _data.Dispose();
    }

    [Fact]
    public void Records_survive_a_kill_at_any_moment_whole_and_never_older_than_before()
    {
        var random = new GameRandom(20261228);
        var lastSeen = new long[CrashRecord.Count];
        var written = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            using (var child = StartWriter())
            {
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                // The writer's passes come 800 ms apart: a kill anywhere in the first two of them.
                Thread.Sleep(random.Range(30, 1700));
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
            var generations = StartDataHolderOnTheRecords();
            for (var i = 0; i < CrashRecord.Count; i++)
            {
                Assert.True(generations[i] >= lastSeen[i], $"round {round}: record {i} went back from {lastSeen[i]} to {generations[i]}");
                written += generations[i] - lastSeen[i];
                lastSeen[i] = generations[i];
            }
        }
        Assert.True(written > Rounds, $"the writer wrote only {written} record versions in {Rounds} rounds");
    }

    Process StartWriter()
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Bluelight.SaveCrash.dll"), _data.DataFolder])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return Process.Start(start)!;
    }

    long[] StartDataHolderOnTheRecords()
    {
        GameDataMgr.Instance.Init();
        var folder = KvDataConfig.fileSavePath;
        SqlMgr.Instance.Init();
        GameDataMgr.LoadUserData();
        var generations = new long[CrashRecord.Count];
        for (var i = 0; i < CrashRecord.Count; i++)
        {
            var key = CrashRecord.KeyOf(i);
            var file = Path.Combine(folder, key);
            var fromFile = File.Exists(file) ? Whole(File.ReadAllText(file), key) : null;
            var fromDatabase = Whole(SqlMgr.Instance.GetString(key, ""), key);
            var loaded = GameDataMgr.LoadUserData<CrashRecord>(key);
            // The file is written before the database row, so it is the newer of the two when they differ.
            Assert.Equal((fromFile ?? fromDatabase)?.Generation ?? 0, loaded.Generation);
            generations[i] = loaded.Generation;
        }
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
        Assert.Empty(_data.Errors);
        Assert.DoesNotContain(_data.Warnings, w => w.Contains("could not be read", StringComparison.Ordinal));
        SqlMgr.Instance.Clear();
        return generations;
    }

    static CrashRecord? Whole(string text, string key)
    {
        if (text.Length == 0) return null;
        var record = JsonUtil.FromJson<CrashRecord>(text, key);
        Assert.True(record is { IsWhole: true }, $"{key} is torn: {text[..Math.Min(80, text.Length)]}");
        return record;
    }
}
