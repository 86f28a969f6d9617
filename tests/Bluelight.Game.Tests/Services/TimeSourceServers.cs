using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Bluelight.Game.Tests.Services;

/// <summary>An NTP server on a loopback port of its own: answers each request with a fixed time, or stays silent.</summary>
sealed class LoopbackNtpServer : IDisposable
{
    readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    public long? AnswerUnixSeconds;
    public int Requests;

    public LoopbackNtpServer(long? answerUnixSeconds)
    {
        AnswerUnixSeconds = answerUnixSeconds;
        _ = Loop();
    }

    public string Host => "127.0.0.1:" + ((IPEndPoint)_udp.Client.LocalEndPoint!).Port;

    async Task Loop()
    {
        while (true)
        {
            UdpReceiveResult request;
            try { request = await _udp.ReceiveAsync(); }
            catch (Exception) { return; }
            Interlocked.Increment(ref Requests);
            if (AnswerUnixSeconds is not { } t || request.Buffer.Length != 48 || request.Buffer[0] != 0x1B) continue;
            await _udp.SendAsync(Packet(t), request.RemoteEndPoint);
        }
    }

    /// <summary>A server answer whose transmit time is the given Unix time plus a quarter second.</summary>
    public static byte[] Packet(long unixSeconds)
    {
        var data = new byte[48];
        data[0] = 0x1C;
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(40), (uint)(unixSeconds + 2_208_988_800L));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(44), 0x4000_0000u);
        return data;
    }

    public void Dispose() => _udp.Dispose();
}
