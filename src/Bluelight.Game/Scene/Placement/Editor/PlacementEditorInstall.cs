using Bluelight.Game.UI;

namespace Bluelight.Game.Scene;

/// <summary>Connects the placement editor to the grid managers: a manager that makes a grid current opens it, and
/// one that leaves place mode closes it.</summary>
public static class PlacementEditorInstall
{
    public static void Install()
    {
        PlacementGridMgr.OpenEditor = (mgr, camera) =>
        {
            if (Window_PlacementUtils.Find() is null) Window_PlacementUtils.Open(mgr, camera);
        };
        PlacementGridMgr.CloseEditor = () =>
        {
            if (Window_PlacementUtils.Find() is { } open) WindowMgr.Instance.Close(open.uiName);
        };
    }
}
