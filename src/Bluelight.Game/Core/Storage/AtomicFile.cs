using System.Runtime.InteropServices;
using System.Text;

namespace Bluelight.Game.Core;

/// <summary>Replaces a file whole: a temporary file beside it is written and flushed to disk, then renamed over it.</summary>
/// <remarks>A kill or power loss at any moment leaves the old content or the new one, never a torn or empty file.</remarks>
public static class AtomicFile
{
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool TryWrite(string path, string text, out string? error) => TryWrite(path, s_utf8.GetBytes(text), out error);

    public static bool TryWrite(string path, byte[] bytes, out string? error)
    {
        var temp = path + ".tmp" + Environment.CurrentManagedThreadId;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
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

    /// <summary>On Linux a rename is durable only once the folder itself is flushed.</summary>
    static void FlushFolder(string? folder)
    {
        if (folder is null || !OperatingSystem.IsLinux()) return;
        var fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}
