using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Services;
using Bluelight.Tests;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game with its cloud archive configured against a real S3-compatible store (s3rver) and our key service,
/// both on loopback. The servers serve the whole run, relaunches included, so an archive outlives the data folder.
/// </summary>
sealed class CloudArchiveScene : IGame
{
    const string Bucket = "bluelight-archive", Key = "JourneyArchive16", Tag = "bluelight";

    readonly IGame _game = GameEntry.Create();
    static readonly Lazy<(S3rverProcess storage, LoopbackKeyService keys)> s_servers = new(() =>
    {
        var servers = (new S3rverProcess(Bucket), new LoopbackKeyService(Key, Tag));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => servers.Item1.Dispose();
        return servers;
    });

    public void Boot(World world, HostContext host)
    {
        var (storage, keys) = s_servers.Value;
        var settings = Path.Combine(host.DataFolder, ServiceSettings.FileName);
        var archive = $$"""{"storageUrl":"{{storage.Url}}","bucket":"{{Bucket}}","keyServiceUrl":"{{keys.Url}}","key":"{{Key}}","tag":"{{Tag}}"}""";
        File.WriteAllText(settings, "{\"archive\":" + archive + "}");
        ServiceSettings.Reset();
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}
