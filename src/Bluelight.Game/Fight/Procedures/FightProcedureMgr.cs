using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

/// <summary>
/// Runs one fight at a time: the two teams, the round limit, the rounds computed in advance, the callbacks of the
/// feature that started the fight, the line-up options and the current procedure. The set-up fills it, calls
/// <see cref="Init"/> and starts the entry procedure; from then on the procedures hand over to each other.
/// </summary>
public sealed class FightProcedureMgr : Singleton<FightProcedureMgr>, IProcedureMgr
{
    public const int PoliceTeam = 0, GangsTeam = 1;

    public List<string> m_PoliceSelectLimitIDL = [];
    public bool isSaveCurSelectPolice;
    public bool isCanExit;
    public string sceneBgRes = "";
    public int curRound;
    public int roundLimit;
    public int actionIndex;
    public List<FightRoundData> allFightRoundDataL = [];
    public Dictionary<int, FightTeamData> teamDataD = [];
    Action? m_OnFightStart;
    Action? m_OnFightEnd;
    Action<bool>? m_OnExitFight;
    Action? m_OnReStart;
    ProcedureBase? m_CurProcedure;

    public string logTag => typeof(FightProcedureMgr).FullName!;

    FightProcedureMgr() { }

    public ProcedureBase? curProcedure => m_CurProcedure;

    /// <summary>Whether the current procedure is one of that class.</summary>
    public bool IsIn<T>() where T : ProcedureBase => m_CurProcedure is T;

    public void Init() => m_CurProcedure = null;

    public void StartProcedure<T>() where T : ProcedureBase, new() => ProcedureSwitch.Start<T>(ref m_CurProcedure, this);

    public void SetRoundData(int limit)
    {
        curRound = 0;
        roundLimit = limit;
        actionIndex = -1;
    }

    public void SetCurRound(int round) => curRound = round;

    public FightTeamData AddTeamData(int teamNum, int slotCount, string iconRes, List<FightRoleData> roles)
    {
        var team = new FightTeamData(teamNum, slotCount, iconRes, roles);
        teamDataD[teamNum] = team;
        return team;
    }

    public FightTeamData? GetFightTeamData(int teamNum) => teamDataD?.GetValueOrDefault(teamNum);

    public void ChangeTeamD(Dictionary<int, FightTeamData> teams) => teamDataD = teams;

    /// <summary>Takes the team state after an action, but only when the action is later than the state held: a hit
    /// that ends after a later action must not wind the teams back.</summary>
    public void ChangeTeamDByActionData(FightActionData? action)
    {
        if (action is null || action.actionIndex <= actionIndex) return;
        actionIndex = action.actionIndex;
        teamDataD = action.teamDataD;
    }

    /// <summary>Puts an officer into the first free slot of the police team.</summary>
    public bool AddPoliceInTeam(string policeCfgID, out string failText)
    {
        failText = "";
        if (GetFightTeamData(PoliceTeam) is not { } team) return false;
        var slot = team.GetAEmptySlotIndex();
        if (slot == 0)
        {
            failText = "Window_Fight_1006".ToLanguage();
            return false;
        }
        return team.AddPoliceFightRoleData(policeCfgID, slot);
    }

    public bool RemovePoliceFromTeam(string policeCfgID)
    {
        GetFightTeamData(PoliceTeam)?.RemovePoliceFromTeam(policeCfgID);
        return true;
    }

    public List<string> GetInTeamPoliceID()
    {
        if (teamDataD is null) return [];
        return teamDataD.Values.SelectMany(t => t.teamRoleLs ?? [])
            .Where(r => r.roleType == ERoleType.Police).Select(r => r.roleTypeMapCfgID).ToList();
    }

    /// <summary>True for a missing team, one without fighters, or one whose fighters are all down.</summary>
    public bool CurTargetTeamIsAllDie(int teamNum) =>
        teamDataD?.GetValueOrDefault(teamNum) is not { teamRoleLs: { } roles } || roles.All(r => r.isDie);

    public void SetPoliceSelectLimitIDs(List<string> ids) => m_PoliceSelectLimitIDL = ids;
    public void SetIsSaveCurSelectPolice(bool value) => isSaveCurSelectPolice = value;
    public void SetIsCanExit(bool value) => isCanExit = value;
    public void SetSceneBgRes(string res) => sceneBgRes = res;
    public void SetOnFightStart(Action? call) => m_OnFightStart = call;
    public void SetOnFightEnd(Action? call) => m_OnFightEnd = call;
    public void SetOnReStart(Action? call) => m_OnReStart = call;
    public void SetOnExitFight(Action<bool>? call) => m_OnExitFight = call;
    public void OnFightStart() => m_OnFightStart?.Invoke();
    public void OnFightEnd() => m_OnFightEnd?.Invoke();

    /// <summary>Jumps to the end: the rounds in order, the last round's number and the state after its last action.
    /// With nothing computed there is nothing to jump to and the teams stay as they are.</summary>
    public void Skip()
    {
        allFightRoundDataL = allFightRoundDataL.OrderBy(r => r.roundIndex).ToList();
        if (allFightRoundDataL.Count == 0) return;
        var last = allFightRoundDataL[^1];
        curRound = last.roundIndex;
        teamDataD = last.GetLastActionTeamData();
    }

    /// <summary>Leaves the fight: closes the scene and the window, clears the fight and tells the caller.</summary>
    public void ExitFight(bool isWin)
    {
        if (ViewMgr.Instance.Find<View_Fight>() is null) return;
        ViewMgr.Instance.Close(nameof(View_Fight));
        if (UI.WindowMgr.Instance.Find<UI.Fight.Window_Fight>() is not null)
            UI.WindowMgr.Instance.CloseAndRecycle(nameof(UI.Fight.Window_Fight));
        Clear();
        m_OnExitFight?.Invoke(isWin);
    }

    /// <summary>Leaves as a loss, then starts the same fight again.</summary>
    public void Restart()
    {
        var restart = m_OnReStart;
        ExitFight(false);
        restart?.Invoke();
    }

    public void Clear()
    {
        curRound = 0;
        roundLimit = 0;
        m_OnReStart = null;
        m_OnFightStart = null;
        m_OnFightEnd = null;
        sceneBgRes = "";
        allFightRoundDataL.Clear();
        teamDataD?.Clear();
        m_PoliceSelectLimitIDL.Clear();
        m_CurProcedure?.OnExit();
    }
}
