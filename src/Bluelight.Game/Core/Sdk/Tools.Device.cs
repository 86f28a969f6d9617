using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Bluelight.Game.Core.Sdk;

// App version, device identifiers and the thin forwards to the native bridge (desktop answers off the phone).
public static partial class Tools
{
    /// <summary>The advertising id the native side reported to the running launch.</summary>
    public static string? IOSADFA { get => Answers.Idfa; set => Answers.Idfa = value; }

    // What the native side answered the running launch, asked once.
    sealed class NativeAnswers
    {
        public string? AppVersion, AppVersionCode, Idfa, Permissions;
    }

    static NativeAnswers Answers => GameWorld.Launch.Own<NativeAnswers>();
    static string? AppVersion { get => Answers.AppVersion; set => Answers.AppVersion = value; }
    static string? AppVersionCode { get => Answers.AppVersionCode; set => Answers.AppVersionCode = value; }
    static string? permissions { get => Answers.Permissions; set => Answers.Permissions = value; }

    static AndroidJavaClassMgr Bridge => AndroidJavaClassMgr.Instance;

    public static string GetAppVersion() => AppVersion ??= Bridge.GetAppVer();
    public static string GetAppVersionCode() => AppVersionCode ??= Bridge.GetAppVersionCode();
    public static string GetIdfa() => Bridge.GetUUID();

    /// <summary>The desktop build's application identifier, where a phone has its package name.</summary>
    public const string DesktopAppIdentifier = "com.bluelight.desktop";

    /// <summary>The running application's identifier.</summary>
    public static string GetAppIdentifier() => Bridge.GetPackageName() is { Length: > 0 } package ? package : DesktopAppIdentifier;

    /// <summary>The system language by the engine's names: "ChineseSimplified", "ChineseTraditional", else the
    /// language's English name ("English", "German").</summary>
    public static string SystemLanguageName(CultureInfo? culture = null)
    {
        culture ??= CultureInfo.CurrentUICulture;
        if (culture.TwoLetterISOLanguageName != "zh") return culture.TwoLetterISOLanguageName == "iv" ? "Unknown" : NeutralName(culture);
        return culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" or "zh-MO" ? "ChineseTraditional" : "ChineseSimplified";
    }

    static string NeutralName(CultureInfo culture) => culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture.EnglishName : NeutralName(culture.Parent);

    /// <summary>The device key of the cloud archive and the authentication: the digest of the device id.</summary>
    public static string GetTkID() => md5(GetDeviceID());

    /// <summary>A persistent random id, kept in the preferences and in a "device" file; a disagreement makes a new one.</summary>
    public static string GetDeviceID()
    {
        var p = PlayerPrefs.GetString("kestrel_device", "");
        var filePath = GamePaths.PersistentDataPath + "/device";
        var internalPath = Bridge.GetInternalPath() + "/device";
        var a = FileUtil.ReadFileByPath(filePath);
        var s = a.Length > 0 ? a : Bridge.GetInternalPath().Length > 0 ? FileUtil.ReadFileByPath(internalPath) : "";
        if (p.Length == 0 || (s.Length > 0 && s != p))
        {
            var id = md5(RandomString(24, true));
            FileUtil.WriteFileByPath(filePath, id);
            PlayerPrefs.SetString("kestrel_device", id);
            WriteInternal(internalPath, id);
            return id;
        }
        if (s.Length == 0)
        {
            FileUtil.WriteFileByPath(filePath, p);
            WriteInternal(internalPath, p);
        }
        return p;
    }

    // The desktop has no native internal folder; there is nothing to mirror the id into.
    static void WriteInternal(string path, string id)
    {
        if (Bridge.GetInternalPath().Length > 0) FileUtil.WriteFileByPath(path, id);
    }

    public static string GetPermissions()
    {
        if (permissions is null)
        {
            permissions = Bridge.GetPermissions();
            Log.i("GetPermissions", permissions);
        }
        return permissions;
    }

    public static void RequestPermissions(string? permissions)
    {
        if (!string.IsNullOrEmpty(permissions)) Bridge.RequestPermissions(permissions);
    }

    public static bool IsNotificationOpen() => Bridge.IsMessageNotificationServiceOpen();
    public static void OpenNotificationSetting() => Bridge.OpenNotification();
    public static void CopyToClipboard(string text) => Bridge.CopyTextToClipboard(text);
    public static void InitSelfCrash() => Bridge.InitSelfCrash();
    public static void TestCrash() => Bridge.TestCrash();
    public static void ExitGame() => Bridge.ExitGame();
    public static void ReStart() => Bridge.ReStart();
    public static int StartCount() => UserData.GetData(false).startCount;
    public static int GameTotalTime() => UserData.GetData(false).gameTotalTime;
    public static int GetDiskFreeSpace() => Bridge.GetFreeSpace().ToInt(0);
    public static void OpenRater() { }
    public static string GetOrrinBuildVersion() => "";
    public static void K_UnZip(string archive, string folder) { }

    public static bool isAppInstalled(string name)
    {
        var installed = Bridge.isAppInstalled(name);
        Log.i(installed ? "安装了" + name : "未安装" + name);
        return installed;
    }

    /// <summary>The platform folder name of bundles: this desktop build reports its operating system.</summary>
    public static string? GetPlatformName()
    {
        if (OperatingSystem.IsWindows()) return "Windows";
        if (OperatingSystem.IsMacOS()) return "OSX";
        if (OperatingSystem.IsLinux()) return "Linux";
        Log.e(Environment.OSVersion.Platform + " 不在打包范围内");
        return null;
    }

    /// <summary>Calls the static "jumpLeisureSubject" of a class "OPPOAdsMgr" when the program has one; this build has none.</summary>
    public static void OppoLeisureSubject()
    {
        try
        {
            var type = typeof(Tools).Assembly.GetTypes().FirstOrDefault(t => t.Name == "OPPOAdsMgr");
            type?.GetMethod("jumpLeisureSubject", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)?.Invoke(null, null);
        }
        catch (Exception e) { Log.w("jumpLeisureSubject Exception msg:" + e.Message); }
    }

    public static bool IsChinese() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "zh";

    /// <summary>The MD5 of the text's UTF-8 bytes as 32 lower-case hexadecimal digits; an empty text is returned as it came.</summary>
    public static string md5(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.w("需要 MD5 的字符串为空");
            return text ?? "";
        }
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    public static string md5file(string path)
    {
        try { return Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(path))); }
        catch (Exception e) { throw new IOException("md5file() fail, error:" + e.Message, e); }
    }

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    public static string Base64Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>AES of the text under the key's UTF-8 bytes with PKCS7 padding; only ECB needs no initialisation vector.</summary>
    public static string? AesEncrypt(string? text, string? key, CipherMode mode)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(key)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var plain = Encoding.UTF8.GetBytes(text);
        var cipher = mode == CipherMode.ECB ? aes.EncryptEcb(plain, PaddingMode.PKCS7) : aes.EncryptCbc(plain, new byte[16], PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    public static string? AesDecrypt(string? base64, string key, CipherMode mode)
    {
        if (string.IsNullOrEmpty(base64)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var cipher = Convert.FromBase64String(base64);
        var plain = mode == CipherMode.ECB ? aes.DecryptEcb(cipher, PaddingMode.PKCS7) : aes.DecryptCbc(cipher, new byte[16], PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }
}
