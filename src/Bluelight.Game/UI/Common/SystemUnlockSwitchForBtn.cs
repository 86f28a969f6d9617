using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;

namespace Bluelight.Game.UI;

/// <summary>Shows, hides or greys parts of a screen by a feature's unlock state, and refreshes them when it can have changed.</summary>
public sealed class SystemUnlockSwitchForBtn : Component
{
    public string unlockId = "";
    /// <summary>Shown only while the feature is unlocked.</summary>
    public List<Node> lockHide = new();
    /// <summary>Shown only while it is locked.</summary>
    public List<Node> lockShow = new();
    /// <summary>Drawn grey, with their children, while it is locked.</summary>
    public List<Node> lockGray = new();
    Action? onUnlockCondChange;
    Action? _onCondChanged;
    CallBack<OnCommonStringArgs>? _onUnlock;

    public string UnlockId => unlockId;

    public bool IsUnlock(bool showMessage) => SystemUnlockHelper.CheckIsUnlock(unlockId, showMessage);
    public bool CheckIsUnlock(bool showMessage) => SystemUnlockHelper.CheckIsUnlock(unlockId, showMessage);

    public SystemUnlockSwitchForBtn SetOnUnlockCondChange(Action? action)
    {
        onUnlockCondChange = action;
        return this;
    }

    protected override void OnEnable()
    {
        _onCondChanged ??= OnUnlockCondChanged;
        _onUnlock ??= OnSystemUnlock;
        SystemUnlockHelper.AddListenerByCondition(unlockId, _onCondChanged);
        MEventCentre.AddListener(MEventType.OnSystemUnlockArgs, _onUnlock);
        OnUnlockCondChanged();
    }

    protected override void OnDisable()
    {
        if (_onCondChanged is not null) SystemUnlockHelper.RemoveListener(unlockId, _onCondChanged);
        if (_onUnlock is not null) MEventCentre.RemoveListener(MEventType.OnSystemUnlockArgs, _onUnlock);
    }

    void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args.msg == unlockId) OnUnlockCondChanged();
    }

    /// <summary>Applies the current state; once unlocked, it stops waiting for condition changes.</summary>
    public void OnUnlockCondChanged()
    {
        var unlocked = SystemUnlockHelper.CheckIsUnlock(unlockId, false);
        foreach (var node in lockShow) if (node.IsAlive()) node.SetActiveTry(!unlocked);
        foreach (var node in lockHide) if (node.IsAlive()) node.SetActiveTry(unlocked);
        foreach (var node in lockGray) if (node.IsAlive()) Graphic.SetGreyInTree(node, !unlocked);
        if (unlocked && _onCondChanged is not null) SystemUnlockHelper.RemoveListener(unlockId, _onCondChanged);
        onUnlockCondChange?.Invoke();
    }
}
