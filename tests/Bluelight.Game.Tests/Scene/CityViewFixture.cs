using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The main city view opened on the shipped layout, in a world of its own, at a player level.</summary>
sealed class CityViewFixture : IDisposable
{
    public readonly GameFixture Game = new();
    public readonly View_Main View;
    readonly Func<int> _oldLv = CityState.PlayerLv;
    readonly Func<IEnumerable<string>> _oldForces = CityState.BuiltPatrolForces;
    readonly Func<string, string?> _oldTarget = CityState.PatrolTargetCasePoint;

    public CityViewFixture(int level = 3, params string[] patrolForces)
    {
        new AssetStore(StandardServices.DefaultContentRoot, Game.World.Log).Install(Game.World);
        CityState.PlayerLv = () => level;
        CityState.BuiltPatrolForces = () => patrolForces;
        var node = View_Main.Create();
        Game.World.Add(node);
        View = node.GetComponent<View_Main>()!;
        View.OnOpen();
        View.OnFocus();
        Game.Frames(2);
    }

    public CameraCtrl Cam => View.m_CityCamCtrl!;
    public CARoot Area => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)!.caRoot!;
    public Slot_ViewMain_Vehicle Cars => View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)!;

    public void Dispose()
    {
        CityState.PlayerLv = _oldLv;
        CityState.BuiltPatrolForces = _oldForces;
        CityState.PatrolTargetCasePoint = _oldTarget;
        // The click gate lives in the world it was made in; the next test's world makes its own.
        if (GlobalInteractiveMgr.HasInstance) GlobalInteractiveMgr.Instance.Dispose();
        Game.Dispose();
    }
}
