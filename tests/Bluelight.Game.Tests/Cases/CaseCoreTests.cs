/*
 * Exercises the shared case core, CaseInsBase and CaseStatusCtrlBase, through small doubles
 * private to this class. OwnScene hands out points and sites, OwnCase keeps its status and point
 * in plain fields, and OwnCtrl counts how often it is entered and left. Each test builds an
 * OwnCase on an OwnScene and enters a status, then either runs the site-making coroutine by hand
 * or swaps controllers. A controller is built with only a status and works on its case through
 * caseIns, so the tests enter it before running its coroutine.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Cases;

/// <summary>
/// A mode that is neither the main city nor the inquiry plugs into the shared case core with an instance, its
/// controllers and a scene strategy of its own: the core places and takes back its sites through that strategy
/// alone, and runs its status machine.
/// </summary>
public sealed class CaseCoreTests : IDisposable
{
    readonly CaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_crime_goes_on_a_point_no_other_case_holds_and_is_taken_back_by_the_mode()
    {
        // With CP0 and CP1 held, CP2 is the only free one of the fixture's three points, so the
        // result is certain however the core picks among free points.
        var scene = new OwnScene(_f.Points, _f.Sites, held: ["CP0", "CP1"]);
        var ins = new OwnCase(scene);
        var ctrl = new OwnCtrl(ECaseStatus.None);
        ins.EnterStatus(ctrl);

        RunToEnd(ctrl.IWaitCreateCrime());

        Assert.False(ins.failed);
        Assert.Equal("CP2", ins.pointID);
        var site = ins.crimeSite;
        Assert.NotNull(site);
        // The fixture puts CP2 at x = 20, so a site left at the origin or set on a held point
        // fails here.
        Assert.Equal(_f.Points.GetCasePoint("CP2")!.GetPosition(), site!.Node.Position);
        Assert.IsType<OwnPeople>(site.strategy);

        ins.DestroyCrimeSite();
        Assert.Null(ins.crimeSite);
        // The list must hold that same site exactly once: the core handed it back through the
        // strategy and did not destroy it twice.
        Assert.Equal([site], scene.takenBack);
    }

    [Fact]
    public void A_case_whose_scene_is_not_open_fails_its_call_with_a_warning()
    {
        // Null points and sites stand for a closed scene: GetCasePointRoot gives null, and the
        // null-conditional call makes CreateCrimeSite give null too.
        var ins = new OwnCase(new OwnScene(points: null, sites: null, held: []));
        var ctrl = new OwnCtrl(ECaseStatus.None);
        ins.EnterStatus(ctrl);

        RunToEnd(ctrl.IWaitCreateCrime());

        Assert.True(ins.failed);
        Assert.Null(ins.crimeSite);
        Assert.Contains(_f.P.Messages(LogLevel.Warning), m => m.Contains(OwnCtrl.CannotShow, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_value_that_is_no_status_closes_the_case_and_the_same_status_keeps_its_controller()
    {
        // CreateStatusCtrl returns null for 3, and the core is expected to fall back to a Complete
        // controller instead of staying without one.
        var ins = new OwnCase(new OwnScene(_f.Points, _f.Sites, held: [])) { status = (ECaseStatus)3 };
        ins.EnterCurStatus();
        var first = ins.curStatusCtrl!;
        Assert.Equal(ECaseStatus.Complete, first.caseStatus);

        // Entering the status already held must discard the new controller: the first stays,
        // entered once and not left. Only the change to None below makes it leave.
        ins.EnterStatus(new OwnCtrl(ECaseStatus.Complete));
        Assert.Same(first, ins.curStatusCtrl);
        Assert.Equal((1, 0), (first.entered, first.left));

        ins.EnterStatus(new OwnCtrl(ECaseStatus.None));
        Assert.Equal(1, first.left);
        Assert.Equal(ECaseStatus.None, ins.curStatusCtrl!.caseStatus);
    }

    /// <summary>
    /// Runs a coroutine without the world's frames, keeping nested routines on a stack. Yielded
    /// values that are not enumerators are ignored, so waits take no time, but a routine waiting
    /// for a later frame would loop here forever. After a nested routine is popped, MoveNext runs
    /// on its parent before Current is read, so the same child is not pushed twice.
    /// </summary>
    static void RunToEnd(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext()) stack.Pop();
            else if (stack.Peek().Current is IEnumerator nested) stack.Push(nested);
        }
    }

    sealed class OwnScene(CasePointRoot? points, Slot_ViewMain_Case? sites, List<string> held) : CaseMode_Strategy
    {
        public readonly List<CaseSite> takenBack = [];

        public override CasePointRoot? GetCasePointRoot() => points;
        public override CameraCtrl? GetSceneCam() => null;
        public override CaseSite? CreateCrimeSite(Template template) => sites?.CreateCrimeSite(template);

        public override void DestroyCrimeSite(CaseSite site)
        {
            // Recorded before the slot is asked, so the hand-back is seen even when there is no
            // slot.
            takenBack.Add(site);
            sites?.DestroyCrimeSite(site);
        }

        public override void DestroyArrestSite(CaseSite site) => sites?.DestroyArrestSite(site);
        public override List<string> GetCaseOccupyCasePointID() => held;
        public override bool IsShowingModeScreen() => false;
    }

    /// <summary>
    /// Serves as its own status record, so the core's status changes land straight in the status
    /// field. The passed time stays 0 of 10 seconds, so no status here runs out by the clock.
    /// </summary>
    sealed class OwnCase(CaseMode_Strategy mode) : CaseInsBase<OwnCase, OwnCtrl>(mode), ICaseStatusRecord
    {
        public ECaseStatus status;
        public string pointID = "";
        public bool failed;

        protected override string logTag => nameof(OwnCase);
        public override string GetInsID() => "own";
        public override void Destroy() { DestroyCrimeSite(); DestroyArrestSite(); }
        protected override ICaseStatusRecord statusRecord => this;
        ECaseStatus ICaseStatusRecord.GetCurStatus() => status;
        float ICaseStatusRecord.GetCurStatusPassTime() => 0;
        float ICaseStatusRecord.GetCurStatusDur() => 10;
        /// <summary>
        /// Runs the follow-up at once, after the status is stored, so the callback already sees the
        /// new status; the duration is ignored.
        /// </summary>
        void ICaseStatusRecord.ChangeCaseStatus(ECaseStatus s, float dur, Action? after) { status = s; after?.Invoke(); }
        public override CaseTypeCfgsItem? GetCaseTypeCfg() => null;
        public override bool CurPFWeaponIsRange() => false;
        public override List<CostumeInfo> GetCurPFPoliceCostume() => [];
        protected override (string forceID, RoleCfgsItem? captain) GetCurPFCrew() => ("", null);
        protected override OwnCtrl? CreateStatusCtrl(ECaseStatus s) => s is ECaseStatus.None or ECaseStatus.Complete ? new OwnCtrl(s) : null;
        protected override int crimeSucPCT => 0;
        protected override int arrestSucPCT => 0;
        public override string GetCrimeCasePointID() => pointID;
        public override void SetCrimeCasePointID(string casePointID) => pointID = casePointID;
        public override string? GetCrimePfbRes() => CaseFixture.Site;
        protected override CaseSiteStrategy CreateSiteStrategy(CaseSite site) => new OwnPeople();
    }

    sealed class OwnCtrl(ECaseStatus status) : CaseStatusCtrlBase<OwnCase, OwnCtrl>(status)
    {
        public const string CannotShow = "own mode: no scene";
        public int entered, left;

        protected override void OnEnter() => entered++;
        protected override void OnLeave() => left++;
        /// <summary>
        /// The core's failure path shows only through this flag, which the tests read back from the
        /// case.
        /// </summary>
        protected override void FailCall() => caseIns.failed = true;
        protected override string CannotShowMessage => CannotShow;
    }

    sealed class OwnPeople : CaseSiteStrategy
    {
        public override void OnAddListener() => isAddListener = true;
        public override void OnRemoveListener() => isAddListener = false;
        public override List<List<CostumeInfo>> GetCitizensCostume(int count) => [];
        public override List<List<CostumeInfo>> GetCriminalsCostume(int count) => [];
        public override List<CostumeInfo> GetCurPFPoliceCostume() => [];
        public override List<FigureLooks> GetCurPFPoliceLooks(int count) => [];
    }
}
