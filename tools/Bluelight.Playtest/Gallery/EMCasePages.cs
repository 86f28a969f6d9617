using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>The screens of the timed inquiry: the window over a run under way (calls waiting, cases worked, results at
/// the side), the dispatch pop with a force chosen, the force list, and the result pops in each of their states.</summary>
static class EMCasePages
{
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Window_EMCase), Window);
        yield return (nameof(Pop_EMCaseDispatchPF), () => Dispatch(chooseFirst: true));
        yield return (nameof(Pop_EMCaseDispatchPF) + "_Mayor", () => Dispatch(chooseFirst: false, mayor: true));
        yield return (nameof(Pop_EMCasePFList), () => Pop(Pop_EMCasePFList.Template, Run(out _)));
        yield return (nameof(Pop_EMCaseSucc), () => Pop(Pop_EMCaseSucc.Template, new Pop_EMCaseSucc.OpenArgs { m_GangsMebName = "Sly Sid", m_GangsHalfBodyRes = "role_wanted_01_half" }));
        yield return (nameof(Pop_EMCaseFailed), () => Pop(Pop_EMCaseFailed.Template, Failed(1)));
        yield return (nameof(Pop_EMCaseFailed) + "_Spent", () => Pop(Pop_EMCaseFailed.Template, Failed(0)));
        yield return (nameof(Pop_MayorMissionSucc), () => Pop(Pop_MayorMissionSucc.Template, Mayor(true)));
        yield return (nameof(Pop_MayorMissionSucc) + "_Repeat", () => Pop(Pop_MayorMissionSucc.Template, Mayor(false)));
        yield return (nameof(Pop_MayorMissionFailed), () => Pop(Pop_MayorMissionFailed.Template,
            new Pop_MayorMissionFailed.OpenArgs { m_IconRes = "role_mayor_half", m_CurClueCount = 4, m_NeedClueCount = 10 }));
    }

    static EMCaseProcedureMgr Mgr => EMCaseProcedureMgr.Instance;

    /// <summary>
    /// A run of the first wanted criminal as the observer sets it up, with three forces: two calls waiting, one case
    /// under inquiry, one force on its way, one clue found and two results at the side. No scene is open, so the
    /// bubbles stand where they were made.
    /// </summary>
    static object? Run(out EMCaseIns waiting, bool mayor = false)
    {
        GameDataMgr._PFUserData ??= BaseUserData.New<PFUserData>();
        foreach (var id in new[] { "PF_01", "PF_03", "PF_05" })
            if (!GameDataMgr._PFUserData.IsBuild_PF(id)) GameDataMgr._PFUserData.BuildPF(id);
        // One force led by a captain, so that the captain's face, level and skill are drawn beside the bare cars.
        GameDataMgr._PoliceUserData ??= BaseUserData.New<PoliceUserData>();
        if (!GameDataMgr._PFUserData.HavePFCaptain("PF_03", out _))
        {
            if (!GameDataMgr._PoliceUserData.IsPoliceHave("Police_ID_1002")) GameDataMgr._PoliceUserData.AddANewPolice("Police_ID_1002");
            GameDataMgr._PFUserData.DispatchPFCaptain("PF_03", "Police_ID_1002");
        }
        var run = Mgr;
        run.Init();
        if (mayor) run.InitPgsData_MayorMission(GameDataMgr.MayorMissionCfgs!.GetListCopy()[0]);
        else run.InitPgsData_Wanted(GameDataMgr.WantedCfgs!.GetConfig("Wanted_01")!);
        run.InitPFData_Wanted();
        run.InitCaseData_Wanted(GameDataMgr.WantedCfgs!.GetConfig("Wanted_01")!);
        EMCaseIns Case(string type, int order) => EMCaseIns.Create_ByRootType(type, order)!;
        waiting = Case("Theft", 1);
        run.AddAWaitAlertCaseIns(waiting);
        run.AddAWaitAlertCaseIns(Case("Burglary", 2));
        var worked = Case("Disorder", 3);
        Deal(worked, "PF_05", ECaseStatus.Inquiry, 20, 8);
        var driving = Case("Theft", 4);
        Deal(driving, "PF_03", ECaseStatus.WaitArriveCrime, -1, 0);
        run.AddDealtCaseCount(1);
        foreach (var (type, pf, won) in new[] { ("Theft", "PF_01", true), ("Burglary", "PF_03", false) })
        {
            var done = Case(type, 5).data;
            done.SetPF(pf);
            if (won) run.AddCaseSideMsg_Rwd(done); else run.AddCaseSideMsg_Lose(done);
        }
        run.AddKeepDur(37);
        return null;
    }

    static void Deal(EMCaseIns ins, string pf, ECaseStatus status, float dur, float passed)
    {
        ins.data.SetPF(pf);
        ins.data.ChangeCaseStatus(status, dur);
        ins.data.m_StatusPassDur = passed;
        ins.data.SetStageSucPCT(ECaseDealStage.Stage1, 100);
        Mgr.AddDealCaseIns(ins);
    }

    static Node Window()
    {
        Run(out _);
        var page = Kit.Box("Page_" + nameof(Window_EMCase), 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Color.Parse("#6FA66A")));
        var screen = Window_EMCase.Template.Instantiate(page).GetComponent<Window_EMCase>()!;
        screen.uiName = nameof(Window_EMCase);
        screen.Init(null);
        screen.OnOpen((int)Window_EMCase.AllPages);
        screen.RefreshUI(null);
        // The side column fills on its event, as it does when a case ends.
        Bluelight.Game.Core.MEventCentre.Broadcast(Bluelight.Game.Core.MEventType.OnEMCaseSideMsgChanged_NoArgs);
        return page;
    }

    static Node Dispatch(bool chooseFirst, bool mayor = false)
    {
        Run(out var waiting, mayor);
        var page = Pop(Pop_EMCaseDispatchPF.Template, new Pop_EMCaseDispatchPF.OpenArgs { caseIns = waiting, strategy = Pop_EMCaseDispatchPF_Strategy.For(Mgr.mode) });
        var pop = page.GetComponentInChildren<Pop_EMCaseDispatchPF>()!;
        // Without a scene the panel would stand at the screen's corner; it stands where the crime would be.
        pop.m_Tran_CaseInfo!.Rect().AnchoredPosition = new System.Numerics.Vector2(0, 60);
        if (chooseFirst && pop.m_PFCfgL.Count > 0) pop.OnSelectPF(pop.m_PFCfgL[0]);
        return page;
    }

    static Pop_EMCaseFailed.OpenArgs Failed(int extensionsLeft) => new()
    {
        m_RemainExtendCount = extensionsLeft, m_ExtendDur = 60, m_CurClueCount = 7, m_NeedClueCount = 12, m_GangsHalfBodyRes = "role_wanted_02_half",
    };

    static Pop_MayorMissionSucc.OpenArgs Mayor(bool first) => new()
    {
        iconRes = "role_mayor_half", isFirst = first,
        rwd = [new DefaultGoods("currency_money_1", "12500"), new DefaultGoods("currency_diamond", 30)],
    };

    static Node Pop(Template template, object? data)
    {
        var page = Kit.Box("Page_" + template.Name, 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var screen = template.Instantiate(page).GetComponent<PopBase>()!;
        screen.uiName = screen.GetType().Name;
        screen.Init(data);
        screen.OnOpen(data);
        screen.RefreshUI(data);
        return page;
    }
}
