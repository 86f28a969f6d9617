using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Services;

namespace Bluelight.Playtest.Scenes;

/// <summary>The real game with its terms of use and privacy policy configured, so a first start asks for consent.</summary>
sealed class LegalPagesScene(string? channel = null) : IGame
{
    readonly IGame _game = GameEntry.Create();

    public void Boot(World world, HostContext host)
    {
        var compliance = channel is null ? "" : ",\"compliance\":{\"channel\":\"" + channel + "\"}";
        File.WriteAllText(Path.Combine(host.DataFolder, ServiceSettings.FileName),
            "{\"legal\":{\"userAgreementUrl\":\"https://bluelight.example/terms\",\"privacyPolicyUrl\":\"https://bluelight.example/privacy\"}" + compliance + "}");
        ServiceSettings.Reset();
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}
