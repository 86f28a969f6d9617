/*
 * Plays whole visits to the event city inside a running game: going in, earning, leaving, and
 * being taken out when the occurrence ends. Each test gets past the lessons, registers the event's
 * screens by name, starts an occurrence with one station, and only then enters. Entering and
 * leaving spread over many frames, so the helpers ask the procedure machine for the change and
 * step the game until it is complete. The machine, views, windows and record are shared statics,
 * which is why the helpers take the game only to step it.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>Entering and leaving the event city in the real game, with stand-ins for the event city's view and window.</summary>
[Collection("Global state")]
public sealed class EventVisitTests
{
    /// <summary>
    /// Has no camera and draws nothing; it sets its view kind on opening so that the focused view
    /// can be recognised as the event's.
    /// </summary>
    sealed class EventViewStandIn : ViewBase
    {
        public override Camera? GetSceneCamera() => null;
        public override void OnOpen() => m_EGameView = EGameView.View_DeDrug;
    }

    sealed class EventWindowStandIn : WindowBase;

    /// <summary>
    /// Must run before Enter, so that the templates are already cached under the names the
    /// procedure uses. With realCity the view is left to the game's own loading and only the window
    /// is replaced.
    /// </summary>
    static void KnowEventScreens(bool realCity = false)
    {
        if (!realCity) ABLoadHelper.CacheGo(DeDrugProcedureBase.ViewName, new Template(DeDrugProcedureBase.ViewName, () =>
        {
            var node = new Node(DeDrugProcedureBase.ViewName);
            node.AddComponent(new EventViewStandIn());
            return node;
        }));
        ABLoadHelper.CacheGo(DeDrugProcedureBase.WindowName, new Template(DeDrugProcedureBase.WindowName, () =>
        {
            var node = UIBuild.Fill(null, DeDrugProcedureBase.WindowName);
            node.AddComponent(new EventWindowStandIn());
            return node;
        }));
    }

    static DeDrugProcedureMgr Machine => DeDrugProcedureMgr.Instance;

    /// <summary>
    /// Builds the first station of the shipped table, so that the money clock has something to
    /// collect from.
    /// </summary>
    static DeDrugUserDataArgs RunningWithStation()
    {
        var now = DeDrugDev.StartOccurrenceNow()!;
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetListCopy()[0], true);
        return now;
    }

    /// <summary>
    /// Machine.Enter() only begins the change; the city is usable once IsInGame holds. The wait is
    /// capped at 600, and the text names what was awaited.
    /// </summary>
    static void Enter(PlayingGame game)
    {
        Machine.Enter();
        game.Game.StepUntil(() => Machine.IsInGame, 600, "the event city in play");
    }

    /// <summary>
    /// IsExiting alone is too early: the main view must have focus, its window must be active and
    /// the transition must be over, or a following Enter would start in the middle of the change.
    /// </summary>
    static void Leave(PlayingGame game)
    {
        Machine.Leave();
        game.Game.StepUntil(() => Machine.IsExiting && ViewBase.CurFocusView is View_Main && WindowMgr.Instance.FindActive<Game.Economy.Window_Main>() is not null
            && !UITransitions.IsPlay, 600, "the main city back");
    }

    [Fact]
    public void Entering_launches_the_event_and_swaps_the_cities_and_leaving_brings_the_main_city_back()
    {
        using var game = new PlayingGame().PastEveryLesson();
        KnowEventScreens();
        var now = RunningWithStation();
        var entered = 0;
        // Added before entering, to prove that the announcement comes exactly once.
        MEventCentre.AddListener(this, MEventType.OnDeDrugProcedureEntryInGame_NoArgs, () => entered++);

        Enter(game);
        Assert.Equal(EGameView.View_DeDrug, ViewBase.CurFocusView?.m_EGameView);
        Assert.True(WindowMgr.Instance.Find(DeDrugProcedureBase.WindowName) is { IsActiveAndEnabled: true });
        Assert.Equal(1, entered);
        // The money clock runs inside: the first station, collecting by hand, stores its first collection at once.
        game.Frames(30);
        Assert.True(now.FindPSData(now.PSDataL[0].ID)!.StoredMoney > BigNumber.zero);

        Leave(game);
        Assert.False(ViewMgr.Instance.IsOpen(DeDrugProcedureBase.ViewName));
        // Out of the event its clock stops: nothing more is stored.
        var stored = now.PSDataL[0].StoredMoney;
        // Empties the station after its amount was noted, so that anything found there 1200 frames
        // later would have been stored outside the event.
        DeaPSObserverCollect(now);
        game.Frames(60 * 20);
        Assert.Equal(BigNumber.zero, now.PSDataL[0].StoredMoney);
        // Shows there was money to collect, without which the zero above would prove little.
        Assert.NotEqual(BigNumber.zero, stored);
        MEventCentre.RemoveListener(this);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Twenty_visits_in_a_row_each_come_in_and_go_out_whole(bool realCity)
    {
        using var game = new PlayingGame().PastEveryLesson();
        KnowEventScreens(realCity);
        RunningWithStation();
        for (var visit = 0; visit < 20; visit++)
        {
            Enter(game);
            game.Frames(60);
            Leave(game);
            game.Frames(60);
        }
        Assert.True(GameObserverMgr.Instance.DeaOnlineObserver.offlineTime >= 0);
    }

    // Every mesh the town draws, from the view's node down.
    static HashSet<Mesh> TownMeshes()
    {
        // Reads the focused view, so it must be called while the player is inside. Hidden
        // renderers are included, and the set counts a mesh shared by several renderers once.
        var renderers = new List<MeshRenderer>();
        ViewBase.CurFocusView!.Node.CollectComponents(renderers, includeInactive: true);
        return renderers.Where(r => r.Mesh is not null).Select(r => r.Mesh!).ToHashSet();
    }

    [Fact]
    public void The_meshes_a_visit_made_for_itself_are_destroyed_when_the_player_leaves()
    {
        using var game = new PlayingGame().PastEveryLesson();
        KnowEventScreens(realCity: true);
        RunningWithStation();
        Enter(game);
        game.Frames(60);
        // Keeps references to the first visit's meshes past its end, so that their destroyed state
        // can be read later.
        var first = TownMeshes();
        Leave(game);
        game.Frames(60);
        Enter(game);
        game.Frames(60);
        var second = TownMeshes();

        // What the second visit draws again is shared (a building's template); the rest was the first visit's own,
        // and a mesh left alive keeps its copy on the window's device for good.
        var own = first.Except(second).ToList();
        // The check below would pass on an empty list, so there must be something to check.
        Assert.NotEmpty(own);
        Assert.All(own, mesh => Assert.True(mesh.IsDestroyed, mesh.Name));
    }

    static void DeaPSObserverCollect(DeDrugUserDataArgs now) => now.CollectStorePSMoney(now.PSDataL[0].ID);

    [Fact]
    public void An_occurrence_that_ends_while_the_player_is_inside_takes_the_player_out_and_pays_what_it_owes()
    {
        using var game = new PlayingGame().PastEveryLesson();
        KnowEventScreens();
        var now = RunningWithStation();
        // The pass was bought and the first milestone reached; its rewards were never claimed.
        now.OnBuyPass();
        var first = GameDataMgr.DeDrugMStoneCfgs!.GetConfigByOrder(1)!;
        // Adds exactly the coins required, so reaching the threshold is enough.
        now.AddTotalCollectCoin(first.ReqCoin);
        now.CheckIsAchievedNewMStone();
        // Only the pass rewards are summed, and the final count must rise by exactly this much.
        // The test therefore relies on the first milestone's base reward holding no diamonds in
        // the shipped table.
        var gems = first.AdvRwd.Where(g => g.GoodsID == Bag.Diamond.m_GoodsID).Sum(g => long.Parse(g.GoodsAmount, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(gems > 0);
        var before = long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture);
        Enter(game);
        game.Frames(30);

        DeDrugDev.EndOccurrenceNow();
        // Machine.Leave() is not called here: the end of the occurrence itself must bring the
        // player out.
        game.Game.StepUntil(() => Machine.IsExiting && ViewBase.CurFocusView is View_Main && !UITransitions.IsPlay, 600, "taken out");

        Assert.Equal(EActivityStatus.InValid, now.GetCurStatus());
        Assert.True(now.IsClaimedBaseRwd(1) && now.IsClaimedAdvRwd(1));
        Assert.Equal(before + gems, long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture));
        // Nothing was collected by hand, so the empty store shows that settling took the station's
        // money.
        Assert.Equal(BigNumber.zero, now.PSDataL[0].StoredMoney);
        // The next occurrence is already made, waiting for its cycle.
        Assert.NotSame(now, GameDataMgr._DeDrugUserData!.GetNowDeDrugUserData());
    }
}
