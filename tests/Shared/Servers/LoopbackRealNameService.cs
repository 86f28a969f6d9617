using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Bluelight.Tests;

/// <summary>
/// The real-name service and the maker's web host on one loopback port. It checks each request as the national
/// service does: the headers' signature (SHA-256 over the secret key, the headers and the body), a time stamp within
/// five minutes, and the body, which it deciphers (AES-GCM under the secret key); then it checks the identity
/// number's form and answers with a player identifier. It serves the real-name settings document and the holiday
/// dates as well. Tests can make it keep a check pending, answer garbage, or stall.
/// </summary>
public sealed class LoopbackRealNameService : LoopbackHttpService
{
    readonly string _secretKey, _appId, _bizId;

    public string Url => Root;

    /// <summary>Result queries answered "still being checked" before the check passes.</summary>
    public volatile int PendingQueries;
    public volatile bool Garbage;
    /// <summary>The service's clock, seconds since 1970.</summary>
#pragma warning disable RS0030 // a server keeps the machine's time, as a real one does
    public Func<long> Now { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
#pragma warning restore RS0030
    public string HolidayAnswer { get; set; } = """{"holiday":[],"notrestday":[]}""";

    int _checks, _queries, _settingsAsks, _holidayAsks;
    public int Checks => Volatile.Read(ref _checks);
    public int Queries => Volatile.Read(ref _queries);
    public int SettingsAsks => Volatile.Read(ref _settingsAsks);
    public int HolidayAsks => Volatile.Read(ref _holidayAsks);
    /// <summary>The names and numbers that passed, as the service read them from the enciphered bodies.</summary>
    public List<(string name, string number)> Passed { get; } = new();

    public LoopbackRealNameService(string secretKey, string appId, string bizId) : base("loopback real-name service") =>
        (_secretKey, _appId, _bizId) = (secretKey, appId, bizId);

    /// <summary>The paths asked, in order.</summary>
    public List<string> Paths { get; } = new();

    protected override Reply Answer(HttpListenerRequest request, string body)
    {
        var path = request.Url!.AbsolutePath;
        lock (Paths) Paths.Add(path);
        // The test system's paths end in the case code and are answered as the service's own.
        if (path.StartsWith("/test/authentication/check/", StringComparison.Ordinal)) path = "/idcard/authentication/check";
        else if (path.StartsWith("/test/authentication/query/", StringComparison.Ordinal)) path = "/idcard/authentication/query";
        else if (path.StartsWith("/test/collection/loginout/", StringComparison.Ordinal)) path = "/behavior/collection/loginout";
        return Reply.Json(path switch
        {
            "/api/get_authentication_setting.php" => Settings(),
            "/api/getHolidayDate.php" => Holidays(),
            "/idcard/authentication/check" => Garbage ? "<html>busy</html>" : Check(request, body),
            "/idcard/authentication/query" => Garbage ? "<html>busy</html>" : Query(request),
            "/behavior/collection/loginout" => Verified(request, [], body) ?? """{"errcode":0}""",
            _ => """{"errcode":404}""",
        });
    }

    string Settings()
    {
        Interlocked.Increment(ref _settingsAsks);
        return $$"""{"data":[{"name":"wdm","appID":"x","secretKey":"y","bizId":"z"},{"name":"universal","appID":"{{_appId}}","secretKey":"{{_secretKey}}","bizId":"{{_bizId}}"}],"selfAntiAddiction":true}""";
    }

    string Holidays()
    {
        Interlocked.Increment(ref _holidayAsks);
        return HolidayAnswer;
    }

    string Check(HttpListenerRequest request, string body)
    {
        Interlocked.Increment(ref _checks);
        if (Verified(request, [], body) is { } refusal) return refusal;
        string inner;
        try
        {
            using var doc = JsonDocument.Parse(body);
            inner = Decipher(doc.RootElement.GetProperty("data").GetString() ?? "");
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or CryptographicException)
        {
            return """{"errcode":1003,"errmsg":"BODY_DECRYPT_ERROR"}""";
        }
        using var identity = JsonDocument.Parse(inner);
        var name = identity.RootElement.GetProperty("name").GetString() ?? "";
        var number = identity.RootElement.GetProperty("idNum").GetString() ?? "";
        if (!WellFormed(number)) return """{"errcode":0,"errmsg":"OK","data":{"result":{"status":2}}}""";
        lock (Passed) Passed.Add((name, number));
        return PendingQueries > 0 ? """{"errcode":0,"errmsg":"OK","data":{"result":{"status":1}}}""" : Pass(number);
    }

    string Query(HttpListenerRequest request)
    {
        Interlocked.Increment(ref _queries);
        var ai = request.QueryString["ai"] ?? "";
        if (Verified(request, [new("ai", ai)], "") is { } refusal) return refusal;
        if (PendingQueries > 0)
        {
            PendingQueries--;
            return """{"errcode":0,"errmsg":"OK","data":{"result":{"status":1}}}""";
        }
        return Pass(ai);
    }

    // The player's identifier at the service: the same for the same identity.
    static string Pass(string seed) =>
        "{\"errcode\":0,\"errmsg\":\"OK\",\"data\":{\"result\":{\"status\":0,\"pi\":\"pi-"
        + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(seed)))[..24] + "\"}}}";

    // The service's checks of the headers: its own IDs, a fresh time stamp and the signature. Null when they hold.
    string? Verified(HttpListenerRequest request, List<KeyValuePair<string, string>> signedFirst, string body)
    {
        var appId = request.Headers["appId"] ?? "";
        var bizId = request.Headers["bizId"] ?? "";
        var stamp = request.Headers["timestamps"] ?? "";
        if (appId != _appId || bizId != _bizId) return """{"errcode":1001,"errmsg":"SYS ERROR: unknown app"}""";
        if (!long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var ms) || Math.Abs(ms / 1000 - Now()) > 300)
            return """{"errcode":1002,"errmsg":"SYS ERROR: timestamp expired"}""";
        var text = new StringBuilder(_secretKey);
        foreach (var (k, v) in signedFirst) text.Append(k).Append(v);
        text.Append("appId").Append(appId).Append("bizId").Append(bizId).Append("timestamps").Append(stamp).Append(body);
        var expected = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
        return request.Headers["sign"] == expected ? null : """{"errcode":1004,"errmsg":"SYS ERROR: sign error"}""";
    }

    string Decipher(string base64)
    {
        var all = Convert.FromBase64String(base64);
        var plain = new byte[all.Length - 28];
        using var aes = new AesGcm(Convert.FromHexString(_secretKey), 16);
        aes.Decrypt(all.AsSpan(0, 12), all.AsSpan(12, plain.Length), all.AsSpan(12 + plain.Length), plain);
        return Encoding.UTF8.GetString(plain);
    }

    static bool WellFormed(string number)
    {
        int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        if (number.Length != 18 || !number[..17].All(char.IsAsciiDigit)) return false;
        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (number[i] - '0') * weights[i];
        return "10x98765432"[sum % 11] == char.ToLowerInvariant(number[17]);
    }
}
