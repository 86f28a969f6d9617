/*
 * Holds the player on a waiting panel until a condition holds or the time runs out. Open passes
 * the tip, seconds and condition to OnOpen, which also clears the two result actions, so they are
 * set on the pop Open returns. RefreshUI starts two named routines: one grows the dots, the other
 * tests the condition, closes the pop and runs one action. OnUpdate turns the badge meanwhile.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

/// <summary>
/// A waiting pop: a spinning badge and a tip whose dots grow. It tests its condition every frame until it holds or
/// its time runs out, then closes and runs the success or the failure action.
/// </summary>
public sealed class Pop_Loading : PopBase
{
    /// <summary>The open argument: the tip (a text ID or a text), the seconds allowed and the condition.</summary>
    public sealed class OpenArgs(string tip, float dur, Func<bool>? check)
    {
        public string m_LoadingTip = tip;
        public float m_Dur = dur;
        public Func<bool>? m_CheckFunc = check;
    }

    public Image? m_PPImg_Loading;
    public Label? m_PPTxt_Loading;
    string m_LoadingTip = "", m_Suffix = "";
    /// <summary>
    /// The seconds still left, counted down by ILoopCheck; a second RefreshUI restarts the routines
    /// but not this time.
    /// </summary>
    float m_Dur;
    /// <summary>
    /// Null counts as a condition that already holds, so the pop succeeds at its first test.
    /// </summary>
    Func<bool>? m_CheckFunc;
    Action? m_OnLoadingSuc, m_OnLoadingFailed;

    public static readonly Template Template = new(nameof(Pop_Loading), Build);

    public static Pop_Loading? Open(string loadingTip, float dur, Func<bool>? checkFunc) =>
        PopMgr.Instance.Open<Pop_Loading>(new OpenArgs(loadingTip, dur, checkFunc));

    public Pop_Loading SetOnLoadingSucCall(Action? action)
    {
        m_OnLoadingSuc = action;
        return this;
    }

    public Pop_Loading SetOnLoadingFailedCall(Action? action)
    {
        m_OnLoadingFailed = action;
        return this;
    }

    /// <summary>
    /// Runs the action without closing the pop or clearing the field; ILoopCheck reads the fields
    /// itself.
    /// </summary>
    public void OnLoadingSuc() => m_OnLoadingSuc?.Invoke();
    public void OnLoadingFailed() => m_OnLoadingFailed?.Invoke();

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Other data leaves the earlier tip, time and condition in place.
        if (data is OpenArgs args) (m_LoadingTip, m_Dur, m_CheckFunc) = (args.m_LoadingTip, args.m_Dur, args.m_CheckFunc);
        m_Suffix = "";
        m_OnLoadingSuc = m_OnLoadingFailed = null;
    }

    public override void RefreshUI(object? data)
    {
        RefreshTip();
        if (m_PPImg_Loading is not null) m_PPImg_Loading.Node.LocalRotation = Quaternion.Identity;
        Restart("ILoopRefreshUI_Tips", ILoopRefreshUI_Tips());
        Restart("ILoopCheck", ILoopCheck());
    }

    void Restart(string name, IEnumerator routine)
    {
        // Stopping the old routine first keeps a repeated refresh from running two countdowns,
        // which would use up the time twice as fast.
        StopRoutine(name);
        StartRoutine(routine, name);
    }

    void RefreshTip()
    {
        // The dots are added after the translation, as the tip with dots would no longer match its
        // text ID.
        if (m_PPTxt_Loading is not null) m_PPTxt_Loading.Text = m_LoadingTip.Length == 0 ? "" : m_LoadingTip.ToLanguage() + m_Suffix;
    }

    protected override void OnUpdate()
    {
        // Tau times the frame time makes one full turn a second, whatever the frame rate.
        if (m_PPImg_Loading is not null && World is not null)
            m_PPImg_Loading.Node.LocalRotation *= Quaternion.CreateFromAxisAngle(new Vector3(0, 0, -1), MathF.Tau * World.Time.DeltaTime);
    }

    IEnumerator ILoopRefreshUI_Tips()
    {
        var half = new WaitSeconds(0.5f);
        while (true)
        {
            yield return half;
            // Runs through no dots, one, two and three, then back to none: four steps of half a
            // second, so two seconds a round.
            m_Suffix = m_Suffix.Length > 2 ? "" : m_Suffix + ".";
            RefreshTip();
        }
    }

    IEnumerator ILoopCheck()
    {
        // Waits a frame so the caller can set its actions after Open, even when the condition
        // holds from the start.
        yield return null;
        while (true)
        {
            // Tested before the time is taken off, so a condition that comes true on the last
            // frame still succeeds, and a time of 0 still gets one test.
            if (m_CheckFunc is null || m_CheckFunc())
            {
                // Read before Close and run after it, so the action still runs if closing clears
                // the field.
                var done = m_OnLoadingSuc;
                Close();
                done?.Invoke();
                yield break;
            }
            // Without a World no time passes, and only the condition can end the wait.
            m_Dur -= World?.Time.DeltaTime ?? 0;
            if (m_Dur <= 0)
            {
                var failed = m_OnLoadingFailed;
                Close();
                failed?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_Loading), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Loading());
        var panel = Kit.Sprite("Panel", "pill_dark", 420, 200).With(
            Kit.Icon("shield_badge", 84, "Spinner").Bind(out Image spinner).At(0, 30),
            Kit.Literal("", 380, 44, Theme.Heading, TextStyle.OnColor).Bind(out Label tip).At(0, -58));
        root.With(panel);
        (pop.m_PPImg_Loading, pop.m_PPTxt_Loading, pop.m_PopOpenTweenNode) = (spinner, tip, panel);
        return root;
    }
}
