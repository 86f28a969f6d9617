using System.Runtime.InteropServices;
using System.Text;

namespace Bluelight.Game.Core;

/// <summary>Replaces a file whole: a temporary file beside it is written and flushed to disk, then renamed over it.</summary>
/// <remarks>A kill or power loss at any moment leaves the old content or the new one, never a torn or empty file.</remarks>
public static class AtomicFile
{
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool TryWrite(string path, string text, out string? error) => TryWrite(path, s_utf8.GetBytes(text), out error);

    /// <summary>The steps of a write, in order; a test may make any of them fail through <see cref="FailStep"/>.</summary>
    public enum Step { Temporary, Flush, Rename, FolderFlush }

    /// <summary>When set, called before each step with the file's path: throwing from it fails the write at that step.</summary>
    internal static Action<Step, string>? FailStep { get => s_failStep.Value; set => s_failStep.Value = value; }
    static readonly Seam<Action<Step, string>?> s_failStep = new(null);

    public static bool TryWrite(string path, byte[] bytes, out string? error)
    {
        var temp = path + ".tmp" + Environment.CurrentManagedThreadId;
        try
        {
            FailStep?.Invoke(Step.Temporary, path);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                FailStep?.Invoke(Step.Flush, path);
                stream.Flush(flushToDisk: true);
            }
            FailStep?.Invoke(Step.Rename, path);
            File.Move(temp, path, overwrite: true);
            FailStep?.Invoke(Step.FolderFlush, path);
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path)));
            error = null;
            return true;
        }
        catch (Exception e)
        {
            error = e.ToString();
            try { File.Delete(temp); } catch { /* the temporary file may not exist */ }
            return false;
        }
    }

    /// <summary>On Linux a rename is durable only once the folder itself is flushed. An input/output error there means
    /// the new name may not last, so the write counts as failed and is made again; a file system that cannot flush a
    /// folder at all is no reason to refuse every write.</summary>
    static void FlushFolder(string? folder)
    {
        if (folder is null || !OperatingSystem.IsLinux()) return;
        var fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        var failed = fsync(fd) != 0 ? Marshal.GetLastPInvokeError() : 0;
        close(fd);
        const int EIO = 5, ENOSPC = 28;
        if (failed is EIO or ENOSPC) throw new IOException($"The folder {folder} could not be flushed (error {failed}).");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}
