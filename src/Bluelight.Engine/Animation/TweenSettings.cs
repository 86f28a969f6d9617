namespace Bluelight.Engine;

/// <summary>Fluent settings of a tween; each returns the tween itself, so they chain after its creation.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.Ease = ease; t.EaseCurve = null; return t; }
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween { t.EaseCurve = curve; return t; }
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.Delay = Math.Max(0f, seconds); return t; }
    /// <summary>Plays <paramref name="loops"/> times (-1: forever).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween { t.SetLoopsCore(loops, type); return t; }
    public static T SetAutoKill<T>(this T t, bool autoKill) where T : Tween { t.AutoKill = autoKill; return t; }
    public static T SetUnscaled<T>(this T t, bool unscaled = true) where T : Tween { t.Unscaled = unscaled; return t; }
    public static T SetSpeed<T>(this T t, float speed) where T : Tween { t.Speed = speed; return t; }
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t.Target = target; return t; }

    /// <summary>Runs when the delay has passed and the tween first moves, and again after each restart.</summary>
    public static T OnStart<T>(this T t, Action? a) where T : Tween { t.StartCallback = a; return t; }
    /// <summary>Runs after each update that moved the tween.</summary>
    public static T OnUpdate<T>(this T t, Action? a) where T : Tween { t.UpdateCallback = a; return t; }
    /// <summary>Runs when the last loop ends, or when the tween is completed or killed with completion.</summary>
    public static T OnComplete<T>(this T t, Action? a) where T : Tween { t.CompleteCallback = a; return t; }
    /// <summary>Runs when the tween is killed, by hand or after completing; not when its target was destroyed.</summary>
    public static T OnKill<T>(this T t, Action? a) where T : Tween { t.KillCallback = a; return t; }

    /// <summary>Starts paused; <see cref="Tween.Play"/> starts it.</summary>
    public static T Paused<T>(this T t) where T : Tween { t.Pause(); return t; }
}
