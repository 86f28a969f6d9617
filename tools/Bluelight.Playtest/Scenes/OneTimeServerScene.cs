using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Services;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game with one NTP server named in its settings: a server on a loopback port of its own that answers
/// with the machine's time. One source can never be agreed with, so the game must go on with the device clock.
/// </summary>
sealed class OneTimeServerScene : IGame
{
    readonly IGame _game = GameEntry.Create();
    // One server for the whole run, relaunches included; it goes with the process.
    static readonly Lazy<LoopbackTimeServer> s_server = new(() => new LoopbackTimeServer());

    public void Boot(World world, HostContext host)
    {
        var settings = Path.Combine(host.DataFolder, ServiceSettings.FileName);
        File.WriteAllText(settings, "{\"serverTime\":{\"ntp\":[\"" + s_server.Value.Host + "\"],\"ntpTimeoutMs\":1000}}");
        ServiceSettings.Reset();
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}

/// <summary>An NTP server on loopback: answers each client request with the machine's time, stratum 2.</summary>
sealed class LoopbackTimeServer
{
    const long SecondsFrom1900To1970 = 2_208_988_800L;
    readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly Func<DateTimeOffset> _now;

    /// <param name="now">The time the server tells; the machine's own when none is given.</param>
    public LoopbackTimeServer(Func<DateTimeOffset>? now = null)
    {
#pragma warning disable RS0030 // the server tells the machine's own time, as a real one would
        _now = now ?? (() => DateTimeOffset.UtcNow);
#pragma warning restore RS0030
        new Thread(Serve) { IsBackground = true, Name = "loopback NTP" }.Start();
    }

    public string Host => "127.0.0.1:" + ((IPEndPoint)_udp.Client.LocalEndPoint!).Port;

    void Serve()
    {
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (true)
        {
            byte[] request;
            try { request = _udp.Receive(ref from); }
            catch (SocketException) { return; }
            catch (ObjectDisposedException) { return; }
            if (request.Length < 48 || (request[0] & 7) != 3) continue;
            var answer = Answer(request, _now());
            _udp.Send(answer, answer.Length, from);
        }
    }

    // Leap indicator 0, version 3, server mode; the request's transmit time comes back as the origin time.
    static byte[] Answer(byte[] request, DateTimeOffset now)
    {
        var data = new byte[48];
        data[0] = 0x1C;
        data[1] = 2;
        request.AsSpan(40, 8).CopyTo(data.AsSpan(24));
        var seconds = (ulong)(now.ToUnixTimeSeconds() + SecondsFrom1900To1970);
        var fraction = (ulong)now.Millisecond * 0x1_0000_0000UL / 1000;
        foreach (var at in new[] { 16, 32, 40 })
        {
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), (uint)seconds);
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 4), (uint)fraction);
        }
        return data;
    }
}
