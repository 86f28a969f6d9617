using System.Text;
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Reads, writes, copies and deletes files and folders. Texts are UTF-8 without a byte-order mark.</summary>
/// <remarks>Stateless and safe on any thread. Text and byte files are replaced whole (see <see cref="AtomicFile"/>).</remarks>
public static partial class FileUtil
{
    /// <summary>When set, called before each step of every replacing write with the file's path: throwing from it fails
    /// the write at that step (the tests' full disk).</summary>
    internal static Action<AtomicFile.Step, string>? FailStep { get => s_failStep.Value; set => s_failStep.Value = value; }
    static readonly Seam<Action<AtomicFile.Step, string>?> s_failStep = new(null);

    /// <summary>Replaces the file whole with the text (UTF-8, no byte-order mark); false with the failure's text.</summary>
    public static bool TryReplace(string path, string text, out string? error) => AtomicFile.TryWrite(path, text, out error, FailStep);

    /// <summary>Replaces the file whole with the bytes; false with the failure's text.</summary>
    public static bool TryReplace(string path, byte[] bytes, out string? error) => AtomicFile.TryWrite(path, bytes, out error, FailStep);

    public static bool WriteFileByPath(string path, string text) => WriteFileByPath(path, text, out _);

    /// <summary>Creates the folder part of the path when missing and replaces the file with the text; the failure's text goes to <paramref name="message"/>.</summary>
    public static bool WriteFileByPath(string path, string text, out string? message)
    {
        try
        {
            EnsureFolderOf(path);
            if (TryReplace(path, text ?? "", out message)) return true;
        }
        catch (Exception e) { message = e.ToString(); }
        GameWorld.Log.Warn(message!);
        return false;
    }

    public static bool WriteFile(string folderPath, string fileName, string text) => WriteFileByPath(folderPath + fileName, text);
    public static bool WriteFile(string fileName, string text) => WriteFileByPath(GamePaths.PersistentDataPath + "//" + fileName, text);
    public static bool WriteFileInProject(string fileName, string text) => WriteFileByPath(Directory.GetCurrentDirectory() + "//" + fileName, text);

    public static bool WriteFileToByte(string path, byte[] bytes)
    {
        try
        {
            EnsureFolderOf(path);
            if (TryReplace(path, bytes, out var error)) return true;
            GameWorld.Log.Warn(error!);
        }
        catch (Exception e) { GameWorld.Log.Warn(e.ToString()); }
        return false;
    }

    /// <summary>The most any file of the game's is read: a save record, a table, a plan. Anything longer is no file
    /// the game wrote, and is not taken into memory.</summary>
    public const long MaxReadBytes = 16L * 1024 * 1024;

    /// <summary>The whole file as text; "" when it does not exist or cannot be read (the latter logged): a file that is
    /// no regular file, or longer than <paramref name="maxBytes"/>, is not read.</summary>
    public static string ReadFileByPath(string path, long maxBytes = MaxReadBytes) =>
        ReadFileByPathToByte(path, maxBytes) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";

    public static string ReadFile(string fileName) => ReadFileByPath(GamePaths.PersistentDataPath + "//" + fileName);
    public static string ReadFileInProject(string fileName) => ReadFileByPath(Directory.GetCurrentDirectory() + "//" + fileName);

    /// <summary>The whole file as bytes; null when it does not exist or cannot be read (the latter logged).</summary>
    public static byte[]? ReadFileByPathToByte(string path, long maxBytes = MaxReadBytes)
    {
        var bytes = OwnFile.Read(path, maxBytes, out var fault);
        if (fault is not null) GameWorld.Log.Warn($"{path} is not read: {fault}.");
        return bytes;
    }

    /// <summary>Copies an unreadable file aside under a dated name, so nothing overwrites it; returns the new path, or null.</summary>
    /// <remarks>A link, pipe or device is moved aside as it stands instead: copying it would read a device without end,
    /// wait for a pipe's writer, or copy a file from outside the data folder.</remarks>
    public static string? KeepAside(string path, DateTime utc)
    {
        var kind = FileKinds.Of(path, followLinks: false);
        if (kind is FileKind.Missing or FileKind.Directory) return null;
        var aside = $"{path}.unreadable-{utc:yyyyMMdd-HHmmss}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.unreadable-{utc:yyyyMMdd-HHmmss}-{n}";
        try
        {
            if (kind == FileKind.Regular) File.Copy(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e)
        {
            GameWorld.Log.Warn(e.ToString());
            return null;
        }
    }

    static void EnsureFolderOf(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash < 0) throw new IOException($"'{path}' has no folder part.");
        var folder = path[..slash];
        if (folder.Length > 0 && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }
}
