using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Services;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.GameShell;

/// <summary>The whole game with one real NTP server named in its settings: one source can never agree, and must not keep the player out.</summary>
public sealed class OneTimeServerTests(ChronyServer ntp) : IClassFixture<ChronyServer>, IDisposable
{
    // The settings read from this game's folder name a server that is gone once the class is done.
    public void Dispose()
    {
        Bluelight.Game.Services.ServiceSettings.Reset();
        Bluelight.Game.Services.GetServerTime.Reset();
    }

    [Fact]
    public void With_one_time_server_configured_the_game_goes_into_play_on_the_device_clock()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bl-onetime-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{\"serverTime\":{\"ntp\":[\"" + ntp.Host + "\"],\"ntpTimeoutMs\":1000}}");
        using var game = new ShellHost(folder);
        game.StepUntilIn<Procedure_Login>();
        var start = WindowMgr.Instance.FindActive<Window_Start>()!;
        game.StepUntil(() => start.CanTouchStart, what: "the start button");
        game.Tap(start.Node.Find("Start")!);
        game.StepUntilIn<Procedure_InGame>();
        Assert.Contains(game.Lines, l => l.Message.Contains("device clock is used"));
        Assert.Empty(game.Errors);
    }
}
