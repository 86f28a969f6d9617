using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Services;
using Bluelight.Tests;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The real game on a store channel that applies the real-name check and the minors' hours, against our real-name
/// service on loopback, which serves the settings document and the holiday dates too. One service for the whole
/// run, relaunches included.
/// </summary>
sealed class RealNameScene : IGame
{
    readonly IGame _game = GameEntry.Create();
    static readonly Lazy<LoopbackRealNameService> s_service = new(() =>
    {
        var defaults = new ComplianceSettings();
        return new LoopbackRealNameService(defaults.SecretKey, defaults.AppId, defaults.BizId);
    });

    public void Boot(World world, HostContext host)
    {
        var url = s_service.Value.Url;
        // The run's clock is stepped from a fixed day; the service keeps that day's time, as if the machine's clock
        // were right.
        s_service.Value.Now = () => new DateTimeOffset(world.Clock.UtcNow).ToUnixTimeSeconds();
        File.WriteAllText(Path.Combine(host.DataFolder, ServiceSettings.FileName),
            "{\"legal\":{\"userAgreementUrl\":\"https://bluelight.example/terms\"},\"compliance\":{\"channel\":\"TX\","
            + $"\"checkUrl\":\"{url}\",\"queryUrl\":\"{url}\",\"webUrl\":\"{url}\",\"minorsNoticeUrl\":\"https://bluelight.example/minors\"}}}}");
        ServiceSettings.Reset();
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}
