/*
 * Plants symbolic links, named pipes, devices and oversized files where the engine expects its
 * own, then runs the real readers and writers over them. Each test works in a fresh root with a
 * data folder and a file beside it, and the outside file shows whether a write went through a
 * link. The writers are a table of actions, so the folder lock, the log, the replacing write and
 * the append face the same checks. Calls that could block run on another thread with a five second
 * limit.
 */
using System.Runtime.InteropServices;

namespace Bluelight.Engine.Tests.Platform;

/// <summary>Links, pipes and devices placed in the data folder by someone else: nothing is written through them,
/// nothing outside is touched, and no read of one takes memory or time without end.</summary>
public sealed class OwnFileTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("bl-own-").FullName;
    /// <summary>
    /// Reading the property creates the folder if needed; a folder already there is left as it is,
    /// so repeated reads are harmless.
    /// </summary>
    string Data => Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
    string Outside => Path.Combine(_root, "outside.txt");

    public void Dispose()
    {
        // A failed clean-up must not turn a passed test into a failed one.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// .NET has no call of its own for making a named pipe, so this goes to the C library, which
    /// returns 0 on success.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    string Fifo(string name)
    {
        var path = Path.Combine(Data, name);
        // The bits are mode 600 in octal: read and write for the owner, nothing for others.
        Assert.Equal(0, mkfifo(path, 0b110_000_000));
        return path;
    }

    // Each writer, given the path of its file in the data folder.
    public static TheoryData<string, Action<string>> Writers => new()
    {
        { "the folder lock", data => DataFolderLock.TryAcquire(data)!.Dispose() },
        { "the log", data => new FileLog(Path.Combine(data, DataFolderLock.FileName), new EngineLog(), new SteppedClock(DateTime.UnixEpoch), false).Dispose() },
        { "a replaced file", data => AtomicFile.WriteAllText(Path.Combine(data, DataFolderLock.FileName), "new") },
        { "an append", data => { using var s = OwnFile.OpenWrite(Path.Combine(data, DataFolderLock.FileName), FileMode.Append); s.WriteByte(1); } },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_link_in_place_of_a_file_is_replaced_and_what_it_names_is_left_alone(string writer, Action<string> write)
    {
        File.WriteAllText(Outside, "keep me");
        File.CreateSymbolicLink(Path.Combine(Data, DataFolderLock.FileName), Outside);

        write(Data);

        Assert.Equal("keep me", File.ReadAllText(Outside));
        // LinkTarget is null for anything but a link, so this proves that the link itself was
        // replaced. The writer's name is the message on failure.
        Assert.True(new FileInfo(Path.Combine(Data, DataFolderLock.FileName)).LinkTarget is null, writer);
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_dangling_link_makes_no_file_outside(string writer, Action<string> write)
    {
        // Outside does not exist yet; opening the link for writing in the ordinary way would
        // create it.
        File.CreateSymbolicLink(Path.Combine(Data, DataFolderLock.FileName), Outside);

        write(Data);

        Assert.False(File.Exists(Outside), writer);
    }

    [Fact]
    public void A_link_at_the_temporary_name_of_a_replacing_write_is_not_written_through()
    {
        File.WriteAllText(Outside, "keep me");
        var target = Path.Combine(Data, "record");
        // This has to match the temporary name AtomicFile builds from the process and thread ids.
        // The write below runs on the same thread, so the link lies exactly where its temporary
        // file goes.
        File.CreateSymbolicLink(Path.Combine(Data, $".record.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp"), Outside);

        AtomicFile.WriteAllText(target, "new");

        Assert.Equal(("keep me", "new"), (File.ReadAllText(Outside), File.ReadAllText(target)));
    }

    [Fact]
    public async Task A_pipe_in_place_of_a_file_is_replaced_rather_than_waited_on()
    {
        var pipe = Fifo("game.log");

        // A write that waited for the pipe's reader would never end: the wait times out and fails the test.
        await Task.Run(() => { using var s = OwnFile.OpenWrite(pipe, FileMode.Append); s.WriteByte(1); }).WaitAsync(TimeSpan.FromSeconds(5));

        // Links are not followed here, so a link to a regular file would not pass for one.
        Assert.Equal(FileKind.Regular, FileKinds.Of(pipe, followLinks: false));
    }

    public static TheoryData<string, string> Unreadable => new()
    {
        { "/dev/zero", "no regular file" },
        { "/dev/urandom", "no regular file" },
        { "fifo", "no regular file" },
        { "big", "more than the 1000 bytes" },
        { "folder", "a folder" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task Only_a_regular_file_within_the_bound_is_read(string what, string fault)
    {
        var path = Path.Combine(Data, "record");
        switch (what)
        {
            case "fifo": Fifo("record"); break;
            case "big": File.WriteAllBytes(path, new byte[1001]); break;
            case "folder": Directory.CreateDirectory(path); break;
            // The devices are reached through a link. Links to regular files may be read, as the
            // next test shows, so the refusal must rest on the kind of the target.
            default: File.CreateSymbolicLink(path, what); break;
        }
        // The devices never end and a pipe without a writer blocks its opener, so a read that fell
        // for either fails by the time limit. The tuple is built from left to right, so the fault
        // is set before it is taken.
        var (bytes, why) = await Task.Run(() => (OwnFile.Read(path, 1000, out var why), why)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Null(bytes);
        Assert.Contains(fault, why);
    }

    [Fact]
    public void A_regular_file_at_the_bound_a_link_to_one_and_a_missing_one_read_as_they_are()
    {
        var path = Path.Combine(Data, "record");
        // Exactly at the bound, where the "big" case above is one byte over it.
        File.WriteAllBytes(path, new byte[1000]);
        File.CreateSymbolicLink(Path.Combine(Data, "link"), path);

        Assert.Equal(1000, OwnFile.Read(path, 1000, out var fault)!.Length);
        Assert.Equal(1000, OwnFile.Read(Path.Combine(Data, "link"), 1000, out _)!.Length);
        Assert.Null(OwnFile.Read(Path.Combine(Data, "none"), 1000, out var none));
        // A missing file gives null without a fault, which lets a caller tell it from a refused
        // one.
        Assert.Equal((null, null), (fault, none));
    }

    [Fact]
    public void Temporary_files_left_by_killed_writers_of_other_runs_are_swept_and_this_runs_are_left()
    {
        // The sweep goes by the process id in the name: this one carries the running process's and
        // must stay, whatever the thread number after it.
        var mine = Path.Combine(Data, $".TempUserData.{Environment.ProcessId}-7.tmp");
        var left = new[] { ".TempUserData.999999-1.tmp", ".CityUserData.999998-12.tmp" }.Select(n => Path.Combine(Data, n)).ToList();
        foreach (var p in left.Append(mine)) File.WriteAllText(p, "x");
        File.WriteAllText(Path.Combine(Data, "TempUserData"), "{}");

        Assert.Equal(2, AtomicFile.SweepLeftovers(Data));

        // In ordinal order the dot sorts before the letters, so the temporary file comes first.
        Assert.Equal([".TempUserData." + Environment.ProcessId + "-7.tmp", "TempUserData"],
            Directory.GetFiles(Data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
