using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Services;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// The shop scene's player with the test store and the stand-in ads set up by the data folder's settings, written
/// before the first start as a tester would: the store switched off, purchases that stay pending for a while, or
/// interstitials and banners on. Relaunches keep the settings.
/// </summary>
sealed class StoreScene(string settings) : IGame
{
    readonly IGame _game = new ShopScene(diamonds: 40);

    public static StoreScene Off() => new("""{ "store": { "enabled": false } }""");
    public static StoreScene Pending(int seconds) => new($$"""{ "store": { "pendingSeconds": {{seconds}} } }""");
    public static StoreScene WithAds() => new("""{ "ads": { "interstitial": true, "banner": true } }""");

    public void Boot(World world, HostContext host)
    {
        var path = Path.Combine(host.DataFolder, ServiceSettings.FileName);
        if (!File.Exists(path))
        {
            File.WriteAllText(path, settings);
            ServiceSettings.Reset();
        }
        _game.Boot(world, host);
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}
