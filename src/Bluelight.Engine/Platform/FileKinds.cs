using System.Runtime.InteropServices;

namespace Bluelight.Engine;

/// <summary>What stands at a path.</summary>
public enum FileKind { Missing, Regular, Directory, Link, Other }

/// <summary>Tells a regular file from a link, a pipe or a device, which the platform's file classes do not.</summary>
public static class FileKinds
{
    /// <summary>What stands at <paramref name="path"/>; with <paramref name="followLinks"/> a link is taken for what it
    /// names (a dangling one for nothing).</summary>
    public static FileKind Of(string path, bool followLinks)
    {
        if (OperatingSystem.IsLinux() && LinuxKind(path, followLinks) is { } kind) return kind;
        // Elsewhere the platform tells links and folders, but takes pipes and devices for files.
        FileSystemInfo info = new FileInfo(path);
        if (!info.Exists && Directory.Exists(path)) info = new DirectoryInfo(path);
        if (info.LinkTarget is not null)
        {
            if (!followLinks) return FileKind.Link;
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        }
        return info is DirectoryInfo ? FileKind.Directory : info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    // statx has the same layout on every Linux architecture, unlike stat: the mode is the 16 bits at offset 28.
    static FileKind? LinuxKind(string path, bool followLinks)
    {
        const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, StatxType = 0x1;
        const int ENOENT = 2, ENOTDIR = 20;
        Span<byte> buffer = stackalloc byte[256];
        int result;
        try
        {
            unsafe
            {
                fixed (byte* b = buffer) result = statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType, b);
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return null; }
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is ENOENT or ENOTDIR ? FileKind.Missing : null;
        }
        var type = BitConverter.ToUInt16(buffer[28..30]) & 0xF000;
        return type switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.Link,
            _ => FileKind.Other,
        };
    }

    [DllImport("libc", SetLastError = true)]
    static extern unsafe int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);
}
