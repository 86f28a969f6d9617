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
            var answer = Packet(t, request.Buffer);
            Spoil?.Invoke(answer);
            await _udp.SendAsync(answer, request.RemoteEndPoint);
        }
    }

    /// <summary>Changes each answer before it is sent, to play a broken or lying server.</summary>
    public Action<byte[]>? Spoil;

    /// <summary>A server's answer to <paramref name="request"/> (stratum 2, its transmit field copied as the origin)
    /// whose transmit time is the given Unix time plus a quarter second.</summary>
    public static byte[] Packet(long unixSeconds, byte[]? request = null)
    {
        var data = new byte[48];
        data[0] = 0x1C;
        data[1] = 2;
        request?.AsSpan(40, 8).CopyTo(data.AsSpan(24));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(40), (uint)(unixSeconds + 2_208_988_800L));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(44), 0x4000_0000u);
        return data;
    }

    public void Dispose() => _udp.Dispose();
}
