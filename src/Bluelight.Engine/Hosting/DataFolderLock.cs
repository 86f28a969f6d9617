namespace Bluelight.Engine;

/// <summary>Keeps one running copy of the game per data folder, with an exclusive lock on a file inside it.</summary>
/// <remarks>
/// The operating system drops the lock when the process ends, however it ends, so a file left by a crash never blocks
/// the next start. The lock is taken before anything else reads or writes the folder.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "bluelight.lock";

    readonly FileStream _stream;

    DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock, creating the folder if needed; null when another copy holds it.</summary>
    /// <exception cref="DataFolderException">The folder is a file, cannot be made, or refuses the lock file.</exception>
    public static DataFolderLock? TryAcquire(string dataFolder)
    {
        if (File.Exists(dataFolder)) throw new DataFolderException($"The data folder {dataFolder} is a file, not a folder.");
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (IsFileSystemRefusal(e))
        {
            throw new DataFolderException($"The data folder {dataFolder} cannot be made: {Why(dataFolder, e)}", e);
        }
        var path = Path.Combine(dataFolder, FileName);
        FileStream? stream = null;
        try
        {
            // A link in its place would have the process number written into whatever it names.
            stream = OwnFile.OpenWrite(path, FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e)) { return null; }
        catch (Exception e) when (IsFileSystemRefusal(e))
        {
            throw new DataFolderException($"The data folder {dataFolder} cannot be used: {e.Message}", e);
        }
        try
        {
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            stream.Flush();
        }
        catch (IOException)
        {
            // The process number in the file is a note for people; a full disk must not stop the game holding the lock.
        }
        return new DataFolderLock(stream);
    }

    // Another process holding the lock: a sharing or lock violation on Windows, EAGAIN/EWOULDBLOCK from flock elsewhere.
    static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 32 or 33 || e.HResult is 11 or 35;

    // The system's own words for a path through a file ("could not find a part of the path") send people looking
    // in the wrong place, so the file in the way is named instead.
    static string Why(string folder, Exception e)
    {
        for (var up = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"{up} is a file.";
            if (Directory.Exists(up)) break;
        }
        return e.Message;
    }

    static bool IsFileSystemRefusal(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    public void Dispose() => _stream.Dispose();
}

/// <summary>The data folder cannot be used at all; the message says why in one line, for the player.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : IOException(message, inner);
