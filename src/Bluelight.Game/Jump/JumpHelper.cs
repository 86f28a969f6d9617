using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Guide;

/// <summary>
/// The one way screens and missions send the player elsewhere: a request is checked, then its kind's handler runs as
/// a routine on the delayed-call component. Several jumps may run at once; none waits for or cancels another.
/// </summary>
public static class JumpHelper
{
    public const string CantJumpMsgID = "JumpFalse_Common";
    // The running launch's jumps: its handlers, the routines under way, and whether the handlers were checked.
    sealed class Jumps
    {
        public readonly List<Routine> Routines = new();
        public JumpClass? Handlers;
        public bool Checked;
    }

    static Jumps Running => GameWorld.Launch.Own<Jumps>();
    static List<Routine> s_running => Running.Routines;
    static bool s_checkedHandlers { get => Running.Checked; set => Running.Checked = value; }

    /// <summary>The handlers and the reset routines; made on first use and kept for the launch.</summary>
    public static JumpClass jumpClass => Running.Handlers ??= new JumpClass();

    /// <summary>Checks the request and starts its handler.</summary>
    public static void Jump(IUIJump? uiJump, bool showMsg = false)
    {
        if (!s_checkedHandlers)
        {
            s_checkedHandlers = true;
            jumpClass.ReportMissingHandlers();
        }
        if (!CheckCanJump(uiJump, showMsg)) return;
        Routine? handle = null;
        var routine = DelayCallAction.Instance?.StartRoutine(IJump(uiJump!, () =>
        {
            if (handle is not null) s_running.Remove(handle);
            handle?.Stop();
        }));
        handle = routine;
        if (routine is { IsRunning: true }) s_running.Add(routine);
    }

    /// <summary>Whether a jump of this kind has a screen to open now; a button that would lead nowhere is shown closed.</summary>
    public static bool IsOpen(EJumpType type) => jumpClass.IsRegistered(type);

    /// <summary>Whether a request names a kind that has a screen to open now.</summary>
    public static bool IsOpen(IUIJump? jump) => jump is not null && TryParse(jump.GetJumpType(), out var type) && IsOpen(type);

    /// <summary>Jumps only when the target's screens exist: the top bar's counters lead to shop pages that a build
    /// may not have yet, and a counter that goes nowhere is better left still than made to warn.</summary>
    public static void JumpWhenOpen(EJumpType type, params string[] values)
    {
        if (IsOpen(type)) Jump(new DefaultJump(type, values));
    }

    /// <summary>True for a request whose kind is exactly the name of a jump kind; otherwise false, with the tip when asked.</summary>
    public static bool CheckCanJump(IUIJump? uiJump, bool showMsg)
    {
        if (uiJump is not null && TryParse(uiJump.GetJumpType(), out _)) return true;
        if (showMsg) UI.UIMgr.ShowMessageCenter(GetCantJumpMsg(uiJump), 1);
        return false;
    }

    /// <summary>Only a member's exact name counts: no numbers, no other case.</summary>
    internal static bool TryParse(string? name, out EJumpType type)
    {
        type = default;
        return !string.IsNullOrEmpty(name) && Enum.GetNames<EJumpType>().Contains(name) && Enum.TryParse(name, false, out type);
    }

    public static string GetCantJumpMsg(IUIJump? uiJump) => CantJumpMsgID.ToLanguage();

    /// <summary>Whether a jump is running; the optional guides leave the hand alone meanwhile.</summary>
    public static bool HaveJumpExecute() => s_running.Count > 0;

    /// <summary>Restart: every running jump stops with the handler it runs.</summary>
    public static void Clear()
    {
        foreach (var routine in s_running.ToArray()) routine.Stop();
        s_running.Clear();
    }

    static IEnumerator IJump(IUIJump uiJump, Action onEnd)
    {
        TryParse(uiJump.GetJumpType(), out var type);
        yield return jumpClass.Run(type, uiJump);
        yield return null;
        onEnd();
    }
}
