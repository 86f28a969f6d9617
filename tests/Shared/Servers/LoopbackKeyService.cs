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
public sealed class LoopbackKeyService : IDisposable
{
    public enum Behaviour { Answer, Status500, Garbage, WrongKeys }

    readonly HttpListener _listener;
    readonly string _key, _tag;

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/cos/tmpkey";
    public string TimeUrl => $"http://127.0.0.1:{Port}/time_json.php";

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

    public LoopbackKeyService(string key, string tag)
    {
        (_key, _tag) = (key, tag);
        _listener = LoopbackListener.Start(out var port);
        Port = port;
        new Thread(Serve) { IsBackground = true, Name = "loopback key service" }.Start();
    }

    void Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = _listener.GetContext(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            ThreadPool.QueueUserWorkItem(_ => Handle(context));
        }
    }

    void Handle(HttpListenerContext context)
    {
        try
        {
            var (status, body) = context.Request.Url!.AbsolutePath switch
            {
                "/time_json.php" => TimeAnswer(),
                "/cos/tmpkey" when context.Request.HttpMethod == "POST" => KeyAnswer(context.Request),
                _ => (404, "{}"),
            };
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
    }

    (int, string) TimeAnswer()
    {
        Interlocked.Increment(ref _timeAsks);
        TimeGate.Wait(TimeSpan.FromMinutes(1));
        return (200, "{\"time\":" + Now().ToString(CultureInfo.InvariantCulture) + "}");
    }

    (int, string) KeyAnswer(HttpListenerRequest request)
    {
        Interlocked.Increment(ref _keyAsks);
        switch (KeyBehaviour)
        {
            case Behaviour.Status500: return (500, "{\"err_msg\":\"down\"}");
            case Behaviour.Garbage: return (200, "<html>not a key</html>");
        }
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        string action, credential;
        try
        {
            using var doc = JsonDocument.Parse(reader.ReadToEnd());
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

    public void Dispose()
    {
        TimeGate.Set();
        LoopbackListener.Close(_listener);
    }
}
