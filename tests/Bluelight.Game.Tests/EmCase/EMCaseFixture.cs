/*
 * Builds an inquiry run that a test can step by hand, with nothing drawn and no real time passing.
 * The constructor fills the static tables, lays the case points and the site slot into a world,
 * and names the fixture itself as the current scene. StartWantedRun then loads the shared run
 * manager from the Wanted row and starts dealing, after which Frames, Seconds and NextCall move
 * the clock and the world together. The tables, the manager and the current scene are static, so
 * Dispose has to take them down before another test builds its own.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>
/// A small inquiry scene: a world on the player records' clock, four case points, a site slot without animation,
/// one case row of a family of types, two built forces (a strong and a weak one) and a wanted row whose run is
/// set up as the observer does it, the scene's view and cars aside.
/// </summary>
sealed class EMCaseFixture : IDisposable, IEMCaseScene
{
    public readonly PlayerFixture P = new();
    /// <summary>
    /// Runs on P's clock, so advancing that clock in Frames is what moves the run's timers.
    /// </summary>
    public readonly World World;
    public readonly CasePointRoot Points;
    public readonly Slot_ViewMain_Case Sites;
    /// <summary>
    /// Serves as both the template's cache key and the case row's CrimePfbRes; the two must match
    /// for the case to find its site.
    /// </summary>
    public const string Site = "EMCrimeSite_Test";

    public EMCaseFixture()
    {
        World = new World(P.Clock, new GameRandom(7));
        World.Log.AddListener(e => { lock (P.Lines) P.Lines.Add(e); });
        P.Enter(World);
        new AssetStore(StandardServices.DefaultContentRoot, World.Log).Install(World);
        GameDataMgr.Instance.IsInitUserData = true;
        // The tables come before the BuildPF calls below, which name forces by the ids of their
        // rows.
        Tables();
        var pointsNode = new Node("Points");
        Points = pointsNode.AddComponent(new CasePointRoot());
        // Gives CP0 to CP3 at x 0, 10, 20 and 30, more points than the two callers the Wanted row
        // allows at once.
        for (var i = 0; i < 4; i++)
        {
            var n = new Node("CP" + i) { LocalPosition = new Vector3(i * 10, 0, 0) };
            n.AddComponent(new CasePoint { m_ID = "CP" + i });
            pointsNode.AddChild(n);
        }
        World.Add(pointsNode);
        Points.RefreshCasePoints();
        Points.BuildIndex();
        Points.RefreshUnlockCasePoints(99);
        var slotNode = new Node("Slot_Case");
        Sites = slotNode.AddComponent(new Slot_ViewMain_Case());
        World.Add(slotNode);
        Sites.Init();
        ABLoadHelper.CacheGo(Site, new Template(Site, BareSite));
        // The run reaches sites, points and cars through this static, so a test that sets it to
        // null gets cases that cannot be shown.
        EMCaseScene.Current = this;
        GameDataMgr._PFUserData!.BuildPF("PF_Strong");
        GameDataMgr._PFUserData!.BuildPF("PF_Weak");
    }

    /// <summary>
    /// The least a crime site needs here: a CaseSite whose m_Point is a child node, with no
    /// animation to wait for.
    /// </summary>
    static Node BareSite()
    {
        var root = new Node(Site);
        var site = root.AddComponent(new CaseSite());
        site.m_Point = new Node("Point");
        root.AddChild(site.m_Point);
        return root;
    }

    /// <summary>
    /// One instance is shared by the tests, so what a run leaves in it lasts until Dispose clears
    /// it.
    /// </summary>
    public static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    /// <summary>The wanted row: 2 clues in 60 seconds, two callers, a spawn every 2 seconds, inquiries of 10
    /// seconds at difficulty 10 with a span of 5 and one clue each.</summary>
    public readonly WantedCfgsItem Wanted = new()
    {
        ID = "Wanted_1", CityLv = 2, GangsMebID = "Meb_1", InquiryDur = 60, CallerLimit = 2, PassClueCount = 2, SpawnCaseIntv = 2,
        CaseLvCfgs = { new WantedCaseLvCfgs { CaseLv = 1, CaseDiffLvMin = 10, CaseDiffLvMax = 10, CaseDur = 10, RatioA = 5, Weight = 1, RwdClueCount = 1 } },
        CaseTypeCfgs = { new WantedCaseTypeCfgs { CaseTypeID = "Theft", Weight = 1 } },
    };

    /// <summary>
    /// Sets the limits the tests count against: a call waits 20 seconds, an inquiry lasts at least
    /// 4, and an extension adds 30.
    /// </summary>
    void Tables()
    {
        GameDataMgr.CaseSettings = PlayerFixture.Table(new CaseSettings { Datas = new CaseSettingsItem { CallDur = 20, CaseDealMinDur = 4 } });
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings { Datas = new GameSettingsItem { WantedInquiryExtendDur = 30 } });
        // The Wanted row asks for Theft while the only case row is a BagSnatch, so a case is found
        // only by way of SuperCaseTypeID.
        GameDataMgr.CaseTypeCfgs = PlayerFixture.Table(new CaseTypeCfgs
        {
            Datas =
            {
                new CaseTypeCfgsItem { ID = "Theft", IconRes = "case_theft", Color = "#4FA8FF", NeedStages = { "Stage1" } },
                new CaseTypeCfgsItem { ID = "BagSnatch", SuperCaseTypeID = "Theft" },
            },
        });
        GameDataMgr.CaseCfgs = PlayerFixture.Table(new CaseCfgs
        {
            Datas = { new CaseCfgsItem { ID = "Case_1", CaseTypeID = "BagSnatch", UnlockPlayerLv = 1, CrimePfbRes = Site } },
        });
        GameDataMgr.PFTypeCfgs = PlayerFixture.Table(new PFTypeCfgs { Datas = { new PFTypeCfgsItem { ID = "Patrol", Color = "#FF0000" } } });
        // Against difficulty 10 with a span of 5, an ability of 20 is certain to succeed, and one
        // of 5 sits where the chance reaches zero.
        GameDataMgr.PFCfgs = PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem { ID = "PF_Strong", Type = "Patrol", AbilityFloor = 20 },
                new PFCfgsItem { ID = "PF_Weak", Type = "Patrol", AbilityFloor = 5 },
            },
        });
    }

    /// <summary>Sets the run up for the wanted row and starts dealing, as the observer does once the scene is open.</summary>
    public void StartWantedRun(Action? onEnd = null, Action<EEMCaseResult>? onExit = null)
    {
        // The Wanted row is read from here on, so a test changes its clue target or caller limit
        // before this call. Both callbacks are set before the dealing starts, since a run can end
        // from then on.
        Run.Init();
        Run.SetOnEnd(onEnd);
        Run.SetOnExit(onExit);
        Run.InitPgsData_Wanted(Wanted);
        Run.InitPFData_Wanted();
        Run.InitCaseData_Wanted(Wanted);
        Run.StartProcedure<EMCaseProcedure_Dealing>();
    }

    /// <summary>
    /// The clock moves before the world steps, so a step sees the new time; 60 frames make one
    /// second.
    /// </summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            P.Clock.Advance(1.0 / 60);
            World.Step();
        }
    }

    /// <summary>
    /// Rounds up, so a part of a frame still costs a whole one: 0.01 seconds is 0.6 of a frame and
    /// runs 1.
    /// </summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Waits until a case waits for a dispatch, and returns the oldest.</summary>
    public EMCaseIns NextCall()
    {
        // Gives up after 600 frames, or 10 seconds, and the assertion then fails the test instead
        // of leaving it to hang.
        for (var i = 0; i < 600 && Run.GetFirstWaitAlertCaseIns() is null; i++) Frames(1);
        var ins = Run.GetFirstWaitAlertCaseIns();
        Assert.NotNull(ins);
        // Two more frames run before the case is handed over, so its timer may already have
        // started when the test gets it.
        Frames(2);
        return ins!;
    }

    // ---- the scene ------------------------------------------------------------------------------------------------

    /// <summary>A street graph and the forces' cars, when a test lays them.</summary>
    public WaypointRoot? Graph;
    public readonly Dictionary<string, Vehicle_PF_EMCase_Agent> Cars = new();

    /// <summary>
    /// The car removes its own entry through the callback given to OnCreate, and is entered in Cars
    /// only once OnCreate has returned.
    /// </summary>
    public Vehicle_PF_EMCase_Agent AddCar(string pfID)
    {
        var node = new Node("Car_" + pfID);
        var car = node.AddComponent(new Vehicle_PF_EMCase_Agent());
        World.Add(node);
        car.OnCreate(pfID, id => Cars.Remove(id));
        return Cars[pfID] = car;
    }

    public CasePointRoot? casePointRoot => Points;
    /// <summary>
    /// Null unless a test lays a graph, and hasVehicleSlot follows it, so by default the run sees a
    /// scene without vehicles.
    /// </summary>
    public WaypointRoot? vehicleWPRoot => Graph;
    public Node? cityAreaRoot => null;
    public CameraCtrl? sceneCam => null;
    public bool hasVehicleSlot => Graph is not null;
    public CaseSite? CreateCrimeSite(Template template) => Sites.CreateCrimeSite(template);
    public void DestroyCrimeSite(CaseSite site) => Sites.DestroyCrimeSite(site);
    public void DestroyArrestSite(CaseSite site) => Sites.DestroyArrestSite(site);
    /// <summary>
    /// Gives null for a force whose car was not added with AddCar.
    /// </summary>
    public Vehicle_PF_EMCase_Agent? FindPFVehicleIns(string pfID) => Cars.GetValueOrDefault(pfID);

    /// <summary>
    /// The run is cleared first, while the tables, the scene and the world it may still use are in
    /// place; only then are the statics emptied and the player fixture and world let go.
    /// </summary>
    public void Dispose()
    {
        Run.Clear();
        EMCaseProcedureMgr.LetGo();
        EMCaseScene.Current = null;
        foreach (var t in new Action[]
        {
            () => GameDataMgr.CaseSettings = null, () => GameDataMgr.CaseTypeCfgs = null, () => GameDataMgr.CaseCfgs = null,
            () => GameDataMgr.PFTypeCfgs = null, () => GameDataMgr.PFCfgs = null, () => GameDataMgr.GameSettings = null,
        }) t();
        GameDataMgr.Instance.IsInitUserData = false;
        P.Dispose();
        GameWorld.Current = null;
        GameWorld.GameRoot = null;
    }
}
