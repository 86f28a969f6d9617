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
                Directory.Move(folder, aside);
                File.WriteAllText(folder, "");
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
}
