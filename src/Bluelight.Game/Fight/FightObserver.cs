using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases.Search;
using Bluelight.Game.UI.Fight;
using EFightType = Bluelight.Game.Core.OnFightLoseArgs.EFightType;

namespace Bluelight.Game.Fight;

/// <summary>
/// The one place where fights of every kind are set up and settled: it fills the fight manager with the round limit,
/// both teams, the background and its own handlers, closes what stands in the way and starts the fight; at the end it
/// reads the verdict from the final team state, tells the game, opens the result pop and calls the caller back.
/// </summary>
public sealed partial class FightObserver : BaseObserver
{
    /// <summary>A forced verdict: 1 wins every fight, 0 loses every fight, anything else lets the fight decide.</summary>
    public static int fightSettleMode { get => GameWorld.Launch.Own<Settle>().Mode; set => GameWorld.Launch.Own<Settle>().Mode = value; }

    // The running launch's way of settling fights.
    sealed class Settle
    {
        public int Mode = -1;
    }

    public MMFightCfgsItem? mmFightCfg;
    public Action? onMMFightStart;
    public Action<bool>? onMMFightEnd, onMMExitFight;
    public WantedUserDataArgs? wantedData;
    public WantedFightCfgsItem? wantedFightCfg;
    public Action? onWantedFightStart;
    public Action<bool>? onWantedFightEnd, onWantedExitFight;
    public CaseFightCfgsItem? caseFightCfg;
    public Action? onCaseFightStart;
    public Action<bool>? onCaseFightEnd, onCaseExitFight;

    /// <summary>Opens the reward pop of a won arrest fight with the action that takes the rewards; false when there is
    /// no such pop yet, and the fight is then left at once as won.</summary>
    public static Func<WantedUserDataArgs, WantedCfgsItem?, Action, bool> OpenWantedArrest { get => s_openWantedArrest.Value; set => s_openWantedArrest.Value = value; }
    static readonly Seam<Func<WantedUserDataArgs, WantedCfgsItem?, Action, bool>> s_openWantedArrest = new((_, _, _) => false);

    static FightProcedureMgr Mgr => FightProcedureMgr.Instance;

    public override void Launcher() { }

    public override void Clear()
    {
        mmFightCfg = null;
        curTrainFightCfg = null;
    }

    /// <summary>Won when the gang has nobody standing, unless a verdict is forced.</summary>
    public bool CurIsWin() => fightSettleMode switch
    {
        1 => true,
        0 => false,
        _ => Mgr.CurTargetTeamIsAllDie(FightProcedureMgr.GangsTeam),
    };

    // ---- main-mission fights ----------------------------------------------------------------------------------------

    public void StartTargetMMFight(string fightID, Action? onStart, Action<bool>? onEnd, Action<bool>? onExit, bool isSaveSelect,
        bool isCanExit, List<string>? limitPoliceIDL, Dictionary<string, int>? autoSelectPoliceD)
    {
        mmFightCfg = GameDataMgr.MMFightCfgs?.GetConfig(fightID);
        if (mmFightCfg is not { } row) { Missing(fightID, "的主线任务战斗配置.开启主线战斗失败"); return; }
        (onMMFightStart, onMMFightEnd, onMMExitFight) = (onStart, onEnd, onExit);
        SetUp(MMRoundLimit, row.GangsIconRes, row.FightLvMebCfgs, ERoleType.GangsMeb, autoSelectPoliceD, limitPoliceIDL, row.FightBgRes,
            isSaveSelect, isCanExit, OnMMFightStart, OnMMFightEnd, OnMMExitFight,
            () => StartTargetMMFight(fightID, onStart, onEnd, onExit, isSaveSelect, isCanExit, limitPoliceIDL, autoSelectPoliceD));
        CloseWindows("Window_Main", "Window_City");
        Enter();
    }

    public void OnMMFightStart() => onMMFightStart?.Invoke();
    public void OnMMExitFight(bool win) => onMMExitFight?.Invoke(win);

    public void OnMMFightEnd()
    {
        if (CurIsWin())
        {
            MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
            onMMFightEnd?.Invoke(true);
            Mgr.ExitFight(true);
            return;
        }
        MEventCentre.Broadcast(MEventType.OnFightLose_Args, new OnFightLoseArgs(EFightType.MM));
        Pop_FightFailed.Open(HeadIcon(mmFightCfg?.HeadRoleID));
        onMMFightEnd?.Invoke(false);
    }

    // ---- wanted fights ----------------------------------------------------------------------------------------------

    /// <summary>The arrest fight at the end of a wanted criminal.</summary>
    public void StartWantedFight(WantedUserDataArgs wantedData, string fightID, Action? onStart, Action<bool>? onEnd,
        Action<bool>? onExit, bool isSaveSelect, bool isCanLeave, List<string>? limitPoliceIDL,
        Dictionary<string, int>? autoSelectPoliceIDL)
    {
        this.wantedData = wantedData;
        wantedFightCfg = GameDataMgr.WantedFightCfgs?.GetConfig(fightID);
        if (wantedFightCfg is not { } row) { Missing(fightID, "的通缉令战斗配置.开启通缉令战斗失败"); return; }
        (onWantedFightStart, onWantedFightEnd, onWantedExitFight) = (onStart, onEnd, onExit);
        SetUp(MMRoundLimit, row.GangsIconRes, row.FightLvMebCfgs, ERoleType.WantedGangsMeb, autoSelectPoliceIDL, limitPoliceIDL,
            row.FightBgRes, isSaveSelect, isCanLeave, OnWantedFightStart, OnWantedFightEnd, OnWantedExitFight,
            () => StartWantedFight(wantedData, fightID, onStart, onEnd, onExit, isSaveSelect, isCanLeave, limitPoliceIDL, autoSelectPoliceIDL));
        CloseEverything();
        Enter();
    }

    public void OnWantedFightStart() => onWantedFightStart?.Invoke();
    public void OnWantedExitFight(bool win) => onWantedExitFight?.Invoke(win);

    public void OnWantedFightEnd()
    {
        if (CurIsWin())
        {
            var entry = wantedData;
            var shown = entry is not null && OpenWantedArrest(entry, GameDataMgr.WantedCfgs?.GetConfig(entry.ID), () => Mgr.ExitFight(true));
            MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
            onWantedFightEnd?.Invoke(true);
            if (!shown) Mgr.ExitFight(true);
            return;
        }
        MEventCentre.Broadcast(MEventType.OnFightLose_Args, new OnFightLoseArgs(EFightType.Wanted));
        Pop_FightFailed.Open(HeadIcon(wantedFightCfg?.HeadRoleID));
        onWantedFightEnd?.Invoke(false);
    }

    // ---- case fights ------------------------------------------------------------------------------------------------

    /// <summary>The fight of a case stage: the gang is scaled by how far the case's difficulty lies above the force
    /// that handles it, and the case stands still until the fight is left.</summary>
    public void StartCaseFight(CaseIns caseIns, string fightID, Action? onStart, Action<bool>? onEnd, Action<bool>? onExit,
        bool isSaveSelect, bool isCanLeave, List<string>? limitPoliceIDL, Dictionary<string, int>? autoSelectPoliceIDL)
    {
        caseFightCfg = GameDataMgr.CaseFightCfgs?.GetConfig(fightID);
        if (caseFightCfg is not { } row) { Missing(fightID, "的案件战斗配置.开启案件战斗失败"); return; }
        caseIns.curStatusCtrl?.Pause();
        (onCaseFightStart, onCaseFightEnd, onCaseExitFight) = (onStart, onEnd, onExit);
        var members = ScaleCaseMembers(row.FightLvMebCfgs, CaseScale(caseIns.m_Data));
        SetUp(MMRoundLimit, row.GangsIconRes, members, ERoleType.CaseGangsMeb, autoSelectPoliceIDL, limitPoliceIDL, row.FightBgRes,
            isSaveSelect, isCanLeave, OnCaseFightStart, OnCaseFightEnd, OnCaseExitFight,
            () => StartCaseFight(caseIns, fightID, onStart, onEnd, onExit, isSaveSelect, isCanLeave, limitPoliceIDL, autoSelectPoliceIDL));
        CloseEverything();
        Enter();
    }

    public void OnCaseFightStart() => onCaseFightStart?.Invoke();
    public void OnCaseExitFight(bool win) => onCaseExitFight?.Invoke(win);

    public void OnCaseFightEnd()
    {
        if (CurIsWin())
        {
            var pop = Pop_SearchSucc.Open()?.SetOnCloseCall(() => Mgr.ExitFight(true));
            MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
            onCaseFightEnd?.Invoke(true);
            // Without its pop nothing would leave the fight, and the case would stay held.
            if (pop is null) Mgr.ExitFight(true);
            return;
        }
        MEventCentre.Broadcast(MEventType.OnFightLose_Args, new OnFightLoseArgs(EFightType.Case));
        var failed = Pop_SearchFailed.Open("Pop_SearchFailed_1005")?.SetOnCloseCall(() => Mgr.ExitFight(false));
        onCaseFightEnd?.Invoke(false);
        if (failed is null) Mgr.ExitFight(false);
    }

    /// <summary>How much stronger the gang gets: the case's difficulty above the force's ability, over the level's ratio.</summary>
    public static double CaseScale(CaseUserDataArgs entry)
    {
        var ratioB = GameDataMgr.CaseSettings?.data?.CaseFightRatioB ?? 0;
        var ability = GameDataMgr._PFUserData?.GetPFAbility(entry.PFID) ?? 0;
        var ratioA = entry.GetCaseLvCfg()?.RatioA ?? 0;
        return (double)ratioB * (entry.CaseDiffLv - ability) / ratioA;
    }

    /// <summary>Copies of the members with HP and attack raised (or lowered) by the scale, never below 1.</summary>
    public static List<FightLvMebCfgsItem> ScaleCaseMembers(IEnumerable<FightLvMebCfgsItem> members, double b)
    {
        var scaled = new List<FightLvMebCfgsItem>();
        foreach (var m in members)
        {
            var copy = new FightLvMebCfgsItem
            {
                FID = m.FID, ID = m.ID, RoleID = m.RoleID, QualityID = m.QualityID, JobType = m.JobType, SlotIndex = m.SlotIndex,
                Hp = Scale(m.Hp, b), Atk = Scale(m.Atk, b),
            };
            copy.FightSkillIDs.AddRange(m.FightSkillIDs);
            scaled.Add(copy);
        }
        return scaled;
    }

    static string Scale(string value, double b)
    {
        var v = new BigNumber(value);
        v = (v + v * b).FloorToInt();
        if (v < new BigNumber(1)) v = new BigNumber(1);
        return v.ToString(4);
    }

    // ---- shared set-up ----------------------------------------------------------------------------------------------

    static int MMRoundLimit => GameDataMgr.GameSettings?.data?.MMFightLimitRound ?? 0;
    static int TrainRoundLimit => GameDataMgr.GameSettings?.data?.TrainFightLimitRound ?? 0;

    void Missing(string fightID, string ending) => Log.w(logTag, "未查询到id:" + fightID + ending);

    /// <summary>Fills the fight manager: rounds, the gang, the officers (placed, else the saved line-up), the line-up
    /// limit, the background, the options and the callbacks.</summary>
    static void SetUp(int roundLimit, string gangIcon, IEnumerable<FightLvMebCfgsItem> members, ERoleType gangType,
        Dictionary<string, int>? placement, List<string>? limit, string bgRes, bool isSave, bool isCanExit,
        Action? onStart, Action? onEnd, Action<bool>? onExit, Action? onRestart)
    {
        FillTeams(roundLimit, gangIcon, members, gangType, placement);
        if (limit is { Count: > 0 }) Mgr.SetPoliceSelectLimitIDs([.. limit]);
        Mgr.SetSceneBgRes(bgRes);
        Mgr.SetIsSaveCurSelectPolice(isSave);
        Mgr.SetIsCanExit(isCanExit);
        Mgr.SetOnFightStart(onStart);
        Mgr.SetOnFightEnd(onEnd);
        Mgr.SetOnExitFight(onExit);
        Mgr.SetOnReStart(onRestart);
    }

    static void FillTeams(int roundLimit, string gangIcon, IEnumerable<FightLvMebCfgsItem> members, ERoleType gangType,
        Dictionary<string, int>? placement)
    {
        Mgr.SetRoundData(roundLimit);
        Mgr.AddTeamData(FightProcedureMgr.GangsTeam, 6, gangIcon, []).AddGangsMebFightRoleData(members, gangType);
        var police = Mgr.AddTeamData(FightProcedureMgr.PoliceTeam, 6, "", []);
        if (placement is { Count: > 0 })
            foreach (var (policeID, slot) in placement) police.AddPoliceFightRoleData(policeID, slot);
        else police.AddSavedPoliceLineUp(GameDataMgr._FightUserData?.GetPoliceTeamFightMembers());
    }

    static void Enter()
    {
        Mgr.Init();
        Mgr.StartProcedure<FightProcedure_EntryFightScene>();
    }

    static void CloseWindows(params string[] names)
    {
        foreach (var name in names)
            if (WindowMgr.Instance.Find(name) is { IsActiveAndEnabled: true } window) window.Close();
    }

    static void CloseEverything()
    {
        WindowMgr.Instance.CloseAll();
        PopMgr.Instance.CloseAll();
        StackPopMgr.Instance.CloseAll();
    }

    static string HeadIcon(string? roleID) =>
        string.IsNullOrEmpty(roleID) ? "" : GameDataMgr.RoleCfgs?.GetConfig(roleID)?.HalfBodyIconRes ?? "";
}
