/*
 * Exercises MAudioMgr's effects, loops and background music with clips from the fixture's
 * sound/sounds/ folder. The constructor points the static ClipSource at those assets, giving null
 * for a name that has no file, and Dispose sets a loader that goes through ABLoadHelper. Tests
 * reach the shared instance through Mgr(), which runs Init each time, so the muted-sound test
 * stores its preference before calling it.
 */
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI.Audio;

public sealed class MAudioMgrTests : IDisposable
{
    readonly UIFixture _ui = new();

    public MAudioMgrTests() =>
        MAudioMgr.ClipSource = name => _ui.Assets.Exists("sound/sounds/" + name) ? _ui.Assets.Load<AudioClip>("sound/sounds/" + name) : null;

    public void Dispose()
    {
        // ClipSource outlives the test, and the constructor's lambda reads _ui.Assets, so it is
        // replaced before the fixture is disposed.
        MAudioMgr.ClipSource = name => ABLoadHelper.LoadAudio(name, ".mp3");
        _ui.Dispose();
    }

    static MAudioMgr Mgr()
    {
        var mgr = MAudioMgr.Instance;
        mgr.Init();
        return mgr;
    }

    [Fact]
    public void With_sound_closed_effects_play_muted_and_opening_it_later_leaves_them_muted()
    {
        PlayerPrefs.SetString("Sound", "closed");
        var mgr = Mgr();
        var first = mgr.PlaySound("SoundEffect_Click");
        Assert.NotNull(first);
        Assert.True(first.Mute);
        mgr.SoundIsOpen = true;
        // Muting is decided when an effect starts: the one already playing keeps its state, and
        // only the next one is heard.
        Assert.True(first.Mute);
        Assert.False(mgr.PlaySound("SoundEffect_Coin")!.Mute);
        Assert.Equal("", PlayerPrefs.GetString("Sound", "unset"));
    }

    [Fact]
    public void Music_muted_keeps_running_and_the_same_tune_is_not_restarted()
    {
        var mgr = Mgr();
        mgr.PlayBGM(Window_Start.TitleMusic);
        _ui.Frames(30);
        var player = mgr.BGMPlayer!;
        var at = player.PlaybackTime;
        mgr.BGMIsOpen = false;
        Assert.True(player.Mute && player.IsPlaying);
        mgr.BGMIsOpen = true;
        mgr.PlayBGM(Window_Start.TitleMusic);
        Assert.False(player.Mute);
        // A restart would have put the playback time back below the one noted after 30 frames.
        Assert.True(player.PlaybackTime >= at);
    }

    [Fact]
    public void One_loop_of_a_name_plays_at_a_time()
    {
        var mgr = Mgr();
        var loop = mgr.PlaySoundLoop("SoundEffect_Coin");
        Assert.NotNull(loop);
        // Null means the name is already looping; stopping the loop frees the name for the call
        // below.
        Assert.Null(mgr.PlaySoundLoop("SoundEffect_Coin"));
        mgr.StopSoundLoop(loop);
        Assert.NotNull(mgr.PlaySoundLoop("SoundEffect_Coin"));
    }

    [Fact]
    public void While_an_ad_plays_nothing_plays_and_with_sound_off_the_mixer_stays_in_the_background()
    {
        var mgr = Mgr();
        mgr.SoundChange(false);
        // Here nothing is started at all, unlike closed sound, which still returns a player but a
        // muted one.
        Assert.Null(mgr.PlaySound("SoundEffect_Click"));
        mgr.SoundIsOpen = false;
        mgr.SoundChange(true);
        Assert.True(mgr.Mixer!.IsBackGround);
        Assert.NotNull(mgr.PlaySound("SoundEffect_Click"));
    }

    // A tune the game asks for by a name no score carries plays nothing at all: the title was silent so.
    [Theory]
    [InlineData(Window_Start.TitleMusic)]
    [InlineData(Bluelight.Game.Scene.View_Main.CityMusic)]
    public void The_title_and_city_tunes_have_their_scores(string tune)
    {
        var mgr = Mgr();
        mgr.PlayBGM(tune);
        Assert.Equal(tune, mgr.BGMPlayer?.Clip?.Name, ignoreCase: true);
        Assert.True(mgr.BGMPlayer!.IsPlaying);
    }

    [Fact]
    public void An_unknown_name_plays_nothing()
    {
        var mgr = Mgr();
        Assert.Null(mgr.PlaySound("no_such_sound"));
        mgr.PlayBGM("BGM_Main");
        mgr.PlayBGM("no_such_tune");
        // A failed lookup leaves the tune before it in place instead of clearing the player.
        Assert.Equal("BGM_Main", mgr.BGMPlayer!.Clip!.Name, ignoreCase: true);
    }
}
