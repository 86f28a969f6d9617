using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// A group that asks once the award of one normal mission has been claimed: at the start of play when it already
/// was, and whenever that mission's award is claimed later. Claims of other missions do not wake it.
/// </summary>
public abstract class MissionClaimGroupScript : TutorialGroupScript
{
    public string m_NeedCompleteNMID = "";

    protected override void AddListeners() =>
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnNMComplete_Args, OnNMComplete);

    public void OnNMComplete(OnCommonStringArgs args)
    {
        if (args.msg == m_NeedCompleteNMID) CheckAgain();
    }

    public override bool IsFullStartCond() =>
        GameDataMgr._NMUserData?.FindNormalMissionData(m_NeedCompleteNMID)?.IsClaimAward() == true;
}
