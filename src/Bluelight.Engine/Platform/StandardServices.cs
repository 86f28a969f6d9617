namespace Bluelight.Engine;

/// <summary>The asset store, sound, preferences, log file, web requests and system facts, installed into a world at boot.</summary>
public sealed record StandardServices(AssetStore Assets, AudioSystem Audio, Preferences Preferences, FileLog Log, WebRequests Web, HostApp App)
{
    /// <summary>The content folder that builds copy beside the program.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Installs every service into the world from what the host gives. The mixer comes from the content file
    /// <paramref name="mixerPath"/> when it exists; art follows the display's pixel scale.</summary>
    /// <summary>The game's own log in the data folder; the previous run's is kept beside it as ".old".</summary>
    public const string GameLogFileName = "game.log";

    public static StandardServices Install(World world, HostContext host, string? contentRoot = null, string mixerPath = "Sound/MainAudioMixer")
    {
        var assets = new AssetStore(contentRoot ?? DefaultContentRoot, host.Log, host.IsDeveloper).Install(world);
        // Art is still placed and sized where nothing is drawn, since screens lay out by it, but not rasterised.
        assets.Atlas.Rasterises = host.Draws;
        assets.FollowDisplay(host.Display);
        var mixer = assets.LoadData<MixerSettings>(mixerPath) is { } settings ? new AudioMixer(settings) : null;
        var audio = new AudioSystem(mixer).Install(world);
        var prefs = new Preferences(Path.Combine(host.DataFolder, "preferences.json"), host.Log, host.Clock).Install(world);
        var log = new FileLog(Path.Combine(host.DataFolder, GameLogFileName), host.Log, host.Clock, includeInfo: host.IsDeveloper);
        var web = new WebRequests(host.Log).Install(world);
        var app = new HostApp(host.RequestQuit);
        world.SetService(app);
        return new StandardServices(assets, audio, prefs, log, web, app);
    }
}
