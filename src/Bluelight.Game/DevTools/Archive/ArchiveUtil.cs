using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DevTools;

/// <summary>
/// Developers' save archives: the data folder packed into a named zip under its "zip" folder, listed, deleted, and
/// restored in place of the current content, which is kept aside under a dated name first; the game then starts
/// again on the restored files. The zip work runs off the main thread; answers come back on it.
/// </summary>
public static class ArchiveUtil
{
    static string DataFolder => GamePaths.PersistentDataPath;
    public static string ArchiveFolder => Path.Combine(DataFolder, ArchiveFiles.ArchiveFolderName);
    static string Packing => Path.Combine(ArchiveFolder, ".packing");
    static string Restoring => Path.Combine(ArchiveFolder, ".restoring");

    /// <summary>The desktop keeps its archives in its own data folder, which needs no permission.</summary>
    public static bool CheckPermissions() => true;

    /// <summary>The local date and time of the game's clock, as archives without a name are called.</summary>
    public static string DatedName() =>
        Tools.GetDateTime(Tools.GetNowTimeStamp(), true).ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);

    /// <summary>Why a name cannot be an archive's, or null when it can.</summary>
    public static string? NameRefusal(string name)
    {
        if (!DevUserDataBackups.IsPlainName(name) || name.StartsWith('.')) return "名称不可用作文件名:" + name;
        if (File.Exists(PathOf(name))) return "名称为:" + name + "的存档已存在";
        return null;
    }

    public static string PathOf(string name) => Path.Combine(ArchiveFolder, name + ".zip");

    /// <summary>Packs the data folder into an archive of that name (the date and time when empty); the answer says
    /// whether it was made, and what to tell the developer.</summary>
    public static void BakArchiv(string name, Action<bool, string>? done = null)
    {
        Log.i("====CallStatic->BakArchiv");
        if (!CheckPermissions()) return;
        name = name.Trim();
        if (name.Length == 0) name = DatedName();
        if (NameRefusal(name) is { } refusal)
        {
            done?.Invoke(false, refusal);
            return;
        }
        try
        {
            // What waits to be written belongs in the archive too.
            if (GameDataMgr.Instance.IsInitUserData)
            {
                GameDataMgr.Instance.SaveWaitSaveData();
                DataSaveHelper.Flush();
            }
            ArchiveFiles.Stage(DataFolder, Packing);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.e("存档备份失败:" + e.Message);
            done?.Invoke(false, "存档备份失败:" + e.Message);
            return;
        }
        var archive = PathOf(name);
        ZipHelper.AsyncZip(Packing, archive, ok =>
        {
            FileUtil.DeleteDirectory(Packing, true);
            if (!ok && File.Exists(archive)) File.Delete(archive);
            done?.Invoke(ok, ok ? "存档备份成功:" + name : "存档备份失败");
        }, [.. ArchiveFiles.LeftOutFolders]);
    }

    /// <summary>The archives' full paths, by name; none while there are none.</summary>
    public static List<string>? GetArchivList()
    {
        Log.i("====CallStatic->GetArchivList");
        if (!Directory.Exists(ArchiveFolder)) return null;
        var list = Directory.GetFiles(ArchiveFolder, "*.zip").Order(StringComparer.Ordinal).ToList();
        return list.Count == 0 ? null : list;
    }

    /// <summary>Deletes an archive of the archive folder; any other path is left alone.</summary>
    public static void DelArchiv(string path)
    {
        Log.i("====CallStatic->DelArchiv");
        if (IsArchive(path)) File.Delete(path);
    }

    static bool IsArchive(string path) =>
        path.EndsWith(".zip", StringComparison.Ordinal) && File.Exists(path) &&
        string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), Path.GetFullPath(ArchiveFolder), StringComparison.Ordinal);

    /// <summary>
    /// Unpacks the archive whole first; one that cannot be unpacked is refused and nothing changes. Then saving
    /// stops, the current content goes aside under a dated name in the archive folder, the archive's takes its place,
    /// and the game starts again on it.
    /// </summary>
    public static void RecoverArchiv(string path, Action<bool, string>? done = null)
    {
        Log.i("====CallStatic->RecoverArchiv");
        if (!IsArchive(path))
        {
            done?.Invoke(false, "存档不存在:" + Path.GetFileName(path));
            return;
        }
        var unpacked = Restoring;
        Loom.RunAsync(() =>
        {
            var refusal = ArchiveFiles.UnpackWhole(path, unpacked);
            Loom.QueueOnMainThread(_ => Unpacked(refusal, unpacked, done));
        });
    }

    static void Unpacked(string? refusal, string unpacked, Action<bool, string>? done)
    {
        if (refusal is not null)
        {
            Log.e("存档解压失败!");
            Log.i("ArchiveUtil", refusal);
            done?.Invoke(false, "存档解压失败!");
            return;
        }
        DataSaveHelper.Stop();
        SqlMgr.Instance.Clear();
        var kept = Path.Combine(ArchiveFolder, "Kept_" + DatedName());
        ArchiveFiles.PutInPlace(DataFolder, unpacked, kept);
        Log.i("ArchiveUtil", "the data folder's content before the restore is kept in " + kept);
        done?.Invoke(true, "存档恢复成功");
        GameMgr.ReStart();
    }
}
