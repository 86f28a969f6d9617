/*
 * Extracts a zip archive into a folder and packs a folder tree into one, answering through a
 * callback and, in the direct calls, a bool. The entry points first store their arguments in the
 * launch's LastJobs. The async ones then hand Unpack or Pack a captured tuple on a Loom thread,
 * while UnZip goes through _UnZip on the caller's thread. _UnZip and _ZipFile take their paths as
 * arguments and the rest from LastJobs, so they depend on which job was stored last. Unpack and
 * Pack turn exceptions into a false result.
 */
using System.IO.Compression;

namespace Bluelight.Game.Core.Sdk;

/// <summary>Packs a folder into a zip archive and unpacks one, off the main thread, reporting on the main thread.</summary>
/// <remarks>Each job takes its own copy of its parameters, so a second job started meanwhile cannot change a running one.</remarks>
public static class ZipHelper
{
    // The running launch's last unpacking and packing asked for: what _UnZip and _ZipFile repeat.
    sealed class LastJobs
    {
        public string UnZipFile = "";
        public string TargetDirectory = "";
        public Action<bool, string>? CallBack;
        public bool MainUnZip = true;
        public string FilterFileName = "";
        public string ZipFile = "";
        public string ZipFilePath = "";
        public Action<bool>? ZipCallBack;
        public List<string>? LeaveOut;
    }

    static LastJobs Last => GameWorld.Launch.Own<LastJobs>();

    static string m_UnZipFile { get => Last.UnZipFile; set => Last.UnZipFile = value; }
    static string m_TargetDirectory { get => Last.TargetDirectory; set => Last.TargetDirectory = value; }
    static Action<bool, string>? m_CallBack { get => Last.CallBack; set => Last.CallBack = value; }
    /// <summary>
    /// Decides only how the callback is delivered: true calls it directly, false queues it through
    /// Loom. The extraction itself runs on whichever thread calls _UnZip.
    /// </summary>
    public static bool IsMainUnZip { get => Last.MainUnZip; set => Last.MainUnZip = value; }
    static string _filterFileName { get => Last.FilterFileName; set => Last.FilterFileName = value; }
    static string m_ZipFile { get => Last.ZipFile; set => Last.ZipFile = value; }
    static string m_ZipFilePath { get => Last.ZipFilePath; set => Last.ZipFilePath = value; }
    static Action<bool>? m_ZipCallBack { get => Last.ZipCallBack; set => Last.ZipCallBack = value; }
    static List<string>? m_excFolder { get => Last.LeaveOut; set => Last.LeaveOut = value; }

    public static void AsyncUnZip(string archive, string folder, Action<bool, string>? callBack, string filter)
    {
        (m_UnZipFile, m_TargetDirectory, m_CallBack, _filterFileName, IsMainUnZip) = (archive, folder, callBack, filter ?? "", false);
        // Reads the filter back from the property because a null argument has become "" there;
        // Unpack needs a non-null filter.
        var job = (archive, folder, callBack, filter: _filterFileName);
        Loom.RunAsync(() =>
        {
            Log.i("==开始异步解压!");
            Unpack(job.archive, job.folder, job.callBack, job.filter, onMain: false);
        });
    }

    /// <summary>
    /// Blocks until extraction ends, and the callback runs before this returns. The filter is not
    /// assigned here, so the one stored by the last AsyncUnZip applies, or "" if there was none.
    /// </summary>
    public static void UnZip(string archive, string folder, Action<bool, string>? callBack)
    {
        (m_UnZipFile, m_TargetDirectory, m_CallBack, IsMainUnZip) = (archive, folder, callBack, true);
        Log.i("==开始主线程解压!");
        _UnZip(archive, folder);
    }

    public static void AsyncZip(string folder, string archive, Action<bool>? callBack, List<string>? leaveOut)
    {
        (m_ZipFile, m_ZipFilePath, m_ZipCallBack, m_excFolder) = (folder, archive, callBack, leaveOut);
        // The tuple copies the reference to leaveOut, not its items, so the caller must leave that
        // list unchanged while the job runs.
        var job = (folder, archive, callBack, leaveOut);
        Loom.RunAsync(() =>
        {
            Log.i("==开始异步压缩!");
            Pack(job.folder, job.archive, job.callBack, job.leaveOut);
        });
    }

    /// <summary>Unpacks with the stored callback, filter and thread choice.</summary>
    public static bool _UnZip(string archive, string folder) => Unpack(archive, folder, m_CallBack, _filterFileName, IsMainUnZip);

    public static bool _ZipFile(string folder, string archive) => Pack(folder, archive, m_ZipCallBack, m_excFolder);

    public static void Logs(object message) => Log.w("ZipHelper", message);

    static bool Unpack(string archive, string folder, Action<bool, string>? callBack, string filter, bool onMain)
    {
        void Report(bool ok, string message)
        {
            if (callBack is null) return;
            if (onMain) callBack(ok, message);
            else Loom.QueueOnMainThread(_ => callBack(ok, message));
        }

        try
        {
            Directory.CreateDirectory(folder);
            var root = Path.GetFullPath(folder);
            using var zip = ZipFile.OpenRead(archive);
            // Full names already extracted: when an archive repeats a name, the first entry is
            // kept.
            var written = new HashSet<string>();
            foreach (var entry in zip.Entries)
            {
                var n = entry.FullName;
                if (n.Contains("__MACOSX") || n.Contains(".DS_Store") || n.Contains(".zip")) continue;
                // The filter is a case-sensitive match on the whole entry path, folders included;
                // "" lets every path through.
                if (filter.Length > 0 && !n.Contains(filter)) continue;
                // Backslashes count as separators too, so "a\b.txt" and "a/b.txt" both split into
                // "a" and "b.txt".
                var parts = n.Replace('\\', '/').Split('/');
                // Nothing may be written outside the target folder.
                if (Path.IsPathRooted(n) || parts.Contains("..")) continue;
                // A file named exactly "Android" is written as "ZipAndroid"; a folder of that name
                // keeps it, as only the last part is compared.
                var f = parts[^1] == "Android" ? "ZipAndroid" : parts[^1];
                var sub = Path.Combine([root, .. parts[..^1]]);
                Directory.CreateDirectory(sub);
                // A folder entry such as "a/b/" ends in an empty part, so its directory is created
                // above and no file is written.
                if (f.Length > 0 && written.Add(n))
                {
                    using var source = entry.Open();
                    using var target = Bluelight.Engine.OwnFile.OpenWrite(Path.Combine(sub, f), FileMode.Create);
                    source.CopyTo(target, 2048);
                }
                if (!f.Contains(filter)) break;
            }
            Report(true, "");
            return true;
        }
        catch (Exception e)
        {
            // Files extracted before the failure stay in the target folder.
            Log.e("==解压错误:" + e.Message);
            Report(false, e.Message);
            return false;
        }
    }

    static bool Pack(string folder, string archive, Action<bool>? callBack, List<string>? leaveOut)
    {
        void Report(bool ok) { if (callBack is not null) Loom.QueueOnMainThread(_ => callBack(ok)); }

        // Both folder checks come before the archive is opened, so a rejected call leaves an
        // existing archive untouched.
        if (string.IsNullOrEmpty(folder)) { Logs("==要压缩的文件夹不能为空！"); Report(false); return false; }
        if (!Directory.Exists(folder)) { Logs("==要压缩的文件夹不存在！"); Report(false); return false; }
        if (!folder.EndsWith(Path.DirectorySeparatorChar)) folder += Path.DirectorySeparatorChar;
        // Without an archive path, "/data/save/" gives "/data/save.zip", beside the folder and not
        // inside it.
        if (string.IsNullOrEmpty(archive)) archive = folder.TrimEnd(Path.DirectorySeparatorChar) + ".zip";
        try
        {
            // The inner block closes the zip, which writes its directory, and then the stream,
            // before success is reported.
            using (var stream = Bluelight.Engine.OwnFile.OpenWrite(archive, FileMode.Create))
            using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
                Compress(folder, zip, folder, leaveOut);
            Report(true);
            return true;
        }
        catch (Exception e)
        {
            Logs(e.Message);
            Report(false);
            return false;
        }
    }

    /// <summary>
    /// Recurses with root unchanged, so names stay relative to the top folder. Empty folders leave
    /// no entry.
    /// </summary>
    static void Compress(string folder, ZipArchive zip, string root, List<string>? leaveOut)
    {
        if (!folder.EndsWith(Path.DirectorySeparatorChar)) folder += Path.DirectorySeparatorChar;
        foreach (var entry in Directory.GetFileSystemEntries(folder))
        {
            if (entry.Contains(".DS_Store")) continue;
            if (Directory.Exists(entry))
            {
                // Folders are left out by exact name at any depth; files are not checked against
                // the list.
                if (leaveOut?.Contains(Path.GetFileName(entry)) != true) Compress(entry, zip, root, leaveOut);
                continue;
            }
            // Relies on root ending in a separator: with root "/data/save/" (11 characters),
            // "/data/save/a/b.txt" becomes "a/b.txt".
            var name = entry[root.Length..].Replace(Path.DirectorySeparatorChar, '/');
            zip.CreateEntryFromFile(entry, name, CompressionLevel.SmallestSize);
        }
    }
}
