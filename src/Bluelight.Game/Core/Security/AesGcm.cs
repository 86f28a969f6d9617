using System.Security.Cryptography;
using System.Text;

namespace Bluelight.Game.Core;

/// <summary>AES-GCM over texts: Base64 of a fresh 12-byte nonce, the ciphertext and the 16-byte tag.</summary>
public static class AesGcm
{
    public const string Algorithm = "AES";
    public const int NonceLength = 12;
    public const int KeySize = 16;
    public const int TagLength = 16;

    /// <summary>Encrypts the text's UTF-8 bytes under the hex key (32, 48 or 64 digits); a new random nonce every call.</summary>
    public static string Encrypt(string plainText, string hexKey)
    {
        var key = Convert.FromHexString(hexKey);
        var plain = Encoding.UTF8.GetBytes(plainText);
        var output = new byte[NonceLength + plain.Length + TagLength];
        var nonce = output.AsSpan(0, NonceLength);
        RandomNumberGenerator.Fill(nonce);
        using var gcm = new System.Security.Cryptography.AesGcm(key, TagLength);
        gcm.Encrypt(nonce, plain, output.AsSpan(NonceLength, plain.Length), output.AsSpan(NonceLength + plain.Length));
        return Convert.ToBase64String(output);
    }

    /// <summary>Decrypts and verifies; raises when the text is not Base64, too short, or fails the tag check.</summary>
    public static string Decrypt(string base64, string hexKey)
    {
        var key = Convert.FromHexString(hexKey);
        var data = Convert.FromBase64String(base64);
        if (data.Length < NonceLength + TagLength) throw new CryptographicException("The text is too short to hold a nonce and a tag.");
        var cipherLength = data.Length - NonceLength - TagLength;
        var plain = new byte[cipherLength];
        using var gcm = new System.Security.Cryptography.AesGcm(key, TagLength);
        gcm.Decrypt(data.AsSpan(0, NonceLength), data.AsSpan(NonceLength, cipherLength), data.AsSpan(NonceLength + cipherLength), plain);
        return Encoding.UTF8.GetString(plain);
    }
}
