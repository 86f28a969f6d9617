/*
 * Builds the dispatch pop, the case group and the map bubbles over cases made for each page. Every
 * builder runs Player, which fills in the missing player records, builds two patrols and starts
 * the game's observers. The pops and the group then put their calls in the shared case observer,
 * while the bubbles are handed their cases directly. Content goes under a page on the gallery's
 * canvas before it is filled or shown.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>The case screens over sample cases: a player with two patrols built, three calls waiting, one case under inquiry.</summary>
static class CasePages
{
    /// <summary>
    /// Set when the caller starts to enumerate All, not when it calls it. Page relies on it, so
    /// builders must come from that enumeration.
    /// </summary>
    static GalleryGame? s_game;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_game = game;
        yield return (nameof(Pop_CaseDispatchPF), DispatchPop);
        yield return ("Pop_CaseDispatchPF_NoForce", NoForcePop);
        yield return (nameof(Group_Case), Group);
        yield return (nameof(Group_Case) + "_Bubbles", Bubbles);
    }

    /// <summary>
    /// Creates only the records that are null, so what an earlier page put in the others stays.
    /// </summary>
    static void Player()
    {
        GameDataMgr._CityUserData ??= BaseUserData.New<CityUserData>();
        GameDataMgr._InBagItemUserData ??= BaseUserData.New<InBagItemUserData>();
        GameDataMgr._CaseUserData ??= BaseUserData.New<CaseUserData>();
        GameDataMgr._AffectUserData ??= BaseUserData.New<AffectUserData>();
        GameDataMgr._PoliceUserData ??= BaseUserData.New<PoliceUserData>();
        GameDataMgr._SecurityUserData ??= BaseUserData.New<SecurityUserData>();
        // Other pages may have made the forces' record empty before these run: the dispatch pop then showed "No
        // patrol of this kind yet" in a full run, and its patrol cards were never drawn or checked.
        var forces = GameDataMgr._PFUserData ??= BaseUserData.New<PFUserData>();
        // PF_01 stands for both patrols: they are built together, and later pages find them there
        // and do not build them again.
        if (!forces.IsBuild_PF("PF_01"))
        {
            forces.BuildPF("PF_01");
            forces.BuildPF("PF_05");
        }
        // Comes after the records exist and before any page adds calls to the case observer.
        GameObserverMgr.Instance.OnInit_Global();
    }

    /// <summary>
    /// Makes a new case at each call, so a page can use one id twice and change the data of one
    /// without touching the other. The id must be in the case configuration.
    /// </summary>
    static CaseIns Case(string id) =>
        new(CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetConfig(id)!, 1, 6, 90, ""));

    /// <summary>A page on the gallery's canvas, in the world at once, since screens start their tweens when shown.</summary>
    static Node Page(string name, Color? back = null)
    {
        var page = Kit.Box(name, 0, 0).Fill().With(Kit.Backdrop(back ?? Theme.Navy));
        page.SetParent(s_game!.Canvas!.Node);
        return page;
    }

    /// <summary>
    /// The case shown goes into the waiting list ahead of the others: the dispatch page adds
    /// Case_1002, then Case_1003, then Case_1001.
    /// </summary>
    static Node OpenPop(CaseIns shown, params CaseIns[] others)
    {
        Player();
        foreach (var c in others.Prepend(shown)) GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns().Add(c);
        var node = Pop_CaseDispatchPF.Template.Build();
        var pop = node.GetComponent<Pop_CaseDispatchPF>()!;
        var page = Page("Page_" + nameof(Pop_CaseDispatchPF));
        page.With(node);
        // The pop is built and driven by hand, so these calls must all be given the same case, and
        // only once the pop stands under the canvas.
        pop.Init(shown);
        pop.OnOpen(shown);
        pop.RefreshUI(shown);
        return page;
    }

    static Node DispatchPop() => OpenPop(Case("Case_1002"), Case("Case_1003"), Case("Case_1001"));

    /// <summary>
    /// Takes the first configured case of any of these four types, whatever its id, and puts no
    /// other call beside it. First throws if the configuration has none.
    /// </summary>
    static Node NoForcePop() => OpenPop(Case(GameDataMgr.CaseCfgs!.datas.First(r => r.CaseTypeID is "HitAndRun" or "Speeding" or "Crash" or "Parking")!.ID));

    static Node Group()
    {
        Player();
        var observer = GameObserverMgr.Instance.CaseObserver;
        observer.GetAllWaitAlertCaseIns().AddRange([Case("Case_1001"), Case("Case_1003")]);
        var working = Case("Case_1002");
        working.m_Data.PFID = "PF_01";
        working.m_Data.ChangeCaseStatus(ECaseStatus.Inquiry, 30);
        working.m_Data.CrimeInfo!.SucPCT = 70;
        // A second case from the id of a waiting call: the patrol given here belongs to this one,
        // and the waiting call stays without.
        var lost = Case("Case_1003");
        lost.m_Data.PFID = "PF_05";
        observer.AddCaseSideMsg_PlayGame(working.m_Data);
        observer.AddCaseSideMsg_Rwd(lost.m_Data);
        var failed = Case("Case_1001");
        failed.m_Data.PFID = "PF_01";
        observer.AddCaseSideMsg_Lose(failed.m_Data);
        // The two calls added above ensure that the list has a first entry. It is Case_1001 only
        // if nothing was waiting before.
        observer.MsgCaseAutoStart(new LockedPFCaseInfo("PF_01", observer.GetAllWaitAlertCaseIns()[0]));
        var page = Page("Page_" + nameof(Group_Case), Color.Parse("#9AD67C"));
        var group = Group_Case.Make();
        page.With(group);
        // The calls and messages are with the observer before the group is made, so they are there
        // for its first showing.
        group.GetComponent<Group_Case>()!.Show();
        return page;
    }

    /// <summary>Each kind of bubble once, where the map would put them.</summary>
    static Node Bubbles()
    {
        Player();
        var page = Page("Page_Bub_Case", Color.Parse("#9AD67C"));
        var waiting = Case("Case_1001");
        var caller = Bub_CaseCaller.Make().At(-160, 260);
        var working = Case("Case_1002");
        working.m_Data.PFID = "PF_01";
        working.m_Data.ChangeCaseStatus(ECaseStatus.Inquiry, 30);
        working.m_Data.CrimeInfo!.SucPCT = 60;
        var deal = Bub_CaseDeal.Make().At(120, 260);
        var onWay = Case("Case_1003");
        onWay.m_Data.PFID = "PF_05";
        onWay.m_Data.ChangeCaseStatus(ECaseStatus.WaitArriveCrime, -1);
        var toTip = Bub_PFToTip.Make().At(-160, 0);
        var vehicle = Bub_PFVehicle.Make().At(120, 0);
        // Only placed, with no case or patrol given to it, so it appears as Make leaves it.
        var block = Bub_CABlockBuild.Make().At(-20, -240);
        page.With(caller, deal, toTip, vehicle, block);
        caller.GetComponent<Bub_CaseCaller>()!.Show(waiting);
        deal.GetComponent<Bub_CaseDeal>()!.Show(working);
        // The patrol passed here is the one set as the case's PFID above; change both together.
        toTip.GetComponent<Bub_PFToTip>()!.Show(GameDataMgr.PFCfgs!.GetConfig("PF_05")!, onWay);
        vehicle.GetComponent<Bub_PFVehicle>()!.Init(GameDataMgr.PFCfgs!.GetConfig("PF_01")!);
        return page;
    }
}
