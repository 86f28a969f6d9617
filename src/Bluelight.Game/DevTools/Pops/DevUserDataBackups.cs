using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.DevTools;

/// <summary>
/// Named copies of the save records for developers: kept under "kestrel/DataBackUp" of the data folder, listed,
/// deleted, and loaded back in place of the current records. A name is one folder name: it never leads elsewhere.
/// </summary>
public static class DevUserDataBackups
{
    static string Kestrel => Path.Combine(GamePaths.PersistentDataPath, "kestrel");
    public static string BackUpRoot => Path.Combine(Kestrel, "DataBackUp");
    public static string SaveFolder => Path.Combine(Kestrel, "OskaData");
    static string DatabaseFolder => Path.Combine(Kestrel, "db");

    /// <summary>Whether the name is a single plain folder name.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.Trim() == name && name is not "." and not ".." &&
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.IndexOfAny(['/', '\\', ':']) < 0;

    public static string PathOf(string name) => Path.Combine(BackUpRoot, name);

    /// <summary>The backups' full paths, as the file system lists them; none without the folder.</summary>
    public static List<string> List() => Directory.Exists(BackUpRoot) ? [.. Directory.GetDirectories(BackUpRoot)] : [];

    /// <summary>Copies the save records under the name; the answer is what to tell the developer.</summary>
    public static (bool done, string message) BackUp(string name)
    {
        if (string.IsNullOrEmpty(name)) return (false, "请输入文档备份名称");
        if (!IsPlainName(name)) return (false, "备份失败,名称不可用作文件夹名:" + name);
        var target = PathOf(name);
        if (Directory.Exists(target)) return (false, "名称为:" + name + "的备份已存在,备份失败");
        try
        {
            // What waits to be written belongs in the copy too.
            if (GameDataMgr.Instance.IsInitUserData)
            {
                GameDataMgr.Instance.SaveWaitSaveData();
                DataSaveHelper.Flush();
            }
            Directory.CreateDirectory(target);
            FileUtil.CopyFolder(SaveFolder, target, true);
            return (true, "备份成功");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.e("备份失败," + e.Message);
            return (false, "备份失败," + e.Message);
        }
    }

    public static void Delete(string name)
    {
        if (IsPlainName(name) && Directory.Exists(PathOf(name))) Directory.Delete(PathOf(name), true);
    }

    /// <summary>
    /// Puts the backup (none: nothing at all) in place of the save records: the writer stops first so nothing
    /// written later mixes in, and the database is emptied so the records come from the backup's files alone.
    /// </summary>
    public static void Load(string? name)
    {
        DataSaveHelper.Stop();
        SqlMgr.Instance.Clear();
        if (Directory.Exists(SaveFolder)) Directory.Delete(SaveFolder, true);
        if (Directory.Exists(DatabaseFolder)) FileUtil.DeleteDirAllFiles(DatabaseFolder, true);
        if (!string.IsNullOrEmpty(name) && IsPlainName(name)) FileUtil.CopyFolder(PathOf(name), SaveFolder, true);
    }
}
