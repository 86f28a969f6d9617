using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>Which groups the event city window shows.</summary>
[Flags]
public enum EWindow_City_DedrugShowStatus { None = 0, CityResident = 1, NMBar = 2, PSDetail = 4, PSSlotPoliceView = 8 }

/// <summary>
/// The page window over the event city: in its normal view the resident bar and the event's mission bar. A status
/// word says which of its groups show.
/// </summary>
public sealed partial class Window_City_Dedrug : WindowBase
{
    public static string templateName => "WindowUI";

    const EWindow_City_DedrugShowStatus Normal = EWindow_City_DedrugShowStatus.CityResident | EWindow_City_DedrugShowStatus.NMBar;

    public Group_CityResident_DeDrug? m_Group_CityResident_DeDrug;
    public Group_NormalMission_DeDrug? m_Group_NormalMission_DeDrug;
    public string curPSID = "", curPSSlotID = "";
    public EWindow_City_DedrugShowStatus curCityStatus = Normal;

    public static Window_City_Dedrug? Open() => WindowMgr.Instance.OpenInBack<Window_City_Dedrug>();

    public void SwitchToShowNormal() => Switch(Normal);
    public void SwitchToShowNone() => Switch(EWindow_City_DedrugShowStatus.None);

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
    }

    bool Has(EWindow_City_DedrugShowStatus bit) => (curCityStatus & bit) != 0;

    public override void OnClosed()
    {
        base.OnClosed();
        Switch(EWindow_City_DedrugShowStatus.None);
    }
}
