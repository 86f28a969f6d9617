/*
 * Keeps up to three scroll requests as pending actions, for the two headings and for one officer,
 * because a target's position is not settled until the cells exist. A Focus method stores its
 * action and runs it at once if the needed parts are ready; otherwise the build routines or
 * RefreshUI run it through the Execute methods.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.UI.Officers;

// Scrolling the page to one of its parts or to one officer, at once when the cells are built, else once they are.
public sealed partial class Window_Police
{
    const float TargetMargin = 156;

    public void FocusHavePolice()
    {
        m_FocusHavePolice = () => ScrollToTitle(m_Tran_AlreadyHaveTitle);
        if (isRefreshHavePoliceOver) ExecuteFocusHavePolice();
    }

    public void FocusNotHavePolice()
    {
        m_FocusNotHavePolice = () => ScrollToTitle(m_Tran_NotHaveTitle);
        if (isRefreshNotHavePoliceOver) ExecuteFocusNotHavePolice();
    }

    /// <summary>Scrolls to the officer's cell, then calls back (also when the officer has no cell).</summary>
    public void FocusTargetPolice(string policeID, Action? callback)
    {
        m_PoliceCfgID = policeID;
        // A newer request replaces one still waiting, whose callback is then not called.
        m_FocusTargetPolice = () =>
        {
            if (FindTargetPoliceCell(m_PoliceCfgID) is { } cell) ScrollToCell(cell);
            callback?.Invoke();
        };
        if (isRefreshHavePoliceOver && isRefreshNotHavePoliceOver) ExecuteFocusTargetPolice();
    }

    public Sol_MapPoliceCell? FindTargetPoliceCell(string policeID) =>
        (m_AlreadyHavePoliceCellL ?? []).Concat(m_NotHavePoliceCellL ?? []).FirstOrDefault(c => c.policeCfg?.id == policeID);

    public void ExecuteFocusHavePolice() => Run(ref m_FocusHavePolice);
    public void ExecuteFocusNotHavePolice() => Run(ref m_FocusNotHavePolice);
    public void ExecuteFocusTargetPolice() => Run(ref m_FocusTargetPolice);

    /// <summary>
    /// Clears the field before invoking, so an action runs once and may itself queue a new request
    /// without losing it.
    /// </summary>
    static void Run(ref Action? pending)
    {
        var action = pending;
        pending = null;
        action?.Invoke();
    }

    void ScrollToTitle(Node? title)
    {
        if (title is null || m_Scrr_Map is null) return;
        m_Scrr_Map.ScrollTo(new Vector2(0, Math.Abs(title.LocalPosition.Y)));
    }

    void ScrollToCell(Sol_MapPoliceCell cell)
    {
        if (m_Scrr_Map?.Content is not { } content || m_Scrr_Map.Viewport is not { } viewport) return;
        // The cell sits inside a grid, so its own local position would not be measured from the
        // content.
        var local = content.Node.InverseTransformPoint(cell.Node.Position);
        var max = Math.Max(0, content.SizeDelta.Y - viewport.Rect.H);
        // With content 2000 and viewport 800 high, max is 1200: a cell at -900 scrolls to 744, one
        // at -100 to 0 and one at -1500 to 1200.
        m_Scrr_Map.ScrollTo(new Vector2(0, Math.Clamp(Math.Abs(local.Y) - TargetMargin, 0, max)));
    }
}
