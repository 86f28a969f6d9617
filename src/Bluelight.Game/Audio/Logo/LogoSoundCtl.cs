using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Audio.Logo;

/// <summary>Plays the logo's own sounds on its own player, muted when the player turned sound off.</summary>
public sealed class LogoSoundCtl : GameBase
{
    public SoundPlayer? m_AudioSource;
    public List<AudioClip?> m_AudioClips = new();

    public void PlayTargetSound(string clipName)
    {
        var clip = m_AudioClips.FirstOrDefault(c => c is not null && c.Name == clipName);
        if (clip is null || m_AudioSource is null) return;
        m_AudioSource.Loop = false;
        m_AudioSource.Clip = clip;
        m_AudioSource.Mute = !MAudioMgr.Instance.SoundIsOpen;
        m_AudioSource.Volume = 1;
        m_AudioSource.Play();
    }
}
