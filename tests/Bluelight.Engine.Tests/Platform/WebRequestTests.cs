/*
 * Sends requests through WebRequests to an HttpListener running in the same process. Serve accepts
 * connections in the background and Answer picks the reply by path: held back, of a chosen size,
 * endless, missing, a picture or a plain hello. Run sends a request and steps the world's frames
 * until it is done, because results are handed over during frames. The server's tasks report back
 * through fields, and xUnit builds a new instance for each test case, so no case sees another's
 * server or state.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Bluelight.Engine.Tests.Platform;

/// <summary>Web requests against a small server on a loopback port of the test's choosing.</summary>
public sealed class WebRequestTests : IDisposable
{
    readonly HttpListener _server;
    readonly string _base;
    readonly TestWorld _w = new();
    readonly WebRequests _web;
    /// <summary>
    /// Holds back the answer to /slow; Dispose completes it so that the waiting task can end.
    /// </summary>
    readonly TaskCompletionSource _release = new();
    // The requests' timeouts run on this clock: only the test moves it, so no answer is late however busy the machine.
    readonly FakeTimeProvider _time = new();
    /// <summary>
    /// Filled in before the answer is sent, so they are set once a request has succeeded.
    /// </summary>
    string? _lastBody, _lastHeader;

    public WebRequestTests()
    {
        _server = LoopbackListener.Start(out var port);
        _base = $"http://127.0.0.1:{port}/";
        // Not awaited: the loop runs beside the test until the listener is closed.
        _ = Serve();
        _web = new WebRequests(_w.World.Log, time: _time).Install(_w.World);
    }

    async Task Serve()
    {
        while (_server.IsListening)
        {
            HttpListenerContext ctx;
            // Closing the listener makes the pending wait throw, which is the normal way out of
            // the loop.
            try { ctx = await _server.GetContextAsync(); } catch (Exception) { return; }
            // Not awaited either, so a held /slow does not keep other requests from being
            // answered.
            _ = Answer(ctx);
        }
    }

    async Task Answer(HttpListenerContext ctx)
    {
        var path = ctx.Request.Url!.AbsolutePath;
        _lastBody = await new StreamReader(ctx.Request.InputStream).ReadToEndAsync();
        _lastHeader = ctx.Request.Headers["X-Player"];
        if (path == "/slow") await _release.Task;
        if (path is "/declared-huge" or "/endless")
        {
            // Passes on how many bytes got out, for the test to judge whether the client stopped
            // reading.
            _served.TrySetResult(await Flood(ctx.Response, declare: path == "/declared-huge"));
            return;
        }
        if (path == "/sized")
        {
            var size = int.Parse(ctx.Request.QueryString["n"]!, System.Globalization.CultureInfo.InvariantCulture);
            // Without "chunked" the size is announced in the header; with it the client learns the
            // length only by counting what arrives.
            if (ctx.Request.QueryString["chunked"] is null) ctx.Response.ContentLength64 = size;
            else ctx.Response.SendChunked = true;
            try { await ctx.Response.OutputStream.WriteAsync(new byte[size]); ctx.Response.Close(); } catch (Exception) { }
            return;
        }
        ctx.Response.StatusCode = path == "/missing" ? 404 : 200;
        var bytes = path == "/pic.png" ? Png.Encode(new Texture(4, 3)) : "hello"u8.ToArray();
        try { await ctx.Response.OutputStream.WriteAsync(bytes); ctx.Response.Close(); } catch (Exception) { }
    }

    // A stand-in for a server that sends far more than asked for (800 MB, declared or not); the bytes it got out before
    // the other side hung up, at most 200 MB.
    static async Task<long> Flood(HttpListenerResponse response, bool declare)
    {
        if (declare) response.ContentLength64 = 800L * 1024 * 1024;
        else response.SendChunked = true;
        var chunk = new byte[64 * 1024];
        long sent = 0;
        try
        {
            // The bound ends the loop even if the client keeps reading, so the test fails on the
            // count instead of hanging.
            while (sent < 200L * 1024 * 1024)
            {
                await response.OutputStream.WriteAsync(chunk);
                sent += chunk.Length;
            }
        }
        catch (Exception) { /* the client hung up, as it should */ }
        return sent;
    }

    readonly TaskCompletionSource<long> _served = new();

    WebRequest Run(WebRequest r, Action<WebRequest>? done = null)
    {
        _web.Send(r, done);
        Frames.Until(_w, () => r.IsDone);
        return r;
    }

    [Fact]
    public void An_answer_is_handed_over_on_the_main_thread_with_body_headers_and_status()
    {
        var request = WebRequest.PostForm(_base + "form", [new("name", "Ann Lee"), new("city", "Port & Bay")]);
        request.Headers["X-Player"] = "42";
        var mainThread = Environment.CurrentManagedThreadId;
        // No thread has the id -1, so the comparison below also fails if the callback never ran.
        var callbackThread = -1;
        Run(request, r => callbackThread = Environment.CurrentManagedThreadId);
        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("hello", request.Text);
        Assert.Equal(mainThread, callbackThread);
        // In the form body a space is written as %20 and the ampersand inside a value as %26, so
        // it does not start a new field.
        Assert.Equal("name=Ann%20Lee&city=Port%20%26%20Bay", _lastBody);
        Assert.Equal("42", _lastHeader);
    }

    [Fact]
    public void An_error_status_is_told_apart_from_no_answer()
    {
        var missing = Run(WebRequest.Get(_base + "missing"));
        Assert.Equal(WebResult.HttpError, missing.Result);
        Assert.Equal(404, missing.StatusCode);
        Assert.False(missing.TimedOut);

        // Nothing listens on this port, so the connection fails and there is no status to report:
        // 0, an error text, and no timeout.
        var nobody = Run(WebRequest.Get($"http://127.0.0.1:{LoopbackListener.FreePort()}/"));
        Assert.Equal(WebResult.TransportError, nobody.Result);
        Assert.Equal(0, nobody.StatusCode);
        Assert.False(nobody.TimedOut);
        Assert.NotNull(nobody.Error);

        var notWeb = Run(WebRequest.Get("file:///etc/hostname"));
        Assert.Equal(WebResult.TransportError, notWeb.Result);
    }

    [Fact]
    public void A_request_that_takes_too_long_times_out_as_a_transport_failure()
    {
        var slow = _web.Send(new WebRequest("GET", _base + "slow") { TimeoutSeconds = 0.2f });
        // Frames alone do not move the fake clock. After 0.19 s the request must still be open,
        // and another 0.01 s reaches the 0.2 s limit.
        _w.Frames(5);
        _time.Advance(TimeSpan.FromSeconds(0.19));
        _w.Frames(5);
        Assert.False(slow.IsDone);
        _time.Advance(TimeSpan.FromSeconds(0.01));
        // The timeout fires off the main thread's frames, so more of them have to run before the
        // request shows as done.
        Frames.Until(_w, () => slow.IsDone);
        Assert.True(slow.IsDone);
        Assert.Equal(WebResult.TransportError, slow.Result);
        Assert.True(slow.TimedOut);
        Assert.Equal(0, slow.StatusCode);
    }

    [Theory]
    [InlineData("declared-huge")]
    [InlineData("endless")]
    public async Task An_answer_far_longer_than_its_use_is_refused_without_being_read(string path)
    {
        // The fake clock is not moved in this test, so the 60 s cannot run out and the refusal has
        // to come from the size.
        var r = Run(new WebRequest("GET", _base + path) { MaxBytes = 4096, TimeoutSeconds = 60 });
        Assert.Equal(WebResult.TransportError, r.Result);
        Assert.True(r.TooLarge);
        Assert.Empty(r.Bytes);
        Assert.Contains(_w.Warnings, w => w.Message.Contains(_base + path) && w.Message.Contains("4096") && w.Message.Contains("refused"));
        // What the server got out is what the sockets' buffers hold, not the answer: it was not read to its end.
        var sent = await _served.Task.WaitAsync(TimeSpan.FromSeconds(30));
        // 32 MB leaves ample room for buffers and is still far below the 200 MB at which the
        // server gives up by itself.
        Assert.InRange(sent, 0, 32L * 1024 * 1024);
    }

    /// <summary>
    /// The limit is inclusive: 4096 bytes pass and 4097 do not. The chunked rows show that the
    /// received bytes are counted and not just the announced length, and an empty answer is a
    /// success.
    /// </summary>
    [Theory]
    [InlineData(4096, false, true)]
    [InlineData(4097, false, false)]
    [InlineData(4096, true, true)]
    [InlineData(4097, true, false)]
    [InlineData(0, false, true)]
    public void An_answer_is_taken_up_to_its_limit_exactly(int size, bool chunked, bool taken)
    {
        var r = Run(new WebRequest("GET", $"{_base}sized?n={size}{(chunked ? "&chunked=1" : "")}") { MaxBytes = 4096 });
        Assert.Equal(taken, r.IsSuccess);
        Assert.Equal(!taken, r.TooLarge);
        // A refused answer leaves no bytes at all, not the part that fitted.
        Assert.Equal(taken ? size : 0, r.Bytes.Length);
    }

    [Fact]
    public void A_downloaded_picture_becomes_a_sprite()
    {
        Sprite? sprite = null;
        var r = _web.DownloadSprite(_base + "pic.png", s => sprite = s);
        Frames.Until(_w, () => r.IsDone);
        Assert.NotNull(sprite);
        // The server encodes a 4 x 3 texture, so the size shows that the picture was decoded from
        // the answer.
        Assert.Equal((4, 3), (sprite.Rect.W, sprite.Rect.H));
    }

    public void Dispose()
    {
        // Released first, so an answer still held back can finish before the listener and the
        // client are closed.
        _release.TrySetResult();
        LoopbackListener.Close(_server);
        _web.Dispose();
    }
}
