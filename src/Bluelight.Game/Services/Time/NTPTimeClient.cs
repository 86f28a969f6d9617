using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>Asks the NTP servers in waves, one thread per server; a wave that leaves the time unagreed is followed by another.</summary>
public static class NTPTimeClient
{
    sealed class Wave(IReadOnlyList<string> hosts)
    {
        public int cbCount;
        public readonly IReadOnlyList<string> ntpUrl = hosts;
    }

    /// <summary>Starts one wave over the configured servers.</summary>
    public static void GetTimeAsync()
    {
        var hosts = ServiceSettings.Current.TimeNtp;
        if (hosts.Count == 0) return;
        var wave = new Wave(hosts);
        foreach (var host in hosts) new RequestNtp().AsyncStart(host, () => OnRequestDone(wave));
    }

    // Main thread.
    static void OnRequestDone(Wave wave)
    {
        if (++wave.cbCount < wave.ntpUrl.Count || GetServerTime.IsGetServerTime) return;
        DelayCallAction.Instance?.DelayStart(1f, GetTimeAsync);
    }

    /// <summary>One NTP request on a thread of its own; its outcome goes to the main thread.</summary>
    public sealed class RequestNtp
    {
        static readonly DateTime Epoch1900 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Action? callBack;
        public long NTPTime;
        public string ntpUrl = "";

        public void AsyncStart(string host, Action? onDone)
        {
            ntpUrl = host;
            callBack = onDone;
            var timeout = ServiceSettings.Current.NtpTimeoutMs;
            new Thread(() => RequestTime(host, timeout)) { IsBackground = true, Name = "NTP " + host }.Start();
        }

        public bool RequestTime(string host, int timeoutMs)
        {
            var generation = GetServerTime.Generation;
            var ok = GetTime(host, timeoutMs);
            var time = NTPTime;
            Loom.QueueOnMainThread(_ =>
            {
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
                var data = new byte[48];
                data[0] = 0x1B; // leap indicator 0, version 3, client mode
                using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
                {
                    socket.Connect(new IPEndPoint(address, port));
                    socket.ReceiveTimeout = timeoutMs;
                    socket.Send(data);
                    if (socket.Receive(data) < 48) throw new InvalidDataException("short answer");
                }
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

        /// <summary>The transmit timestamp of an answer as whole seconds since 1970, rounded.</summary>
        public static long ReadTransmitTime(byte[] data)
        {
            ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(40));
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
