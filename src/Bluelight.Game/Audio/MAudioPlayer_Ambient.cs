using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Audio;

/// <summary>Plays an ambient loop through the manager's ambient player while its view and page allow it.</summary>
public sealed class MAudioPlayer_Ambient : Component
{
    public string m_ClipName = "";
    public bool m_PlayOnEnable;
    public List<EGameView> m_FocusViewsPlay = new();
    public bool m_IsNeedWindowMainPageTypeCond;
    public List<int> m_CanPlayMainPageType = new();
    public bool m_IsNeedWindowMainDeDrugPageTypeCond;
    /// <summary>The event window's pages as bits: city 1, police 2, shop 4.</summary>
    public int m_CanPlayMainDeDrugPageType;
    bool m_PlaySoundFlag;

    protected override void OnCreate()
    {
        MEventCentre.AddListener(this, MEventType.OnFocusViewChanged_NoArgs, OnSceneChanged);
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, _ => OnSceneChanged());
    }

    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    protected override void OnEnable()
    {
        if (m_PlayOnEnable) PlaySound(m_ClipName);
    }

    // Always, even while an ad silences the game: the mixer goes back to normal and the player loses its clip.
    protected override void OnDisable() => StopSound();

    void OnSceneChanged()
    {
        if (CurViewCanPlay()) PlaySound(m_ClipName); else StopSound();
    }

    public bool CurViewCanPlay()
    {
        if (m_FocusViewsPlay.Count > 0 && (ViewBase.CurFocusView is not { } v || !v.IsAlive() || !m_FocusViewsPlay.Contains(v.m_EGameView))) return false;
        if (m_IsNeedWindowMainPageTypeCond)
            return m_CanPlayMainPageType.Count > 0 && MAudioPlayer.MainWindowPage?.Invoke() is { } p && m_CanPlayMainPageType.Contains(p);
        if (m_IsNeedWindowMainDeDrugPageTypeCond)
            return m_CanPlayMainDeDrugPageType != 0 && MAudioPlayer.DeDrugWindowPage?.Invoke() is { } d && (d & m_CanPlayMainDeDrugPageType) != 0;
        return true;
    }

    public void PlaySound() => PlaySound(m_ClipName);

    public void PlaySound(string name)
    {
        if (string.IsNullOrEmpty(name) || (m_PlaySoundFlag && !CurViewCanPlay())) return;
        m_PlaySoundFlag = true;
        MAudioMgr.Instance?.PlayAmbient(name);
    }

    public void StopSound()
    {
        m_PlaySoundFlag = false;
        MAudioMgr.Instance?.StopAmbient(m_ClipName, true);
    }
}
