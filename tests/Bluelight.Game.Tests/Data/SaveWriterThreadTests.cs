using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Data;

/// <summary>The writer on its own thread, against a store that records which thread wrote.</summary>
public sealed class SaveWriterThreadTests : IDisposable
{
    readonly List<(string Key, string Text, int Thread)> _written = [];
    readonly SemaphoreSlim _wrote = new(0);

    public SaveWriterThreadTests() =>
        DataSaveHelper.WriteText = (key, text) =>
        {
            lock (_written) _written.Add((key, text, Environment.CurrentManagedThreadId));
            _wrote.Release();
            return true;
        };

    public void Dispose()
    {
        DataSaveHelper.Stop();
        DataSaveHelper.WriteText = Bluelight.Game.Core.KvData.SetString;
    }

    [Fact]
    public void Texts_are_written_off_the_calling_thread_and_a_restart_leaves_one_writer()
    {
        DataSaveHelper.Start();
        DataSaveHelper.AddDataStr("A", "1");
        Assert.True(_wrote.Wait(AnswerWaits.Hang));

        DataSaveHelper.Stop();
        DataSaveHelper.Start();
        DataSaveHelper.Start();
        DataSaveHelper.AddDataStr("B", "2");
        Assert.True(_wrote.Wait(AnswerWaits.Hang));

        // A second writer would write B's text a second time, or take the next text in parallel.
        DataSaveHelper.AddDataStr("C", "3");
        Assert.True(_wrote.Wait(AnswerWaits.Hang));
        Assert.False(_wrote.Wait(TimeSpan.FromMilliseconds(1000)));
        lock (_written)
        {
            Assert.Equal(["A", "B", "C"], _written.Select(w => w.Key));
            Assert.DoesNotContain(_written, w => w.Thread == Environment.CurrentManagedThreadId);
            Assert.Single(_written.Skip(1).Select(w => w.Thread).Distinct());
        }
    }
}

/// <summary>The writer on its own thread making a record's text while the game changes the record, with the real store.</summary>
public sealed class SaveWriterSnapshotTests : IDisposable
{
    readonly DataFixture _data = new();

    public SaveWriterSnapshotTests()
    {
        GameDataMgr.Instance.Init();
        SqlMgr.Instance.Init();
    }

    public void Dispose()
    {
        DataSaveHelper.Stop();
        SlowRecord.Pause = null;
        SqlMgr.Instance.Clear();
        _data.Dispose();
    }

    /// <summary>Every mark equals the generation in a text made from one moment of the record; a mix of two moments
    /// shows. The first text made off the calling thread stops half-way until the test lets it go on.</summary>
    public sealed class SlowRecord : BaseUserData<SlowRecord>
    {
        public const int Marks = 200;
        public static (int Caller, ManualResetEventSlim Reached, ManualResetEventSlim Resume)? Pause;

        public long Generation;

        public long Halfway
        {
            get
            {
                if (Pause is { } p && Environment.CurrentManagedThreadId != p.Caller)
                {
                    Pause = null;
                    p.Reached.Set();
                    p.Resume.Wait(AnswerWaits.Hang);
                }
                return Generation;
            }
        }

        public List<long> Mark = [];

        public void Change()
        {
            Generation++;
            Mark.Clear();
            for (var i = 0; i < Marks; i++) Mark.Add(Generation);
        }
    }

    [Fact]
    public void A_record_changed_while_its_text_is_made_and_written_is_not_lost_and_the_file_is_always_whole()
    {
        var file = Path.Combine(KvDataConfig.fileSavePath, nameof(SlowRecord));
        var problems = new List<string>();
        var seen = new HashSet<long>();
        using var stop = new CancellationTokenSource();
        var reader = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                string text;
                try { text = File.ReadAllText(file); }
                catch (IOException) { continue; } // not written yet
                var read = Newtonsoft.Json.JsonConvert.DeserializeObject<SlowRecord>(text);
                lock (problems)
                {
                    if (read is null || read.Mark.Count != SlowRecord.Marks || read.Mark.Any(m => m != read.Generation))
                        problems.Add(text.Length > 80 ? text[..80] : text);
                    else seen.Add(read.Generation);
                }
            }
        });
        reader.Start();

        var record = new SlowRecord();
        using var reached = new ManualResetEventSlim();
        using var resume = new ManualResetEventSlim();
        SlowRecord.Pause = (Environment.CurrentManagedThreadId, reached, resume);
        DataSaveHelper.Start();
        record.Change();
        record.Save();
        Assert.True(reached.Wait(AnswerWaits.Hang), "the writer never made the text");

        // Half-way through the first text, the game changes the record and saves it again.
        record.Change();
        record.Save();
        resume.Set();
        WaitForFile(file, 2);

        // Then changes go on faster than the writer's passes.
        for (var i = 0; i < 60; i++)
        {
            record.Change();
            record.Save();
            Thread.Sleep(5);
        }
        WaitForFile(file, record.Generation);
        stop.Cancel();
        reader.Join();

        lock (problems)
        {
            Assert.Empty(problems);
            Assert.Contains(1L, seen); // the text made half-way holds the first generation whole
        }
        DataSaveHelper.Stop();
        Assert.Equal(record.Generation, BaseUserData.Load<SlowRecord>("").Generation);
        Assert.Equal(record.Generation, JsonUtil.FromJson<SlowRecord>(SqlMgr.Instance.GetString(nameof(SlowRecord), ""))!.Generation);
    }

    static void WaitForFile(string file, long generation)
    {
        var until = DateTime.UtcNow + AnswerWaits.Hang;
        while (DateTime.UtcNow < until)
        {
            try
            {
                if (JsonUtil.FromJson<SlowRecord>(File.ReadAllText(file))?.Generation == generation) return;
            }
            catch (IOException) { }
            Thread.Sleep(10);
        }
        Assert.Fail($"generation {generation} never reached the file");
    }
}
