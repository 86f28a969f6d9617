using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>One HTTP request on a node of its own, sent a second time when it fails, its outcome handed to a callback.</summary>
/// <remarks>
/// Runs on the main thread. Each request lives on a node "HttpClient" that is removed once the outcome is delivered.
/// A callback whose owner (an engine object) is gone by then is not called.
/// </remarks>
public sealed partial class HttpClient : Component
{
    const int DefaultTimeout = 15;

    string m_url = "";
    Dictionary<string, string>? m_headers;
    Action<HttpRet>? m_callBack;
    ReqType m_reqType;
    byte[]? m_postData;
    Dictionary<string, string>? m_WebForm;
    int _timeout = DefaultTimeout;
    long _maxBytes = AnswerLimits.Document;
    Routine? _routine;
    int reRequest;

    /// <summary>A GET whose answer may be at most <paramref name="maxBytes"/> long (see <see cref="AnswerLimits"/>).</summary>
    public static void Get(string url, Action<HttpRet>? callBack, Dictionary<string, string>? headers = null, long maxBytes = AnswerLimits.Document) =>
        Create(url, ReqType.Get, callBack, headers, maxBytes: maxBytes);

    public static void Get(string url, int timeout, Action<HttpRet>? callBack, Dictionary<string, string>? headers = null, long maxBytes = AnswerLimits.Document) =>
        Create(url, ReqType.Get, callBack, headers, timeout: timeout, maxBytes: maxBytes);

    public static void Post(string url, byte[]? body, Action<HttpRet>? callBack, Dictionary<string, string>? headers = null) =>
        Create(url, ReqType.Post, callBack, headers, body);

    /// <summary>A form POST: the fields are sent URL-encoded.</summary>
    public static void Post(string url, Dictionary<string, string> form, Action<HttpRet>? callBack, Dictionary<string, string>? headers = null) =>
        Create(url, ReqType.Post, callBack, headers, form: form);

    public static void Put(string url, byte[]? body, Action<HttpRet>? callBack, Dictionary<string, string>? headers = null) =>
        Create(url, ReqType.Put, callBack, headers, body);

    public static void Head(string url, Action<HttpRet>? callBack, Dictionary<string, string>? headers = null) =>
        Create(url, ReqType.Head, callBack, headers);

    static void Create(string url, ReqType type, Action<HttpRet>? callBack, Dictionary<string, string>? headers,
        byte[]? body = null, Dictionary<string, string>? form = null, int timeout = DefaultTimeout, long maxBytes = AnswerLimits.Document)
    {
        var world = GameWorld.Current ?? throw new InvalidOperationException("HTTP requests need the game's world.");
        var client = new HttpClient
        {
            m_url = url, m_reqType = type, m_callBack = callBack, m_headers = headers,
            m_postData = body, m_WebForm = form, _timeout = timeout, _maxBytes = maxBytes,
        };
        world.Add(new Node("HttpClient")).AddComponent(client);
    }

    protected override void OnStart() => Run();

    /// <summary>Stops the attempt in flight, if any, and sends the request afresh.</summary>
    public void Run()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(Attempt());
    }

    IEnumerator Attempt()
    {
        var request = Build();
        request.TimeoutSeconds = _timeout;
        request.MaxBytes = _maxBytes;
        var web = World!.GetService<WebRequests>() ?? new WebRequests(World.Log).Install(World);
        web.Send(request);
        yield return request;

        var answered = request.Result != WebResult.TransportError && request.StatusCode > 0;
        if (!answered || request.StatusCode >= 400)
        {
            // An answer too long for its use would be as long the second time.
            if (++reRequest < 2 && !request.TooLarge)
            {
                Run();
                yield break;
            }
            Log.w(FailureLine(request));
            Deliver(new HttpRet { url = m_url, code = request.StatusCode, msg = request.Error ?? "", orrinWebRequest = request });
            yield break;
        }
        var body = m_reqType == ReqType.Head ? null : new DownloadHandler(request.Bytes);
        Deliver(new HttpRet { url = m_url, code = request.StatusCode, downloadHandler = body, orrinWebRequest = request });
    }

    void Deliver(HttpRet ret)
    {
        Node.Destroy();
        var callBack = m_callBack;
        if (callBack is null) return;
        if (callBack.Target is EngineObject owner && !owner.IsAlive())
            Log.i($"HTTP answer from {m_url} dropped: the object that asked for it is gone.");
        else callBack(ret);
        ret.downloadHandler = null;
        ret.orrinWebRequest = null;
    }

    string FailureLine(WebRequest r) => m_reqType switch
    {
        ReqType.Get => $"==[OrrinWebRequest IGet]==[{m_url}] errorCode:{r.StatusCode} error:{r.Error}",
        ReqType.Post => $"==[OrrinWebRequest IPost]=[{m_url}] errorCode:{r.StatusCode} error:{r.Error}",
        ReqType.Put => $"==[OrrinWebRequest IPut]==[{m_url}] errorCode:{r.StatusCode} error:{r.Error}",
        _ => $"==[OrrinWebRequest IHead]==[{m_url}] errorCode:{r.StatusCode}  msg:{r.Error}",
    };
}
