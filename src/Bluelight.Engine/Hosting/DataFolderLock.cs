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
    public static DataFolderLock? TryAcquire(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
