using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Audio;

/// <summary>The game's mixer: its four groups and the two snapshots that the audio manager moves between.</summary>
public sealed class MAudioMixerHelp
{
    public AudioMixer? m_Mixer;
    public MixerGroup? m_Mixer_SoundEffect;
    public MixerGroup? m_Mixer_SoundEffectLoop;
    public MixerGroup? m_Mixer_Music;
    public MixerGroup? m_Mixer_Ambient;
    public MixerSnapshot? m_SnapShotNormal;
    public MixerSnapshot? m_SnapShotBackGround;

    /// <summary>Takes the mixer the world's audio system loaded from "Sound/MainAudioMixer" and finds its groups.</summary>
    public void Init()
    {
        m_Mixer = GameWorld.Current?.GetService<AudioSystem>()?.Mixer;
        if (m_Mixer is null) return;
        m_Mixer_SoundEffect = m_Mixer.FindGroup("Master/SoundEffect");
        m_Mixer_SoundEffectLoop = m_Mixer.FindGroup("Master/SoundEffectLoop");
        m_Mixer_Music = m_Mixer.FindGroup("Master/Music");
        m_Mixer_Ambient = m_Mixer.FindGroup("Master/Ambient");
        m_SnapShotNormal = m_Mixer.FindSnapshot("Normal");
        m_SnapShotBackGround = m_Mixer.FindSnapshot("BackGround");
    }

    public void BindingMixer_Sound(SoundPlayer player) => player.Output = m_Mixer_SoundEffect;
    public void BindingMixer_SoundLoop(SoundPlayer player) => player.Output = m_Mixer_SoundEffectLoop;
    public void BindingMixer_Music(SoundPlayer player) => player.Output = m_Mixer_Music;
    public void BindingMixer_Ambient(SoundPlayer player) => player.Output = m_Mixer_Ambient;

    public void TurnIntoBackGround() => Transition(0, 1);
    public void TurnIntoNormal() => Transition(1, 0);

    /// <summary>The snapshot last asked for: true for the background one.</summary>
    public bool IsBackGround { get; private set; }

    void Transition(float normal, float background)
    {
        IsBackGround = background > normal;
        if (m_Mixer is null || m_SnapShotNormal is null || m_SnapShotBackGround is null) return;
        m_Mixer.TransitionToSnapshots([m_SnapShotNormal, m_SnapShotBackGround], [normal, background], 0.5f);
    }
}
