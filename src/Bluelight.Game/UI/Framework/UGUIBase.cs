using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI;

/// <summary>
/// Base of every managed screen. Its manager runs <see cref="Init"/> once when the screen is made, then
/// <see cref="OnOpen"/> and <see cref="RefreshUI"/> on every open, <see cref="OnClosed"/> when it hides it and
/// <see cref="OnRecycled"/> before it destroys it. While shown, a change of language refreshes it with no data.
/// </summary>
public abstract class UGUIBase : GameBase, IUILoader
{
    CallBack? _onLanguageChanged;

    /// <summary>The name the manager holds the screen under: its class name, written on every open.</summary>
    public string uiName = "";

    /// <summary>Whether the screen plays its opening effect; pops take it from each open.</summary>
    public bool isShowPlayInAnim = true;

    /// <summary>The pop or window <paramref name="node"/> stands in, shown or not: the nearest node up its line that
    /// carries a screen.</summary>
    public static Node? ScreenOf(Node node) => node.GetComponentInParent<UGUIBase>(includeInactive: true)?.Node;

    public abstract void Init(object? data);
    public abstract void OnOpen(object? data);
    /// <summary>Fills the screen; <paramref name="data"/> is null when the language changed.</summary>
    public abstract void RefreshUI(object? data);
    /// <summary>Asks the manager to close and recycle this screen.</summary>
    public abstract void Close();
    public abstract void OnClosed();
    public abstract void OnRecycled();

    protected override void OnEnable()
    {
        _onLanguageChanged ??= OnLanguageChanged;
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, _onLanguageChanged);
    }

    protected override void OnDisable()
    {
        if (_onLanguageChanged is not null) MEventCentre.RemoveListener(MEventType.OnLanguageChanged_NoArgs, _onLanguageChanged);
    }

    public virtual void OnLanguageChanged() => RefreshUI(null);
}

/// <summary>A full window, held by <see cref="WindowMgr"/>.</summary>
public abstract class WindowBase : UGUIBase, IAutoScript
{
    public string templeteName => "WindowUI";
    public Node trans => Node;

    public override void Init(object? data) { }
    public override void OnOpen(object? data) { }
    public override void RefreshUI(object? data) { }
    public override void Close()
    {
        WindowMgr.Instance.Close(uiName);
        WindowMgr.Instance.Recycle(uiName);
    }
    public override void OnClosed() { }
    public override void OnRecycled() { }
}

/// <summary>A pop on a layer of its own above the pops, held by <see cref="StackPopMgr"/>.</summary>
public abstract class StackPopBase : UGUIBase, IAutoScript
{
    public string templeteName => "PopUI";
    public Node trans => Node;

    public bool isShowMask = true;

    public override void Init(object? data) { }
    public override void OnOpen(object? data) { }
    public override void RefreshUI(object? data) { }
    public override void Close()
    {
        StackPopMgr.Instance.Close(uiName);
        StackPopMgr.Instance.Recycle(uiName);
    }
    public override void OnClosed() { }
    public override void OnRecycled() { }
}

/// <summary>A notice shown one at a time, held by <see cref="NotificationMgr"/>.</summary>
public abstract class NotificationBase : UGUIBase
{
    public override void Init(object? data) { }
    public override void OnOpen(object? data) { }
    public override void RefreshUI(object? data) { }
    public override void Close() => NotificationMgr.Instance.CloseAndRecycle(uiName);
    public override void OnClosed() { }
    public override void OnRecycled() { }
}

/// <summary>A part of a window or pop page, found and driven by the screen that holds it.</summary>
public abstract class GroupBase : GameBase, IUILoader, IAutoScript
{
    public string templeteName => "GroupUI";
    public Node trans => Node;
}
