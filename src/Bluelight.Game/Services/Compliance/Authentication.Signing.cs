using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Newtonsoft.Json;

namespace Kestrel.Authentication;

// The requests' headers, bodies and signatures.
public static partial class Authentication
{
    /// <summary>The sent headers, in the order the service reads them.</summary>
    public static List<KeyValuePair<string, string>> makeHeader(string signStr, string timestamps) =>
    [
        new("Content-Type", "application/json;charset=utf-8"),
        new("appId", appID),
        new("bizId", bizId),
        new("timestamps", timestamps),
        new("sign", signStr),
    ];

    /// <summary>The identity check's headers and body.</summary>
    public static (Dictionary<string, string> headers, byte[] body) GetArgs(string name, string cardID, string ai)
    {
        var inner = Compact(new { name, idNum = cardID, ai });
        return Signed(inner, []);
    }

    /// <summary>The login and logout report's headers and body.</summary>
    public static (Dictionary<string, string> headers, byte[] body) GetArgs3(string cardID, string pi, int bt)
    {
        var entry = new Dictionary<string, object>
        {
            ["no"] = 1,
            ["si"] = Tools.md5("kestrel" + cardID),
            ["bt"] = bt,
            ["ot"] = Bluelight.Game.Services.GetServerTime.LocalTime(),
        };
        if (isTest) entry["di"] = "2c6d8a1f4e9b07d35a8c1e6f2b9d4a70";
        entry["ct"] = isTest ? 2 : 0;
        entry["pi"] = pi;
        return Signed(Compact(new { collections = new[] { entry } }), []);
    }

    /// <summary>The result query's headers: "ai" is signed, and carried only in the address.</summary>
    public static Dictionary<string, string> GetArgs2(string ai)
    {
        var stamp = GetTimeStamp();
        var signed = new List<KeyValuePair<string, string>> { new("ai", ai), new("appId", appID), new("bizId", bizId), new("timestamps", stamp) };
        return ToHeaders(makeHeader(sign(signed, ""), stamp));
    }

    static (Dictionary<string, string>, byte[]) Signed(string innerJson, List<KeyValuePair<string, string>> extra)
    {
        var stamp = GetTimeStamp();
        var body = Compact(new { data = BodyEncrypt(innerJson) });
        var signed = new List<KeyValuePair<string, string>>(extra) { new("appId", appID), new("bizId", bizId), new("timestamps", stamp) };
        return (ToHeaders(makeHeader(sign(signed, body), stamp)), Encoding.UTF8.GetBytes(body));
    }

    static Dictionary<string, string> ToHeaders(List<KeyValuePair<string, string>> headers) => headers.ToDictionary(h => h.Key, h => h.Value);

    static string Compact(object value) => JsonConvert.SerializeObject(value, Formatting.None);

    /// <summary>AES-GCM under the secret key: Base64 of the 12-byte nonce, the ciphertext and the 16-byte tag.</summary>
    public static string BodyEncrypt(string json)
    {
        var key = Convert.FromHexString(secretKey);
        var plain = Encoding.UTF8.GetBytes(json);
        var nonce = RandomNumberGenerator.GetBytes(12);
        var cipher = new byte[plain.Length];
        var tag = new byte[16];
        using (var aes = new System.Security.Cryptography.AesGcm(key, 16)) aes.Encrypt(nonce, plain, cipher, tag);
        return Convert.ToBase64String([.. nonce, .. cipher, .. tag]);
    }

    /// <summary>SHA-256 of the secret key, each header's name and value but "sign" and "Content-Type", and the body.</summary>
    public static string sign(IEnumerable<KeyValuePair<string, string>> header, string body)
    {
        var text = new StringBuilder(secretKey);
        foreach (var (name, value) in header)
            if (name is not ("sign" or "Content-Type")) text.Append(name).Append(value);
        if (body.Length > 0) text.Append(body);
        return SHA256(text.ToString());
    }

    public static string SHA256(string str) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>The server time in seconds with "123" after it, read as milliseconds by the service.</summary>
    public static string GetTimeStamp() => Tools.GetServerTime().ToString(CultureInfo.InvariantCulture) + "123";
}
