using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Missions;

/// <summary>
/// The main city's mission bar: one normal mission at a time, the next drawn as soon as it is claimed; claimed
/// missions never come back.
/// </summary>
public sealed partial class ActionCondObserver : MissionBarObserver
{
    static NMUserData? Missions => GameDataMgr._NMUserData;

    protected override int BarSize => 1;
    protected override IReadOnlyList<NMRecord>? Bar() => Missions?.GetNowInBarNMData();
    protected override IReadOnlyList<NMRecord> Spawn(int count) => Missions?.TrySpawnTargetCountNMData(count) ?? [];
    protected override MEventType MeetEvent => MEventType.OnNMMeet_Args;
    protected override MEventType CompleteEvent => MEventType.OnNMComplete_Args;
    protected override bool CityInView() => ViewBase.CurFocusView is View_Main;
    protected override void OpenStrip() => OpenCompleteStrip();

    public override void Launcher()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnClaimAwardCityBuildingUpLv_Args, e => RemoveListener(e.msg));
        base.Launcher();
    }
}
