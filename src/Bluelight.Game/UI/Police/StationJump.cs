using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Police;

/// <summary>Taking the player to the station page: its patrol-force page, scrolled to a force.</summary>
public static class StationJump
{
    /// <summary>
    /// Opens the station on its patrol-force page, scrolled to <paramref name="pfID"/> or, without one, to the first
    /// force by order that is not built yet.
    /// </summary>
    public static Window_PoliceStation? ToStation(string? pfID, bool showHand)
    {
        var window = StationPage.Show();
        if (window is null) return null;
        window.OnUIBtn_PFClick();
        var target = pfID ?? FirstNotBuilt()?.ID;
        if (target is not null) window.m_Group_PF?.JumpTo(target);
        return window;
    }

    static PFCfgsItem? FirstNotBuilt() =>
        (GameDataMgr.PFCfgs?.GetListCopy() ?? []).OrderBy(r => r.Order).FirstOrDefault(r => GameDataMgr._PFUserData?.IsBuild_PF(r.ID) != true);
}

/// <summary>Seam: how the main window turns to its station page; until then the page opens on its own.</summary>
public static class StationPage
{
    public static Window_PoliceStation? Show() => Window_PoliceStation.Open();
}
