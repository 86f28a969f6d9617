namespace Bluelight.Engine;

/// <summary>How a web request ended: an answer with a success status, an answer with an error status, or no answer.</summary>
public enum WebResult { InProgress, Success, HttpError, TransportError }

/// <summary>One HTTP request and, once <see cref="IsDone"/>, its answer. Results are set on the main thread only.</summary>
public sealed class WebRequest : IWaitable
{
    public WebRequest(string method, string url) { Method = method; Url = url; }

    public static WebRequest Get(string url) => new("GET", url);

    public static WebRequest Post(string url, byte[] body, string contentType = "application/octet-stream") =>
        new("POST", url) { Body = body, ContentType = contentType };

    /// <summary>A POST of form fields, encoded as application/x-www-form-urlencoded.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var body = string.Join("&", fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));
        return Post(url, System.Text.Encoding.UTF8.GetBytes(body), "application/x-www-form-urlencoded");
    }

    public string Method { get; }
    public string Url { get; }
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; init; }
    public string? ContentType { get; init; }
    /// <summary>Seconds the whole exchange may take, answer included; then it ends as a transport failure with <see cref="TimedOut"/>.</summary>
    public float TimeoutSeconds { get; set; } = 30;
    /// <summary>
    /// The largest answer body taken, in bytes. A longer answer, or one that declares itself longer, is refused
    /// (<see cref="TooLarge"/>) as soon as that is known, without reading the rest. Set it to what the use needs.
    /// </summary>
    public long MaxBytes { get; set; } = DefaultMaxBytes;
    /// <summary>Enough for a document of settings or values; pictures and content downloads ask for more.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    public bool IsDone { get; private set; }
    public WebResult Result { get; private set; }
    /// <summary>The HTTP status of the answer; 0 when there was no answer.</summary>
    public int StatusCode { get; private set; }
    public bool TimedOut { get; private set; }
    /// <summary>The answer was longer than <see cref="MaxBytes"/> and was refused: a transport failure with no body.</summary>
    public bool TooLarge { get; private set; }
    /// <summary>Why it failed, in plain words; null on success.</summary>
    public string? Error { get; private set; }
    /// <summary>The body of the answer (also of an error answer); empty when there was none.</summary>
    public byte[] Bytes { get; private set; } = [];
    public string Text => field ??= System.Text.Encoding.UTF8.GetString(Bytes);
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();
    public bool IsSuccess => Result == WebResult.Success;

    internal void Finish(WebResult result, int status, byte[] bytes, Dictionary<string, string> headers, string? error, bool timedOut, bool tooLarge = false)
    {
        Result = result; StatusCode = status; Bytes = bytes; ResponseHeaders = headers; Error = error; TimedOut = timedOut; TooLarge = tooLarge;
        IsDone = true;
    }

    public override string ToString() => $"{Method} {Url}";
}
