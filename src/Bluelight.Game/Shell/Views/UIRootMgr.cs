using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>The node that holds the UI root; the UI root made by the first start-up serves every later one.</summary>
public sealed class UIRootMgr : GameBase, IMgr
{
    /// <summary>The running launch's UI root holder.</summary>
    public static UIRootMgr? Instance
    {
        get => LaunchSlot<UIRootMgr>.Value;
        private set => LaunchSlot<UIRootMgr>.Value = value;
    }

    protected override void OnCreate() => Instance = this;

    /// <summary>Makes the UI root from the template "CanvasRoot" when there is none yet, and sets it up.</summary>
    public void Init()
    {
        if (UIMgr.Instance.IsAlive() && UIMgr.Instance!.World == GameWorld.Current) return;
        if (ABLoadHelper.LoadGo("CanvasRoot") is not { } template)
        {
            Log.e(logTag, "The UI root's template \"CanvasRoot\" is missing.");
            return;
        }
        template.Instantiate(tran).GetComponent<UIMgr>()?.Init();
    }

    public void Clear() { }
}
