using System.Net;
using System.Text;

namespace Bluelight.Tests;

/// <summary>
/// A small HTTP service of ours on a free loopback port: it takes each request on the thread pool, reads its body
/// whole and writes back what the service answers. A client that hangs up early costs nothing.
/// </summary>
public abstract class LoopbackHttpService : IDisposable
{
    readonly HttpListener _listener;

    public int Port { get; }

    /// <summary>The address of the service's root, without a slash at the end.</summary>
    protected string Root => $"http://127.0.0.1:{Port}";

    /// <summary>One answer: a status, the body and its kind.</summary>
    protected readonly record struct Reply(int Status, byte[] Body, string ContentType)
    {
        public static Reply Json(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text), "application/json");
    }

    // No request can come before the constructor returns: the port is unknown to anyone until then.
    protected LoopbackHttpService(string name)
    {
        _listener = LoopbackListener.Start(out var port);
        Port = port;
        new Thread(Serve) { IsBackground = true, Name = name }.Start();
    }

    /// <summary>The answer to one request; runs on a pool thread, so state it shares is the service's to guard.</summary>
    protected abstract Reply Answer(HttpListenerRequest request, string body);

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
            var body = new StreamReader(context.Request.InputStream, Encoding.UTF8).ReadToEnd();
            var reply = Answer(context.Request, body);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentType = reply.ContentType;
            context.Response.OutputStream.Write(reply.Body);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
    }

    public virtual void Dispose() => LoopbackListener.Close(_listener);
}
