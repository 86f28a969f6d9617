/*
 * Checks the lock that keeps two running copies out of one data folder. TryAcquire has three
 * outcomes: a lock to dispose, null when another holder has the folder, and an exception when the
 * folder cannot be used at all. Each test works in fresh temporary folders, so tests do not block
 * one another.
 */
namespace Bluelight.Engine.Tests.Hosting;

public class DataFolderLockTests
{
    static string NewFolder() => Directory.CreateTempSubdirectory("bl-lock-").FullName;

    // Names, sizes and write times: the lock file itself cannot be read while held.
    static List<(string, long, DateTime)> Snapshot(string dir) =>
        new DirectoryInfo(dir).GetFiles().Select(f => (f.Name, f.Length, f.LastWriteTimeUtc)).OrderBy(x => x.Name).ToList();

    [Fact]
    public void A_second_copy_is_refused_and_the_folder_is_left_as_it_was()
    {
        var dir = NewFolder();
        // Held until the test ends; disposing it sooner would let the second attempt succeed.
        using var first = DataFolderLock.TryAcquire(dir);
        Assert.NotNull(first);
        var save = Path.Combine(dir, "save.json");
        File.WriteAllText(save, "{\"coins\":5}");
        var before = Snapshot(dir);

        Assert.Null(DataFolderLock.TryAcquire(dir));

        Assert.Equal(before, Snapshot(dir));
    }

    [Fact]
    public void The_lock_frees_on_exit_and_a_leftover_file_does_not_block()
    {
        var dir = NewFolder();
        // Disposing gives up the hold but leaves the file in place, so the file's mere presence
        // must not count as a lock.
        DataFolderLock.TryAcquire(dir)!.Dispose();
        Assert.True(File.Exists(Path.Combine(dir, DataFolderLock.FileName))); // as a crashed copy would leave it
        using var again = DataFolderLock.TryAcquire(dir);
        Assert.NotNull(again);
    }

    [Fact]
    public void Other_folders_are_not_blocked()
    {
        using var a = DataFolderLock.TryAcquire(NewFolder());
        // Neither of the last two folders exists yet; TryAcquire has to make them.
        using var b = DataFolderLock.TryAcquire(Path.Combine(NewFolder(), "nested", "new"));
        Assert.NotNull(a);
        Assert.NotNull(b);
    }

    [Fact]
    public void A_folder_that_cannot_be_had_is_told_in_one_line()
    {
        var file = Path.Combine(NewFolder(), "notes.txt");
        File.WriteAllText(file, "mine");
        // The first path is itself a file; the second lies beneath a file, so no directory can be
        // created there.
        var cases = new[] { (file, "is a file"), (Path.Combine(file, "save"), "cannot be made") };
        foreach (var (folder, why) in cases)
        {
            var e = Assert.Throws<DataFolderException>(() => DataFolderLock.TryAcquire(folder));
            Assert.Contains(folder, e.Message);
            Assert.Contains(why, e.Message);
            Assert.DoesNotContain('\n', e.Message);
        }
        Assert.Equal("mine", File.ReadAllText(file));
    }
}
