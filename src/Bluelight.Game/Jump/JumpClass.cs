using System.Collections;
using Bluelight.Engine;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Guide;

/// <summary>
/// One handler per jump kind, and the routines every handler starts from: back to the main city, or into the event
/// city. A handler is registered by the feature that owns its target screen, once that screen exists; until then a
/// jump of its kind is checked and then goes nowhere, with a warning.
/// </summary>
public sealed partial class JumpClass
{
    public readonly string logTag = nameof(JumpClass);
    readonly Dictionary<EJumpType, (Func<IUIJump, IEnumerator> run, Func<bool>? ready)> _handlers = new();
    // The locks in front of a jump's target, and the jump it starts from, whose locks stand in its way too.
    readonly Dictionary<EJumpType, (string[] locks, EJumpType? from)> _gates = new();

    public JumpClass()
    {
        ChangeMainPage = static (main, page) => main.ChangeCurPage(page);
        RegisterPageJumps();
        RegisterCityJumps();
    }

    /// <summary>Sets the handler of a jump kind, replacing any earlier one; <paramref name="ready"/> tells whether
    /// the screens it needs exist yet.</summary>
    public void Register(EJumpType type, Func<IUIJump, IEnumerator> handler, Func<bool>? ready = null) => _handlers[type] = (handler, ready);

    public bool IsRegistered(EJumpType type) => _handlers.TryGetValue(type, out var h) && (h.ready?.Invoke() ?? true);

    internal void Unregister(EJumpType type) => _handlers.Remove(type);

    /// <summary>Puts a jump behind its target's locks and those of the jump it starts from. A jump into a locked
    /// feature says what opens it and leaves the player on the screen they were reading: resetting to the city first
    /// would throw that screen away for a page that then does not open.</summary>
    public void Gate(EJumpType type, EJumpType? from, params string[] locks) => _gates[type] = (locks, from);

    /// <summary>The first lock still closed on the way to a jump's target, the outermost first (the office before its
    /// recruitment desk), as the player would meet them; null when the way is open.</summary>
    public string? ClosedLock(EJumpType type)
    {
        var way = new List<string[]>();
        // A chain of starting points is short; the bound only keeps a mistaken loop from hanging the game.
        EJumpType? at = type;
        for (var depth = 0; depth < 8 && at is { } kind && _gates.TryGetValue(kind, out var gate); depth++, at = gate.from)
            way.Insert(0, gate.locks);
        return way.SelectMany(locks => locks).FirstOrDefault(id => !SystemUnlockHelper.CheckIsUnlock(id, false));
    }

    /// <summary>The handler a kind has now, so a stand-in set over it can be taken away again.</summary>
    internal (Func<IUIJump, IEnumerator> run, Func<bool>? ready)? HandlerOf(EJumpType type) =>
        _handlers.TryGetValue(type, out var h) ? h : null;

    /// <summary>The kinds whose target screens are not there yet, in declaration order.</summary>
    public IReadOnlyList<EJumpType> Unregistered() => [.. Enum.GetValues<EJumpType>().Where(t => !IsRegistered(t))];

    // The kinds still waiting for their screens are listed once, as news rather than a fault: every caller that could
    // reach one is closed (see JumpHelper.IsOpen), and a jump that still gets there warns in Run.
    internal void ReportMissingHandlers()
    {
        foreach (var type in Unregistered()) Log.i(logTag, "发现未实现的枚举跳转方法  " + type + "  ");
    }

    /// <summary>The handler of a kind, its values checked first: too few, and nothing on screen changes; a locked
    /// target shows its lock tip and nothing on screen changes either.</summary>
    public IEnumerator Run(EJumpType type, IUIJump jump)
    {
        if (!HasValues(jump, type.ValuesNeeded())) yield break;
        if (!IsRegistered(type))
        {
            Log.w(logTag, "跳转类型:" + type + " 的目标界面尚未开放,放弃跳转");
            yield break;
        }
        if (ClosedLock(type) is { } closed)
        {
            SystemUnlockHelper.CheckIsUnlock(closed, true);
            yield break;
        }
        yield return _handlers[type].run(jump);
    }

    /// <summary>At least <paramref name="needed"/> values; otherwise the configuration warning.</summary>
    public bool HasValues(IUIJump jump, int needed)
    {
        if (needed <= 0) return true;
        var values = jump.GetJumpValues();
        if (values is { Length: > 0 } && values.Length >= needed) return true;
        Log.w(logTag, "跳转类型:" + jump.GetJumpType() + "参数配置错误,放弃跳转");
        return false;
    }

    /// <summary>Exactly "1" as the first value: point the hand at the control to tap.</summary>
    public static bool WantsHand(IUIJump jump) => jump.GetMainJumpValue() == "1";

    /// <summary>Runs another kind's handler as part of this one, without the hand and outside the running list.</summary>
    public IEnumerator SubJump(EJumpType type, bool withNoHandValue = true) =>
        Run(type, new DefaultJump(type, withNoHandValue ? ["0"] : []));

    /// <summary>Points the hand at a button (at <paramref name="trans"/> when given) and waits until it is tapped, gone,
    /// switched off, or it has been shown for <paramref name="timeOut"/> seconds of frames (a stall counts little).</summary>
    /// <param name="stillWanted">Whether the tap the hand asks for still leads somewhere: once it does not (the last
    /// waiting call taken meanwhile), the hand goes rather than point at a button that now only says no.</param>
    public static IEnumerator HandWait(UIButton button, Node? trans = null, float cycles = 2, float timeOut = 2, Vector3? offset = null,
        Action? afterShown = null, Func<bool>? stillWanted = null) =>
        HandWait(button.Node, () => button.waitUntilClickFlag || stillWanted?.Invoke() == false, button.ResetClickFlag, trans, cycles, timeOut, offset, afterShown);

    public static IEnumerator HandWait(SceneButton button, Node? trans = null, float cycles = 2, float timeOut = 2, Vector3? offset = null) =>
        HandWait(button.Node, () => button.waitUntilClickFlag, button.ResetClickFlag, trans, cycles, timeOut, offset);

    static IEnumerator HandWait(Node node, Func<bool> clicked, Action resetClick, Node? trans, float cycles, float timeOut, Vector3? offset, Action? afterShown = null)
    {
        resetClick();
        GuideManager.ShowHandTipTrace(trans ?? node, offset ?? Vector3.Zero, cycles);
        afterShown?.Invoke();
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => !node.IsAlive() || !node.ActiveSelf || clicked(), timeOut);
        GuideManager.HideHandTipClick();
    }

    /// <summary>The hand without a wait: it stops by itself after its cycles.</summary>
    public static void HandOnly(Node trans, float cycles = 2) => GuideManager.ShowHandTipTrace(trans, cycles);
}
