using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Bluelight.Game.Core;

/// <summary>The player's identity record (device key, real-name data, play time, starts), kept encrypted in <c>kestrel/kestrel.data</c>.</summary>
public sealed class UserData
{
    /// <summary>
    /// The 16-character key of the identity file. It comes from the build's settings (the IdentityFileKey property)
    /// rather than the code; builds that must read the files of earlier builds keep its value.
    /// </summary>
    public static string FileKey { get; } =
        typeof(UserData).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "IdentityFileKey")?.Value ?? "";

    // The running launch's record, as read from its data folder.
    static UserData? s_cached { get => LaunchSlot<UserData>.Value; set => LaunchSlot<UserData>.Value = value; }

    public string? tkId;
    public string? idName;
    public string? idNumber;
    public string? authID;
    public int gameTotalTime;
    public int startCount;

    static string FilePath => Path.Combine(GamePaths.PersistentDataPath, "kestrel", "kestrel.data").Replace('\\', '/');

    /// <summary>The cached record, read from the file on first use or with <paramref name="reload"/>; a new empty one when there is none.</summary>
    public static UserData GetData(bool reload = false)
    {
        if (s_cached is null || reload) s_cached = ParseData() ?? new UserData();
        return s_cached;
    }

    /// <summary>The record in the file (plain JSON or encrypted), or null when missing or unreadable.</summary>
    public static UserData? ParseData()
    {
        try
        {
            var text = FileUtil.ReadFileByPath(FilePath);
            if (text.Length == 0) return null;
            if (!text.StartsWith('{')) text = AesDecrypt_ECB(text, FileKey) ?? "";
            return JsonUtil.FromJson<UserData>(text, nameof(UserData));
        }
        catch (Exception) { return null; }
    }

    public void Save()
    {
        m_UnsavedSeconds = 0;
        FileUtil.WriteFileByPath(FilePath, AesEncrypt_ECB(JsonUtil.ToJson(this), FileKey) ?? "");
    }

    /// <summary>Seconds of play time counted at most before they are written: an encrypted rewrite of the file, with
    /// its flush to disk, for every few seconds of play was a large part of a headless day's work.</summary>
    public const int PlayTimeWriteSeconds = 60;

    // Play time counted since the file was last written; private, so it is no part of the record.
    int m_UnsavedSeconds;

    public void SetTkId(string? value) { tkId = value; Save(); }
    public void SetIDName(string? value) { idName = value; Save(); }
    public void SetIDNumber(string? value) { idNumber = value; Save(); }

    public void AddTotalTime(int seconds)
    {
        if (seconds <= 0) return;
        gameTotalTime += seconds;
        m_UnsavedSeconds += seconds;
        if (m_UnsavedSeconds >= PlayTimeWriteSeconds) Save();
    }

    /// <summary>Writes the play time counted since the last write, if any: the game calls it when it pauses or quits.</summary>
    public void FlushPlayTime()
    {
        if (m_UnsavedSeconds > 0) Save();
    }

    public void AddStartCount()
    {
        startCount++;
        Save();
    }

    public static string? AesEncrypt_ECB(string? text, string key)
    {
        if (string.IsNullOrEmpty(text)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The decrypted text; raises on bad Base64, a wrong key or bad padding.</summary>
    public static string? AesDecrypt_ECB(string? base64, string key)
    {
        if (string.IsNullOrEmpty(base64)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    /// <summary>Forgets the cached record (tests, and a restore of the data folder).</summary>
    internal static void ForgetCache() => s_cached = null;
}
