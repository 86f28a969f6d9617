/*
 * Removes and copies files and folder trees directly on the file system, keeping no state between
 * calls. Folder deletion runs through the recursive DeleteAllFile, except that removing a folder
 * together with its root is one recursive Directory.Delete. Nothing is rolled back, so a failure
 * midway leaves the part already deleted or copied. Single-file deletes, like CopyDir, log a
 * failure and return normally, so their callers cannot tell.
 */
namespace Bluelight.Game.Core;

// Deleting and copying files and whole folders. Failures reach the caller, except in CopyDir.
public static partial class FileUtil
{
    public static void DeleteFileByPath(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) { GameWorld.Log.Warn(e.ToString()); }
    }

    public static void DeleteFile(string fileName) => DeleteFileByPath(GamePaths.PersistentDataPath + "/" + fileName);

    /// <summary>Deletes the folder with everything below it, or with <paramref name="isDeleteRoot"/> false only what is inside.</summary>
    public static void DeleteDirectory(string folderPath, bool isDeleteRoot)
    {
        if (!Directory.Exists(folderPath)) return;
        // This branch takes an Android "res" folder too; only DeleteAllFile spares it.
        if (isDeleteRoot) Directory.Delete(folderPath, recursive: true);
        else DeleteAllFile(new DirectoryInfo(folderPath), true);
    }

    public static void DeleteDirAllFiles(string folderPath, bool isDeleteChildDirectory)
    {
        if (Directory.Exists(folderPath)) DeleteAllFile(new DirectoryInfo(folderPath), isDeleteChildDirectory);
    }

    /// <summary>Deletes the files of a folder and, with <paramref name="deleteDir"/>, its child folders; an Android "res" folder is kept.</summary>
    public static void DeleteAllFile(DirectoryInfo folder, bool deleteDir)
    {
        var children = folder.GetDirectories();
        var files = folder.GetFiles();
        foreach (var f in files) f.Delete();
        if (!deleteDir) return;
        foreach (var child in children)
        {
            // The test looks at the direct parent and is case-sensitive: Android/res stays with
            // all its contents, while Android/libs is emptied and removed.
            if (folder.Name == "Android" && child.Name == "res") continue;
            DeleteAllFile(child, true);
            child.Delete(recursive: false);
        }
    }

    public static void CopyFile(string source, string destination, bool overwrite)
    {
        // The folder is made before the source is checked, so a missing source copies nothing but
        // can still leave a new folder.
        if (!string.IsNullOrEmpty(destination))
        {
            var folder = Path.GetDirectoryName(destination);
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
        }
        if (File.Exists(source)) File.Copy(source, destination, overwrite);
    }

    /// <summary>
    /// Merges into the destination: files of the same name are overwritten, others there stay. A
    /// missing source does nothing.
    /// </summary>
    public static void CopyFolder(string source, string destination, bool CopyChildFolder)
    {
        if (!Directory.Exists(source)) return;
        Directory.CreateDirectory(destination);
        foreach (var file in Directory.GetFiles(source))
            File.Copy(file, Path.Combine(destination, Path.GetFileName(file)), true);
        if (!CopyChildFolder) return;
        foreach (var child in Directory.GetDirectories(source))
            CopyFolder(child, Path.Combine(destination, Path.GetFileName(child)), true);
    }

    public static void CopyDir(string source, string destination)
    {
        try
        {
            // The target is built by plain concatenation, so "out" must become "out/" to give
            // "out/a.txt".
            if (!destination.EndsWith(Path.DirectorySeparatorChar)) destination += Path.DirectorySeparatorChar;
            Directory.CreateDirectory(destination);
            foreach (var entry in Directory.GetFileSystemEntries(source))
            {
                var target = destination + Path.GetFileName(entry);
                // The nested call catches its own failures: a file that cannot be copied ends its
                // own folder's loop, while the parent goes on with its next entry.
                if (Directory.Exists(entry)) CopyDir(entry, target);
                else File.Copy(entry, target, true);
            }
        }
        catch (Exception)
        {
            GameWorld.Log.Info("无法复制!");
        }
    }
}
