using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Audio;

// Music, ambient and effects: starting, stopping and returning players.
public sealed partial class MAudioMgr
{
    /// <summary>Plays the music of that name, unless it already holds that clip.</summary>
    public void PlayBGM(string soundName)
    {
        if (m_AudioBGM is { Clip: { } held } && string.Equals(held.Name, soundName, StringComparison.OrdinalIgnoreCase)) return;
        MPlayBackground(m_AudioBGM, MPriority.BGM, MLoadResFromAB(soundName));
    }

    public void StopBGM(bool reset = false) => MStopBackground(m_AudioBGM, reset);

    /// <summary>Starts the ambient of that name from its beginning, even when it already plays.</summary>
    public void PlayAmbient(string soundName) => MPlayBackground(m_AudioAmbient, MPriority.Ambient, MLoadResFromAB(soundName));

    public void StopAmbient(string soundName = "", bool reset = true)
    {
        m_Mixer?.TurnIntoNormal();
        MStopBackground(m_AudioAmbient, reset);
    }

    /// <summary>Plays a sound once; the callback runs when its player goes back to the pool. Null when nothing plays.</summary>
    public SoundPlayer? PlaySound(string soundName, Action? callback = null) =>
        MPlaySound(MLoadResFromAB(soundName), MPriority.Sound, 0, callback);

    /// <summary>Loops a sound, for <paramref name="duration"/> seconds or until stopped (-1); one of a name at a time.</summary>
    public SoundPlayer? PlaySoundLoop(string soundName, float duration = -1)
    {
        SoundPlayer? found = null;
        foreach (var p in m_LoopSoundsL)
            if (p.IsAlive() && string.Equals(p.Clip?.Name, soundName, StringComparison.OrdinalIgnoreCase)) { found = p; break; }
        for (var i = m_LoopSoundsL.Count - 1; i >= 0; i--)
            if (!m_LoopSoundsL[i].IsAlive()) m_LoopSoundsL.RemoveAt(i);
        if (found is not null)
        {
            Log.w("尝试重复播放循环音效 " + soundName);
            return null;
        }
        var player = MPlaySound(MLoadResFromAB(soundName), MPriority.Sound, duration, null);
        m_LoopSoundsL.Add(player);
        return player;
    }

    public void StopSoundLoop(SoundPlayer? player)
    {
        if (player is null || !m_LoopSoundsL.Remove(player)) return;
        MStopSound(player);
    }

    public void StopSound(SoundPlayer? player)
    {
        if (player is not null) MStopSound(player);
    }

    /// <summary>The shared click action of a sound name, so that a handler can be removed again.</summary>
    public Action GetOnButtonClickAction(string soundName)
    {
        if (m_OnButtonClickActionD.TryGetValue(soundName, out var action) && action is not null) return action;
        action = () => MPlaySound(MLoadResFromAB(soundName), MPriority.Sound, 0, null);
        m_OnButtonClickActionD[soundName] = action;
        return action;
    }

    void MPlayBackground(SoundPlayer? player, MPriority priority, AudioClip? clip)
    {
        if (!player.IsAlive()) return;
        if (clip is not null) player.Clip = clip;
        player.Loop = true;
        player.Priority = (int)priority;
        player.Mute = m_BGMOpenState != 1;
        if (clip is null) return;
        try { player.Play(); }
        catch (Exception e) { Console.Error.WriteLine(e.Message); }
    }

    static void MStopBackground(SoundPlayer? player, bool reset)
    {
        if (!player.IsAlive() || !player.IsPlaying) return;
        if (reset)
        {
            player.Stop();
            player.Clip = null;
        }
        else player.Mute = true;
    }

    SoundPlayer? MPlaySound(AudioClip? clip, MPriority priority, float loopTime, Action? callback)
    {
        if (!soundCanPlay || clip is null || m_EffectAudioSourcePool is null) return null;
        var player = m_EffectAudioSourcePool.Spawn(clip.Name);
        if (player is null) return null;
        if (loopTime != 0) m_Mixer?.BindingMixer_SoundLoop(player); else m_Mixer?.BindingMixer_Sound(player);
        player.Loop = loopTime == -1 || loopTime > 0;
        player.Priority = (int)priority;
        player.Clip = clip;
        player.Mute = m_SoundOpenState != 1;
        player.Volume = 1;
        try { player.Play(); }
        catch (Exception e) { Log.e(e.Message); }
        if (loopTime == -1) return player;
        var release = loopTime > 0 ? loopTime : clip.Length;
        Delay(release, () =>
        {
            // A caller who stopped it early has already returned it.
            if (player.IsAlive() && player.Clip == clip && player.Enabled) MStopSound(player);
            callback?.Invoke();
        });
        return player;
    }

    void MStopSound(SoundPlayer player)
    {
        if (player.Clip is null || m_EffectAudioSourcePool is null) return;
        var key = player.Clip.Name;
        m_EffectAudioSourcePool.UnSpawn(key, player);
    }
}
