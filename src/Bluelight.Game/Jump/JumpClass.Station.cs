using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Guide;

// The station's jumps: its patrol forces, from the city, with the hand on the first force to build when asked; and a
// built force's detail, open on a piece of its gear or on its captain.
public sealed partial class JumpClass
{
    const string ForceNotBuiltTip = "JumpToPSPFEquip_1001";

    void RegisterStationJumps()
    {
        Register(EJumpType.JumpToPSPF, IJumpToPSPF);
        Register(EJumpType.JumpToPSPFEquip, IJumpToPSPFEquip);
        Register(EJumpType.JumpToPSPFCaptain, IJumpToPSPFCaptain);
        Register(EJumpType.JumpToPSPFCanBuild, IJumpToPSPFCanBuild);
    }

    // Both start from the station page's own jump, then pick their force on its patrol-force tab.
    IEnumerator IJumpToPSPF(IUIJump jump)
    {
        yield return SubJump(EJumpType.JumpToPS);
        yield return StationJump.IToStationForces(WantsHand(jump));
    }

    IEnumerator IJumpToPSPFCanBuild(IUIJump jump)
    {
        yield return SubJump(EJumpType.JumpToPS);
        yield return StationJump.IToForceToBuild(WantsHand(jump));
    }

    IEnumerator IJumpToPSPFEquip(IUIJump jump)
    {
        yield return JumpToCityDefault();
        var values = jump.GetJumpValues();
        yield return IPFBuild(WantsHand(jump), values[1], values[2]);
    }

    // The captain's jump opens the detail over whatever is on screen: it does not go back to the city first.
    IEnumerator IJumpToPSPFCaptain(IUIJump jump)
    {
        yield return IJumpToPSPFCaptain_PFBuild(WantsHand(jump), jump.GetJumpValues()[1]);
    }

    /// <summary>The built force's detail open on one piece of gear, the hand on its level-up button while the next
    /// level can be bought. Out of reach (too dear, or locked), the pop shows the price or the level it waits for and
    /// the hand stays away: a tap there would only be refused, as the mission strip's own hint waits for the money.</summary>
    public static IEnumerator IPFBuild(bool hand, string pfID, string equipID)
    {
        if (OpenForceDetail(pfID, equip: row => row.FindEquipCfg(equipID)) is not { } pop) yield break;
        yield return new WaitSeconds(0.3f);
        if (hand && pop.IsAlive() && pop.m_UIBtn_UpLv is { } up && GameDataMgr._PFUserData?.IsCanUp(pfID, equipID) == true) yield return HandWait(up);
    }

    /// <summary>The built force's detail, the hand on its captain button.</summary>
    public static IEnumerator IJumpToPSPFCaptain_PFBuild(bool hand, string pfID)
    {
        if (OpenForceDetail(pfID, equip: _ => null) is not { } pop || !hand) yield break;
        yield return new WaitSeconds(0.3f);
        if (pop.IsAlive() && pop.m_UIBtn_Captain is { } captain) yield return HandWait(captain, cycles: 3, timeOut: 3, offset: new Vector3(0, 1, 0));
    }

    // A force that is not built (or a row that names none) is told to the player, and nothing opens.
    static Pop_PFDetail? OpenForceDetail(string pfID, Func<PFCfgsItem, PFEquipCfgsItem?> equip)
    {
        var row = GameDataMgr.PFCfgs?.GetConfig(pfID);
        var record = GameDataMgr._PFUserData?.FindPFData(pfID);
        if (row is null || record is null || GameDataMgr._PFUserData?.IsBuild_PF(pfID) != true)
        {
            UIMgr.ShowMessageCenter(ForceNotBuiltTip);
            return null;
        }
        return Pop_PFDetail.Open(row, record, equip(row));
    }
}
