using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>The cloud archive's local folders and files, below the data folder's "cos_temp".</summary>
public static class CosConst
{
    public static string path => Path.Combine(GamePaths.PersistentDataPath, "cos_temp");
    public static string downlocalDir => Path.Combine(path, "get");
    public const string localFileName = "cosdata.zip";
    public static string putdataPath => Path.Combine(path, "put");
    public const string putdataFileName = "putdata.zip";
    public static string putlogPath => Path.Combine(path, "putlog");
    public const string putlogFileName = "putlog.zip";
}
