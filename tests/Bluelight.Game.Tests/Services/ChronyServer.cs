using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Bluelight.Game.Tests.Services;

/// <summary>
/// A real NTP server for the time-source tests: chrony, serving its machine's clock on a free loopback port with a
/// config of its own, unprivileged, started once for the test class and stopped after. Where it is not installed or
/// cannot run, our own responder answering the machine's time stands in, and the test's output says so.
/// </summary>
public sealed class ChronyServer : IDisposable
{
    readonly Process? _chrony;
    readonly LoopbackNtpServer? _standIn;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "bl-chrony-" + Guid.NewGuid().ToString("N"));

    public string Host { get; }
    /// <summary>Why chrony is not the server, when it is not.</summary>
    public string? StandInReason { get; }

    public ChronyServer()
    {
        var chronyd = Find();
        if (chronyd is null) StandInReason = "chronyd is not installed (./test installs it)";
        else
        {
            var port = FreeUdpPort();
            _chrony = Start(chronyd, port);
            if (WaitForAnswer(port)) Host = "127.0.0.1:" + port;
            else
            {
                StandInReason = "chronyd did not answer: " + Stop();
                _chrony = null;
            }
        }
        if (Host is null)
        {
#pragma warning disable RS0030 // the stand-in serves the machine's own clock, as chrony would
            _standIn = new LoopbackNtpServer(DateTimeOffset.UtcNow.ToUnixTimeSeconds());
#pragma warning restore RS0030
            Host = _standIn.Host;
        }
    }

    static string? Find() =>
        new[] { "/usr/sbin/chronyd", "/sbin/chronyd", "/usr/bin/chronyd" }.FirstOrDefault(File.Exists);

    Process Start(string chronyd, int port)
    {
        Directory.CreateDirectory(_folder);
        // chrony drops its rights to "nobody" when started as root; its folder must let that user write.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_folder, (UnixFileMode)0x1FF);
        var config = Path.Combine(_folder, "chrony.conf");
        File.WriteAllLines(config,
        [
            $"port {port}", "bindaddress 127.0.0.1", "cmdport 0", "local stratum 3", "allow 127.0.0.1",
            $"driftfile {_folder}/drift", $"pidfile {_folder}/chronyd.pid",
        ]);
        // -d stays in the foreground, -x never touches the system clock.
        var args = $"-d -x -f {config}" + (Environment.UserName == "root" ? " -u nobody" : "");
        return Process.Start(new ProcessStartInfo(chronyd, args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
    }

    static bool WaitForAnswer(int port)
    {
        var request = new Bluelight.Game.Services.NTPTimeClient.RequestNtp();
        for (var i = 0; i < 50; i++)
        {
            if (request.GetTime("127.0.0.1:" + port, 200)) return true;
        }
        return false;
    }

    static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    string Stop()
    {
        if (_chrony is null) return "";
        if (!_chrony.HasExited) _chrony.Kill();
        _chrony.WaitForExit(5000);
        return _chrony.StandardError.ReadToEnd().Trim();
    }

    public void Dispose()
    {
        Stop();
        _chrony?.Dispose();
        _standIn?.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
