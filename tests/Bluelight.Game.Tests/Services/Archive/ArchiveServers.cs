/*
 * Supplies the servers that the cloud archive tests talk to. The shared fixture starts a working
 * store and a key service as it is constructed, and stops both when the test class is done. The
 * failing storage is made per test and answers requests one by one on its own thread until
 * disposal closes the listener.
 */
using System.Net;

namespace Bluelight.Game.Tests.Services.Archive;

/// <summary>The real object store and our key service, started once for a test class.</summary>
public sealed class ArchiveServers : IDisposable
{
    public const string Bucket = "bluelight-archive";
    public const string Key = "TestArchiveKey16", Tag = "bluelight";

    public S3rverProcess Storage { get; } = new(Bucket);
    public LoopbackKeyService Keys { get; } = new(Key, Tag);

    public void Dispose()
    {
        Keys.Dispose();
        Storage.Dispose();
    }
}

/// <summary>A storage that fails: it answers 500 to everything, or sends half of what it announces and hangs up.</summary>
sealed class BrokenStorage : IDisposable
{
    readonly HttpListener _listener;
    readonly bool _cut;

    public string Url { get; }

    public BrokenStorage(bool cut)
    {
        _cut = cut;
        _listener = LoopbackListener.Start(out var port);
        Url = "http://127.0.0.1:" + port;
        // Started last, when the listener and the mode are set. As a background thread it cannot
        // keep the test process alive.
        new Thread(Serve) { IsBackground = true }.Start();
    }

    void Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the waiting call throw, which is how the loop normally
            // ends.
            try { context = _listener.GetContext(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try
            {
                if (_cut && context.Request.HttpMethod == "GET")
                {
                    // Announces 4000 bytes and sends 2000. The flush pushes that half out before
                    // the connection is dropped.
                    context.Response.ContentLength64 = 4000;
                    context.Response.OutputStream.Write(new byte[2000]);
                    context.Response.OutputStream.Flush();
                    context.Response.Abort();
                    continue;
                }
                // Reached by each request when not cutting, and by requests other than GET when
                // cutting.
                context.Response.StatusCode = 500;
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException) { }
        }
    }

    public void Dispose() => LoopbackListener.Close(_listener);
}
