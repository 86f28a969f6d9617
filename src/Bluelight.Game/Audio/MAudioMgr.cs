using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Audio;

/// <summary>What plays the game's sounds: music, ambient, one-shot and looping effects.</summary>
public interface IAudioPlayer
{
    bool SoundIsOpen { get; set; }
    void SetForceMute(bool flag);
    void Init();
    void PlayBGM(string soundName);
    void StopBGM(bool reset = false);
    void PlayAmbient(string soundName);
    void StopAmbient(string soundName = "", bool reset = true);
    SoundPlayer? PlaySound(string soundName, Action? callback = null);
    SoundPlayer? PlaySoundLoop(string soundName, float duration = -1);
    void StopSoundLoop(SoundPlayer? player);
}

/// <summary>
/// All sound goes through here: one music player, one ambient player, and pooled effect players per clip name, routed
/// through the mixer's four groups. The sound and music switches live in the preferences "Sound" and "BGM".
/// </summary>
[MonoSingleton("GameMgr/MAudioMgr")]
public sealed partial class MAudioMgr : MonoSingleton<MAudioMgr>, IAudioPlayer, IMgr
{
    public enum MPriority { BGM = 10, Ambient = 30, Sound = 128 }

    const string SoundKey = "Sound", BGMKey = "BGM", Closed = "closed";

    SimpleObjectPool<SoundPlayer>? m_EffectAudioSourcePool;
    SoundPlayer? m_AudioBGM;
    SoundPlayer? m_AudioAmbient;
    MAudioMixerHelp? m_Mixer;
    bool m_IsInited;
    readonly Dictionary<string, Action?> m_OnButtonClickActionD = new();
    int m_SoundOpenState, m_BGMOpenState;
    public bool soundCanPlay = true;
    readonly List<SoundPlayer?> m_LoopSoundsL = new();

    public MAudioMixerHelp? Mixer => m_Mixer;
    public SoundPlayer? BGMPlayer => m_AudioBGM;
    public SoundPlayer? AmbientPlayer => m_AudioAmbient;

    public void Init()
    {
        if (m_IsInited) return;
        m_IsInited = true;
        m_EffectAudioSourcePool = new SimpleObjectPool<SoundPlayer>();
        m_EffectAudioSourcePool.Init(new MAudioPoolHelper(Node), 10);
        m_AudioBGM = m_EffectAudioSourcePool.Spawn("BGM");
        m_AudioAmbient = m_EffectAudioSourcePool.Spawn("Ambient");
        m_Mixer = new MAudioMixerHelp();
        m_Mixer.Init();
        m_Mixer.BindingMixer_Music(m_AudioBGM);
        m_Mixer.BindingMixer_Ambient(m_AudioAmbient);
        MToggleSoundVolume(SoundIsOpen, false);
        MToggleBGMVolume(BGMIsOpen, false);
    }

    // The players and the pool live as long as the game; a restart keeps them.
    public void Clear() { }

    protected override void OnUpdate()
    {
        if (m_IsInited) m_EffectAudioSourcePool?.Update();
    }

    public bool SoundIsOpen
    {
        get => PlayerPrefs.GetString(SoundKey).Length == 0;
        set => MToggleSoundVolume(value, true);
    }

    public bool BGMIsOpen
    {
        get => PlayerPrefs.GetString(BGMKey).Length == 0;
        set => MToggleBGMVolume(value, true);
    }

    public bool m_SoundIsOpen => m_SoundOpenState == 1;
    public bool m_BGMIsOpen => m_BGMOpenState == 1;

    /// <summary>Turns effects on or off; effects already playing keep their state, later ones follow.</summary>
    public void MToggleSoundVolume(bool on, bool save)
    {
        var want = on ? 1 : 2;
        if (m_SoundOpenState == want) return;
        m_SoundOpenState = want;
        if (save) PlayerPrefs.SetString(SoundKey, on ? "" : Closed);
    }

    /// <summary>Turns music and ambient on (unmuted where they are) or off (muted, still running).</summary>
    public void MToggleBGMVolume(bool on, bool save)
    {
        var want = on ? 1 : 2;
        if (m_BGMOpenState == want) return;
        m_BGMOpenState = want;
        if (on)
        {
            MPlayBackground(m_AudioBGM, MPriority.BGM, null);
            MPlayBackground(m_AudioAmbient, MPriority.Ambient, null);
        }
        else
        {
            MStopBackground(m_AudioBGM, false);
            MStopBackground(m_AudioAmbient, false);
        }
        if (save) PlayerPrefs.SetString(BGMKey, on ? "" : Closed);
    }

    public void SetForceMute(bool flag) { }

    /// <summary>A rewarded ad silences the game while it plays (false) and gives the sound back after (true).</summary>
    public void SoundChange(bool flag)
    {
        GameWorld.Log.Info("==SoundChange :" + (flag ? "True" : "False"));
        soundCanPlay = flag;
        if (!flag)
        {
            GameWorld.Log.Info("===SoundChange:MStopBackground");
            m_Mixer?.TurnIntoBackGround();
        }
        else if (SoundIsOpen)
        {
            GameWorld.Log.Info("===SoundChange:MPlayBackground");
            m_Mixer?.TurnIntoNormal();
        }
    }

    /// <summary>Calls <paramref name="action"/> after that many seconds of scaled time.</summary>
    public void Delay(float seconds, Action? action) => StartRoutine(IDelay(seconds, action));

    static System.Collections.IEnumerator IDelay(float seconds, Action? action)
    {
        yield return new WaitSeconds(seconds);
        action?.Invoke();
    }

    /// <summary>The clip of a sound name, through the resource map; null when the map does not know it.</summary>
    public static AudioClip? MLoadResFromAB(string name) => string.IsNullOrEmpty(name) ? null : ClipSource(name);

    /// <summary>Where clips come from: the loaded bundles by default; tests give clips of their own.</summary>
    public static Func<string, AudioClip?> ClipSource { get => s_clipSource.Value; set => s_clipSource.Value = value; }
    static readonly Seam<Func<string, AudioClip?>> s_clipSource = new(name => Data.ABLoadHelper.LoadAudio(name, ".mp3"));
}
