/*
 * Sets up the guide system for tests without loading its bundle, and lets a test write its own
 * steps. The constructor resets the manager, puts a new record in GameDataMgr and builds the
 * guide's boxes. A test then fills the step table with Steps, adds scripted steps with Point,
 * listens with Events and moves time on with Frames. Much of this state is static, so Dispose must
 * run before another test uses the guide.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>
/// A UI world with the guide's nodes on its canvas, the hand, text box and dialogue box already made (as after the
/// guide bundle loaded), a fresh guide record and model, and a step that the test scripts.
/// </summary>
sealed class GuideFixture : IDisposable
{
    public readonly UIFixture UI = new();
    public readonly GuideManager Manager;
    public readonly GuideUserData Record = new();
    public readonly GuideDataModel Model = new([]);
    /// <summary>
    /// Both are read by field initialisers, before the constructor body replaces the record, so
    /// Dispose can put back what was there.
    /// </summary>
    readonly GuideCfgs? _cfgsBefore = GameDataMgr.GuideCfgs;
    readonly GuideUserData? _recordBefore = GameDataMgr._GuideUserData;

    public GuideFixture()
    {
        // The reset must come before Instance is read, so that the manager set up below belongs to
        // this world. The boxes come after SetUpScene because they hang under the manager's parent
        // nodes.
        MonoSingleton<GuideManager>.ResetForNewWorld();
        GameWorld.GameRoot = UI.World.Add(new Node("GameRoot"));
        GameDataMgr._GuideUserData = Record;
        Manager = GuideManager.Instance;
        Manager.SetUpScene(UI.Canvas.Node);
        Manager.m_HandTips = GuideHandTipsLayout.Template.Instantiate(Manager._HandTipsParent!).GetComponent<GuideHandTips>();
        Manager.m_GuideDialog = GuideDialogLayout.Template.Instantiate(Manager._AnimCharacterTipsParent!).GetComponent<GuideDialog>();
        Manager.m_GuideDialog!.Node.SetActive(false);
        Manager._TextTips = GuideTextTipsLayout.Template.Instantiate(Manager._AnimCharacterTipsParent!).GetComponent<GuideTextTips>();
        Manager._TextTips!.Node.SetActive(false);
        GuideManager.Init(Model);
        UI.Frames(1);
    }

    public World World => UI.World;
    public GuideMask Mask => (GuideMask)Manager.m_Mask!;
    public GuideDialog Dialog => Manager.m_GuideDialog!;

    /// <summary>
    /// Builds a whole new table and puts it in place only after Init. A second call replaces the
    /// earlier rows and does not add to them.
    /// </summary>
    public void Steps(params (string id, string[] lines, string white)[] rows)
    {
        var table = new GuideCfgs();
        foreach (var (id, lines, white) in rows)
        {
            var row = new GuideCfgsItem { ID = id, Type = "Guide01", RoleID = "", RoleDir = 0, WhiteTextPos = 1, LanWhiteTextID = white };
            row.LanIDs.AddRange(lines);
            table.Datas.Add(row);
        }
        table.Init("");
        GameDataMgr.GuideCfgs = table;
    }

    /// <summary>A step of <paramref name="group"/> whose routine is <paramref name="body"/> (null: it never moves on).</summary>
    public ScriptedPoint Point(GuideGroupType group, int order, Func<ScriptedPoint, IEnumerator>? body = null)
    {
        // Group, order and body are set before the manager receives the point, and its node is
        // switched on only afterwards.
        var point = Manager.AddGuidePoint(Kit(order), new ScriptedPoint { m_GuideGroupType = group, m_Order = order, Body = body });
        point.Node.SetActive(true);
        return point;
    }

    static Node Kit(int order) => Game.UI.Kit.Kit.Box("Point" + order, 10, 10);

    /// <summary>
    /// The returned list keeps growing as events arrive, so call this before the action under test.
    /// The fixture is the listener's owner, which lets Dispose remove all of them with one call.
    /// </summary>
    public List<T> Events<T>(MEventType type) where T : class
    {
        var seen = new List<T>();
        MEventCentre.AddListener<T>(this, type, e => seen.Add(e));
        return seen;
    }

    public void Frames(int n) => UI.Frames(n);

    /// <summary>
    /// Listeners go first, so clearing the guide no longer adds to a test's lists. The UI world
    /// goes last, after the manager and the static data have let go of it.
    /// </summary>
    public void Dispose()
    {
        MEventCentre.RemoveListener(this);
        GuideManager.Clear();
        GameDataMgr.GuideCfgs = _cfgsBefore;
        GameDataMgr._GuideUserData = _recordBefore;
        GuideUserData.CurrentModel = () => null;
        SortingOrderLayerTool.activeOrderedTargetsInfo.Clear();
        UI.Dispose();
    }
}

/// <summary>A step whose routine the test gives.</summary>
sealed class ScriptedPoint : BaseGuidePoint
{
    public Func<ScriptedPoint, IEnumerator>? Body;
    public int Starts, Leaves;

    /// <summary>
    /// Counted before the base method runs, so whatever the base call sets off already sees the new
    /// number.
    /// </summary>
    public override void OnStartGuide()
    {
        Starts++;
        base.OnStartGuide();
    }

    public override void OnLeaveForNextGuide()
    {
        Leaves++;
        base.OnLeaveForNextGuide();
    }

    /// <summary>
    /// Body receives the step itself, so a script can read its counters or drive it.
    /// </summary>
    public override IEnumerator OnStartGuide_Loop() => Body is null ? base.OnStartGuide_Loop() : Body(this);
}
