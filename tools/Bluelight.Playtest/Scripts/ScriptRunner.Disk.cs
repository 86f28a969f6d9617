using Bluelight.Game.Core;

namespace Bluelight.Playtest.Scripts;

// "disk full" and "disk free": the save folder stops taking writes as a full disk would, and takes them again. The
// folder is moved aside and a plain file put in its place, which fails every write there (for any user, root too);
// freeing it puts the folder back as it was.
sealed partial class ScriptRunner
{
    string? Disk(ScriptStep s)
    {
        var folder = KvDataConfig.fileSavePath;
        if (string.IsNullOrEmpty(folder)) return "the game has no save folder yet";
        var aside = folder + ".aside";
        switch (s.Args[0])
        {
            case "full":
                if (Directory.Exists(aside)) return "the disk is full already";
                if (!FillDisk(folder, aside)) return "the save folder kept coming back while it was being filled";
                break;
            case "free":
                if (!Directory.Exists(aside)) return "the disk is not full";
                File.Delete(folder);
                Directory.Move(aside, folder);
                break;
            default:
                return $"'{s.Args[0]}' is neither full nor free";
        }
        D.Step();
        return null;
    }

    // The game's writer makes the folder again before each write, on a thread of its own, so it can do so in the
    // moment between moving the folder aside and putting the file in its place. The file is made beside the folder
    // and renamed in, which fails rather than writing into a folder made meanwhile; such a folder's records are the
    // newest, so they join the ones set aside and the swap is tried again.
    static bool FillDisk(string folder, string aside)
    {
        var stopper = folder + ".full";
        File.WriteAllText(stopper, "");
        Directory.Move(folder, aside);
        for (var attempt = 0; attempt < 20; attempt++)
        {
            try
            {
                File.Move(stopper, folder);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException && Directory.Exists(folder))
            {
                foreach (var record in Directory.EnumerateFiles(folder))
                    File.Move(record, Path.Combine(aside, Path.GetFileName(record)), overwrite: true);
                try { Directory.Delete(folder); }
                catch (IOException) { } // a record landed again; the next turn takes it
            }
        }
        return false;
    }
}
