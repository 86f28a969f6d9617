using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Services;
using Bluelight.Tests;

namespace Bluelight.Playtest.Scenes;

/// <summary>The real game with the version document served from loopback, which offers a newer version.</summary>
sealed class VersionUpdateScene : IGame
{
    readonly IGame _game = GameEntry.Create();
    static readonly Lazy<LoopbackVersionService> s_service = new(() => new LoopbackVersionService());

    public void Boot(World world, HostContext host)
    {
        File.WriteAllText(Path.Combine(host.DataFolder, ServiceSettings.FileName), $"{{\"version\":{{\"url\":\"{s_service.Value.Url}\"}}}}");
        ServiceSettings.Reset();
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}
