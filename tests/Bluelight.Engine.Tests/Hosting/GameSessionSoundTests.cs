/*
 * Checks when a game session connects the audio device to the game's mixer and when it lets go.
 * Start builds a host around a fake device and a game whose Boot installs an AudioSystem;
 * constructing the session is enough to boot the game and start the device. The tests then pause,
 * resume and quit, and compare the device's side (Fill) with the mixer's side (HasDevice), which
 * must change together.
 */
namespace Bluelight.Engine.Tests.Hosting;

public class GameSessionSoundTests
{
    /// <summary>A device that is there, pulled by hand.</summary>
    sealed class FakeDevice : IAudioOutput
    {
        /// <summary>
        /// Set while the device is started and null while it is stopped, so the tests can read the
        /// connection from it.
        /// </summary>
        public AudioFill? Fill;
        public int Rate;
        public bool IsAvailable { get; init; } = true;
        public void Start(int sampleRate, AudioFill fill) { Rate = sampleRate; Fill = fill; }
        public void Stop() => Fill = null;
    }

    sealed class SoundGame : IGame
    {
        public AudioSystem? Sound;
        /// <summary>
        /// The sound system comes into being during Boot, so the session can connect the device no
        /// earlier than that.
        /// </summary>
        public void Boot(World world, HostContext host) => Sound = new AudioSystem().Install(world);
    }

    static (GameSession, FakeDevice, SoundGame) Start(bool available = true)
    {
        var device = new FakeDevice { IsAvailable = available };
        var game = new SoundGame();
        var host = new HostContext
        {
            Platform = "test", Clock = new SteppedClock(HeadlessHost.DefaultStart), Seed = 1, DataFolder = Path.GetTempPath(),
            Render = new NullRenderBackend(HostDisplay.CanvasSize), Input = new InputState(), Audio = device,
            Display = new HostDisplay(), Log = new EngineLog(),
        };
        return (new GameSession(game, host), device, game);
    }

    [Fact]
    public void The_device_pulls_the_mixer_at_its_rate_except_while_in_the_background_and_after_quit()
    {
        var (session, device, game) = Start();
        Assert.NotNull(device.Fill);
        // The device must be started at the mixer's own rate, or sound would play at the wrong
        // speed and pitch.
        Assert.Equal(game.Sound!.SampleRate, device.Rate);
        Assert.True(game.Sound.HasDevice);
        // Called by hand in place of a device's audio thread.
        device.Fill!(new float[256]); // the mixer renders without complaint

        session.SetPaused(true);
        Assert.Null(device.Fill);
        Assert.False(game.Sound.HasDevice); // playback then follows real time on the main thread

        session.SetPaused(false);
        Assert.NotNull(device.Fill);
        Assert.True(game.Sound.HasDevice);

        session.Quit();
        Assert.Null(device.Fill);
        Assert.False(game.Sound.HasDevice);
    }

    [Fact]
    public void Without_a_device_nothing_is_connected_and_the_mixer_keeps_time_itself()
    {
        var (session, device, game) = Start(available: false);
        // A frame is run too, to show that the device is not picked up later on.
        session.Frame();
        Assert.Null(device.Fill);
        Assert.False(game.Sound!.HasDevice);
    }
}
