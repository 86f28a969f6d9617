using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Bluelight.Game.Services;

/// <summary>
/// The body of a key request: the action ("put" or "get") and a credential that proves the game knows the key
/// shared with the key service. The credential is the tag word, the time and the access path, enciphered under the
/// shared key, so an old one is refused by its time and one for another path by its path.
/// </summary>
public sealed class COSPostData
{
    public string action = "";
    public string credential = "";

    /// <summary>The body for <paramref name="accessPath"/> at <paramref name="time"/> (seconds since 1970), as
    /// compact JSON in UTF-8.</summary>
    public static byte[] GetBytes(int time, string accessPath, string action, bool log = false)
    {
        _ = log;
        var archive = ServiceSettings.Current.Archive;
        var plain = archive.Tag + ":" + time.ToString(CultureInfo.InvariantCulture) + ":" + accessPath;
        var body = new COSPostData { action = action, credential = AesEncrypt_ECB(plain, archive.Key) ?? "" };
        return Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(body, Formatting.None));
    }

    /// <summary>AES-128 in ECB mode with PKCS#7 padding, in Base64; null for an empty text.</summary>
    public static string? AesEncrypt_ECB(string? text, string key)
    {
        if (string.IsNullOrEmpty(text)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>The reverse of <see cref="AesEncrypt_ECB"/>; raises on a wrong key or a broken text.</summary>
    public static string? AesDecrypt_ECB(string? base64, string key)
    {
        if (string.IsNullOrEmpty(base64)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }
}
