using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Cipher and digest helpers; the save loader uses the AES text cipher to read enciphered records.</summary>
public static partial class SecretHelper
{
    /// <summary>
    /// The key of the save cipher. It comes from the build's settings (the SaveCipherKey property) rather than the
    /// code; builds that must read records of earlier builds keep its value.
    /// </summary>
    public static string dataKey { get; } =
        typeof(SecretHelper).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "SaveCipherKey")?.Value ?? "";

    public static string AESEncrypt(string text) => AESEncrypt(text, dataKey);

    /// <summary>Base64 of the AES-CBC cipher of the text; "" (logged) on failure.</summary>
    public static string AESEncrypt(string text, string secret)
    {
        try
        {
            using var aes = TextCipher(secret);
            return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), new byte[16], PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            GameWorld.Log.Info($"==存档加密错误!:{e.Message}");
            return "";
        }
    }

    public static string AESDecrypt(string text, CipherMode mode) => AESDecrypt(text, dataKey, mode);

    /// <summary>The plain text of a Base64 AES cipher text; "" (logged) when it cannot be deciphered.</summary>
    public static string AESDecrypt(string text, string secret, CipherMode mode)
    {
        try
        {
            using var aes = TextCipher(secret);
            var bytes = Convert.FromBase64String(text);
            var plain = mode switch
            {
                CipherMode.CBC => aes.DecryptCbc(bytes, new byte[16], PaddingMode.PKCS7),
                CipherMode.ECB => aes.DecryptEcb(bytes, PaddingMode.PKCS7),
                CipherMode.CFB => aes.DecryptCfb(bytes, new byte[16], PaddingMode.PKCS7, 128),
                _ => throw new CryptographicException($"cipher mode {mode} is not supported"),
            };
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentException)
        {
            GameWorld.Log.Info($"==存档解密失败!:{e.Message}");
            return "";
        }
    }

    /// <summary><paramref name="resultText"/> when it deciphers under the key to exactly <paramref name="originText"/>, else "".</summary>
    public static string AESEncryptVerify(string originText, string resultText, string secret) =>
        AESDecrypt(resultText, secret, CipherMode.CBC) == originText ? resultText : "";

    /// <summary>Base64 of the AES-ECB cipher; null for empty text. The key text is used as it is (16, 24 or 32 bytes).</summary>
    public static string? AesEncrypt_ECB(string? str, string key = "")
    {
        if (string.IsNullOrEmpty(str)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key.Length > 0 ? key : dataKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(str), PaddingMode.PKCS7));
    }

    public static string? AesDecrypt_ECB(string? str, string key = "")
    {
        if (string.IsNullOrEmpty(str)) return null;
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key.Length > 0 ? key : dataKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(str), PaddingMode.PKCS7));
    }

    public static string SHA256Encrypt(string str) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(str)));

    public static string SHA512Encrypt(string str) => Convert.ToBase64String(SHA512.HashData(Encoding.UTF8.GetBytes(str)));

    // The key text's bytes fitted into 16: cut when longer, padded with zero bytes when shorter.
    static Aes TextCipher(string secret)
    {
        var key = new byte[16];
        var bytes = Encoding.UTF8.GetBytes(secret);
        Array.Copy(bytes, key, Math.Min(bytes.Length, key.Length));
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
