namespace Bluelight.Engine;

/// <summary>
/// The files the game keeps in its data folder are its own: it reads them only when they are regular files, never
/// more of them than a bound, and before writing one it clears a link or special file standing at its name, so that
/// nothing outside the folder is ever written and no device, pipe or endless file can take memory or hang a start.
/// </summary>
public static class OwnFile
{
    /// <summary>The file at <paramref name="path"/> read whole; null when there is none. A file that is not a regular
    /// file (after links), that is longer than <paramref name="maxBytes"/> or that cannot be read gives null with the
    /// reason in <paramref name="fault"/>.</summary>
    public static byte[]? Read(string path, long maxBytes, out string? fault)
    {
        fault = null;
        switch (FileKinds.Of(path, followLinks: true))
        {
            case FileKind.Missing: return null;
            case FileKind.Regular: break;
            case FileKind.Directory: fault = "it is a folder"; return null;
            default: fault = "it is no regular file (a device, pipe or socket)"; return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // The length said before reading may be wrong (a file still growing, a file system that reports none):
            // the read itself stops one byte past the bound.
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            while (true)
            {
                var want = (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length);
                var got = stream.Read(chunk, 0, want);
                if (got == 0) break;
                buffer.Write(chunk, 0, got);
                if (buffer.Length > maxBytes)
                {
                    fault = $"it holds more than the {maxBytes} bytes such a file may";
                    return null;
                }
            }
            return buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
            return null;
        }
    }

    /// <summary>Removes a link, pipe, device or socket standing at <paramref name="path"/>, so that the next write makes
    /// a regular file of the game's own there instead of writing through it; true when one was removed.</summary>
    public static bool ClearWay(string path)
    {
        if (FileKinds.Of(path, followLinks: false) is FileKind.Missing or FileKind.Regular or FileKind.Directory) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>Opens a file of the data folder for writing, after <see cref="ClearWay"/>.</summary>
    public static FileStream OpenWrite(string path, FileMode mode, FileShare share = FileShare.Read)
    {
        ClearWay(path);
        return new FileStream(path, mode, mode == FileMode.Append ? FileAccess.Write : FileAccess.ReadWrite, share);
    }
}
