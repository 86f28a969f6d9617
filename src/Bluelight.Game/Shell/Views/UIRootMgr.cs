using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>The node that holds the UI root; the UI root made by the first start-up serves every later one.</summary>
public sealed class UIRootMgr : GameBase, IMgr
{
    public static UIRootMgr? Instance { get; private set; }

    /// <summary>Forgets the old world's UI root holder when its launch is let go of; the new world makes its own.</summary>
    internal static void LetGo() => Instance = null;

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
