using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>An event police station's building: its flag stops while a station that collects by hand holds money the
/// player has not taken, so a town at rest shows where money waits.</summary>
public sealed class PlacementObj_Building_DeDrugPS : PlacementObj_Building, Screens.IDeDrugPSTarget
{
    /// <summary>The stored money above which the building pauses.</summary>
    public BigNumber m_PauseAnimMoney = BigNumber.zero;

    protected override void OnEnable() => StartRoutine(IPauseAnimStatusCheck(), nameof(IPauseAnimStatusCheck));

    IEnumerator IPauseAnimStatusCheck()
    {
        var wait = new WaitSeconds(0.5f);
        while (true)
        {
            m_Container?.SetIsPauseAnim(ShouldPause());
            yield return wait;
        }
    }

    /// <summary>The station this building stands for, found by its placed instance.</summary>
    public DeDrugPSCfgsItem? GetPSCfg() =>
        m_Container?.placementObjInfo?.m_InsID is { } insID ? GameDataMgr.DeDrugPSCfgs?.GetTargetInsIDPSCfg(insID) : null;

    bool ShouldPause()
    {
        if (GetPSCfg() is not { } row) return false;
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.FindPSData(row.ID) is not { Lv: > 0 } ps) return false;
        return !ps.IsAutoCollectMoney() && ps.StoredMoney > m_PauseAnimMoney;
    }
}
