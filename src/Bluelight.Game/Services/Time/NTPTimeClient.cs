using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>Asks the NTP servers in waves, one thread per server; the caller hears when a wave is through.</summary>
public static class NTPTimeClient
{
    sealed class Wave(IReadOnlyList<string> hosts, Action? onDone)
    {
        public int cbCount;
        public readonly IReadOnlyList<string> ntpUrl = hosts;
        public readonly Action? onDone = onDone;
    }

    /// <summary>Starts one wave over the configured servers; <paramref name="onWaveDone"/> hears when all have reported.</summary>
    public static void GetTimeAsync(Action? onWaveDone = null)
    {
        var hosts = ServiceSettings.Current.TimeNtp;
        if (hosts.Count == 0)
        {
            onWaveDone?.Invoke();
            return;
        }
        var wave = new Wave(hosts, onWaveDone);
        foreach (var host in hosts) new RequestNtp().AsyncStart(host, () => OnRequestDone(wave));
    }

    // Main thread. A new wave every second without end meant a packet and a new thread per server each second: the
    // repeat is the caller's, with its back-off.
    static void OnRequestDone(Wave wave)
    {
        if (++wave.cbCount == wave.ntpUrl.Count) wave.onDone?.Invoke();
    }

    /// <summary>One NTP request on a thread of its own; its outcome goes to the main thread.</summary>
    public sealed class RequestNtp
    {
        static readonly DateTime Epoch1900 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Action? callBack;
        bool _counted;
        public long NTPTime;
        public string ntpUrl = "";

        public void AsyncStart(string host, Action? onDone)
        {
            ntpUrl = host;
            callBack = onDone;
            var timeout = ServiceSettings.Current.NtpTimeoutMs;
            _counted = true;
            GetServerTime.NtpSent();
            new Thread(() => RequestTime(host, timeout)) { IsBackground = true, Name = "NTP " + host }.Start();
        }

        public bool RequestTime(string host, int timeoutMs)
        {
            var generation = GetServerTime.Generation;
            var ok = GetTime(host, timeoutMs);
            var time = NTPTime;
            Loom.QueueOnMainThread(_ =>
            {
                if (_counted) GetServerTime.NtpHeard();
                if (generation != GetServerTime.Generation) return;
                if (ok) ServerTimeUtil.AddTime(host, time);
                callBack?.Invoke();
            });
            return ok;
        }

        /// <summary>Asks the server once; true when a time was received.</summary>
        public bool GetTime(string host, int timeoutMs)
        {
            try
            {
                var (name, port) = SplitPort(host);
                var address = Dns.GetHostAddresses(name).First(a => a.AddressFamily == AddressFamily.InterNetwork);
                var request = NewRequest();
                var data = new byte[48];
                using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
                {
                    socket.Connect(new IPEndPoint(address, port));
                    socket.ReceiveTimeout = timeoutMs;
                    socket.Send(request);
                    if (socket.Receive(data) < 48) throw new InvalidDataException("short answer");
                }
                if (CheckAnswer(request, data) is { } fault) throw new InvalidDataException(fault);
                NTPTime = ReadTransmitTime(data);
                Log.i($"===NTPServer:[{host}], NTPTime:[{NTPTime}]");
                return true;
            }
            catch (Exception e) when (e is SocketException or InvalidDataException or InvalidOperationException or ArgumentException or FormatException)
            {
                Log.i("====NTPServer:[" + host + "], " + e.Message);
                return false;
            }
        }

        /// <summary>A client request (leap indicator 0, version 3, mode 3) whose transmit field holds random bytes.</summary>
        /// <remarks>The server copies those bytes into its answer's origin field, which tells a true answer to this
        /// request from a stray or forged packet; random bytes say nothing about the device's clock.</remarks>
        public static byte[] NewRequest()
        {
            var data = new byte[48];
            data[0] = 0x1B;
            System.Security.Cryptography.RandomNumberGenerator.Fill(data.AsSpan(40, 8));
            return data;
        }

        /// <summary>Why an answer to <paramref name="request"/> carries no usable time; null when it does.</summary>
        public static string? CheckAnswer(byte[] request, byte[] answer)
        {
            var leap = answer[0] >> 6;
            var mode = answer[0] & 7;
            var stratum = answer[1];
            if (mode != 4) return $"answer of mode {mode}, not a server's";
            if (stratum == 0) return "kiss-of-death answer (stratum 0)";
            if (stratum > 15) return $"unsynchronised server (stratum {stratum})";
            if (leap == 3) return "unsynchronised server (leap indicator 3)";
            if (!answer.AsSpan(24, 8).SequenceEqual(request.AsSpan(40, 8))) return "answer to another request (origin time differs)";
            if (BinaryPrimitives.ReadUInt64BigEndian(answer.AsSpan(40)) == 0) return "answer without a transmit time";
            return null;
        }

        /// <summary>The transmit timestamp of an answer as whole seconds since 1970, rounded.</summary>
        /// <remarks>The seconds field wraps in 2036: a value with its top bit clear belongs to the next era, as no
        /// server answers with a time before 1968.</remarks>
        public static long ReadTransmitTime(byte[] data)
        {
            ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(40));
            if (seconds < 0x8000_0000UL) seconds += 0x1_0000_0000UL;
            ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(44));
            var ms = seconds * 1000 + fraction * 1000 / 0x1_0000_0000UL;
            var time = Epoch1900.AddMilliseconds(ms);
            return (long)Math.Round((time - DateTime.UnixEpoch).TotalSeconds, MidpointRounding.AwayFromZero);
        }

        public static uint swapEndian(uint x) => BinaryPrimitives.ReverseEndianness(x);

        static (string Name, int Port) SplitPort(string host)
        {
            var colon = host.LastIndexOf(':');
            return colon > 0 && int.TryParse(host.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture, out var port)
                ? (host[..colon], port) : (host, 123);
        }
    }
}
