using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Bluelight.Tests;

/// <summary>
/// The archive's temporary-key service and its time service, on a loopback port: it reads the enciphered credential
/// ("tag:time:path" under the shared key), refuses a wrong key or tag and a time more than five minutes off its
/// own clock, and hands out the storage's keys with an expiry, as the maker's service does. Tests can make it
/// answer 500, answer garbage, hold its answers, or hand out keys the storage does not know.
/// </summary>
public sealed class LoopbackKeyService : LoopbackHttpService
{
    public enum Behaviour { Answer, Status500, Garbage, WrongKeys }

    readonly string _key, _tag;

    public string Url => Root + "/cos/tmpkey";
    public string TimeUrl => Root + "/time_json.php";

    public volatile Behaviour KeyBehaviour = Behaviour.Answer;
    /// <summary>The service's clock, seconds since 1970.</summary>
#pragma warning disable RS0030 // a server keeps the machine's time, as a real one does
    public Func<long> Now { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
#pragma warning restore RS0030
    /// <summary>While set, time requests wait until it is released.</summary>
    public ManualResetEventSlim TimeGate { get; } = new(true);

    int _timeAsks, _keyAsks;
    public int TimeAsks => Volatile.Read(ref _timeAsks);
    public int KeyAsks => Volatile.Read(ref _keyAsks);
    /// <summary>What each granted request was for: its action and access path.</summary>
    public List<(string action, string path)> Granted { get; } = new();

    public LoopbackKeyService(string key, string tag) : base("loopback key service") => (_key, _tag) = (key, tag);

    protected override Reply Answer(HttpListenerRequest request, string body)
    {
        var (status, text) = request.Url!.AbsolutePath switch
        {
            "/time_json.php" => TimeAnswer(),
            "/cos/tmpkey" when request.HttpMethod == "POST" => KeyAnswer(body),
            _ => (404, "{}"),
        };
        return Reply.Json(text, status);
    }

    (int, string) TimeAnswer()
    {
        Interlocked.Increment(ref _timeAsks);
        TimeGate.Wait(TimeSpan.FromMinutes(1));
        return (200, "{\"time\":" + Now().ToString(CultureInfo.InvariantCulture) + "}");
    }

    (int, string) KeyAnswer(string body)
    {
        Interlocked.Increment(ref _keyAsks);
        switch (KeyBehaviour)
        {
            case Behaviour.Status500: return (500, "{\"err_msg\":\"down\"}");
            case Behaviour.Garbage: return (200, "<html>not a key</html>");
        }
        string action, credential;
        try
        {
            using var doc = JsonDocument.Parse(body);
            action = doc.RootElement.GetProperty("action").GetString() ?? "";
            credential = doc.RootElement.GetProperty("credential").GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException) { return Refusal(3, "bad request"); }
        if (Decipher(credential) is not { } plain) return Refusal(1, "bad credential");
        var parts = plain.Split(':', 3);
        if (parts.Length != 3 || parts[0] != _tag || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var time))
            return Refusal(1, "bad credential");
        if (Math.Abs(Now() - time) > 300) return Refusal(2, "credential expired");
        lock (Granted) Granted.Add((action, parts[2]));
        var id = KeyBehaviour == Behaviour.WrongKeys ? "UNKNOWNKEY" : S3rverProcess.AccessKey;
        var expire = Now() + 1800;
        return (200, $"{{\"secretid\":\"{id}\",\"secretkey\":\"{S3rverProcess.SecretKey}\",\"token\":\"session-{expire}\",\"start_time\":{Now()},\"expire_time\":{expire},\"err_code\":0}}");
    }

    static (int, string) Refusal(int code, string message) => (200, $"{{\"err_code\":{code},\"err_msg\":\"{message}\"}}");

    string? Decipher(string base64)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(_key);
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or FormatException) { return null; }
    }

    public override void Dispose()
    {
        TimeGate.Set();
        base.Dispose();
    }
}
