/*
 * Sets up the static game state that the case tests share: config tables, user data, the CaseMap
 * lookups and the global observers, over a world that runs on the player fixture's clock. A test
 * constructs it, stores entries or registers cars if it needs them, calls EnterPlay, and then
 * moves time with Frames or Seconds. Dispose clears the observer and takes the static state down
 * again. Since this state is static, two fixtures alive at once would overwrite each other.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Cases;

/// <summary>
/// A small city for the case flow: a world on the player records' clock, three case points, the site slot, one
/// theft row per level and two patrol forces of the patrol type. Frames advance the server time with the world.
/// </summary>
sealed class CaseFixture : IDisposable
{
    public readonly PlayerFixture P = new();
    public readonly World World;
    public readonly CasePointRoot Points;
    public readonly Slot_ViewMain_Case Sites;
    /// <summary>
    /// Read through the CaseMap delegates at each lookup, so a car that a test adds after
    /// construction is found without further wiring.
    /// </summary>
    public readonly Dictionary<string, Vehicle_PF_Agent> Cars = new();

    public const string Money = PlayerFixture.Money;
    public const string Site = "CrimeSite_Test";

    public CaseFixture(int playerLv = 3)
    {
        // The fixed seed makes random picks repeat from run to run.
        World = new World(P.Clock, new GameRandom(11));
        World.Log.AddListener(e => { lock (P.Lines) P.Lines.Add(e); });
        P.Enter(World);
        new AssetStore(StandardServices.DefaultContentRoot, World.Log).Install(World);
        GameDataMgr.Instance.IsInitUserData = true;
        GameDataMgr._GuideUserData = PlayerFixture.Fresh<GuideUserData>();
        GameDataMgr._CityUserData!.PlayerLv = playerLv;
        // Filled before the observers are initialised below, so the rows are there for whatever
        // reads them.
        Tables();
        var pointsNode = new Node("Points");
        Points = pointsNode.AddComponent(new CasePointRoot());
        for (var i = 0; i < 3; i++)
        {
            // The points stand at x = 0, 10 and 20, far enough apart for a test to tell them by
            // position.
            var n = new Node("CP" + i) { LocalPosition = new Vector3(i * 10, 0, 0) };
            n.AddComponent(new CasePoint { m_ID = "CP" + i });
            pointsNode.AddChild(n);
        }
        World.Add(pointsNode);
        // Runs once all three points are children of the root; points added later would need the
        // refresh and the index built again.
        Points.RefreshCasePoints();
        Points.BuildIndex();
        Points.RefreshUnlockCasePoints(99);
        var slotNode = new Node("Slot_Case");
        Sites = slotNode.AddComponent(new Slot_ViewMain_Case());
        World.Add(slotNode);
        Sites.Init();
        // Cached under the name Case_1 gives as its CrimePfbRes, so making a site needs no content
        // file. A row naming any other resource gets no site from this template.
        ABLoadHelper.CacheGo(Site, new Template(Site, BareSite));
        CaseMap.Points = () => Points;
        CaseMap.Sites = () => Sites;
        CaseMap.Car = id => Cars.GetValueOrDefault(id);
        CaseMap.Cars = () => Cars;
        CaseMap.CityCam = () => null;
        GameObserverMgr.Instance.OnInit_Global();
    }

    /// <summary>A site without animation: its endings finish at once.</summary>
    static Node BareSite()
    {
        var root = new Node(Site);
        var site = root.AddComponent(new CaseSite());
        // The component's point node is set by hand, because no authored prefab fills it in here.
        site.m_Point = new Node("Point");
        root.AddChild(site.m_Point);
        return root;
    }

    public CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;
    public static CaseUserData Record => GameDataMgr._CaseUserData!;
    public static PFUserData Forces => GameDataMgr._PFUserData!;

    /// <summary>
    /// The rows are chosen so that outcomes can be worked out by hand. A won case pays 100 and a
    /// lost one 100 * 0.5 = 50. A call lasts 60 seconds and an inquiry 30. Changing a number here
    /// breaks the literal amounts and waits in the flow tests.
    /// </summary>
    void Tables()
    {
        GameDataMgr.CaseSettings = PlayerFixture.Table(new CaseSettings
        {
            Datas = new CaseSettingsItem
            {
                CallDur = 60, CaseDealMinDur = 5, SmallGameLimit = 1, SmallGamePCT = 100, FailedRwdRatio = 0.5f,
                AutoDispatchPFMinPCT = 50, AutoDispatchPFLockDur = 3, CaseRecordLimit = 10, QuickSpawnCaseTypeID = "Theft",
            },
        });
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings { Datas = new GameSettingsItem { MainCasePerSpeed = 2f } });
        // Case_1 is a BagSnatch, whose row holds little beyond its parent type; the icon, the
        // required force type and the stages stand only on Theft.
        GameDataMgr.CaseTypeCfgs = PlayerFixture.Table(new CaseTypeCfgs
        {
            Datas =
            {
                new CaseTypeCfgsItem { ID = "Theft", IconRes = "case_theft", Color = "#4FA8FF", ReqPFTypeID = "Patrol", NeedStages = { "Stage1" }, Stage1GameTypes = { "Search" } },
                new CaseTypeCfgsItem { ID = "BagSnatch", SuperCaseTypeID = "Theft" },
            },
        });
        GameDataMgr.CaseCfgs = PlayerFixture.Table(new CaseCfgs
        {
            Datas =
            {
                new CaseCfgsItem
                {
                    ID = "Case_1", CaseTypeID = "BagSnatch", UnlockPlayerLv = 1, CrimePfbRes = Site, SearchGamePoolID = "Pool",
                    GoodRatingID = { "Good" }, BadRatingID = { "Bad" }, Stage1GameTypes = { "Search" },
                },
            },
        });
        GameDataMgr.CaseSearchPoolCfgs = PlayerFixture.Table(new CaseSearchPoolCfgs { Datas = { new CaseSearchPoolCfgsItem { ID = "Pool", SearchID1 = "Search_1" } } });
        GameDataMgr.CaseLvCfgs = PlayerFixture.Table(new CaseLvCfgs
        {
            Datas =
            {
                new CaseLvCfgsItem
                {
                    // Equal minimum and maximum pin the difficulty at 10, which leaves no random
                    // spread in the success chance.
                    ID = "1", CaseDiffLvMin = 10, CaseDiffLvMax = 10, CaseDur = 30, RatioA = 10,
                    AwardGoods = { new GoodsItemCfgs { GoodsID = Money, GoodsAmount = "100" } },
                },
            },
        });
        // Both rows allow only case level 1, so spawned cases use the single CaseLvCfgs row. The
        // constructor's default player level 3 has a row of its own.
        GameDataMgr.CasePlayerLvCfgs = PlayerFixture.Table(new CasePlayerLvCfgs
        {
            Datas =
            {
                new CasePlayerLvCfgsItem { ID = "1", CallerLimit = 2, CaseLvMin = 1, CaseLvMax = 1, SpawnIntvCfgs = { new CaseSpawnIntvCfgs { CaseTypeID = "Theft", SpawnIntv = 20 } } },
                new CasePlayerLvCfgsItem { ID = "3", CallerLimit = 2, CaseLvMin = 1, CaseLvMax = 1, SpawnIntvCfgs = { new CaseSpawnIntvCfgs { CaseTypeID = "Theft", SpawnIntv = 20 } } },
            },
        });
        GameDataMgr.PFTypeCfgs = PlayerFixture.Table(new PFTypeCfgs { Datas = { new PFTypeCfgsItem { ID = "Patrol", IconRes = "pf_patrol" } } });
        // The abilities lie on either side of the difficulty of 10: PF_A with 20 reaches a chance
        // of 100 in the flow tests, while PF_B has only 5.
        GameDataMgr.PFCfgs = PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem { ID = "PF_A", Type = "Patrol", AbilityFloor = 20, AutoAlertReqLv = 1 },
                new PFCfgsItem { ID = "PF_B", Type = "Patrol", AbilityFloor = 5, AutoAlertReqLv = 1 },
            },
        });
        GameDataMgr.SecurityRatingCfgs = PlayerFixture.Table(new SecurityRatingCfgs
        {
            Datas = { new SecurityRatingCfgsItem { ID = "Good", SecurityType = "Good" }, new SecurityRatingCfgsItem { ID = "Bad", SecurityType = "Bad" } },
        });
    }

    /// <summary>Runs frames of a sixtieth of a second.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before the step, so everything run in a frame already sees that
            // frame's time.
            P.Clock.Advance(1.0 / 60);
            World.Step();
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so the time run is not shorter than asked: 0.01 seconds is 0.6 of
    /// a frame and runs one.
    /// </summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Launches the observer and enters play, as the start-up does.</summary>
    public void EnterPlay()
    {
        // The observer is launched before the event goes out, so that it is up when play begins.
        // Entries meant to be restored must be in the record before this call.
        Observer.Launcher();
        MEventCentre.Broadcast(MEventType.OnProcedureEntryInGame_NoArgs);
    }

    /// <summary>
    /// Needs EnterPlay first. A refused spawn fails the test here, not later as a null reference.
    /// </summary>
    public CaseIns Spawn()
    {
        var ins = Observer.TrySpawnCase(GameDataMgr.CaseCfgs!.GetConfig("Case_1"), "", true);
        Assert.NotNull(ins);
        return ins!;
    }

    public string MoneyCount => Bag.GetGoods(Money).Count;

    public void Dispose()
    {
        // The observer goes first, while the tables and CaseMap lookups its cases may use are
        // still in place.
        GameObserverMgr.Instance.CaseObserver.Clear();
        CaseMap.Reset();
        // Static tables outlive the test, so they are set to null to keep a later test from
        // reading these rows.
        foreach (var t in new Action[]
        {
            () => GameDataMgr.CaseSettings = null, () => GameDataMgr.CaseTypeCfgs = null, () => GameDataMgr.CaseCfgs = null,
            () => GameDataMgr.CaseLvCfgs = null, () => GameDataMgr.CasePlayerLvCfgs = null, () => GameDataMgr.PFTypeCfgs = null,
            () => GameDataMgr.PFCfgs = null, () => GameDataMgr.SecurityRatingCfgs = null, () => GameDataMgr.CaseSearchPoolCfgs = null,
            () => GameDataMgr._GuideUserData = null,
        }) t();
        GameDataMgr.Instance.IsInitUserData = false;
        P.Dispose();
        GameWorld.Current = null;
        GameWorld.GameRoot = null;
    }
}
