using Bluelight.Game.EmCase;

namespace Bluelight.Game.Scene;

/// <summary>
/// A patrol car of the emergency-case scene: it drives the model of the force's snapshot on that scene's own
/// streets, patrols (locked streets too), and on a task races to its case's crime.
/// </summary>
public sealed class Vehicle_PF_EMCase_Agent : PatrolCarAgent
{
    public VehiclePFEMCaseFSMMachine? m_Machine;

    public VehiclePFEMCaseFSMMachine? machine => m_Machine;
    protected override IPatrolCarMachine? Machine => m_Machine;

    protected override IPatrolCarMachine CreateMachine()
    {
        m_Machine = new VehiclePFEMCaseFSMMachine();
        m_Machine.Init(this);
        return m_Machine;
    }

    public override WaypointRoot? GetVehicleWPRoot() => EMCaseScene.Current?.vehicleWPRoot;
    public override CasePointRoot? GetCPRoot() => EMCaseScene.Current?.casePointRoot;

    /// <summary>The model of the car the force had equipped when the run started, else the city's patrol car.</summary>
    public override string GetCarRes()
    {
        var res = EMCaseProcedureMgr.Instance.GetPFData(m_PFID)?.PFVehicleCfg?.VehiclePfbRes;
        return string.IsNullOrEmpty(res) ? Vehicle_PF_Agent.CarResOf(m_PFID) ?? Vehicle_PF_Agent.DefaultCarRes : res;
    }
}
