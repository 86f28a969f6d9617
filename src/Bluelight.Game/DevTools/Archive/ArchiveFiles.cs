using System.IO.Compression;
using Bluelight.Engine;
using Bluelight.Game.Services;

namespace Bluelight.Game.DevTools;

/// <summary>
/// The file work of the save archives, on plain folders: what an archive holds, unpacking one whole or not at all,
/// and swapping the data folder's content for an unpacked archive while the old content is kept aside.
/// </summary>
public static class ArchiveFiles
{
    /// <summary>The folder of the archives, inside the data folder; never packed, at any depth.</summary>
    public const string ArchiveFolderName = "zip";

    /// <summary>Folder names left out of an archive wherever they stand.</summary>
    public static readonly IReadOnlyList<string> LeftOutFolders = [ArchiveFolderName];

    /// <summary>
    /// The logs of this machine's runs. They are being written while an archive is made or restored, and they tell
    /// what happened on this machine, so they stay out of an archive and stay in place when one is restored.
    /// </summary>
    static readonly IReadOnlyList<string> RunLogs =
    [
        // The window's log itself is a machine file of the cloud archive's too; its previous run's copy is not.
        StandardServices.GameLogFileName, StandardServices.GameLogFileName + ".old", "bluelight.log.old",
    ];

    /// <summary>Whether a top-level file of the data folder belongs to this machine rather than to the game: its
    /// settings, the folder's lock and the logs.</summary>
    static bool IsMachineFile(string name) => CosZipUtil.DeviceFiles.Contains(name) || RunLogs.Contains(name);

    /// <summary>The top-level entries of the data folder that belong to the player's game: everything but the
    /// archive folder and this machine's own files.</summary>
    public static IEnumerable<string> GameEntries(string dataFolder) =>
        Directory.EnumerateFileSystemEntries(dataFolder).Where(e =>
            Directory.Exists(e) ? !LeftOutFolders.Contains(Path.GetFileName(e)) : !IsMachineFile(Path.GetFileName(e)));

    /// <summary>Copies the game's entries into an empty staging folder, so the archive is packed from files no save
    /// can touch meanwhile.</summary>
    public static void Stage(string dataFolder, string staging)
    {
        if (Directory.Exists(staging)) Directory.Delete(staging, true);
        Directory.CreateDirectory(staging);
        foreach (var entry in GameEntries(dataFolder))
        {
            var target = Path.Combine(staging, Path.GetFileName(entry));
            if (Directory.Exists(entry)) CopyTree(entry, target);
            else File.Copy(entry, target);
        }
    }

    static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        foreach (var dir in Directory.GetDirectories(from))
            if (!LeftOutFolders.Contains(Path.GetFileName(dir))) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>
    /// Unpacks an archive into an empty folder. An archive that cannot be read to its end, names a place outside
    /// the folder, or holds no saves of the game is refused whole: the folder is removed again and the reason given.
    /// </summary>
    public static string? UnpackWhole(string archive, string target)
    {
        try
        {
            if (Directory.Exists(target)) Directory.Delete(target, true);
            Directory.CreateDirectory(target);
            var root = Path.GetFullPath(target) + Path.DirectorySeparatorChar;
            using (var zip = ZipFile.OpenRead(archive))
            {
                foreach (var entry in zip.Entries)
                {
                    var place = Path.GetFullPath(Path.Combine(root, entry.FullName));
                    if (!place.StartsWith(root, StringComparison.Ordinal)) throw new InvalidDataException("an entry lies outside the data folder: " + entry.FullName);
                    if (entry.FullName.EndsWith('/')) { Directory.CreateDirectory(place); continue; }
                    Directory.CreateDirectory(Path.GetDirectoryName(place)!);
                    entry.ExtractToFile(place, true);
                }
            }
            if (!Directory.Exists(Path.Combine(target, "kestrel"))) throw new InvalidDataException("it holds no saves of the game");
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            if (Directory.Exists(target)) Directory.Delete(target, true);
            return e.Message;
        }
    }

    /// <summary>Moves the data folder's game entries into <paramref name="keptAside"/>, then the unpacked entries into
    /// their place; the unpacked folder is left empty and removed.</summary>
    public static void PutInPlace(string dataFolder, string unpacked, string keptAside)
    {
        Directory.CreateDirectory(keptAside);
        foreach (var entry in GameEntries(dataFolder).ToList()) Move(entry, Path.Combine(keptAside, Path.GetFileName(entry)));
        foreach (var entry in Directory.EnumerateFileSystemEntries(unpacked).ToList())
        {
            var name = Path.GetFileName(entry);
            // This machine's own files stay as they are, whatever the archive holds.
            if (File.Exists(entry) ? IsMachineFile(name) : LeftOutFolders.Contains(name)) continue;
            Move(entry, Path.Combine(dataFolder, name));
        }
        Directory.Delete(unpacked, true);
    }

    static void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }
}
