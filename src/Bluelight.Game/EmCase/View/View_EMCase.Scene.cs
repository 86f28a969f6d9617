/*
 * Implements the scene interface the run works through, passing each request to the slot that owns
 * the objects. OnOpen registers the view as EMCaseScene.Current before the slots are initialised,
 * and LetGo takes it back.
 */
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

// What the run reaches of the scene, through its slots; the view stands as the open scene from its opening on.
public sealed partial class View_EMCase : IEMCaseScene
{
    /// <summary>
    /// Slots are found under their enum member's name on each access; a missing one gives null,
    /// which the members below pass on.
    /// </summary>
    Slot_ViewEMCase_CityAreaGrid? Area => FindSlot<Slot_ViewEMCase_CityAreaGrid>(nameof(ESlotViewEMCase.CityAreaGrid));
    Slot_ViewEMCase_Case? Cases => FindSlot<Slot_ViewEMCase_Case>(nameof(ESlotViewEMCase.Case));
    Slot_ViewEMCase_Vehicle? Vehicles => FindSlot<Slot_ViewEMCase_Vehicle>(nameof(ESlotViewEMCase.Vehicle));

    /// <summary>
    /// Null until the city area slot has launched and built its district.
    /// </summary>
    public CasePointRoot? casePointRoot => Area?.caRoot?.m_CPRoot;
    public WaypointRoot? vehicleWPRoot => Area?.caRoot?.m_VehicleWPRoot;
    public Node? cityAreaRoot => Area?.caRoot?.Node;
    public CameraCtrl? sceneCam => m_CityCamCtrl;
    public bool hasVehicleSlot => Vehicles is not null;

    public CaseSite? CreateCrimeSite(Template template) => Cases?.CreateCrimeSite(template);
    public void DestroyCrimeSite(CaseSite site) => Cases?.DestroyCrimeSite(site);
    public void DestroyArrestSite(CaseSite site) => Cases?.DestroyArrestSite(site);
    public Vehicle_PF_EMCase_Agent? FindPFVehicleIns(string pfID) => Vehicles?.FindPFVehicleIns(pfID);

    void RegisterAsScene() => EMCaseScene.Current = this;

    void UnregisterAsScene()
    {
        // Clears the entry only if it is still this view, so closing an old view cannot unregister
        // a newer one.
        if (ReferenceEquals(EMCaseScene.Current, this)) EMCaseScene.Current = null;
    }
}
