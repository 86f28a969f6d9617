using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Core;

/// <summary>Ready-made routines: a wait with a time-out, and the tutorial's waits around pops, views and dialogues.</summary>
public static class CoroutineUtils
{
    static double RealTime => GameWorld.Current?.Time.RealTime ?? 0;

    /// <summary>Ends once the predicate holds or more than <paramref name="_dur"/> real seconds passed; the caller tests again which it was.</summary>
    public static IEnumerator IWaitUntilOrTimeOut(Func<bool> _predicate, float _dur)
    {
        var start = RealTime;
        while (!_predicate() && RealTime - start <= _dur) yield return null;
    }

    static double FrameTime => GameWorld.Current?.Time.UnscaledTime ?? 0;

    /// <summary>Ends once the predicate holds or the frames since have lasted <paramref name="_dur"/> seconds, each
    /// long frame counted at the engine's cap: a hint shown for a while stays that long on screen even when the page
    /// under it stalls while its art loads.</summary>
    public static IEnumerator IWaitUntilOrShownFor(Func<bool> _predicate, float _dur)
    {
        var start = FrameTime;
        while (!_predicate() && FrameTime - start <= _dur) yield return null;
    }

    /// <summary>With pops open, hides the tutorial mask until they are all closed.</summary>
    public static IEnumerator IHideGuideMaskWaitUntilNoPopShow()
    {
        if (PopCount() <= 0) yield break;
        GuideManager.SetMask(false);
        while (PopCount() >= 1) yield return null;
        GuideManager.SetMask(true);
    }

    /// <summary>Hides the tutorial mask until the view of kind <paramref name="_tgGV"/> has the focus.</summary>
    public static IEnumerator IHideGuideMaskWaitUntilFocusTargetViewShow(EGameView _tgGV)
    {
        if (IsFocused(_tgGV)) yield break;
        GuideManager.SetMask(false);
        while (!IsFocused(_tgGV)) yield return null;
        GuideManager.SetMask(true);
    }

    /// <summary>Plays a tutorial dialogue to its end over the opaque mask, loading the dialogue box first when needed.</summary>
    public static IEnumerator IWaitUntilShowGuideCharacterComplete(string _roleID, int _dir, List<string> texts)
    {
        var guide = GuideManager.Instance;
        if (guide is null) yield break;
        if (guide._GuideDialog is null)
        {
            var loaded = false;
            guide.LoadBundle(() => loaded = true);
            while (!loaded) yield return null;
        }
        GuideManager.SetMask(true);
        GuideManager._Mask?.ToggleMaskColor(false);
        var done = false;
        if (guide._GuideDialog is { } dialog) dialog.Init(texts, () => done = true, _roleID, _dir).Show();
        else done = true;
        while (!done) yield return null;
        GuideManager.SetMask(false);
        GuideManager._Mask?.ToggleMaskColor(true);
        yield return new WaitSeconds(0.1f);
    }

    static int PopCount() => PopMgr.HasInstance ? PopMgr.Instance.GetNowActivePopAmount() : 0;
    static bool IsFocused(EGameView view) => ViewBase.CurFocusView is { } v && v.IsAlive() && v.m_EGameView == view;
}
