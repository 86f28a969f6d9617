using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Tests;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game with the maker's promotion endpoint set to our loopback one, which names this app and serves the
/// promoted app's picture. One service for the whole run, relaunches included.
/// </summary>
sealed class CrossPromotionScene : IGame
{
    readonly IGame _game = GameEntry.Create();
    static readonly Lazy<LoopbackPromotionService> s_service = new(() => new LoopbackPromotionService(Tools.DesktopAppIdentifier));

    public void Boot(World world, HostContext host)
    {
        File.WriteAllText(Path.Combine(host.DataFolder, ServiceSettings.FileName), $"{{\"promotion\":{{\"url\":\"{s_service.Value.Url}\"}}}}");
        ServiceSettings.Reset();
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}
