using System.Runtime.InteropServices;
using System.Text;

namespace Bluelight.Engine;

/// <summary>Replaces files whole: a kill or power loss at any moment leaves the old content or the new, never a torn file.</summary>
/// <remarks>Every file the game keeps (records, preferences, screenshots, plans) is written through here.</remarks>
public static class AtomicFile
{
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The steps of a write, in order; a caller's fault hook may make any of them fail.</summary>
    public enum Step { Temporary, Flush, Rename, FolderFlush }

    /// <summary>As <see cref="TryWrite(string, ReadOnlySpan{byte}, out string?, Action{Step, string}?)"/>, creating the
    /// folder first and throwing what failed.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!TryWrite(path, bytes, out var error, fault: null, out var failure)) throw failure ?? new IOException(error);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, s_utf8.GetBytes(text));

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static bool TryWrite(string path, string text, out string? error, Action<Step, string>? fault = null) =>
        TryWrite(path, s_utf8.GetBytes(text), out error, fault);

    /// <summary>Writes a temporary file beside the target, flushes it to disk, renames it over the target, then flushes
    /// the folder. False, with the failure's full text, when any step failed; the target is then as it was.</summary>
    /// <param name="fault">Called before each step with the target's path; throwing from it fails the write there.</param>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string? error, Action<Step, string>? fault = null) =>
        TryWrite(path, bytes, out error, fault, out _);

    static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string? error, Action<Step, string>? fault, out Exception? failure)
    {
        var full = Path.GetFullPath(path);
        // Named per process and thread, so two writers of one file never share a temporary file.
        var temp = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp");
        try
        {
            fault?.Invoke(Step.Temporary, path);
            // Made new, never opened through whatever stands at its name (a link left there would be written through).
            TryDelete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                fault?.Invoke(Step.Flush, path);
                stream.Flush(flushToDisk: true);
            }
            fault?.Invoke(Step.Rename, path);
            File.Move(temp, full, overwrite: true);
            fault?.Invoke(Step.FolderFlush, path);
            FlushFolder(Path.GetDirectoryName(full));
            error = null;
            failure = null;
            return true;
        }
        catch (Exception e)
        {
            error = e.ToString();
            failure = e;
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Removes the temporary files that writers of other processes left in <paramref name="folder"/> when they
    /// were killed mid-write; a file of this process may be a write in progress and is left. Only for a folder that
    /// no other running process writes (the data folder, under its lock). Gives how many were removed.</summary>
    public static int SweepLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var own = $".{Environment.ProcessId}-";
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            var name = Path.GetFileName(path);
            var tag = name.LastIndexOf('.', name.Length - 5);
            if (tag <= 0 || name.AsSpan(tag).StartsWith(own, StringComparison.Ordinal)) continue;
            TryDelete(path);
            if (!File.Exists(path)) removed++;
        }
        return removed;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>On POSIX systems a rename is durable only once the folder itself is flushed. An input/output error there
    /// means the new name may not last, so the write counts as failed and is made again; a file system that cannot
    /// flush a folder at all is no reason to refuse every write.</summary>
    static void FlushFolder(string? folder)
    {
        if (folder is null || OperatingSystem.IsWindows()) return;
        var fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        var failed = fsync(fd) != 0 ? Marshal.GetLastPInvokeError() : 0;
        close(fd);
        const int EIO = 5, ENOSPC = 28;
        if (failed is EIO or ENOSPC) throw new IOException($"The folder {folder} could not be flushed (error {failed}).");
    }

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc")] static extern int close(int fd);
}
