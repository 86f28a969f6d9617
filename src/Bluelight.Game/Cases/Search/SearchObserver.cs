using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Cases.Search;

namespace Bluelight.Game.Cases;

/// <summary>
/// Runs the find-the-objects game for a case: holds the case still, opens the search pop with a time that grows with
/// the case's chance, shows the result pop when the game ends and hands the result back. One game runs at a time.
/// </summary>
public sealed class SearchObserver : BaseObserver
{
    public SearchCfgsItem? caseSearchCfg { get; private set; }
    public Action? onCaseSearchStart { get; private set; }
    public Action<bool>? onCaseSearchEnd { get; private set; }
    public Action<bool>? onCaseExitSearch { get; private set; }

    public override void Launcher() => Launcher_CaseSearch();
    public override void Clear() => Clear_CaseSearch();

    public void Launcher_CaseSearch() => Forget();
    public void Clear_CaseSearch() => Forget();

    void Forget()
    {
        caseSearchCfg = null;
        onCaseSearchStart = null;
        onCaseSearchEnd = null;
        onCaseExitSearch = null;
    }

    public void StartCaseSearch(CaseIns caseIns, string searchID, Action? onStart, Action<bool>? onEnd, Action<bool>? onExit)
    {
        caseSearchCfg = GameDataMgr.SearchCfgs?.GetConfig(searchID);
        if (caseSearchCfg is not { } row)
        {
            Log.w(logTag, "未查询到id:" + searchID + "的案件寻物配置.开启案件寻物失败");
            return;
        }
        caseIns.curStatusCtrl?.Pause();
        onCaseSearchStart = onStart;
        onCaseSearchEnd = onEnd;
        onCaseExitSearch = onExit;
        var pop = Pop_Search.Open(row.NameID.ToLanguage(), row.PfbResName, row.Target.ToList(), GetSearchDur(caseIns.m_Data));
        if (pop is null) return;
        pop.SetOnGameStartCall(() => onCaseSearchStart?.Invoke())
            .SetOnGameLoseCall(() => End(false))
            .SetOnGameWinCall(() => End(true));
        pop.StartGame();
    }

    /// <summary>
    /// Seconds the player gets: the full time at a sure chance, less for a doubtful one, never under the minimum.
    /// A case outside its inquiry or arrest gets the full time.
    /// </summary>
    public static int GetSearchDur(Player.CaseUserDataArgs entry)
    {
        var settings = GameDataMgr.CaseSettings?.data;
        var full = settings?.SearchGameDur ?? 0;
        var least = settings?.SearchGameMinDur ?? 0;
        var share = entry.GetCurStatus() is ECaseStatus.Inquiry or ECaseStatus.Arrest ? entry.GetCurSucPCT() / 100.0 : 1.0;
        // Rounded in decimals first, so 60 x 0.33 gives 20 and not the 20.000000000000004 of binary fractions.
        return Math.Max(least, (int)Math.Ceiling(Math.Round(full * share, 6)));
    }

    void End(bool win)
    {
        void OnResultClosed()
        {
            PopMgr_CloseSearch();
            var exit = onCaseExitSearch;
            Forget();
            exit?.Invoke(win);
        }
        UI.PopBase? result = win
            ? Pop_SearchSucc.Open()?.SetOnCloseCall(OnResultClosed)
            : Pop_SearchFailed.Open("Pop_SearchFailed_1002")?.SetOnCloseCall(OnResultClosed);
        onCaseSearchEnd?.Invoke(win);
        // Without its result pop the game would never be left and the case would stay held: leave it at once.
        if (result is null) OnResultClosed();
    }

    static void PopMgr_CloseSearch()
    {
        if (UI.PopMgr.Instance.FindActive<Pop_Search>() is { } pop) pop.Close();
    }
}
