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

/// <summary>Process-wide settings of the key/value store.</summary>
public static class KvDataConfig
{
    /// <summary>Which stores are written and read; the data holder sets <c>Sql | File</c>.</summary>
    public static KvDataSaveType saveType = KvDataSaveType.Default;
    /// <summary>The folder of the file store; a key's file is this folder joined with the key.</summary>
    public static string fileSavePath = "";
}
