using System.Collections;
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Widgets;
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

    /// <summary>The rows of the patrol forces by their <c>Order</c> (equal orders keep table order): the list's rows.</summary>
    public static List<PFCfgsItem> ForceOrder() => [.. (GameDataMgr.PFCfgs?.GetListCopy() ?? []).OrderBy(r => r.Order)];

    static PFCfgsItem? FirstNotBuilt() => ForceOrder().FirstOrDefault(r => !Built(r));

    /// <summary>The next force to build when the player's level does not open it yet, else none.</summary>
    public static PFCfgsItem? NextForceLocked() => FirstNotBuilt() is { } next && !Unlocked(next) ? next : null;

    /// <summary>Whether some force the player's level opens is still to be built: else a way to "build more" has
    /// nothing to build, and the jump points at a built force to strengthen instead.</summary>
    public static bool CanBuildAForce() => ForceOrder().Any(r => !Built(r) && Unlocked(r));

    static PFUserData? Forces => GameDataMgr._PFUserData;
    static bool Built(PFCfgsItem row) => Forces?.IsBuild_PF(row.ID) == true;
    static bool Unlocked(PFCfgsItem row) => Forces?.IsUnlock_PF(row.ID) == true;

    /// <summary>The jump to the patrol forces, the station page shown already: the list scrolled to the first force
    /// not built, and with <paramref name="showHand"/> the hand on its build button when it can be built.</summary>
    public static IEnumerator IToStationForces(bool showHand)
    {
        var order = ForceOrder();
        var i = order.FindIndex(r => !Built(r));
        yield return IOnForce(i < 0 ? null : (order[i], i), showHand, cell => Unlocked(order[i]) ? cell.m_UIBtn_Build : null);
    }

    /// <summary>The jump to a force worth building, the station page shown already: the hand on its build button,
    /// or on a built one's detail button.</summary>
    public static IEnumerator IToForceToBuild(bool showHand)
    {
        var order = ForceOrder();
        var i = ForceToBuild(order);
        yield return IOnForce(i < 0 ? null : (order[i], i), showHand,
            cell => Built(order[i]) ? cell.m_UIBtn_PFBuilt : Unlocked(order[i]) ? cell.m_UIBtn_Build : null);
    }

    /// <summary>Where in <paramref name="order"/> the force worth building stands: the first not built that can be,
    /// else the last of the leading run of built ones; -1 when the very first is not built (nor can be).</summary>
    public static int ForceToBuild(IReadOnlyList<PFCfgsItem> order)
    {
        for (var i = 0; i < order.Count; i++)
            if (!Built(order[i]) && Unlocked(order[i])) return i;
        var run = 0;
        while (run < order.Count && Built(order[run])) run++;
        return run - 1;
    }

    // The patrol-force tab, the list scrolled so the target's row shows whole, then the hand on the button it picks.
    static IEnumerator IOnForce((PFCfgsItem row, int index)? target, bool showHand, Func<Sol_PFCell, UIButton?> button)
    {
        yield return null;
        if (WindowMgr.Instance?.Find<Window_PoliceStation>() is not { } window) yield break;
        window.OnUIBtn_PFClick();
        // The list fills its cells on the next frame.
        yield return null;
        if (target is not { } t || window.m_Group_PF is not { } group) yield break;
        ScrollIntoView(group, t.index);
        if (!showHand) yield break;
        yield return null;
        if (group.GetTargetPFCell(t.row.ID) is not { } cell || button(cell) is not { } tap || !tap.Node.ActiveInHierarchy) yield break;
        yield return JumpClass.HandWait(tap);
    }

    /// <summary>Scrolls the force list to row <paramref name="index"/> unless that row already shows whole.</summary>
    public static void ScrollIntoView(Group_PF group, int index)
    {
        if (group.m_TV_PFList is not { } list) return;
        if (list.GetCell(index)?.GetComponent<RectTransform>() is not { } cell || group.m_RTran_PFCellContent is not { } frame)
        {
            list.JumpTo(index);
            return;
        }
        Span<Vector3> c = stackalloc Vector3[4], f = stackalloc Vector3[4];
        cell.GetWorldCorners(c);
        frame.GetWorldCorners(f);
        float Top(Span<Vector3> q) => Math.Max(Math.Max(q[0].Y, q[1].Y), Math.Max(q[2].Y, q[3].Y));
        float Bottom(Span<Vector3> q) => Math.Min(Math.Min(q[0].Y, q[1].Y), Math.Min(q[2].Y, q[3].Y));
        if (Top(c) > Top(f) || Bottom(c) < Bottom(f)) list.JumpTo(index);
    }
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
