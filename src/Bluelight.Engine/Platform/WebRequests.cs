using System.Buffers;
using System.Collections.Concurrent;
using System.Net.Http.Headers;

namespace Bluelight.Engine;

/// <summary>Sends web requests on the thread pool and finishes them on the main thread, at the start of a frame.</summary>
/// <remarks>Only http and https addresses are sent, and no answer longer than its request's <see cref="WebRequest.MaxBytes"/>
/// is read. Callbacks and <see cref="WebRequest.IsDone"/> change only inside
/// the frame, so game code never sees a request half finished.</remarks>
public sealed class WebRequests : IFrameSystem, IDisposable
{
    readonly HttpClient _http;
    readonly ConcurrentQueue<Action> _finished = new();
    readonly EngineLog _log;
    readonly TimeProvider _time;
    int _inFlight;

    /// <param name="time">What a request's timeout is measured on: the system's clock, or a test's own.</param>
    public WebRequests(EngineLog log, HttpMessageHandler? handler = null, TimeProvider? time = null)
    {
        _log = log;
        _time = time ?? TimeProvider.System;
        _http = new HttpClient(handler ?? new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) }) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public FramePhase Phase => FramePhase.Input;
    public int Order => 110;
    /// <summary>Requests sent and not yet finished on the main thread.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public WebRequests Install(World world)
    {
        world.SetService(this);
        world.AddSystem(this);
        return this;
    }

    /// <summary>Sends the request; <paramref name="done"/> runs on the main thread when it has finished, however it ended.</summary>
    public WebRequest Send(WebRequest request, Action<WebRequest>? done = null)
    {
        Interlocked.Increment(ref _inFlight);
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Post(request, done, WebResult.TransportError, 0, [], new(), $"not an http or https address: \"{request.Url}\"", false);
            return request;
        }
        _ = Exchange(request, uri, done);
        return request;
    }

    public WebRequest Get(string url, Action<WebRequest>? done = null) => Send(WebRequest.Get(url), done);

    /// <summary>The largest picture <see cref="DownloadSprite"/> takes: far more than any portrait or banner needs.</summary>
    public const long MaxPictureBytes = 8 * 1024 * 1024;

    /// <summary>Downloads a picture and makes it a sprite; the callback gets null when the download or the picture failed.</summary>
    public WebRequest DownloadSprite(string url, Action<Sprite?> done, float timeoutSeconds = 30) =>
        Send(new WebRequest("GET", url) { TimeoutSeconds = timeoutSeconds, MaxBytes = MaxPictureBytes }, r =>
        {
            if (!r.IsSuccess) { done(null); return; }
            Sprite? sprite = null;
            try { sprite = Sprites.FromTexture(Png.Decode(r.Bytes, url), Path.GetFileNameWithoutExtension(url)); }
            catch (InvalidDataException e) { _log.Warn($"The picture at {url} could not be read: {e.Message}"); }
            done(sprite);
        });

    async Task Exchange(WebRequest request, Uri uri, Action<WebRequest>? done)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(0.001, request.TimeoutSeconds)), _time);
        try
        {
            using var message = Build(request, uri);
            // Only the headers are awaited here, so an answer too long for its use is refused before its body is read.
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var most = request.MaxBytes;
            var declared = request.Method == "HEAD" ? null : response.Content.Headers.ContentLength;
            var bytes = declared > most ? null : await ReadAtMost(response.Content, Math.Min(most, declared ?? most), timeout.Token).ConfigureAwait(false);
            if (bytes is null)
            {
                Refuse(request, done, declared > most
                    ? $"the answer declares {declared} bytes, more than the {most} it may have"
                    : $"the answer runs past the {Math.Min(most, declared ?? most)} bytes it may have");
                return;
            }
            var headers = response.Headers.Concat(response.Content.Headers)
                .GroupBy(h => h.Key, StringComparer.OrdinalIgnoreCase)
                .ToDictionary(g => g.Key, g => string.Join(", ", g.SelectMany(h => h.Value)), StringComparer.OrdinalIgnoreCase);
            var status = (int)response.StatusCode;
            var ok = response.IsSuccessStatusCode;
            Post(request, done, ok ? WebResult.Success : WebResult.HttpError, status, bytes, headers, ok ? null : $"HTTP {status} {response.ReasonPhrase}", false);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            Post(request, done, WebResult.TransportError, 0, [], new(), $"timed out after {request.TimeoutSeconds:0.###} s", true);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or OperationCanceledException)
        {
            Post(request, done, WebResult.TransportError, 0, [], new(), e.InnerException?.Message ?? e.Message, false);
        }
    }

    void Refuse(WebRequest request, Action<WebRequest>? done, string why)
    {
        _log.Warn($"{request}: {why}; refused.");
        Post(request, done, WebResult.TransportError, 0, [], new(), why, false, tooLarge: true);
    }

    // The body, or null as soon as it runs past the given length: what lies beyond is never read.
    static async Task<byte[]?> ReadAtMost(HttpContent content, long most, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream((int)Math.Min(content.Headers.ContentLength ?? 0, Math.Min(most, Array.MaxLength)));
        var chunk = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            int n;
            while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + n > most) return null;
                body.Write(chunk, 0, n);
            }
            return body.ToArray();
        }
        finally { ArrayPool<byte>.Shared.Return(chunk); }
    }

    static HttpRequestMessage Build(WebRequest request, Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.ContentType is not null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType);
        }
        foreach (var (name, value) in request.Headers)
            if (!message.Headers.TryAddWithoutValidation(name, value)) message.Content?.Headers.TryAddWithoutValidation(name, value);
        return message;
    }

    void Post(WebRequest r, Action<WebRequest>? done, WebResult result, int status, byte[] bytes, Dictionary<string, string> headers, string? error, bool timedOut, bool tooLarge = false) =>
        _finished.Enqueue(() =>
        {
            Interlocked.Decrement(ref _inFlight);
            r.Finish(result, status, bytes, headers, error, timedOut, tooLarge);
            if (done is null) return;
            try { done(r); }
            catch (Exception e) { _log.Error($"Callback of {r} failed", e); }
        });

    void IFrameSystem.Run(World world)
    {
        while (_finished.TryDequeue(out var finish)) finish();
    }

    public void Dispose() => _http.Dispose();
}
