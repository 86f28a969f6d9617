using System.Net;
using System.Net.Sockets;

namespace Bluelight.Tests;

/// <summary>HTTP listeners on free loopback ports, for tests that play a server.</summary>
static class LoopbackListener
{
    /// <summary>Starts a listener on a loopback port nobody holds.</summary>
    /// <remarks>A port found free may be taken by another test, or another program, before the listener binds it:
    /// a taken one is passed over for the next.</remarks>
    public static HttpListener Start(out int port)
    {
        for (var attempt = 1; ; attempt++)
        {
            port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                Close(listener);
            }
        }
    }

    /// <summary>Stops the listener and lets its port go, once.</summary>
    /// <remarks>Close alone: a Stop before it lets the port go, and Close then binds it again only to let it go, which
    /// fails when another test took the port in between.</remarks>
    public static void Close(HttpListener listener)
    {
        try { listener.Close(); }
        catch (HttpListenerException) { /* the port was never held, or is already someone else's */ }
    }

    /// <summary>A loopback port free at this moment.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
