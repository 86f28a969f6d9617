/*
 * Pins down the rules of DataSaveHelper's queue: what is written, in which order, and what happens
 * on failure or stop. AddDataStr hands a text over, and SaveStr or Update runs a pass on the
 * test's thread, so results are the same on every run. The replaced WriteText records each write
 * in _written, and _duringWrite lets a test act in the middle of one. The helper is static, so
 * Dispose has to restore its settings.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>The save writer, with the passes run by the test and the store replaced by a list of writes.</summary>
public sealed class SaveWriterTests : IDisposable
{
    readonly List<(string Key, string Text)> _written = [];
    Action<string, string>? _duringWrite;

    public SaveWriterTests()
    {
        DataSaveHelper.UseOwnThread = false;
        DataSaveHelper.WriteText = (key, text) =>
        {
            // Runs before the write is recorded, so a hook that throws leaves no entry, like a
            // write that never happened.
            _duringWrite?.Invoke(key, text);
            _written.Add((key, text));
            return true;
        };
        DataSaveHelper.Start();
    }

    public void Dispose()
    {
        // Stops the writer before the real store is put back as its target.
        DataSaveHelper.Stop();
        DataSaveHelper.UseOwnThread = true;
        DataSaveHelper.WriteText = Bluelight.Game.Core.KvData.SetString;
    }

    [Fact]
    public void A_text_the_reader_would_refuse_is_never_written_and_the_next_sound_one_is()
    {
        // One ASCII character is one byte, so this text is a single byte over the limit.
        DataSaveHelper.AddDataStr("A", new string('x', (int)Bluelight.Game.Core.KvData.MaxRecordBytes + 1));
        DataSaveHelper.SaveStr();
        Assert.Empty(_written);

        DataSaveHelper.AddDataStr("A", "sound");
        DataSaveHelper.SaveStr();
        Assert.Equal([("A", "sound")], _written);
    }

    [Fact]
    public void A_record_handed_over_three_times_between_passes_is_written_once_with_its_latest_text()
    {
        DataSaveHelper.AddDataStr("A", "1");
        DataSaveHelper.AddDataStr("A", "2");
        DataSaveHelper.AddDataStr("A", "3");
        DataSaveHelper.SaveStr();
        // The second pass has nothing waiting; a text left in the queue would show up as a second
        // write.
        DataSaveHelper.SaveStr();

        Assert.Equal([("A", "3")], _written);
    }

    [Fact]
    public void A_text_handed_over_during_a_pass_is_written_by_the_next_and_not_overwritten_by_the_older()
    {
        DataSaveHelper.AddDataStr("A", "old");
        _duringWrite = (_, _) =>
        {
            // The hook removes itself first; otherwise the second pass would hand over "new" yet
            // again.
            _duringWrite = null;
            DataSaveHelper.AddDataStr("A", "new");
        };
        DataSaveHelper.SaveStr();
        DataSaveHelper.SaveStr();

        Assert.Equal([("A", "old"), ("A", "new")], _written);
    }

    [Fact]
    public void After_a_failed_pass_the_next_writes_every_text_again_each_with_its_newest()
    {
        DataSaveHelper.AddDataStr("A", "a1");
        DataSaveHelper.AddDataStr("B", "b1");
        // The first pass writes a1, then fails on B after a2 has been handed over. The second
        // writes a2, not the older a1, and B's b1, which was never stored.
        _duringWrite = (key, _) =>
        {
            if (key != "B") return;
            _duringWrite = null;
            DataSaveHelper.AddDataStr("A", "a2");
            throw new IOException("disk full");
        };
        DataSaveHelper.SaveStr();
        DataSaveHelper.SaveStr();

        Assert.Equal([("A", "a1"), ("A", "a2"), ("B", "b1")], _written);
    }

    [Fact]
    public void Texts_handed_over_while_stopped_or_before_a_stop_are_never_written()
    {
        DataSaveHelper.AddDataStr("A", "before stop");
        // Stop drops what is waiting, and AddDataStr takes nothing while stopped, so the pass
        // after the restart finds an empty queue.
        DataSaveHelper.Stop();
        DataSaveHelper.AddDataStr("B", "while stopped");
        DataSaveHelper.Start();
        DataSaveHelper.SaveStr();

        Assert.Empty(_written);
    }

    [Fact]
    public void A_stop_during_a_pass_writes_nothing_more_after_the_write_in_progress()
    {
        DataSaveHelper.AddDataStr("A", "1");
        DataSaveHelper.AddDataStr("B", "2");
        _duringWrite = (_, _) =>
        {
            _duringWrite = null;
            // The writer is in the middle of its first write when another thread stops it.
            var stopper = new Thread(DataSaveHelper.Stop);
            stopper.Start();
            // Stop waits for the write in progress... The stopper is given as long as a loaded machine needs to
            // reach that wait, rather than a fixed moment in which it may not yet have run at all.
            Assert.True(SpinWait.SpinUntil(() => (stopper.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(10)));
            // Still alive means Stop has not returned while the write is in progress.
            Assert.True(stopper.IsAlive);
        };
        DataSaveHelper.SaveStr();

        Assert.Equal([("A", "1")], _written); // ...and nothing is written after it
        // A restart does not bring B's dropped text back.
        DataSaveHelper.Start();
        DataSaveHelper.SaveStr();
        Assert.Single(_written);
    }

    [Fact]
    public void The_per_frame_writer_runs_a_pass_once_more_than_a_second_has_gathered()
    {
        var passes = new List<int>();
        for (var frame = 1; frame <= 7; frame++)
        {
            // A new text every frame gives each pass something to write, so a grown list marks the
            // frames where a pass ran.
            DataSaveHelper.AddDataStr("A", frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var before = _written.Count;
            DataSaveHelper.Update(0.4f);
            if (_written.Count > before) passes.Add(frame);
        }
        // At 0.4 s a frame, frame 3 reaches 1.2 s, the first total above one second; three more
        // frames lead to the pass at 6, and frame 7 is too early for another.
        Assert.Equal([3, 6], passes);
    }
}
