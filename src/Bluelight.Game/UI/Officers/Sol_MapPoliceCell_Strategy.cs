/*
 * Lets one officer cell serve both the main and the DeDrug mode: the cell calls the strategy while
 * it fills itself and again on a tap. The subclasses keep no state and read GameDataMgr on each
 * call, so missing user data gives a null record and "not owned".
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Officers;

/// <summary>What a police page cell needs of its mode: the records, the red dots, and where a tap leads.</summary>
public abstract class Sol_MapPoliceCell_Strategy
{
    public abstract void OnUIBtn_CellClick(string policeID);
    public abstract IPoliceData? GetPoliceData(string policeID);
    public abstract bool IsPoliceHave(string policeID);
    public abstract RedDotTypes GetProperty1RedDotType();
    public abstract RedDotTypes GetProperty2RedDotType();
    public abstract bool IsWorkInPS(IPoliceData data);
}

public sealed class Sol_MapPoliceCell_Strategy_Main : Sol_MapPoliceCell_Strategy
{
    /// <summary>
    /// Opens the details pop and then has it draw itself; nothing more happens if no pop comes
    /// back.
    /// </summary>
    public override void OnUIBtn_CellClick(string policeID) => Pop_PoliceDetails.Open_Main(policeID, "", true)?.UpdateUI();
    public override IPoliceData? GetPoliceData(string policeID) => GameDataMgr._PoliceUserData?.FindPoliceData(policeID);
    public override bool IsPoliceHave(string policeID) => GameDataMgr._PoliceUserData?.IsPoliceHave(policeID) == true;
    public override RedDotTypes GetProperty1RedDotType() => RedDotTypes.Police_RankUp_Item;
    public override RedDotTypes GetProperty2RedDotType() => RedDotTypes.Police_LvUp_Item;
    /// <summary>
    /// The main mode has no in-work state here, so the cell's in-work pill stays hidden.
    /// </summary>
    public override bool IsWorkInPS(IPoliceData data) => false;
}

public sealed class Sol_MapPoliceCell_Strategy_DeDrug : Sol_MapPoliceCell_Strategy
{
    /// <summary>
    /// Fetched anew on each use, so the answers follow a change of the current DeDrug data.
    /// </summary>
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override void OnUIBtn_CellClick(string policeID) => Pop_PoliceDetails.Open_DeDrug(policeID, true)?.UpdateUI();
    public override IPoliceData? GetPoliceData(string policeID) => Now?.FindPoliceData(policeID);
    public override bool IsPoliceHave(string policeID) => Now?.IsPoliceHave(policeID) == true;
    public override RedDotTypes GetProperty1RedDotType() => RedDotTypes.DeaPolice_RankUp_Item;
    public override RedDotTypes GetProperty2RedDotType() => RedDotTypes.DeaPolice_LvUp_Item;
    /// <summary>
    /// Only a DeDrug record can be in work; another kind of record gives false instead of a failed
    /// cast.
    /// </summary>
    public override bool IsWorkInPS(IPoliceData data) => data is DeDrugPoliceUserDataArgs officer && officer.IsWorkInPS();
}
