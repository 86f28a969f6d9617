using System.Security.Cryptography;
using System.Text;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

// DES, Base64 of bytes and the self-test: general helpers that raise on bad input.
public static partial class SecretHelper
{
    /// <summary>Base64 of the DES-CBC cipher of the text followed by a line end; key and vector are 8 ASCII characters.</summary>
    public static string DesEncode(string plain, string key, string iv)
    {
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return Convert.ToBase64String(des.EncryptCbc(new UTF8Encoding(false).GetBytes(plain + Environment.NewLine),
            Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7));
    }

    /// <summary>The first line of the deciphered text.</summary>
    public static string DesDecode(string cipher, string key, string iv)
    {
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        var plain = Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(cipher), Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7));
        using var reader = new StringReader(plain);
        return reader.ReadLine() ?? "";
    }

    public static byte[] Base64Encode(byte[]? source)
    {
        if (source is null || source.Length == 0) throw new ArgumentException("source is not valid");
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(source));
    }

    public static byte[] Base64Decode(byte[]? source)
    {
        if (source is null || source.Length == 0) throw new ArgumentException("source is not valid");
        return Convert.FromBase64String(Encoding.ASCII.GetString(source));
    }

    /// <summary>Writes a round trip of a sample through AES-CFB to the log.</summary>
    public static void TestAES()
    {
        var sample = Encoding.UTF8.GetBytes("2718281828");
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes("b1uel1ghtt3stk3y");
        var iv = Encoding.ASCII.GetBytes("0f1e2d3c4b5a6978");
        var encrypted = aes.EncryptCfb(sample, iv, PaddingMode.None, 128);
        var decrypted = aes.DecryptCfb(encrypted, iv, PaddingMode.None, 128);
        GameWorld.Log.Info("original " + BitConverter.ToString(sample));
        GameWorld.Log.Info("crypted " + BitConverter.ToString(encrypted));
        GameWorld.Log.Info("decrypted " + BitConverter.ToString(decrypted));
    }
}
