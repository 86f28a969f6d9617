/*
 * Drives the fight's manager, view and fighters frame by frame and checks order, state and screen
 * positions. FightPlaybackTests works on the FightProcedureMgr singleton: tests load teams and
 * rounds into it, start procedures or open View_Fight, and let the CaseFixture run time forward.
 * FightFigureTests builds one fighter without the view and tests its number queue, HP bar, buff
 * effects and animation callbacks. Layout tests measure boxes on successive frames, as numbers and
 * icons move while they show. Manager, view and acceleration are shared by the whole process, so
 * both classes clear them in Dispose.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Cases;
using Bluelight.Game.UI.Fight;
using static Bluelight.Game.Tests.Fight.FightFixture;

namespace Bluelight.Game.Tests.Fight;

/// <summary>The fight manager, its procedures and the playback, over a world with the fight scene.</summary>
public sealed class FightPlaybackTests : IDisposable
{
    readonly CaseFixture _f = new();
    static FightProcedureMgr Mgr => FightProcedureMgr.Instance;

    public FightPlaybackTests()
    {
        // View and fighter are cached under their names before a test opens the view or creates a
        // fighter in it.
        ABLoadHelper.CacheGo(nameof(View_Fight), View_Fight.Template);
        ABLoadHelper.CacheGo("Character_Fight_Agent", View_Fight.AgentTemplate);
    }

    public void Dispose()
    {
        // The manager outlives the test, so its fight and the exit callback are dropped first; a
        // callback left behind would write into a finished test's list. The view is closed only if
        // a test left it open, and while the fixture's world still exists.
        Mgr.Clear();
        Mgr.SetOnExitFight(null);
        if (ViewMgr.Instance.Find<View_Fight>() is not null) ViewMgr.Instance.Close(nameof(View_Fight));
        _f.Dispose();
    }

    /// <summary>
    /// Only index and stage matter to the grouping, so the lists and the team state stay empty.
    /// </summary>
    static FightActionData Action(int index, EFightRoundStage stage, EFightActionType type = EFightActionType.NormalAtk) =>
        new(stage, index, new FightTargetData(0, 1), type, [], [], 0, []);

    [Theory]
    // Stages by action number; the groups expected, as lists of numbers.
    [InlineData("N N S S N", "0 1|2 3|4")]
    [InlineData("B S S D", "0|1 2|3")]
    [InlineData("N", "0")]
    public void A_round_plays_in_runs_of_consecutive_actions_of_one_stage(string stages, string expected)
    {
        var map = new Dictionary<char, EFightRoundStage>
        {
            ['N'] = EFightRoundStage.NormalAtk, ['S'] = EFightRoundStage.Skill, ['B'] = EFightRoundStage.BeforeSkill, ['D'] = EFightRoundStage.NormalAtkDie,
        };
        // The actions are handed over backwards, so GroupActions has to order them by actionIndex
        // itself. For "N N S S N" it gets 4, 3, 2, 1, 0 and must return 0 1|2 3|4: the last N is a
        // group of its own, as grouping by stage alone would wrongly join it to the first two.
        var actions = stages.Split(' ').Select((s, i) => Action(i, map[s[0]])).Reverse().ToList();

        var groups = FightProcedure_Fighting.GroupActions(actions);

        Assert.Equal(expected, string.Join("|", groups.Select(g => string.Join(" ", g.Select(a => a.actionIndex)))));
    }

    [Fact]
    public void An_empty_round_has_no_groups() => Assert.Empty(FightProcedure_Fighting.GroupActions([]));

    [Fact]
    public void Skip_takes_the_last_rounds_number_and_final_state_without_touching_the_rounds_states()
    {
        var start = Teams(Role(0, 1, 100, 10), Role(1, 1, 50, 5));
        Mgr.ChangeTeamD(start);
        Mgr.SetRoundData(20);
        var rounds = PreviewFightCalculateUtils.PreviewCalculateFightData(start, 20);
        // The rounds go in last first, so Skip cannot simply take the end of the list. It has to
        // find the highest roundIndex, and the list must be in ascending order afterwards.
        Mgr.allFightRoundDataL = [.. Enumerable.Reverse(rounds)];

        Mgr.Skip();

        Assert.Equal(rounds[^1].roundIndex, Mgr.curRound);
        Assert.Equal(rounds[^1].roundIndex, Mgr.allFightRoundDataL[^1].roundIndex);
        Assert.True(Mgr.CurTargetTeamIsAllDie(1));
        // The manager must hold a copy of the last action's teams. If it held the same object,
        // later changes to the current teams would also alter the recorded round.
        Assert.NotSame(rounds[^1].roleActionL.MaxBy(a => a.actionIndex)!.teamDataD, Mgr.teamDataD);
    }

    [Fact]
    public void A_later_action_never_winds_the_teams_back()
    {
        Mgr.SetRoundData(5);
        var later = new FightActionData(EFightRoundStage.NormalAtk, 3, default, EFightActionType.NormalAtk, [], [], 0, Teams());
        var earlier = new FightActionData(EFightRoundStage.NormalAtk, 2, default, EFightActionType.NormalAtk, [], [], 0, Teams());

        // Action 3 is applied before action 2. The second call must change neither the teams nor
        // actionIndex, so a callback that arrives late cannot bring back an older state.
        Mgr.ChangeTeamDByActionData(later);
        Mgr.ChangeTeamDByActionData(earlier);

        Assert.Same(later.teamDataD, Mgr.teamDataD);
        Assert.Equal(3, Mgr.actionIndex);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_team_counts_as_beaten_when_missing_empty_or_all_down(bool present, bool oneStanding, bool beaten)
    {
        var gang = Role(1, 2, 10, 1);
        gang.isDie = !oneStanding;
        // The rows differ in what the manager holds for team 1: no entry at all, an entry whose
        // list of roles is emptied on the next line, and an entry with one member standing.
        Mgr.ChangeTeamD(present ? Teams(gang) : new Dictionary<int, FightTeamData> { [0] = new(0, 6, "", []) });
        if (present && !oneStanding) Mgr.GetFightTeamData(1)!.teamRoleLs!.Clear();
        Assert.Equal(beaten, Mgr.CurTargetTeamIsAllDie(1));
    }

    [Fact]
    public void Leaving_tells_the_caller_once_and_a_restart_leaves_before_it_starts_again()
    {
        var calls = new List<string>();
        ViewMgr.Instance.Open<View_Fight>();
        Mgr.SetOnExitFight(win => calls.Add("exit " + win));
        Mgr.SetOnReStart(() => calls.Add("restart"));

        // Restart leaves with false, which uses up the exit callback, and then runs the restart
        // callback. The ExitFight(true) that follows must therefore add no "exit True" to the
        // list. The view is gone at the end too.
        Mgr.Restart();
        Mgr.ExitFight(true);

        Assert.Equal(["exit False", "restart"], calls);
        Assert.Null(ViewMgr.Instance.Find<View_Fight>());
    }

    [Theory]
    // Team, slot: the gang's back row stands highest, its front right corner furthest right.
    [InlineData(1, 6)]
    [InlineData(1, 4)]
    [InlineData(0, 4)]
    public void A_floating_number_stays_whole_on_screen_and_below_the_top_bar(int team, int slot)
    {
        var view = ViewMgr.Instance.Open<View_Fight>()!;
        var cam = View_Fight.GetSceneCam()!;
        Assert.True(view.CreateFightAgent(team, slot, "Role_Police_1001"));
        var agent = view.FindFightAgent(team, slot)!;

        agent.ShowBeingHitValue("123456789", null);
        // The hit only queues the number; a frame has to run before the pool holds an active one.
        _f.Frames(1);
        var fx = agent.m_FloatValueFXPoolL!.Single(f => f.Node.ActiveSelf);
        var highest = float.MinValue;
        var (left, right) = (float.MaxValue, float.MinValue);
        // The number moves while it shows, so its extremes are gathered over up to 45 frames,
        // stopping early once it is hidden.
        for (var frame = 0; frame < 45 && fx.Node.ActiveSelf; frame++)
        {
            _f.Frames(1);
            // Size is the text's own size, so it is multiplied by the node's world scale before it
            // is halved and added to a world position.
            var half = fx.m_TMP_Txt!.Size * fx.Node.LossyScale.X / 2;
            highest = MathF.Max(highest, fx.Node.Position.Y + half.Y);
            left = MathF.Min(left, fx.Node.Position.X - half.X);
            right = MathF.Max(right, fx.Node.Position.X + half.X);
        }

        // Turns the top bar's height from canvas units into world units: its share of the canvas
        // height times the visible height, which is twice the orthographic size. A bar of 100 on a
        // canvas of 1000 with a size of 5 would cover 0.1 * 10 = 1 unit.
        var bar = Group_FightTop.Height / Bluelight.Engine.HostDisplay.CanvasSize.Y * 2 * cam.OrthographicSize;
        var viewHalf = cam.OrthographicSize * cam.Aspect;
        Assert.True(highest <= cam.Node.Position.Y + cam.OrthographicSize - bar, $"the number rises to {highest}, under the top bar");
        Assert.InRange(left, cam.Node.Position.X - viewHalf, cam.Node.Position.X + viewHalf);
        Assert.InRange(right, cam.Node.Position.X - viewHalf, cam.Node.Position.X + viewHalf);
    }

    [Theory]
    // An officer in front and one behind, and a gang member in front, where the top bar leaves the number its place.
    [InlineData(0, 2)]
    [InlineData(0, 5)]
    [InlineData(1, 1)]
    public void A_floating_number_starts_over_its_fighters_HP_bar_not_its_face(int team, int slot)
    {
        var view = ViewMgr.Instance.Open<View_Fight>()!;
        Assert.True(view.CreateFightAgent(team, slot, "Role_Police_1001"));
        var agent = view.FindFightAgent(team, slot)!;
        agent.ShowHP();

        agent.ShowBeingHitValue("123", null);
        _f.Frames(1);
        var fx = agent.m_FloatValueFXPoolL!.Single(f => f.Node.ActiveSelf);
        // The node's position is the middle of the number, so its foot lies half a scaled height
        // lower.
        var foot = fx.Node.Position.Y - fx.m_TMP_Txt!.Size.Y * fx.Node.LossyScale.Y / 2;
        // BoxOf merges the active renderers only and throws if there are none, so ShowHP has to
        // come before this.
        var barTop = BoxOf(agent.m_Tran_HP!).Max.Y;
        Assert.True(foot >= barTop, $"the number's foot at {foot} starts below the top of the HP bar at {barTop}");
    }

    [Fact]
    public void Two_hits_on_the_gangs_back_row_keep_apart_below_the_top_bar()
    {
        var view = ViewMgr.Instance.Open<View_Fight>()!;
        Assert.True(view.CreateFightAgent(1, 6, "Role_Police_1001"));
        var agent = view.FindFightAgent(1, 6)!;

        agent.ShowBeingHitValue("10", null);
        agent.ShowBeingHitValue("20", null);
        var closest = float.MaxValue;
        for (var frame = 0; frame < 45; frame++)
        {
            _f.Frames(1);
            var shown = agent.m_FloatValueFXPoolL!.Where(f => f.Node.ActiveSelf).ToList();
            // Only frames that show both numbers count. If they are never up together, closest
            // keeps float.MaxValue, and the upper bound in the assertion turns that into a
            // failure.
            if (shown.Count == 2) closest = MathF.Min(closest, MathF.Abs(shown[0].Node.Position.Y - shown[1].Node.Position.Y));
        }

        Assert.True(closest is > 0.02f and < float.MaxValue, $"the two numbers came within {closest} of each other");
    }

    [Theory]
    // Team, slot: every place of both teams. The gang stands so near the top bar that over the head the icon came
    // down onto the fighter's own HP bar, and over a back-row officer it swelled onto the front row's bars: no
    // fighter's icon may lie on any fighter's bar.
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(0, 4)]
    [InlineData(0, 5)]
    [InlineData(0, 6)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 4)]
    [InlineData(1, 5)]
    [InlineData(1, 6)]
    public void A_skill_icon_stands_under_the_top_bar_and_on_no_fighters_bar(int team, int slot)
    {
        var view = ViewMgr.Instance.Open<View_Fight>()!;
        var cam = View_Fight.GetSceneCam()!;
        // All twelve places are filled, whichever fighter is tested, because the icon is checked
        // against the bars of both teams and not just its owner's.
        foreach (var side in new[] { FightProcedureMgr.PoliceTeam, FightProcedureMgr.GangsTeam })
            for (var place = 1; place <= 6; place++)
            {
                Assert.True(view.CreateFightAgent(side, place, "Role_Police_1001"));
                view.FindFightAgent(side, place)!.ShowHP();
            }
        var agent = view.FindFightAgent(team, slot)!;
        // The bars are measured once, before the effect starts, and the icon's box is compared
        // with these same boxes on the frames that follow.
        var bars = Enumerable.Range(1, 6).SelectMany(place => new[] { (FightProcedureMgr.PoliceTeam, place), (FightProcedureMgr.GangsTeam, place) })
            .Select(f => (f, box: BoxOf(view.FindFightAgent(f.Item1, f.place)!.m_Tran_HP!))).ToList();

        const string release = "fx_release_fskill_whistle";
        ABLoadHelper.CacheGo(release, FightSceneArt.Templates.Single(t => t.Name == release));
        agent.ShowSkillFX(release, null);
        var (lowest, highest, shown) = (float.MaxValue, float.MinValue, 0);
        for (var frame = 0; frame < 40; frame++)
        {
            _f.Frames(1);
            // The icon is the "Icon" child of an active effect whose name starts with fx_release_.
            // Frames without one are skipped, and shown counts the others, so a run in which no
            // icon appears fails instead of passing unchecked.
            if (agent.m_FXContent!.Children.FirstOrDefault(c => c.ActiveSelf && c.Name.StartsWith("fx_release_", StringComparison.Ordinal))?.Children
                    .FirstOrDefault(c => c.Name == "Icon") is not { } icon) continue;
            shown++;
            var box = BoxOf(icon);
            (lowest, highest) = (MathF.Min(lowest, box.Min.Y), MathF.Max(highest, box.Max.Y));
            foreach (var (f, bar) in bars)
                Assert.False(box.Min.X < bar.Max.X && bar.Min.X < box.Max.X && box.Min.Y < bar.Max.Y && bar.Min.Y < box.Max.Y,
                    $"frame {frame}: the icon lies on the HP bar of team {f.Item1}'s place {f.place}");
        }

        Assert.True(shown > 0, "no icon showed");
        var topBar = Group_FightTop.Height / Bluelight.Engine.HostDisplay.CanvasSize.Y * 2 * cam.OrthographicSize;
        Assert.True(highest <= cam.Node.Position.Y + cam.OrthographicSize - topBar, $"the icon reaches {highest}, under the top bar");
        // The officers of the front row have room over their bars and buff signs, and their icon stands there.
        var signsTop = agent.m_Tran_HP!.Position.Y + (0.08f + 0.02f + 0.24f) * agent.Node.LossyScale.Y;
        // The offsets add up to 0.34 above the HP node and are scaled with the fighter: at a scale
        // of 1.5 the signs would end 0.51 above it. Only police places 1 to 3 are held to this;
        // for the others the bar and top bar checks above are the whole test.
        if (team == FightProcedureMgr.PoliceTeam && slot <= 3) Assert.True(lowest >= signsTop, $"the icon comes down to {lowest}, over the signs that end at {signsTop}");
    }

    // A whole side of six in the fight: no HP bar lies on another, and no fighter stands over most of another. The gang's
    // back row stood a third of a place beside its front row and half a body above it, one clump with its bars on
    // each other's faces.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Six_fighters_of_a_side_stand_apart_figure_from_figure_and_bar_from_bar(int team)
    {
        var view = ViewMgr.Instance.Open<View_Fight>()!;
        var agents = Enumerable.Range(1, 6).Select(slot =>
        {
            Assert.True(view.CreateFightAgent(team, slot, "Role_Police_1001"));
            var agent = view.FindFightAgent(team, slot)!;
            agent.ShowHP();
            return agent;
        }).ToList();
        _f.Frames(2);

        // Single also demands exactly one CutoutFigure per fighter. The figure is measured by
        // itself, so the HP bar does not enlarge its box.
        var figures = agents.Select(a => BoxOf(a.Node.GetComponentsInChildren<CutoutFigure>().Single().Node)).ToList();
        var bars = agents.Select(a => BoxOf(a.m_Tran_HP!)).ToList();
        for (var i = 0; i < agents.Count; i++)
            for (var j = i + 1; j < agents.Count; j++)
            {
                // Bars may touch but not share any area, as Overlap gives 0 for a common edge.
                // Figures get the looser limit below.
                Assert.True(Overlap(bars[i], bars[j]) == 0, $"the HP bars of places {i + 1} and {j + 1} meet");
                // One behind another, a shoulder may pass behind a foot; more than that is a clump.
                var shared = Overlap(figures[i], figures[j]) / (figures[i].Size.X * figures[i].Size.Y);
                // The share is taken of the lower-numbered fighter's box: a common area of 0.1 on
                // a box of 1 is 10% and passes, 0.2 is 20% and fails.
                Assert.True(shared < 0.15f, $"the figures of places {i + 1} and {j + 1} share {shared:P0} of their boxes");
            }

        // Gives the common area, not a yes or no. Both sides are held at 0 or more before they are
        // multiplied; without that, boxes apart in both directions, by 1 and by 2, would give -1 *
        // -2 = 2 and seem to overlap.
        static float Overlap(Bounds a, Bounds b) =>
            MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X)) * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
    }

    // A node's drawn box in the fight plane, its children's included.
    static Bounds BoxOf(Node node) => node.GetComponentsInChildren<Renderer>(includeInactive: false).Select(r => r.WorldBounds)
        .Aggregate((a, b) => new Bounds(System.Numerics.Vector3.Min(a.Min, b.Min), System.Numerics.Vector3.Max(a.Max, b.Max)));

    [Theory]
    // Team and two fighters side by side, in a row or one behind the other.
    [InlineData(0, 1, 2)]
    [InlineData(0, 2, 3)]
    [InlineData(0, 2, 5)]
    [InlineData(1, 1, 2)]
    [InlineData(1, 4, 5)]
    public void Numbers_of_neighbours_hit_together_never_overlap(int team, int a, int b)
    {
        var view = ViewMgr.Instance.Open<View_Fight>()!;
        Assert.True(view.CreateFightAgent(team, a, "Role_Police_1001"));
        Assert.True(view.CreateFightAgent(team, b, "Role_Police_1001"));
        var agents = new[] { view.FindFightAgent(team, a)!, view.FindFightAgent(team, b)! };
        // Two hits on both fighters make four numbers, so a number can meet its own fighter's
        // other one as well as the neighbour's.
        foreach (var agent in agents)
            for (var i = 0; i < 2; i++) agent.ShowBeingHitValue("2072000", null);

        var most = 0;
        for (var frame = 0; frame < 70; frame++)
        {
            _f.Frames(1);
            // The pool is still null on a fighter that has not shown a number yet, so it counts as
            // empty.
            var shown = agents.SelectMany(g => g.m_FloatValueFXPoolL ?? []).Where(f => f.Node.ActiveSelf).ToList();
            most = Math.Max(most, shown.Count);
            for (var i = 0; i < shown.Count; i++)
                for (var j = i + 1; j < shown.Count; j++)
                    Assert.False(Overlap(shown[i], shown[j]), $"frame {frame}: '{shown[i].m_TMP_Txt!.Text}' at {shown[i].Node.Position} meets '{shown[j].m_TMP_Txt!.Text}' at {shown[j].Node.Position}");
        }
        // Three numbers at once cannot come from one fighter, who was hit only twice. So at least
        // one frame really compared numbers of both neighbours.
        Assert.True(most >= 3, $"at most {most} numbers showed at once");

        static bool Overlap(FX_FightFloatValue x, FX_FightFloatValue y)
        {
            var (hx, hy) = (Half(x), Half(y));
            // Two boxes meet when their middles are closer than the sum of their half sizes in
            // both directions; being close in one is not enough.
            return MathF.Abs(x.Node.Position.X - y.Node.Position.X) < hx.X + hy.X && MathF.Abs(x.Node.Position.Y - y.Node.Position.Y) < hx.Y + hy.Y;
        }

        static System.Numerics.Vector2 Half(FX_FightFloatValue f) =>
            f.m_TMP_Txt!.Size * new System.Numerics.Vector2(f.Node.LossyScale.X, f.Node.LossyScale.Y) / 2;
    }

    [Fact]
    public void Hits_in_quick_succession_stand_side_by_side_rather_than_on_one_another()
    {
        var view = ViewMgr.Instance.Open<View_Fight>()!;
        Assert.True(view.CreateFightAgent(0, 2, "Role_Police_1001"));
        var agent = view.FindFightAgent(0, 2)!;

        for (var i = 0; i < 3; i++) agent.ShowBeingHitValue("12", null);
        var xs = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            _f.Frames(1);
            var shown = agent.m_FloatValueFXPoolL!.Where(f => f.Node.ActiveSelf).ToList();
            // Positions are taken on the first frame with all three numbers up, sorted from left
            // to right. If that frame never comes, xs stays empty and the count below fails.
            if (shown.Count == 3) { xs = [.. shown.Select(f => f.Node.Position.X).Order()]; break; }
        }

        Assert.Equal(3, xs.Count);
        var width = agent.m_FloatValueFXPoolL![0].m_TMP_Txt!.Size.X;
        Assert.True(xs[1] - xs[0] > width / 2 && xs[2] - xs[1] > width / 2, $"the numbers stand at {string.Join(", ", xs)}, each {width} wide");
    }

    [Fact]
    public void A_lost_wanted_fight_restarted_from_its_pop_is_set_up_again_for_the_same_criminal()
    {
        GameDataMgr.WantedFightCfgs = Player.PlayerFixture.Table(new WantedFightCfgs { Datas = { new WantedFightCfgsItem { ID = "WantedFight_1", FightBgRes = "fight_bg_street" } } });
        // The settle mode and the table are static, so the finally block puts them back even when
        // an assertion fails.
        FightObserver.fightSettleMode = 0;
        try
        {
            var observer = GameObserverMgr.Instance.FightObserver;
            var wanted = new Bluelight.Game.Player.WantedUserDataArgs { ID = "Wanted_1" };
            var calls = new List<string>();
            observer.StartWantedFight(wanted, "WantedFight_1", () => calls.Add("start"), win => calls.Add("end " + win),
                win => calls.Add("exit " + win), true, true, null, null);
            _f.Frames(2);
            // The end is reported before the restart, as it is when the lost-fight pop is open.
            // That puts "end False" ahead of the "exit False" that Restart causes.
            observer.OnWantedFightEnd();

            Mgr.Restart();

            // The whole list is compared, so at this point the start callback must not have run,
            // nor the end or exit callback a second time. The checks below then show that the same
            // criminal, background and view are in place again.
            Assert.Equal(["end False", "exit False"], calls);
            Assert.IsType<FightProcedure_EntryFightScene>(Mgr.curProcedure);
            Assert.Same(wanted, observer.wantedData);
            Assert.Equal("fight_bg_street", Mgr.sceneBgRes);
            Assert.NotNull(ViewMgr.Instance.Find<View_Fight>());
        }
        finally
        {
            FightObserver.fightSettleMode = -1;
            GameDataMgr.WantedFightCfgs = null;
        }
    }

    [Fact]
    public void A_fight_whose_row_is_missing_starts_nothing()
    {
        // A table that is null has to be treated like a row that is not found: a warning and no
        // procedure, without an exception.
        GameDataMgr.MMFightCfgs = null;
        Mgr.Init();
        GameObserverMgr.Instance.FightObserver.StartTargetMMFight("MMFight_9", null, null, null, false, false, null, null);
        Assert.Null(Mgr.curProcedure);
        // The warning is matched by its text, so a change of wording in the game has to be
        // repeated here.
        Assert.Contains(_f.P.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("未查询到id:MMFight_9的主线任务战斗配置.开启主线战斗失败"));
    }

    [Fact]
    public void A_fight_plays_from_the_line_up_to_its_end_and_hands_the_verdict_over()
    {
        GameDataMgr.RoleCfgs = Player.PlayerFixture.Table(new RoleCfgs());
        var ended = 0;
        Mgr.SetRoundData(20);
        // Two officers with an attack of 40 face one gang member with 60 HP and an attack of 5, so
        // the fight ends in a win well within its 20 rounds.
        Mgr.ChangeTeamD(Teams(Role(0, 1, 100, 40), Role(0, 2, 100, 40), Role(1, 1, 60, 5)));
        Mgr.SetOnFightEnd(() => ended++);
        Mgr.Init();
        Mgr.StartProcedure<FightProcedure_EntryFightScene>();
        // The entry procedure moves on by itself; after three frames the manager waits for the
        // line-up.
        _f.Frames(3);
        Assert.IsType<FightProcedure_WaitPlayerDispatchPolice>(Mgr.curProcedure);
        var view = ViewMgr.Instance.Find<View_Fight>()!;
        Assert.NotNull(view.FindFightAgent(1, 1));
        // Place 3 has no officer and shows its empty mark, while place 1 shows the mark for a
        // filled place. That second mark must be off again once the fight has been played.
        Assert.True(view.FindFightTeamSlot(0, 3)!.m_EmptyTran!.ActiveSelf);
        Assert.True(view.FindFightTeamSlot(0, 1)!.m_HaveRoleTran!.ActiveSelf);

        // The line-up has no window here: the fight goes on as its fight button would let it.
        Mgr.StartProcedure<FightProcedure_WaitPreviewFightCalculate>();
        _f.Seconds(20);

        Assert.IsType<FightProcedure_FightEnd>(Mgr.curProcedure);
        Assert.Equal(1, ended);
        Assert.True(Mgr.CurTargetTeamIsAllDie(1));
        Assert.False(view.FindFightTeamSlot(0, 1)!.m_HaveRoleTran!.ActiveSelf);
        // The highest index over all rounds must have been applied, which shows that the playback
        // reached the last action and did not stop early.
        Assert.Equal(Mgr.allFightRoundDataL.SelectMany(r => r.roleActionL).Max(a => a.actionIndex), Mgr.actionIndex);
        GameDataMgr.RoleCfgs = null;
    }
}

/// <summary>The fighter's own behaviour: the queue of floating numbers, the HP bar, buff effects and the end callbacks.</summary>
public sealed class FightFigureTests : IDisposable
{
    readonly CaseFixture _f = new();
    readonly Character_Fight_Agent _agent;
    readonly List<string> _shown = [];

    public FightFigureTests()
    {
        // The acceleration has to exist before a test looks it up by EAccelKey.ViewFight to change
        // its speed.
        GameAccelMgr.Instance.Init();
        GameAccelMgr.Instance.CreateViewFightAccel();
        var node = _f.World.Add(View_Fight.AgentTemplate.Build());
        _agent = node.GetComponent<Character_Fight_Agent>()!;
        _agent.OnCreate(0, 1, "Role_Police_1001", (_, _) => { });
        // The number's template is replaced before the first hit, so the pool is filled with bare
        // nodes. They start inactive, because the tests take an active node for a number on show.
        _agent.m_FloatValuePre = new Template("Recorder", () =>
        {
            var n = new Node("Recorder");
            var fx = n.AddComponent(new FX_FightFloatValue());
            n.SetActive(false);
            return n;
        });
    }

    public void Dispose()
    {
        GameAccelMgr.Instance.Clear();
        _f.Dispose();
    }

    [Fact]
    public void Hits_queued_together_show_a_fifth_of_a_second_apart()
    {
        for (var i = 0; i < 3; i++) _agent.ShowBeingHitValue("10", null);
        var shownAt = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            var before = _agent.m_FloatValueFXPoolL?.Count(f => f.Node.ActiveSelf) ?? 0;
            _f.Frames(1);
            // A show is noticed by the queue getting shorter. With none noted, a count below 3
            // marks the first; with one noted, the count must fall below 2, so waiting frames add
            // nothing.
            if (_agent.ShowFloatValueActionQ!.Count < 3 - shownAt.Count) shownAt.Add(frame);
            _ = before;
        }
        Assert.Equal(3, shownAt.Count);
        // A fifth of a second is 12 frames at 60 a second, with one frame allowed either way.
        Assert.InRange(shownAt[1] - shownAt[0], 11, 13);
        Assert.InRange(shownAt[2] - shownAt[1], 11, 13);
    }

    [Fact]
    public void A_new_number_never_appears_on_one_still_rising_over_the_same_fighter()
    {
        for (var i = 0; i < 10; i++) _agent.ShowBeingHitValue("10", null);
        var seen = new HashSet<FX_FightFloatValue>();
        for (var frame = 0; frame < 150; frame++)
        {
            _f.Frames(1);
            var up = _agent.m_FloatValueFXPoolL?.Where(f => f.Node.ActiveSelf).ToList() ?? [];
            // Only a number that was not up on the previous frame is checked, and only against
            // those that were. Two that appear on the same frame are not compared with each other.
            foreach (var fresh in up.Where(f => !seen.Contains(f)))
                foreach (var other in up.Where(o => o != fresh && seen.Contains(o)))
                {
                    var (a, b) = (fresh.Node.LocalPosition, other.Node.LocalPosition);
                    // Both distances must be small for a clash: 0.3 across and 0.45 up. A number
                    // straight above another by 0.5 is clear of it.
                    var onTop = MathF.Abs(a.X - b.X) < 0.3f && MathF.Abs(a.Y - b.Y) < 0.45f;
                    Assert.False(onTop, $"frame {frame}: a new number at {a} lies on one at {b}");
                }
            // seen holds just the last frame's numbers. A pooled number that was hidden and comes
            // back therefore counts as new again, which would be missed if the set only grew.
            seen.Clear();
            seen.UnionWith(up);
        }
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void The_bar_stays_within_empty_and_full(float given, float kept)
    {
        // Values outside 0 to 1 are held at the nearer end, so 1.5 is kept as 1 and -1 as 0.
        _agent.SetProgress(given);
        Assert.Equal(kept, _agent.m_HPProgress);
    }

    [Fact]
    public void A_buff_effect_shared_by_two_buffs_stays_until_both_are_gone()
    {
        ABLoadHelper.CacheGo("fx_test_buff", new Template("fx_test_buff", () => new Node("fx_test_buff")));
        _agent.ShowBuffFX("fx_test_buff", null);
        _agent.ShowBuffFX("fx_test_buff", null);
        // Both calls share the one node under this name, so the fighter has to count them: two
        // shows need two hides before the node goes inactive.
        var fx = _agent.m_BuffFXD["fx_test_buff"];

        _agent.HideBuffFX("fx_test_buff");
        Assert.True(fx.ActiveSelf);
        _agent.HideBuffFX("fx_test_buff");
        Assert.False(fx.ActiveSelf);
    }

    [Fact]
    public void A_fallen_fighter_keeps_no_buff_effect_and_a_later_buff_counts_afresh()
    {
        ABLoadHelper.CacheGo("fx_test_buff", new Template("fx_test_buff", () => new Node("fx_test_buff")));
        _agent.ShowBuffFX("fx_test_buff", null);
        _agent.ShowBuffFX("fx_test_buff", null);
        var fx = _agent.m_BuffFXD["fx_test_buff"];

        // Die must clear the count as well as hide the node. If the two earlier shows still
        // counted, the next one would make three, and a single hide would leave two and keep the
        // effect on a fighter that has no such buff.
        _agent.Die();
        Assert.False(fx.ActiveSelf);

        _agent.ShowBuffFX("fx_test_buff", null);
        _agent.HideBuffFX("fx_test_buff");
        Assert.False(fx.ActiveSelf);
    }

    [Fact]
    public void A_new_animation_ends_the_one_it_replaces_so_every_callback_runs_once()
    {
        var ends = new List<string>();
        _agent.SwitchPlayAnimStatus(Character_Fight_Agent.AnimFire, () => ends.Add("fire"), true, 1, 1);
        // Starting the second animation runs the first one's callback at once, before any frame
        // has passed. After a second the death callback has followed, and "fire" is still in the
        // list only once.
        _agent.SwitchPlayAnimStatus(Character_Fight_Agent.AnimDeath, () => ends.Add("death"), true, 1, 1);
        Assert.Equal(["fire"], ends);
        _f.Seconds(1);
        Assert.Equal(["fire", "death"], ends);
    }

    [Fact]
    public void At_triple_speed_an_animation_ends_in_a_third_of_its_time()
    {
        GameAccelMgr.Instance.FindGameAccel(EAccelKey.ViewFight)!.ChangeTimeScale(3);
        var ended = false;
        _agent.SwitchPlayAnimStatus(Character_Fight_Agent.AnimSkill, () => ended = true, true, 1, 1);
        // The clip's length is divided by the speed, with 0.05 seconds to spare for frame steps: a
        // clip of 0.9 seconds would have to end within 0.35.
        _f.Seconds(FightFigures.ClipLength(Character_Fight_Agent.AnimSkill) / 3 + 0.05);
        Assert.True(ended);
    }
}
