using Bluelight.Engine;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>
/// The city page of the main window, over the city scene: a frame for four groups, each switched on by one bit of
/// its status: the resident HUD, the cases, the wanted criminal and the security bubbles.
/// </summary>
public sealed partial class Window_City : WindowBase
{
    [Flags]
    public enum EWindow_CityStatus { None = 0, Resident = 1, Case = 2, Wanted = 4, Security = 8, All = Resident | Case | Wanted | Security }

    public Group_Security? m_Group_Security;
    public UI.Wanted.Group_Wanted? m_Group_Wanted;
    public UI.Cases.Group_Case? m_Group_Case;
    public Group_CityResident? m_Group_CityResident;

    EWindow_CityStatus m_CurCityStatus;
    public EWindow_CityStatus curCityStatus => m_CurCityStatus;

    public static Window_City? Open() => WindowMgr.Instance.OpenInBack<Window_City>();

    public void SetCurCityStatus(EWindow_CityStatus status)
    {
        m_CurCityStatus = status;
        RefreshUI(null);
    }

    public override void RefreshUI(object? data)
    {
        Switch(EWindow_CityStatus.Resident, () => m_Group_CityResident?.Show(), () => m_Group_CityResident?.Hide());
        Switch(EWindow_CityStatus.Case, () => m_Group_Case?.Show(), () => m_Group_Case?.Hide());
        Switch(EWindow_CityStatus.Wanted, () => m_Group_Wanted?.Show(), () => m_Group_Wanted?.Hide());
        Switch(EWindow_CityStatus.Security, () => m_Group_Security?.Show(), () => m_Group_Security?.Hide());
    }

    void Switch(EWindow_CityStatus flag, Action show, Action hide)
    {
        if ((m_CurCityStatus & flag) != 0) show();
        else hide();
    }

    public override void OnClosed() => m_Group_CityResident?.Hide();
}
