using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

/// <summary>
/// The one way into the timed inquiry mode, for wanted criminals and mayor missions: it sets up the run, enters
/// the scene, settles the end with the result pops (and the wanted run's one extension), and hands the result and
/// any jump chosen on a failure pop back to the feature once the mode has been left. Nothing of it is saved.
/// </summary>
public sealed class EMCaseObserver : BaseObserver
{
    public WantedCfgsItem? wantedCfg { get; private set; }
    public bool isADStart { get; private set; }
    public Action? onWantedInquiryStart { get; private set; }
    public Action<EEMCaseResult>? onWantedInquiryEnd { get; private set; }
    public Action<EEMCaseResult, Action?>? onWantedInquiryExit { get; private set; }
    /// <summary>Called as a won run's pop opens, before the player has left it: what was won is kept from then on,
    /// even when the game closes on the pop.</summary>
    public Action? onWantedInquiryWon { get; private set; }
    public Action? onExitJump { get; private set; }

    public MayorMissionCfgsItem? mayorMissionCfg { get; private set; }
    public bool isMayorMissionFirstStart { get; private set; }
    public Action? onMayorMissionInquiryStart { get; private set; }
    public Action<bool, EEMCaseResult>? onMayorMissionInquiryEnd { get; private set; }
    public Action<EEMCaseResult, Action?>? onMayorMissionInquiryExit { get; private set; }
    public Action? onMayorMissionExitJump { get; private set; }

    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    public override void Launcher() { }
    public override void Clear() { }

    // ---- starts ---------------------------------------------------------------------------------------------------

    public void StartWantedInquiry(WantedCfgsItem? wantedCfg, bool isADStart, Action? onWantedInquiryStart,
        Action<EEMCaseResult>? onWantedInquiryEnd, Action<EEMCaseResult, Action?>? onWantedInquiryExit, Action? onWantedInquiryWon = null)
    {
        if (wantedCfg is null)
        {
            Log.w(logTag, "通缉令配置为空.开启通缉令调查失败");
            return;
        }
        this.wantedCfg = wantedCfg;
        this.isADStart = isADStart;
        this.onWantedInquiryStart = onWantedInquiryStart;
        this.onWantedInquiryEnd = onWantedInquiryEnd;
        this.onWantedInquiryExit = onWantedInquiryExit;
        this.onWantedInquiryWon = onWantedInquiryWon;
        onExitJump = null;
        var run = Run;
        run.Init();
        run.SetOnStart(OnWantedInquiryStart);
        run.SetOnEnd(OnWantedInquiryEnd);
        run.SetOnExit(OnWantedInquiryExit);
        run.SetOnReStart(() => StartWantedInquiry(wantedCfg, isADStart, onWantedInquiryStart, onWantedInquiryEnd, onWantedInquiryExit, onWantedInquiryWon));
        run.InitPgsData_Wanted(wantedCfg);
        run.InitPFData_Wanted();
        run.InitCaseData_Wanted(wantedCfg);
        EnterScene();
    }

    public void StartMayorMissionInquiry(MayorMissionCfgsItem? mayorMissionCfg, bool isMayorMissionFirstStart,
        Action? onMayorMissionInquiryStart, Action<bool, EEMCaseResult>? onMayorMissionInquiryEnd,
        Action<EEMCaseResult, Action?>? onMayorMissionInquiryExit)
    {
        if (mayorMissionCfg is null)
        {
            Log.w(logTag, "市长任务配置为空.开启市长任务调查失败");
            return;
        }
        this.mayorMissionCfg = mayorMissionCfg;
        this.isMayorMissionFirstStart = isMayorMissionFirstStart;
        this.onMayorMissionInquiryStart = onMayorMissionInquiryStart;
        this.onMayorMissionInquiryEnd = onMayorMissionInquiryEnd;
        this.onMayorMissionInquiryExit = onMayorMissionInquiryExit;
        onMayorMissionExitJump = null;
        var run = Run;
        run.Init();
        run.SetOnStart(OnMayorMissionInquiryStart);
        run.SetOnEnd(OnMayorMissionInquiryEnd);
        run.SetOnExit(OnMayorMissionInquiryExit);
        // The restart takes the first-start flag as it stands then, not as it was at this start.
        run.SetOnReStart(() => StartMayorMissionInquiry(mayorMissionCfg, this.isMayorMissionFirstStart, onMayorMissionInquiryStart,
            onMayorMissionInquiryEnd, onMayorMissionInquiryExit));
        run.InitPgsData_MayorMission(mayorMissionCfg);
        run.InitPFData_MayorMission();
        run.InitCaseData_MayorMission(mayorMissionCfg);
        EnterScene();
    }

    static void EnterScene()
    {
        WindowMgr.Instance.CloseAll();
        PopMgr.Instance.CloseAll();
        StackPopMgr.Instance.CloseAll();
        Run.StartProcedure<EMCaseProcedure_EntryEMCaseScene>();
    }

    // ---- hooks the run calls --------------------------------------------------------------------------------------

    public void OnWantedInquiryStart()
    {
        MStatistics.ReportWantedInquiryStart(wantedCfg?.ID ?? "", isADStart);
        onWantedInquiryStart?.Invoke();
    }

    public void OnWantedInquiryEnd()
    {
        var run = Run;
        int cur = run.dealtCaseCount, need = run.totalCaseCount;
        MStatistics.ReportWantedInquiryEnd(wantedCfg?.ID ?? "", run.extendTotalDurCount > 0, run.isPlayerAbandon, need - cur);
        var (name, picture) = GangMemberLook(wantedCfg);
        if (cur < need)
        {
            var left = run.isPlayerAbandon ? 0 : Math.Max(0, run.canExtendTotalDurCount - run.extendTotalDurCount);
            EMCaseResultPops.OpenFailed(new EMCaseFailedPopArgs(left, run.perTotalExtendDur, cur, need, picture,
                onCancel: () => onWantedInquiryEnd?.Invoke(EEMCaseResult.Lose),
                onJumpBuildPF: () => { onExitJump = JumpOf(EJumpType.JumpToPSPFCanBuild); onWantedInquiryEnd?.Invoke(EEMCaseResult.Lose); },
                onJumpUpLvPolice: () => { onExitJump = JumpOf(EJumpType.JumpToUpLvPolice); onWantedInquiryEnd?.Invoke(EEMCaseResult.Lose); },
                onExtend: ExtendWantedInquiry));
        }
        else
        {
            onWantedInquiryWon?.Invoke();
            EMCaseResultPops.OpenSucc(new EMCaseSuccPopArgs(name, picture, () => onWantedInquiryEnd?.Invoke(EEMCaseResult.Win)));
        }
    }

    /// <summary>The one extension of a wanted run, after the failure pop's rewarded ad: more time, and it goes on.</summary>
    public static void ExtendWantedInquiry()
    {
        var run = Run;
        run.AddTotalDur();
        run.AddExtendTotalDurCount(1);
        run.Resume();
    }

    public void OnWantedInquiryExit(EEMCaseResult result)
    {
        var jump = onExitJump;
        onExitJump = null;
        onWantedInquiryExit?.Invoke(result, jump);
    }

    public void OnMayorMissionInquiryStart() => onMayorMissionInquiryStart?.Invoke();

    public void OnMayorMissionInquiryEnd()
    {
        var run = Run;
        int cur = run.dealtCaseCount, need = run.totalCaseCount;
        var picture = GameDataMgr.RoleCfgs?.GetConfig(mayorMissionCfg?.RoleID)?.HalfBodyIconRes ?? "";
        if (cur < need)
        {
            EMCaseResultPops.OpenMayorMissionFailed(new MayorMissionFailedPopArgs(picture, cur, need,
                onCancel: () => onMayorMissionInquiryEnd?.Invoke(false, EEMCaseResult.Lose),
                onJumpBuildPF: () => { onMayorMissionExitJump = JumpOf(EJumpType.JumpToPSPFCanBuild); onMayorMissionInquiryEnd?.Invoke(false, EEMCaseResult.Lose); },
                onJumpUpLvPolice: () => { onMayorMissionExitJump = JumpOf(EJumpType.JumpToUpLvPolice); onMayorMissionInquiryEnd?.Invoke(false, EEMCaseResult.Lose); }));
            return;
        }
        var rows = (isMayorMissionFirstStart ? mayorMissionCfg?.FirstRwd : mayorMissionCfg?.ReRwd)?.ToList() ?? [];
        var rewards = rows.Select(g => new KeyValuePair<string, string>(g.GoodsID, g.GoodsAmount)).ToList();
        EMCaseResultPops.OpenMayorMissionSucc(new MayorMissionSuccPopArgs(picture, isMayorMissionFirstStart, rewards,
            doubled => onMayorMissionInquiryEnd?.Invoke(doubled, EEMCaseResult.Win)));
    }

    public void OnMayorMissionInquiryExit(EEMCaseResult result)
    {
        var jump = onMayorMissionExitJump;
        onMayorMissionExitJump = null;
        onMayorMissionInquiryExit?.Invoke(result, jump);
    }

    // ---- helpers --------------------------------------------------------------------------------------------------

    /// <summary>A plain jump, run by the feature once the mode has been left.</summary>
    static Action JumpOf(EJumpType type)
    {
        var jump = new DefaultJump(type, "1");
        return () => JumpHelper.Jump(jump, false);
    }

    /// <summary>The wanted criminal's gang member: the name and half-body picture of its role, empty when a row is missing.</summary>
    static (string name, string picture) GangMemberLook(WantedCfgsItem? cfg)
    {
        var member = cfg is null ? null : GameDataMgr.GangsCfgs?.GetGangsMebCfg(cfg.GangsMebID);
        var role = member is null ? null : GameDataMgr.RoleCfgs?.GetConfig(member.RoleID);
        return role is null ? ("", "") : (role.NameID.ToLanguage(), role.HalfBodyIconRes);
    }
}
