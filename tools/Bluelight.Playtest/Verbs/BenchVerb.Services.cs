using System.Globalization;
using System.Net;
using Bluelight.Engine;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scenes;
using Bluelight.Playtest.Scripts;
using Bluelight.Tests;

namespace Bluelight.Playtest.Verbs;

// The start with the outside services configured, against our servers on loopback, beside the start with none: each
// from process start until the title's start button would let the player in (the title shown and ready, the server
// time and the version document settled), each in a fresh process and a fresh data folder, taking turns. With every
// service answering the start may take 1.2 times the plain one. The start with every server down is told too: it
// may wait for the services' time-outs, but must reach the title.
static partial class BenchVerb
{
    const double ServicesStartLimit = 1.2;
    const int TitleFrameLimit = 60 * 90;

    static void ServicesStart(Report report)
    {
        using var servers = new BenchServers();
        var answering = servers.WriteSettings(down: false);
        var down = servers.WriteSettings(down: true);
        try
        {
            var plain = new List<double>();
            var configured = new List<double>();
            var unreachable = new List<double>();
            var asks = 0;
            for (var round = 0; round < StartRounds; round++)
            {
                if (StartOf(["title"], "title-ms", report) is { } p) plain.Add(p);
                var before = servers.DocumentAsks;
                if (StartOf(["title", answering], "title-ms", report) is { } c) configured.Add(c);
                asks += servers.DocumentAsks - before;
                if (round < 3 && StartOf(["title", down], "title-ms", report) is { } d) unreachable.Add(d);
            }
            report.Figure("start-services-storage", servers.HasStorage ? 1 : 0);
            report.Figure("start-services-document-asks", Math.Round((double)asks / StartRounds, 1));
            // A start that asked none of the servers would measure nothing of them.
            if (asks == 0) report.Problem("bench", "the starts with every service set asked neither the time nor the version document");
            if (plain.Count == 0 || configured.Count == 0) return;
            static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
            var ratio = Median(configured) / Median(plain);
            report.Figure("start-title-ms", Ms(Median(plain)));
            report.Figure("start-services-title-ms", Ms(Median(configured)));
            report.Figure("start-services-to-start", Math.Round(ratio, 2));
            if (unreachable.Count > 0) report.Figure("start-services-down-title-ms", Ms(Median(unreachable)));
            if (ratio > ServicesStartLimit)
                report.Problem("bench", $"the start with every service answering takes {ratio:0.00} times the start with none (at most {ServicesStartLimit})");
        }
        finally
        {
            File.Delete(answering);
            File.Delete(down);
        }
    }

    // In the probe's process: the game on a fresh data folder, with the settings given, until its title lets the
    // player in.
    static int ProbeTitle(string? settings)
    {
        var data = Directory.CreateTempSubdirectory("bluelight-start-").FullName;
        try
        {
            if (settings is not null) File.Copy(settings, Path.Combine(data, Game.Services.ServiceSettings.FileName));
            using var driver = GameDriver.Open(data, seed: 1, windowSize: null, SceneCatalog.Find("game")!);
            for (var frame = 0; frame < TitleFrameLimit && !driver.Closed; frame++)
            {
                driver.Step();
                if (driver.World.FindComponent<Window_Start>() is { CanTouchStart: true } && Window_Start.StartCheck())
                {
                    Console.Out.WriteLine("title-ms " + SinceProcessStart().ToString("R", CultureInfo.InvariantCulture));
                    return 0;
                }
            }
            return 1;
        }
        finally { TryDelete(data); }
    }

    /// <summary>
    /// Every service the game asks at its start, on loopback: an NTP and an HTTP time source, the version document,
    /// the remote values and the promotion endpoint (with its picture), and the cloud archive's key service and object
    /// store. The store is s3rver, which ./test installs; without it the archive points at a port that takes nothing.
    /// </summary>
    sealed class BenchServers : IDisposable
    {
        // The probe's clock starts on the fixed day of every stepped run and reaches the title within seconds.
        static DateTimeOffset ProbeTime() => new DateTimeOffset(HeadlessHost.DefaultStart).AddSeconds(5);

        readonly LoopbackTimeServer _ntp = new(ProbeTime);
        readonly DocumentService _documents = new();
        readonly LoopbackPromotionService _promotion = new(Tools.DesktopAppIdentifier);
        readonly LoopbackKeyService _keys = new("BenchArchive0016", "bluelight");
        readonly S3rverProcess? _storage = TryStorage();

        public bool HasStorage => _storage is not null;
        /// <summary>The requests for the time and the version document answered so far.</summary>
        public int DocumentAsks => _documents.Asks;

        static S3rverProcess? TryStorage()
        {
            try { return new S3rverProcess("bluelight-bench"); }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { return null; }
        }

        /// <summary>A settings file naming every server, or, with <paramref name="down"/>, ports nobody listens on.</summary>
        public string WriteSettings(bool down)
        {
            string At(string url) => down ? "http://127.0.0.1:" + LoopbackListener.FreePort() : url;
            var ntp = down ? "127.0.0.1:" + LoopbackListener.FreePort() : _ntp.Host;
            var storage = _storage?.Url ?? "http://127.0.0.1:" + LoopbackListener.FreePort();
            var json = $$"""
                {
                  "serverTime": { "ntp": ["{{ntp}}"], "ntpTimeoutMs": 1000, "http": [{ "kind": "akamai", "url": "{{At(_documents.Url + "/time")}}" }] },
                  "version": { "url": "{{At(_documents.Url + "/version.json")}}" },
                  "remoteConfig": { "url": "{{At(_promotion.Url + "/remote.json")}}" },
                  "promotion": { "url": "{{At(_promotion.Url)}}" },
                  "archive": { "storageUrl": "{{At(storage)}}", "bucket": "bluelight-bench", "keyServiceUrl": "{{At(_keys.Url)}}", "key": "BenchArchive0016", "tag": "bluelight" }
                }
                """;
            var path = Path.Combine(Path.GetTempPath(), $"bluelight-bench-settings-{Guid.NewGuid():N}.json");
            File.WriteAllText(path, json);
            return path;
        }

        public void Dispose()
        {
            _storage?.Dispose();
            _keys.Dispose();
            _promotion.Dispose();
            _documents.Dispose();
        }

        // The HTTP time source (seconds since 1970 as text) and a version document that offers no update.
        sealed class DocumentService() : LoopbackHttpService("bench documents")
        {
            int _asks;

            public string Url => Root;
            public int Asks => Volatile.Read(ref _asks);

            protected override Reply Answer(HttpListenerRequest request, string body)
            {
                Interlocked.Increment(ref _asks);
                return Document(request.Url!.AbsolutePath);
            }

            static Reply Document(string path) => path switch
            {
                "/time" => new(200, System.Text.Encoding.ASCII.GetBytes(ProbeTime().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)), "text/plain"),
                "/version.json" => Reply.Json("""{"data":[]}"""),
                _ => Reply.Json("{}", 404),
            };
        }
    }
}
