using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Audio;

/// <summary>
/// Plays a sound of a screen or scene object when it is enabled, and follows the focused view and the main window's
/// page: a looping sound runs only where it may, and stops elsewhere.
/// </summary>
public class MAudioPlayer : Component
{
    public string m_ClipName = "";
    public bool m_PlayOnEnable;
    public bool m_PlayOnlyOnceOnEnable = true;
    public bool m_OnDisableStop = true;
    public bool m_IsLoop;
    public List<EGameView> m_FocusViewsPlay = new();
    public bool m_IsNeedWindowMainPageTypeCond;
    /// <summary>The pages of the main window (their bit values) on which the sound may play.</summary>
    public List<int> m_CanPlayMainPageType = new();
    SoundPlayer? m_CurAS;
    bool m_PlaySoundFlag;

    /// <summary>The main window's current page as its bit value, or null while it is not open; the main window sets it.</summary>
    public static Func<int?>? MainWindowPage { get => s_mainWindowPage.Value; set => s_mainWindowPage.Value = value; }
    static readonly Seam<Func<int?>?> s_mainWindowPage = new(null);

    /// <summary>The event window's current page as its bit value, or null while it is not open; the event window sets it.</summary>
    public static Func<int?>? DeDrugWindowPage { get => s_deDrugWindowPage.Value; set => s_deDrugWindowPage.Value = value; }
    static readonly Seam<Func<int?>?> s_deDrugWindowPage = new(null);

    public bool IsPlaying => m_PlaySoundFlag;

    protected override void OnCreate()
    {
        MEventCentre.AddListener(this, MEventType.OnFocusViewChanged_NoArgs, OnSceneChanged);
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, _ => OnSceneChanged());
    }

    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    protected override void OnEnable()
    {
        if (m_PlayOnEnable) PlaySound();
    }

    protected override void OnDisable()
    {
        if (m_OnDisableStop) StopSound();
    }

    void OnSceneChanged()
    {
        if (!CurViewCanPlay()) StopSound();
        else if (m_IsLoop) PlaySound();
    }

    public virtual bool CurViewCanPlay()
    {
        if (!ViewAllows(m_FocusViewsPlay)) return false;
        if (m_IsNeedWindowMainPageTypeCond) return PageAllows(MainWindowPage, m_CanPlayMainPageType);
        return true;
    }

    protected static bool ViewAllows(List<EGameView> views) =>
        views.Count == 0 || (ViewBase.CurFocusView is { } v && v.IsAlive() && views.Contains(v.m_EGameView));

    protected static bool PageAllows(Func<int?>? page, List<int> allowed) =>
        allowed.Count > 0 && page?.Invoke() is { } p && allowed.Contains(p);

    public void PlaySound()
    {
        if ((m_PlaySoundFlag && m_PlayOnlyOnceOnEnable) || !CurViewCanPlay() || string.IsNullOrEmpty(m_ClipName)) return;
        m_PlaySoundFlag = true;
        PlayTargetSound(m_ClipName);
    }

    void PlayTargetSound(string name)
    {
        var mgr = MAudioMgr.Instance;
        if (mgr is null) return;
        SoundPlayer? result;
        if (!m_IsLoop) result = mgr.PlaySound(name, () => m_CurAS = null);
        else if (m_CurAS is { Clip: { } held } && string.Equals(held.Name, name, StringComparison.OrdinalIgnoreCase)) result = m_CurAS;
        else result = mgr.PlaySoundLoop(name, -1);
        if (result is not null) m_CurAS = result;
    }

    public void StopSound()
    {
        m_PlaySoundFlag = false;
        if (m_CurAS is null) return;
        if (m_IsLoop) MAudioMgr.Instance?.StopSoundLoop(m_CurAS);
        else MAudioMgr.Instance?.StopSound(m_CurAS);
        m_CurAS = null;
    }
}
