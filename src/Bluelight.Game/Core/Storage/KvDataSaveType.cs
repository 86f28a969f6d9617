namespace Bluelight.Game.Core;

/// <summary>The backing stores of <see cref="KvData"/>, combined as flags.</summary>
[Flags]
public enum KvDataSaveType
{
    Default = 1,
    PlayerPreferences = 2,
    Sql = 4,
    File = 8,
    NotSave = 100,
}

/// <summary>The running launch's settings of the key/value store.</summary>
public static class KvDataConfig
{
    /// <summary>Which stores are written and read; the data holder sets <c>Sql | File</c>.</summary>
    public static KvDataSaveType saveType { get => Running.SaveType; set => Running.SaveType = value; }
    /// <summary>The folder of the file store; a key's file is this folder joined with the key.</summary>
    public static string fileSavePath { get => Running.FileSavePath; set => Running.FileSavePath = value; }

    /// <summary>The keys whose last file write failed. The player is told when the first of them fails and not again
    /// until all have been written: one read-only file among sound ones is told once, not at every pass.</summary>
    internal static HashSet<string> FailingFiles => Running.FailingFiles;

    sealed class Settings
    {
        public KvDataSaveType SaveType = KvDataSaveType.Default;
        public string FileSavePath = "";
        public readonly HashSet<string> FailingFiles = new(StringComparer.Ordinal);
    }

    static Settings Running => GameWorld.Launch.Own<Settings>();
}
