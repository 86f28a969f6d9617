using System.Collections;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;

namespace Bluelight.Game.UI.Police;

/// <summary>Taking the player to the station page: its patrol-force page, scrolled to a force.</summary>
public static class StationJump
{
    /// <summary>
    /// Opens the station on its patrol-force page, scrolled to <paramref name="pfID"/> or, without one, to the first
    /// force by order that is not built yet.
    /// </summary>
    public static Window_PoliceStation? ToStation(string? pfID)
    {
        var window = StationPage.Show();
        if (window is null) return null;
        window.OnUIBtn_PFClick();
        var target = pfID ?? FirstNotBuilt()?.ID;
        if (target is not null) window.m_Group_PF?.JumpTo(target);
        return window;
    }

    /// <summary>The jump to the patrol forces: the page scrolled to the first force not built, and with
    /// <paramref name="showHand"/> the hand on its build button until it is tapped.</summary>
    public static IEnumerator IToStationForces(bool showHand)
    {
        var window = ToStation(null);
        // The list lays its cells out on the next frame.
        yield return null;
        if (!showHand || window?.m_Group_PF is not { } group || FirstNotBuilt() is not { } row) yield break;
        if (group.GetTargetPFCell(row.ID)?.m_UIBtn_Build is { } build && build.Node.ActiveInHierarchy)
            yield return JumpClass.HandWait(build, timeOut: 4);
    }

    static PFCfgsItem? FirstNotBuilt() =>
        (GameDataMgr.PFCfgs?.GetListCopy() ?? []).OrderBy(r => r.Order).FirstOrDefault(r => GameDataMgr._PFUserData?.IsBuild_PF(r.ID) != true);
}

/// <summary>How the station page is reached: through the main window's station tab when the main window is up,
/// else the page opens on its own.</summary>
public static class StationPage
{
    public static Window_PoliceStation? Show()
    {
        if (WindowMgr.Instance?.Find<Window_Main>() is { } main)
        {
            main.ChangeCurPage(EWindowMainPageType.PoliceStation);
            if (WindowMgr.Instance.Find<Window_PoliceStation>() is { } page) return page;
        }
        return Window_PoliceStation.Open();
    }
}
