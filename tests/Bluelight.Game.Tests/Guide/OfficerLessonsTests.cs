/*
 * Starts the game from hand-written save records that leave one lesson open, then plays it to its
 * end or steps the host to see that it stays away. Each test first calls Play, directly or through
 * PlayRankUp or PlayLevelUp; this fills _game, which the later steps need. Guides writes the guide
 * record, and the other records set the levels, officers, force and bag the lesson meets. Once
 * StepUntil has seen the lesson start, PlayThrough taps until its group is done, and the
 * assertions read the game's global managers and user data.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Tutorial;

// The officer lessons in the real game on the headless host, played as a player would: through each dialogue and
// on whatever the hand points at, until the lesson is recorded done.
public sealed class OfficerLessonsTests : IDisposable
{
    /// <summary>
    /// Null until Play has run, hence the _game! in the tests and the null check in Dispose.
    /// </summary>
    ShellHost? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Call it once per test: a second call would replace the host in _game, and Dispose releases
    /// only the one held there.
    /// </summary>
    ShellHost Play(params (string key, string json)[] records) => _game = ShellHost.InPlayWith(records);

    /// <summary>
    /// Missing guide data counts as not done, since null == true is false.
    /// </summary>
    static bool GroupDone(GuideGroupType group) => GameDataMgr._GuideUserData?.IsGuideComplete(group) == true;

    static bool Talking => GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true };

    /// <summary>Taps through the lesson until its group is recorded done; gives whether any dialogue was shown.</summary>
    bool PlayThrough(GuideGroupType group, int maxRounds = 400)
    {
        var spoke = false;
        // The group is checked before each round, so a lesson already done returns false without a
        // tap. The default 400 rounds of Step(10) make at most 4000 steps.
        for (var i = 0; i < maxRounds && !GroupDone(group); i++)
        {
            // A dialogue goes before the hand: while one shows, the hand's target gets no tap.
            if (Talking)
            {
                spoke = true;
                _game!.Host.Tap(new Vector2(320, 700));
            }
            else if (GuideManager.Instance.HandTips is { followTarget: { } target } hand && hand.IsShowing())
                _game!.TryTap(target);
            // Steps even when there was nothing to tap, so the game can move on to its next
            // dialogue or hand.
            _game!.Host.Step(10);
        }
        // Asked again because the loop also ends when the rounds run out.
        Assert.True(GroupDone(group), $"{group} was not done after {maxRounds} rounds");
        return spoke;
    }

    /// <summary>Every lesson but the one played done, so it is the only one that asks; with these steps recorded.</summary>
    static string Guides(GuideGroupType lesson, params string[] steps) =>
        "{\"GuideCompleteDataL\":[" + string.Join(",", Enum.GetValues<GuideGroupType>().Where(t => t != GuideGroupType.Null && t != lesson)
            .Select(t => $"{{\"GuideType\":\"{t}\",\"IsComplete\":true}}")) +
        "],\"CompleteGuideIdL\":[" + string.Join(",", steps.Append("cguide_2009").Select(s => $"\"{s}\"")) + "]}";

    /// <summary>
    /// Both officers stand at the same level and rank; the captain test expects the first one to
    /// end up chosen.
    /// </summary>
    const string Officers = """{"AllPoliceDataL":[{"ID":"Police_ID_1001","Lv":3,"RankLv":1},{"ID":"Police_ID_1021","Lv":3,"RankLv":1}]}""";

    /// <summary>
    /// With $$ only doubled braces insert a value, so the single braces stay plain JSON.
    /// </summary>
    static string Force(string captain) => $$"""{"PFDatas":[{"ID":"PF_01","CaptainID":"{{captain}}","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}""";

    [Fact]
    public void A_captain_lesson_cut_off_after_its_first_line_plays_again_and_ends_with_the_captain_chosen()
    {
        Play(("GuideUserData", Guides(GuideGroupType.Guide04, "cguide_4001")), ("CityUserData", """{"PlayerLv":2}"""), ("PoliceUserData", Officers), ("PFUserData", Force("")));
        _game!.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide04, 600, "the captain lesson");

        // The result is asserted too: with cguide_4001 already recorded, the lesson must still
        // show a dialogue, not just be marked done.
        Assert.True(PlayThrough(GuideGroupType.Guide04));
        Assert.True(GameDataMgr._PFUserData!.HavePFCaptain("PF_01", out var captain));
        Assert.Equal("Police_ID_1001", captain!.ID);
        Assert.Empty(_game.Errors);
    }

    // A force that has its captain, chosen in a lesson cut off after it or by hand before the lesson came, leaves
    // the lesson nothing to show.
    [Theory]
    [InlineData("cguide_4001 cguide_4005")]
    [InlineData("")]
    public void A_captain_lesson_for_a_force_with_its_captain_ends_without_a_step(string steps)
    {
        // Each word of the string becomes one recorded step, so "cguide_4001 cguide_4005" gives
        // two; Guides then appends cguide_2009.
        Play(("GuideUserData", Guides(GuideGroupType.Guide04, steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))), ("CityUserData", """{"PlayerLv":2}"""), ("PoliceUserData", Officers),
            ("PFUserData", Force("Police_ID_1001")));
        // PlayThrough is left out on purpose of the check: nothing is tapped here, so the lesson
        // has to reach its end by itself.
        _game!.StepUntil(() => GroupDone(GuideGroupType.Guide04), 600, "the captain lesson done");
        Assert.False(Talking);
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// The officer whose level varies comes second, so picking simply the first in the list would
    /// open the pop for Police_ID_1021 and fail the test.
    /// </summary>
    static string AtCap(long lv) => "{\"AllPoliceDataL\":[{\"ID\":\"Police_ID_1021\",\"Lv\":4,\"RankLv\":1},{\"ID\":\"Police_ID_1001\",\"Lv\":" + lv + ",\"RankLv\":1}]}";

    /// <summary>
    /// Only the two levels differ between the rank-up tests: 6 with 20 brings the lesson, 5 with 20
    /// or 6 with 19 does not. The two cards in the bag are the same each time.
    /// </summary>
    ShellHost PlayRankUp(int playerLv, long officerLv) =>
        Play(("GuideUserData", Guides(GuideGroupType.Guide10)), ("CityUserData", $$"""{"PlayerLv":{{playerLv}}}"""), ("PoliceUserData", AtCap(officerLv)),
            ("InBagItemUserData", """{"BagItemL":[{"ID":"Police_ID_1001_Card","Amount":"2"}]}"""),
            // The shop's gift offers, open from level 5, were shown on an earlier day.
            ("ShopIAPUserData", """{"ProductUserDataL":[{"ID":"2001","IsPop":true},{"ID":"4001","IsPop":true},{"ID":"5001","IsPop":true},{"ID":"6001","IsPop":true},{"ID":"6002","IsPop":true}]}"""));

    [Fact]
    public void The_rank_up_lesson_leads_to_the_rank_up_pop_of_the_officer_at_the_cap()
    {
        PlayRankUp(6, 20);
        _game!.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide10, 900, "the rank-up lesson");
        Assert.True(PlayThrough(GuideGroupType.Guide10));
        var pop = PopMgr.Instance.Find<Bluelight.Game.UI.Officers.Pop_PoliceUpRank>();
        // The pop must still be open once the lesson is recorded done; its officer is checked
        // next.
        Assert.True(pop.IsAlive());
        Assert.Equal("Police_ID_1001", pop!.m_PoliceCfg?.id);
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(5, 20)] // below the lesson's level
    [InlineData(6, 19)] // nobody at the cap of the rank
    public void The_rank_up_lesson_waits_for_its_level_and_an_officer_at_the_cap(int playerLv, long officerLv)
    {
        PlayRankUp(playerLv, officerLv);
        _game!.Host.Step(600);
        Assert.NotEqual(GuideGroupType.Guide10, GuideManager.Instance._CurrentGuideID);
        // A lesson already finished would not be the current one either, so this rules out that it
        // ran unseen.
        Assert.False(GroupDone(GuideGroupType.Guide10));
    }

    [Fact]
    public void The_rank_up_lesson_reached_on_another_page_waits_for_the_city_page()
    {
        // Level 5 holds the lesson back at first, so its last condition can be met later, on the
        // police page.
        PlayRankUp(5, 20);
        _game!.Host.Step(120);
        var main = WindowMgr.Instance.Find<Bluelight.Game.Economy.Window_Main>()!;
        _game.Tap(main.m_UIBtn_Police!.Node);
        _game.Host.Step(60);
        // The level is set before the event goes out, so that whoever hears it reads 6.
        GameDataMgr._CityUserData!.PlayerLv = 6;
        MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);
        _game.Host.Step(300);
        Assert.NotEqual(GuideGroupType.Guide10, GuideManager.Instance._CurrentGuideID);

        // No further level event is sent: the return to the city page has to be enough to start
        // the lesson.
        _game.Tap(main.m_UIBtn_City!.Node);
        _game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide10, 600, "the rank-up lesson on the city page");
    }

    /// <summary>
    /// The steps are those recorded before the lesson was cut off; none means it starts from its
    /// beginning. The wanted record has its inquiry passed and its arrest still open, which lets
    /// the tests follow the lesson into the fight.
    /// </summary>
    ShellHost PlayLevelUp(params string[] steps) =>
        Play(("GuideUserData", Guides(GuideGroupType.Guide06, steps)), ("CityUserData", """{"PlayerLv":4}"""),
            ("PoliceUserData", """{"AllPoliceDataL":[{"ID":"Police_ID_1001","Lv":6,"RankLv":1},{"ID":"Police_ID_1021","Lv":4,"RankLv":1}]}"""),
            ("PFUserData", Force("Police_ID_1001")),
            ("InBagItemUserData", """{"BagItemL":[{"ID":"currency_police_exp","Amount":"10"},{"ID":"currency_money_1","Amount":"10"}]}"""),
            ("NMUserData", """{"NormalMissionDataL":[{"ID":"NM_006","ProgressValue":"5","HasMeetCondition":true,"HasClaimAward":true}]}"""),
            ("WantedUserData", """{"PassWantedOrder":0,"CurWanted":{"ID":"Wanted_01","DealCaseCount":0,"IsPassInquiry":true,"IsArrestHead":false,"IsClaimAward":false}}"""));

    /// <summary>
    /// The officer must be in the saved record; an unknown ID fails here on the null.
    /// </summary>
    static long Level(string id) => GameDataMgr._PoliceUserData!.FindPoliceData(id)!.Lv;

    /// <summary>
    /// True while the fight waits for the player to send officers; the tests stop at that point and
    /// do not play the fight.
    /// </summary>
    static bool InArrestFight() => Bluelight.Game.Fight.FightProcedureMgr.Instance.IsIn<Bluelight.Game.Fight.FightProcedure_WaitPlayerDispatchPolice>();

    [Fact]
    public void The_level_up_lesson_gives_the_captain_a_free_level_and_goes_on_to_the_arrest()
    {
        PlayLevelUp();
        _game!.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide06, 900, "the level-up lesson");
        Assert.True(PlayThrough(GuideGroupType.Guide06));
        // Saved at 6, plus the one free level, makes 7; the other officer stays at 4.
        Assert.Equal(7, Level("Police_ID_1001"));
        Assert.Equal(4, Level("Police_ID_1021"));
        // Too few books and money for a bought level: the one given cost nothing.
        Assert.Equal("10", Bag.GetGoods("currency_police_exp").Count.ToString());
        // The fight may open only after the group is recorded done, so it is waited for.
        _game.StepUntil(InArrestFight, 600, "the arrest fight");
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_level_up_lesson_cut_off_after_the_free_level_goes_straight_on_with_the_arrest()
    {
        PlayLevelUp("cguide_6001", "cguide_6002", "cguide_6003", "cguide_6004");
        _game!.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide06, 900, "the level-up lesson");
        Assert.True(PlayThrough(GuideGroupType.Guide06));
        // The steps up to cguide_6004 are recorded as done, so the saved 6 must stay; a level
        // given twice would show as 7.
        Assert.Equal(6, Level("Police_ID_1001"));
        // The expression is null when the officers' page is missing, dead or hidden, so only a
        // page in view fails the test.
        Assert.Null(WindowMgr.Instance.Find<Bluelight.Game.UI.Officers.Window_Police>() is { } page && page.IsAlive() && page.Node.ActiveInHierarchy ? page : null);
        _game.StepUntil(InArrestFight, 600, "the arrest fight");
    }
}
