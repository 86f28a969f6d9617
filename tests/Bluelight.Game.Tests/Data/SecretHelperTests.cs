/*
 * Fixes the behaviour of SecretHelper's ciphers, hashes and Base64 helper. The AES save cipher
 * gets the closest look, since stored records depend on it: round trips, known cipher texts, key
 * length handling and undecipherable input. The data fixture captures the log lines that a failed
 * decipher leaves.
 */
using System.Security.Cryptography;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

public sealed class SecretHelperTests : IDisposable
{
    readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("{\"Money\":\"1.5K\"}")]
    [InlineData("警局 Städte")]
    public void The_save_cipher_round_trips_any_text(string text)
    {
        var cipher = SecretHelper.AESEncrypt(text);
        Assert.Equal(text, SecretHelper.AESDecrypt(cipher, CipherMode.CBC));
        // AESEncryptVerify returns the cipher text when the plain text enciphers to it, and empty
        // text when it does not.
        Assert.Equal(cipher, SecretHelper.AESEncryptVerify(text, cipher, SecretHelper.dataKey));
        Assert.Equal("", SecretHelper.AESEncryptVerify(text + "x", cipher, SecretHelper.dataKey));
    }

    [Fact]
    public void The_build_supplies_the_key_earlier_records_were_written_with()
    {
        Assert.Equal(16, SecretHelper.dataKey.Length);
        // Padding adds a whole block even to empty text: 16 bytes, which Base64 turns into 24
        // characters.
        Assert.Equal(24, SecretHelper.AESEncrypt("").Length);
    }

    // Worked out apart from the game (AES-128-CBC, zero IV, PKCS #7, then Base64) with a standard command-line tool.
    [Theory]
    [InlineData("{\"Money\":7,\"Items\":[\"a\"]}", null, "iS5LSQDSfGQ+MjC4S5Q0AHpz2hpPizm7wLN+e4tFAJM=")]
    [InlineData("", null, "TdXGMaYLugJ8FJwG1TE8Zw==")]
    [InlineData("警局", "0123456789", "2LCwaGtPjJG2t4agkCzv0H==")]
    public void Cipher_texts_match_ones_made_by_hand(string text, string? key, string cipher)
    {
        // A null key stands for the overload without a key argument, which uses the build's
        // dataKey.
        Assert.Equal(cipher, key is null ? SecretHelper.AESEncrypt(text) : SecretHelper.AESEncrypt(text, key));
        Assert.Equal(text, key is null ? SecretHelper.AESDecrypt(cipher, CipherMode.CBC) : SecretHelper.AESDecrypt(cipher, key, CipherMode.CBC));
    }

    [Fact]
    public void A_key_text_is_cut_or_padded_to_sixteen_bytes()
    {
        // Only the first 16 of these 20 characters count, so WXYZ changes nothing.
        Assert.Equal(SecretHelper.AESEncrypt("x", "0123456789abcdef"), SecretHelper.AESEncrypt("x", "0123456789abcdefWXYZ"));
        // Ten characters are filled up with six zero bytes.
        Assert.Equal(SecretHelper.AESEncrypt("x", "0123456789\0\0\0\0\0\0"), SecretHelper.AESEncrypt("x", "0123456789"));
    }

    /// <summary>
    /// The two cases fail at different steps: the first is not Base64, while "AAAA" decodes to
    /// three bytes, which is not a whole 16-byte cipher block.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    public void Text_that_does_not_decipher_gives_empty_text_and_a_log_line(string text)
    {
        Assert.Equal("", SecretHelper.AESDecrypt(text, CipherMode.CBC));
        Assert.Contains(_data.Infos, l => l.StartsWith("==存档解密失败!:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_other_helpers_follow_their_own_rules()
    {
        Assert.Null(SecretHelper.AesEncrypt_ECB(""));
        Assert.Equal("abc", SecretHelper.AesDecrypt_ECB(SecretHelper.AesEncrypt_ECB("abc")));
        // This helper does not pad its key as the save cipher does, so ten characters are refused.
        Assert.ThrowsAny<CryptographicException>(() => SecretHelper.AesEncrypt_ECB("abc", "0123456789"));
        Assert.Equal("plain", SecretHelper.DesDecode(SecretHelper.DesEncode("plain", "8bytekey", "init-vec"), "8bytekey", "init-vec"));
        // Only the first line of a text with several lines survives the DES round trip.
        Assert.Equal("one", SecretHelper.DesDecode(SecretHelper.DesEncode("one\ntwo", "8bytekey", "init-vec"), "8bytekey", "init-vec"));
        Assert.Equal("source is not valid", Assert.Throws<ArgumentException>(() => SecretHelper.Base64Encode([])).Message);
        Assert.Equal("/w=="u8.ToArray(), SecretHelper.Base64Encode([0xff]));
        // A 32-byte hash makes 44 Base64 characters ending in one "=", and the 64-byte hash below
        // makes 88 ending in two.
        Assert.Matches("^.{43}=$", SecretHelper.SHA256Encrypt("a"));
        Assert.Matches("^.{86}==$", SecretHelper.SHA512Encrypt("a"));
    }
}
