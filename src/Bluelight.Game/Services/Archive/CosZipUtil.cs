using Bluelight.Game.Core;
using System.Collections.Frozen;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>
/// Packs the player's files into the archive the cloud keeps, checks each new archive by unpacking it once, and
/// puts a downloaded archive in place of the local files. Packing works on a copy made between two save passes,
/// so the archive never holds a half-written file; a downloaded archive is unpacked whole before anything local is
/// touched, so one that cannot be read changes nothing.
/// </summary>
public static class CosZipUtil
{
    /// <summary>The largest archive kept: 1,024,000 bytes.</summary>
    public const long MaxArchiveBytes = 1024000;

    // Files of the data folder that belong to this machine, not to the player's progress: the service settings
    // (which hold the archive's shared key), the folder's lock and the game's log. They are never packed and
    // never replaced.
    internal static readonly FrozenSet<string> DeviceFiles = new[]
    {
        ServiceSettings.FileName, Bluelight.Engine.DataFolderLock.FileName, "bluelight.log",
    }.ToFrozenSet(StringComparer.Ordinal);

    static string Root => GamePaths.PersistentDataPath;
    static string DataStaging => Path.Combine(CosConst.putdataPath, "waitzipfolder");
    static string LogStaging => Path.Combine(CosConst.putlogPath, "waitzipfolder");
    static string LogSource => Path.Combine(Root, "kestrel", "CrashLog");
    static string TestFolder => Path.Combine(CosConst.path, "testzip");
    static string Downloaded => Path.Combine(CosConst.downlocalDir, CosConst.localFileName);
    static string Unpacked => Path.Combine(CosConst.downlocalDir, "temp");

    public static string DataArchive => Path.Combine(CosConst.putdataPath, CosConst.putdataFileName);
    public static string LogArchive => Path.Combine(CosConst.putlogPath, CosConst.putlogFileName);

    /// <summary>Builds the data archive (the log archive with <paramref name="log"/>) and tests it; the callback
    /// tells whether it is ready to upload. Does nothing before the archive is configured.</summary>
    public static void ZipData(Action<bool> callBack, bool log = false)
    {
        if (CosMgr.cosArgsConfig is not { } config) return;
        var staging = log ? LogStaging : DataStaging;
        var archive = log ? LogArchive : DataArchive;
        try
        {
            // Every record handed over so far is on disk, and none is written while the copy is made.
            Data.DataSaveHelper.Flush();
            FileUtil.DeleteDirectory(staging, true);
            var source = log ? LogSource : config.dataPath;
            if (Directory.Exists(source))
                FileUtil.CopyFolder(source, staging, !SameFolder(source, Root));
            Directory.CreateDirectory(staging);
            foreach (var file in LooseFiles(Root))
                File.Copy(file, Path.Combine(staging, Path.GetFileName(file)), true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logs("== 复制失败 " + e.Message);
            FileUtil.DeleteDirectory(staging, true);
            callBack(false);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(archive)!);
        ZipHelper.AsyncZip(staging, archive, ok => Packed(ok, staging, archive, callBack), null);
    }

    static void Packed(bool ok, string staging, string archive, Action<bool> callBack)
    {
        try
        {
            Logs(ok ? "== 压缩成功" : "== 压缩失败");
            FileUtil.DeleteDirectory(staging, true);
            if (!ok) callBack(false);
            else if (new FileInfo(archive).Length > MaxArchiveBytes) callBack(false);
            else TestZipFile(archive, callBack);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileUtil.DeleteDirectory(staging, true);
            callBack(false);
        }
    }

    /// <summary>Unpacks the archive into the test folder and removes it again; the callback tells whether it could.</summary>
    public static void TestZipFile(string archive, Action<bool> callBack)
    {
        Logs("== 开始测试解压");
        FileUtil.DeleteDirectory(TestFolder, true);
        ZipHelper.AsyncUnZip(archive, TestFolder, (ok, _) =>
        {
            FileUtil.DeleteDirectory(TestFolder, true);
            if (ok) Logs("==测试解压完成!:" + archive);
            callBack(ok);
        }, "");
    }

    /// <summary>Unpacks the downloaded archive; with <paramref name="move"/>, its content takes the place of the
    /// local files. The callback tells whether it all went well.</summary>
    public static void UnZipData(Action<bool> callBack, bool move)
    {
        FileUtil.DeleteDirectory(Unpacked, true);
        ZipHelper.AsyncUnZip(Downloaded, Unpacked, (ok, message) =>
        {
            // An archive with nothing in it would only wipe the local files.
            if (!ok || !Directory.Exists(Unpacked) || !Directory.EnumerateFiles(Unpacked, "*", SearchOption.AllDirectories).Any())
            {
                if (message.Length > 0) CosAnalytics.CosExc("UnZipData", message);
                FileUtil.DeleteDirectory(Unpacked, true);
                callBack(false);
                return;
            }
            Logs("==解压完成!:" + Downloaded);
            if (!move)
            {
                callBack(true);
                return;
            }
            try
            {
                MoveIntoPlace(CosMgr.cosArgsConfig?.dataPath ?? Path.Combine(Root, "kestrel"));
                callBack(true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Logs("== 替换失败 " + e.Message);
                callBack(false);
            }
        }, "");
    }

    // The records on disk are about to be replaced: the save writer stops, dropping what it has not written, and the
    // database is closed, so nothing of the running game lands over the restored files. The caller restarts the game.
    // Each folder of the archive was packed from the archive's data folder, so it goes back there whole (the saves,
    // the database); the loose files go back to the top of the data folder, in place of the ones there.
    static void MoveIntoPlace(string dataPath)
    {
        Data.DataSaveHelper.Stop();
        SqlMgr.Instance.Clear();
        foreach (var unpacked in Directory.GetDirectories(Unpacked))
        {
            var local = Path.Combine(dataPath, Path.GetFileName(unpacked));
            Directory.CreateDirectory(local);
            FileUtil.DeleteDirAllFiles(local, true);
            FileUtil.CopyFolder(unpacked, local, true);
        }
        foreach (var file in LooseFiles(Root)) File.Delete(file);
        var backup = Path.Combine(Root, "Backup");
        if (Directory.Exists(backup)) FileUtil.DeleteDirAllFiles(backup, true);
        // A device file inside a downloaded archive is not this machine's, so it is left out.
        foreach (var file in LooseFiles(Unpacked)) File.Copy(file, Path.Combine(Root, Path.GetFileName(file)), true);
        FileUtil.DeleteDirectory(Unpacked, true);
    }

    // The files directly in the folder that are the player's.
    static IEnumerable<string> LooseFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).Where(f => !DeviceFiles.Contains(Path.GetFileName(f))) : [];

    static bool SameFolder(string a, string b) =>
        string.Equals(Path.GetFullPath(a).TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(b).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal);

    public static void Logs(string message) => Log.i("==[CosZipUtil]:" + message);
}
