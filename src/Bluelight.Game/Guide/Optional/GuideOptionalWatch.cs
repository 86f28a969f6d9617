using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

/// <summary>
/// What most optional hints share: their events only raise a flag, the flag is looked at once a frame (so a burst of
/// events makes one check), and the routine waits a frame, points the hand and keeps it there until the hint is no
/// longer needed, then hands the guide back to the manager.
/// </summary>
public abstract class GuideOptionalWatch : GuideOptionalBase
{
    /// <summary>The hand's "follow" has no practical end: it stays until the hint takes it away.</summary>
    public const float FollowForever = 2147483648.0f;

    protected bool m_CheckNeedRunFlag = true;
    Node? m_LastTarget;
    Vector3 m_LastOffset;
    double m_LastTouchTime;
    bool m_WaitingForIdle;

    protected override void OnEnable() => AddListeners();
    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    /// <summary>The events after which the kind tests itself again.</summary>
    protected abstract void AddListeners();

    // The event centre calls a listener only for the argument class it was sent with, so each event is listened to
    // with the class its sender uses.
    protected void Flag<T>(MEventType type) => MEventCentre.AddListener<T>(this, type, _ => RaiseFlag());
    protected void Listen<T>(MEventType type, CallBack<T> handler) => MEventCentre.AddListener(this, type, handler);
    protected void RaiseFlag() => m_CheckNeedRunFlag = true;

    /// <summary>Seconds the player must leave the game alone before this hint shows; 0 shows it as soon as it is
    /// wanted. A hint that waits goes again at the player's first touch and comes back after the next quiet spell.</summary>
    protected virtual float IdleDelay => 0;

    double Now => World?.Time.UnscaledTime ?? 0;

    /// <summary>Seconds since the player last pressed, dragged, scrolled or typed.</summary>
    public double IdleSeconds => Now - m_LastTouchTime;

    protected override void OnUpdate()
    {
        if (PlayerIdle.TouchedThisFrame(World)) m_LastTouchTime = Now;
        if (m_WaitingForIdle && IdleSeconds >= IdleDelay)
        {
            m_WaitingForIdle = false;
            m_CheckNeedRunFlag = true;
        }
        // A jump points with the same hand: a hint asked for meanwhile (the jump closing a pop over the city asks
        // for one) waits until the jump has shown the way, or the hand would flick to the hint's target first.
        if (!m_CheckNeedRunFlag || JumpHelper.HaveJumpExecute()) return;
        m_CheckNeedRunFlag = false;
        // The player is busy: the test waits for the quiet spell rather than being lost.
        if (IdleSeconds < IdleDelay)
        {
            m_WaitingForIdle = true;
            return;
        }
        CheckNeedRun();
    }

    public override void OnRunEnd() => GuideOptionalManager.Instance?.StopRunGuide(this);

    public override IEnumerator IRun()
    {
        yield return null;
        m_LastTarget = null;
        var shownAt = m_LastTouchTime;
        var point = Point();
        while (point.MoveNext())
        {
            if (IdleDelay > 0 && m_LastTouchTime != shownAt)
            {
                // Touched: the hand goes now, and the hint asks again once the player is quiet for its delay.
                RaiseFlag();
                break;
            }
            yield return point.Current;
        }
        // The hint lives as long as the launch; what it pointed at is part of a screen that is built anew after an
        // inquiry or a fight, and kept here it would keep that whole screen, and the town under it, for good.
        m_LastTarget = null;
        OnRunEnd();
    }

    /// <summary>The hint's body after its first frame: points and waits until it is no longer needed.</summary>
    protected abstract IEnumerator Point();

    // ---- the terms the kinds' conditions are written in ---------------------------------------------------------

    /// <summary>The quiet spell after which the hints on a waiting call come.</summary>
    protected static float AlarmDelay => GameDataMgr.GameSettings?.data?.GuideOptionalAlarmCD ?? 0;

    /// <summary>The quiet spell after which the hints on the mission button come.</summary>
    protected static float MissionDelay => GameDataMgr.GameSettings?.data?.GuideOptionalClimbNMAwardCD ?? 0;

    protected static bool NoGroup => GuideManager.Instance?._CurrentGuideID is null or GuideGroupType.Null;
    protected static bool DataReady => GameDataMgr.Instance.IsInitUserData;
    protected static long PlayerLv => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;
    /// <summary>The city's window while it is the page in front: a page opened over it (the shop's window, another
    /// tab's) hides the city's buttons, and a hint pointing at them would point through that page.</summary>
    protected static Window_City? CityWindow =>
        WindowMgr.HasInstance && WindowMgr.Instance.Find<Window_City>() is { } w && w.IsAlive() && InFront(w.Node) ? w : null;

    static bool InFront(Node window)
    {
        if (window.Parent is not { } content) return true;
        for (var i = content.Children.Count - 1; i >= 0; i--)
            if (content.Children[i] is { ActiveInHierarchy: true, IsDestroyed: false } c && c.GetComponent<WindowBase>() is not null)
                return c == window;
        return true;
    }

    protected static bool NoPop => !PopMgr.AnyOpen;

    protected static bool IsHandShowing => GuideManager.Instance?.HandTips?.IsShowing() == true;

    /// <summary>The hand on <paramref name="target"/>, following it with clicks; a new target also forgets the last tap on it.</summary>
    protected void Follow(Node target, Vector3 offset, UIButton? clicked = null, EGuideHandTipsDir dir = EGuideHandTipsDir.None)
    {
        clicked?.ResetClickFlag();
        m_LastTarget = target;
        m_LastOffset = offset;
        GuideManager.ShowHandTipTrace(target, offset, FollowForever);
        if (dir != EGuideHandTipsDir.None) GuideManager.SetHandTipDir(dir);
    }

    /// <summary>Follows <paramref name="target"/> when it is not the one followed already.</summary>
    protected void FollowIfNew(Node target, Vector3 offset, UIButton? clicked = null, EGuideHandTipsDir dir = EGuideHandTipsDir.None)
    {
        if (target != m_LastTarget) Follow(target, offset, clicked, dir);
    }

    /// <summary>Something else took the hand away (a jump, a screen): the last target gets it back.</summary>
    protected void ReShow(EGuideHandTipsDir dir = EGuideHandTipsDir.None)
    {
        if (IsHandShowing || m_LastTarget is not { } target || !target.IsAlive()) return;
        GuideManager.ShowHandTipTrace(target, m_LastOffset, FollowForever);
        if (dir != EGuideHandTipsDir.None) GuideManager.SetHandTipDir(dir);
    }

    protected static bool Gone(Component? c) => c is null || !c.IsAlive() || !c.Node.ActiveInHierarchy;
    protected static bool Gone(Node? n) => n is null || !n.IsAlive() || !n.ActiveInHierarchy;
}
