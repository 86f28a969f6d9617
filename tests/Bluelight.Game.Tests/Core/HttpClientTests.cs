/*
 * Checks the game's HTTP client against a real server on the loopback address. A test sets the
 * server's Answer, sends requests, runs game frames until the callbacks have filled _rets, and
 * then compares results, the requests in Seen and the log. Server handlers run on pool threads,
 * while the client's progress depends on the frames the test runs. Timeouts follow a fake clock,
 * so they pass only when a test advances it.
 */
using System.Collections.Concurrent;
using System.Net;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Microsoft.Extensions.Time.Testing;
using HttpClient = Bluelight.Game.Core.HttpClient;

namespace Bluelight.Game.Tests.Core;

/// <summary>A small HTTP server on a loopback port of its own; each request is answered by the test's handler.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener _listener;
    /// <summary>
    /// Filled by handlers on pool threads while the test reads it, hence a concurrent queue.
    /// </summary>
    public readonly ConcurrentQueue<(string Method, Dictionary<string, string> Headers, string Body)> Seen = new();
    /// <summary>
    /// Receives the request's number, counting from 1, and the response to adjust; a null result
    /// sends no body.
    /// </summary>
    public Func<int, HttpListenerResponse, string?> Answer = (_, _) => "ok";
    int _count;

    public LoopbackServer()
    {
        _listener = LoopbackListener.Start(out var port);
        Port = port;
        _ = Loop();
    }

    public int Port { get; }
    public string Url(string path = "") => $"http://127.0.0.1:{Port}/{path}";

    async Task Loop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Each request gets its own task, so an answer held back by a test does not keep the
            // next request from being seen.
            _ = Task.Run(() => Handle(context));
        }
    }

    void Handle(HttpListenerContext c)
    {
        // Header names are compared without regard to case, as HTTP treats them.
        var headers = c.Request.Headers.AllKeys.Where(k => k is not null)
            .ToDictionary(k => k!, k => c.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
        var body = new StreamReader(c.Request.InputStream).ReadToEnd();
        // Recorded before Answer runs, so a test can count a request whose answer is still held
        // back.
        Seen.Enqueue((c.Request.HttpMethod, headers, body));
        try
        {
            var text = Answer(Interlocked.Increment(ref _count), c.Response);
            if (text is not null)
            {
                var bytes = System.Text.Encoding.UTF8.GetBytes(text);
                c.Response.OutputStream.Write(bytes);
            }
            c.Response.Close();
        }
        catch (Exception) { /* the client may have given up */ }
    }

    public void Dispose()
    {
        // One test closes the server itself, so a second Dispose must do nothing.
        if (_listener.IsListening) LoopbackListener.Close(_listener);
    }
}

public sealed class HttpClientTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly LoopbackServer _server = new();
    readonly List<HttpRet> _rets = new();
    // The requests' timeouts run on this clock: only the test moves it.
    readonly FakeTimeProvider _time = new();

    /// <summary>
    /// Installed into the fixture's world, which is where the client's requests run; the fixture
    /// must exist first.
    /// </summary>
    public HttpClientTests() => new WebRequests(_g.World.Log, time: _time).Install(_g.World);

    public void Dispose()
    {
        _server.Dispose();
        _g.Dispose();
    }

    /// <summary>
    /// Keeps a copy, so the checks do not depend on what becomes of the result object after the
    /// callback.
    /// </summary>
    void Collect(HttpRet r) => _rets.Add(new HttpRet { code = r.code, msg = r.msg, url = r.url, downloadHandler = r.downloadHandler });

    void RunUntil(Func<bool> done)
    {
        _g.FramesUntil(done, "the answers");
        // Two more frames let the finished request's node go away and a wrong extra callback show
        // up.
        _g.Frames(2);
    }

    [Fact]
    public void A_get_without_headers_sends_the_two_defaults_and_one_with_headers_sends_only_those()
    {
        HttpClient.Get(_server.Url("a"), Collect);
        HttpClient.Get(_server.Url("b"), Collect, new() { ["X-Key"] = "v" });
        RunUntil(() => _rets.Count == 2);
        var seen = _server.Seen.ToArray();
        // The two requests may arrive in either order, so they are told apart by X-Key.
        var plain = seen.Single(s => !s.Headers.ContainsKey("X-Key")).Headers;
        Assert.Equal("application/json;charset=utf-8", plain["Content-Type"]);
        Assert.Equal("application/json", plain["Accept"]);
        var custom = seen.Single(s => s.Headers.ContainsKey("X-Key")).Headers;
        Assert.False(custom.ContainsKey("Content-Type"));
        Assert.False(custom.ContainsKey("Accept"));
        Assert.All(_rets, r => Assert.Equal("ok", r.text));
        Assert.DoesNotContain(_g.World.Root.Children, n => n.Name == "HttpClient" && n.IsAlive());
    }

    [Fact]
    public void One_failure_is_retried_quietly()
    {
        // The first request fails with 500 and the second succeeds; the caller sees only the
        // second, and no warning is logged.
        _server.Answer = (n, resp) => { if (n == 1) resp.StatusCode = 500; return n == 1 ? "boom" : "second"; };
        HttpClient.Post(_server.Url(), "{\"a\":1}"u8.ToArray(), Collect);
        RunUntil(() => _rets.Count == 1);
        Assert.Single(_rets);
        Assert.True(_rets[0].isOk);
        Assert.Equal("second", _rets[0].text);
        Assert.Equal(2, _server.Seen.Count);
        // The retry must send the whole body again.
        Assert.All(_server.Seen, s => Assert.Equal("{\"a\":1}", s.Body));
        Assert.Empty(_g.Warnings);
    }

    [Fact]
    public void Two_failures_report_once_with_the_status_and_no_body()
    {
        _server.Answer = (_, resp) => { resp.StatusCode = 404; return "missing"; };
        HttpClient.Put(_server.Url("x"), [1, 2], Collect);
        RunUntil(() => _rets.Count == 1);
        // Further frames would reveal a second callback for the same request.
        _g.Frames(5);
        Assert.Single(_rets);
        Assert.Equal(404, _rets[0].code);
        // The server's "missing" text is not passed on; a failed result has empty text.
        Assert.Equal("", _rets[0].text);
        Assert.False(_rets[0].isOk);
        Assert.Single(_g.Warnings, w => w.StartsWith($"==[OrrinWebRequest IPut]==[{_server.Url("x")}] errorCode:404 error:"));
    }

    [Fact]
    public void An_unreachable_host_reports_code_0()
    {
        var closed = _server.Url();
        // The address stays valid but nobody listens there now, so no HTTP status ever arrives and
        // the code is 0.
        _server.Dispose();
        HttpClient.Get(closed, Collect);
        RunUntil(() => _rets.Count == 1);
        Assert.Equal(0, _rets[0].code);
        Assert.NotEqual("", _rets[0].msg);
    }

    [Fact]
    public void A_slow_answer_times_out_on_both_attempts()
    {
        var late = new ManualResetEventSlim();
        _server.Answer = (_, _) => { late.Wait(TimeSpan.FromMinutes(1)); return "late"; };
        try
        {
            HttpClient.Get(_server.Url(), 1, Collect);
            // The clock may move only once the attempt is under way, otherwise the advance would
            // not count against its timeout.
            _g.FramesUntil(() => _server.Seen.Count == 1, "the first attempt");
            // The game's frames go on; short of its second, the attempt still waits.
            _g.Frames(30);
            _time.Advance(TimeSpan.FromSeconds(0.9));
            _g.Frames(5);
            Assert.Empty(_rets);
            Assert.Single(_server.Seen);

            // 0.9 + 0.1 reaches the limit of 1 second. The second attempt starts its own full
            // second, so the failure is reported only after another advance of 1.
            _time.Advance(TimeSpan.FromSeconds(0.1));
            _g.FramesUntil(() => _server.Seen.Count == 2, "the second attempt");
            Assert.Empty(_rets);
            _time.Advance(TimeSpan.FromSeconds(1));
            RunUntil(() => _rets.Count == 1);
            Assert.Equal(0, _rets[0].code);
            Assert.Contains("timed out", _rets[0].msg);
            Assert.Equal(2, _server.Seen.Count);
        }
        finally { late.Set(); }
    }

    [Fact]
    public void Head_and_form_posts_carry_their_kind()
    {
        HttpClient.Head(_server.Url(), Collect);
        HttpClient.Post(_server.Url(), new Dictionary<string, string> { ["name"] = "a b&c" }, Collect);
        RunUntil(() => _rets.Count == 2);
        Assert.Contains(_rets, r => r.isOk && r.text == "");
        var form = _server.Seen.Single(s => s.Method == "POST");
        Assert.Equal("application/x-www-form-urlencoded", form.Headers["Content-Type"]);
        // The space becomes %20 and the ampersand %26; left as it is, the ampersand would start a
        // second field.
        Assert.Equal("name=a%20b%26c", form.Body);
    }

    [Fact]
    public void An_answer_too_long_for_its_use_is_refused_once_and_not_asked_again()
    {
        // Each x is one byte in UTF-8, so the answer is exactly one byte over the limit.
        _server.Answer = (_, _) => new string('x', (int)AnswerLimits.Document + 1);
        HttpClient.Get(_server.Url("values.json"), Collect);
        RunUntil(() => _rets.Count == 1);
        _g.Frames(5);
        Assert.False(Assert.Single(_rets).isOk);
        Assert.Equal("", _rets[0].text);
        // Unlike a failed request, a refused answer is not retried, since asking again would bring
        // the same length.
        Assert.Single(_server.Seen);
        Assert.Contains(_g.Warnings, w => w.Contains(_server.Url("values.json")) && w.Contains("refused"));

        _rets.Clear();
        // The same answer passes under the larger limit given by the caller, so the limit belongs
        // to the request.
        HttpClient.Get(_server.Url("bundle"), 15, Collect, maxBytes: AnswerLimits.Content);
        RunUntil(() => _rets.Count == 1);
        Assert.True(_rets[0].isOk);
        Assert.Equal(AnswerLimits.Document + 1, _rets[0].downloadHandler!.data.Length);
    }

    // A time answer is a few dozen bytes; one padded past a few kilobytes is no time source's and is not read.
    [Theory]
    [InlineData(100, 1767225600L)]
    [InlineData(20_000, 0L)]
    public void A_time_answer_is_held_to_a_few_kilobytes(int padding, long seconds)
    {
        // The spaces stand inside the braces, so the JSON stays valid and only its length decides.
        _server.Answer = (_, _) => "{\"time\":1767225600" + new string(' ', padding) + "}";
        // The server time is static and the request may change it, so it is put back whatever the
        // outcome.
        var before = Bluelight.Game.Services.GetServerTime.Snapshot();
        try
        {
            var request = new Bluelight.Game.Services.RequestParseTime(new("kestrel", _server.Url("time")), null);
            request.RequestTimeAsync();
            // This request has no Collect callback, so the end is read from the client's node
            // disappearing, after the server has seen the request.
            RunUntil(() => _server.Seen.Count > 0 && !_g.World.Root.Children.Any(n => n.Name == "HttpClient" && n.IsAlive()));
            Assert.Equal(seconds, request.reqTimeStamp);
        }
        finally { Bluelight.Game.Services.GetServerTime.Restore(before); }
    }

    sealed class Screen : Component
    {
        public int Answers;
        public void OnAnswer(HttpRet _) => Answers++;
    }

    [Fact]
    public void An_answer_after_its_screen_closed_is_dropped()
    {
        var gate = new ManualResetEventSlim();
        _server.Answer = (_, _) => { gate.Wait(AnswerWaits.Hang); return "late"; };
        var screen = _g.World.Add(new Node("screen")).AddComponent(new Screen());
        // Passing the method itself makes the screen the delegate's target; a lambda could hide it
        // behind a closure.
        HttpClient.Get(_server.Url(), screen.OnAnswer);
        _g.Frames(2);
        // The answer is released only after the screen is gone, so the callback has to be skipped,
        // and without an error line.
        Node.DestroyImmediate(screen.Node);
        gate.Set();
        RunUntil(() => !_g.World.Root.Children.Any(n => n.Name == "HttpClient" && n.IsAlive()));
        Assert.Equal(0, screen.Answers);
        Assert.Empty(_g.Errors);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(299, true)]
    [InlineData(199, false)]
    [InlineData(300, false)]
    [InlineData(0, false)]
    public void Only_2xx_is_ok(int code, bool ok) => Assert.Equal(ok, new HttpRet { code = code }.isOk);
}
