using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>Which groups the event city window shows.</summary>
[Flags]
public enum EWindow_City_DedrugShowStatus { None = 0, CityResident = 1, NMBar = 2, PSDetail = 4, PSSlotPoliceView = 8 }

/// <summary>
/// The page window over the event city: in its normal view the resident bar and the event's mission bar; over a
/// station its detail; over one of its slots the officer selection. A status word says which of its groups show.
/// </summary>
public sealed partial class Window_City_Dedrug : WindowBase
{
    public static string templateName => "WindowUI";

    const EWindow_City_DedrugShowStatus Normal = EWindow_City_DedrugShowStatus.CityResident | EWindow_City_DedrugShowStatus.NMBar;

    public Group_CityResident_DeDrug? m_Group_CityResident_DeDrug;
    public Group_NormalMission_DeDrug? m_Group_NormalMission_DeDrug;
    public Group_PSDetail_DeDrug? m_Group_PSDetail_DeDrug;
    public Group_PSSlotSelectPolice_DeDrug? m_Group_PSSlotSelectPolice_DeDrug;
    public string curPSID = "", curPSSlotID = "";
    public Action<bool>? onPSSetPoliceHideCall;
    public EWindow_City_DedrugShowStatus curCityStatus = Normal;

    public static Window_City_Dedrug? Open() => WindowMgr.Instance.OpenInBack<Window_City_Dedrug>();

    /// <summary>The open event city window, or null.</summary>
    public static Window_City_Dedrug? Find() => WindowMgr.Instance.Find<Window_City_Dedrug>();

    public void SwitchToShowNormal()
    {
        View_DeDrug.GetCitySceneCam()?.UnlockCamUpdatePosAndScale();
        Switch(Normal);
    }

    public void SwitchToShowNone() => Switch(EWindow_City_DedrugShowStatus.None);

    public void SwitchToShowPSInfo(string psID)
    {
        curPSID = psID;
        Switch(EWindow_City_DedrugShowStatus.PSDetail);
    }

    public void SwitchToShowPSSetPolice(string psID, string psSlotID, Action<bool>? hideCall)
    {
        (curPSID, curPSSlotID, onPSSetPoliceHideCall) = (psID, psSlotID, hideCall);
        Switch(EWindow_City_DedrugShowStatus.PSSlotPoliceView);
    }

    void Switch(EWindow_City_DedrugShowStatus status)
    {
        curCityStatus = status;
        RefreshUI(null);
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        if (Has(EWindow_City_DedrugShowStatus.CityResident)) m_Group_CityResident_DeDrug?.Show();
        else m_Group_CityResident_DeDrug?.Hide();
        if (Has(EWindow_City_DedrugShowStatus.NMBar)) m_Group_NormalMission_DeDrug?.Show();
        else m_Group_NormalMission_DeDrug?.Hide();
        if (Has(EWindow_City_DedrugShowStatus.PSDetail)) m_Group_PSDetail_DeDrug?.Show(curPSID);
        else m_Group_PSDetail_DeDrug?.Hide();
        if (Has(EWindow_City_DedrugShowStatus.PSSlotPoliceView)) m_Group_PSSlotSelectPolice_DeDrug?.Show(curPSID, curPSSlotID, OnSlotSelectHidden);
        else m_Group_PSSlotSelectPolice_DeDrug?.Hide();
    }

    // Back from the officer selection: whoever opened it hears whether the slot changed, and the station's detail
    // shows again, keeping the zoom the player had before the first station was focused. A selection hidden because
    // the window moves on (to the normal city, say) leaves the window where it goes.
    void OnSlotSelectHidden(bool changed)
    {
        if (curCityStatus != EWindow_City_DedrugShowStatus.PSSlotPoliceView) return;
        onPSSetPoliceHideCall?.Invoke(changed);
        RunTimeDataMapMgr.Instance.SetViewDeDrugBeforeCamFocusScale(-1);
        Switch(EWindow_City_DedrugShowStatus.PSDetail);
    }

    bool Has(EWindow_City_DedrugShowStatus bit) => (curCityStatus & bit) != 0;

    public override void OnClosed()
    {
        base.OnClosed();
        Switch(EWindow_City_DedrugShowStatus.None);
    }
}
