using System.Diagnostics;
using System.Net.Sockets;

namespace Bluelight.Tests;

/// <summary>
/// An S3-compatible object store on a free loopback port: s3rver, run with Node from a folder of its own, with one
/// bucket made at its start. It takes only requests signed with its one key ID, which the key service hands
/// out. ./test installs it (build/setup.sh); without it the archive's tests cannot run and say so.
/// </summary>
public sealed class S3rverProcess : IDisposable
{
    /// <summary>The only keys s3rver takes.</summary>
    public const string AccessKey = "S3RVER", SecretKey = "S3RVER";

    readonly Process _process;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "bl-s3rver-" + Guid.NewGuid().ToString("N"));

    public int Port { get; }
    public string Url => "http://127.0.0.1:" + Port;
    public string Bucket { get; }

    public S3rverProcess(string bucket)
    {
        Bucket = bucket;
        var program = Find() ?? throw new InvalidOperationException(
            "s3rver is not installed: ./test installs it under .tools/s3rver (npm install s3rver).");
        Directory.CreateDirectory(_folder);
        for (var attempt = 1; ; attempt++)
        {
            Port = LoopbackListener.FreePort();
            _process = Process.Start(new ProcessStartInfo("node", [program, "-d", _folder, "-a", "127.0.0.1", "-p", Port.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "--configure-bucket", bucket])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            if (WaitForPort()) return;
            Stop();
            if (attempt == 5) throw new InvalidOperationException("s3rver did not start: " + _process.StandardError.ReadToEnd());
        }
    }

    /// <summary>s3rver's program under the repository's tools folder, or the one BL_S3RVER names.</summary>
    static string? Find()
    {
        if (Environment.GetEnvironmentVariable("BL_S3RVER") is { Length: > 0 } named && File.Exists(named)) return named;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var program = Path.Combine(dir.FullName, ".tools", "s3rver", "node_modules", "s3rver", "bin", "s3rver.js");
            if (File.Exists(program)) return program;
            if (File.Exists(Path.Combine(dir.FullName, "Bluelight.sln"))) break;
        }
        return null;
    }

    bool WaitForPort()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30) && !_process.HasExited)
        {
            try
            {
                using var probe = new TcpClient();
                probe.Connect("127.0.0.1", Port);
                return true;
            }
            catch (SocketException)
            {
#pragma warning disable RS0030 // a tool waiting for a server it started, not the game's main thread
                Thread.Sleep(50);
#pragma warning restore RS0030
            }
        }
        return false;
    }

    void Stop()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { /* it has gone already */ }
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
