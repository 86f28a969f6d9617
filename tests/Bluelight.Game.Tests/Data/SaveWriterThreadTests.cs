using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>The writer on its own thread, against a store that records which thread wrote.</summary>
[Collection("Global state")]
public sealed class SaveWriterThreadTests : IDisposable
{
    readonly List<(string Key, string Text, int Thread)> _written = [];
    readonly SemaphoreSlim _wrote = new(0);

    public SaveWriterThreadTests() =>
        DataSaveHelper.WriteText = (key, text) =>
        {
            lock (_written) _written.Add((key, text, Environment.CurrentManagedThreadId));
            _wrote.Release();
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
        Assert.True(_wrote.Wait(TimeSpan.FromSeconds(5)));

        DataSaveHelper.Stop();
        DataSaveHelper.Start();
        DataSaveHelper.Start();
        DataSaveHelper.AddDataStr("B", "2");
        Assert.True(_wrote.Wait(TimeSpan.FromSeconds(5)));

        // A second writer would write B's text a second time, or take the next text in parallel.
        DataSaveHelper.AddDataStr("C", "3");
        Assert.True(_wrote.Wait(TimeSpan.FromSeconds(5)));
        Assert.False(_wrote.Wait(TimeSpan.FromMilliseconds(1000)));
        lock (_written)
        {
            Assert.Equal(["A", "B", "C"], _written.Select(w => w.Key));
            Assert.DoesNotContain(_written, w => w.Thread == Environment.CurrentManagedThreadId);
            Assert.Single(_written.Skip(1).Select(w => w.Thread).Distinct());
        }
    }
}
