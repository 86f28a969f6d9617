using System.Collections.Concurrent;
using System.Net;

namespace Bluelight.Game.Tests.Data;

/// <summary>A configuration server on a loopback port of its own: files by path, and the paths asked for in order.</summary>
sealed class ConfigServer : IDisposable
{
    readonly HttpListener _listener;
    public readonly ConcurrentDictionary<string, byte[]> Files = new();
    public readonly ConcurrentQueue<string> Asked = new();

    public ConfigServer()
    {
        _listener = LoopbackListener.Start(out var port);
        BaseUrl = $"http://127.0.0.1:{port}/cfg/";
        _ = Loop();
    }

    public string BaseUrl { get; }

    public void Text(string path, string text) => Files[path] = System.Text.Encoding.UTF8.GetBytes(text);

    async Task Loop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext c;
            try { c = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // The client joins the manifest's name to a base ending in a slash, so the path may hold "//".
            var path = c.Request.RawUrl!["/cfg/".Length..].TrimStart('/');
            Asked.Enqueue(path);
            try
            {
                if (Files.TryGetValue(path, out var bytes)) c.Response.OutputStream.Write(bytes);
                else c.Response.StatusCode = 404;
                c.Response.Close();
            }
            catch (Exception) { /* the client gave up */ }
        }
    }

    public void Dispose() => LoopbackListener.Close(_listener);
}
