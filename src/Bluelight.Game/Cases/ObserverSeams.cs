using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Cases;

// Seam: the observer of the search game, until its feature is built. What the case flow calls of it works already in
// its least form.

public sealed class SearchObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }

    /// <summary>Opens the search game of a case. Until the game is built nothing opens and the case is not held,
    /// so its inquiry runs on and, the game not played, fails when its time is over.</summary>
    public void StartCaseSearch(CaseIns caseIns, string searchID, Action? onStart, Action<bool>? onEnd, Action<bool>? onExit) =>
        Log.w(logTag, "搜索小游戏尚未开放,案件:" + caseIns.m_Data.InsID + " 搜索:" + searchID);
}
