/*
 * Exercises the security record and the observer that feeds it: ratings are stored up to a limit,
 * spoken as bubbles over citizens in view, and expired after a time. The constructor fills static
 * game tables and swaps the observer's source of citizens for a list the tests own, so a test
 * places citizens first and then calls the observer. Results are read back from the player's
 * stored rating ids and from the observer's list of bubbles. The tables and the citizen source are
 * static, so Dispose must reset them or they would reach later tests.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Security;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Security;

/// <summary>Storing ratings, choosing who says them, how long they are said, and what a timed bad rating names.</summary>
public sealed class SecurityRatingTests : IDisposable
{
    readonly PlayerFixture P = new();
    readonly SecurityObserver O = new();
    /// <summary>
    /// The very list that CitizensInView returns, so a node added or cleared here changes what the
    /// observer sees at its next call.
    /// </summary>
    readonly List<Node> _citizens = new();

    public SecurityRatingTests()
    {
        GameDataMgr.SecuritySettings = PlayerFixture.Table(new SecuritySettings { Datas = new SecuritySettingsItem { RatingLimit = 4 } });
        var rows = new SecurityRatingCfgs();
        // The tags decide which row a timed rating can draw: G1 alone carries TimerGood and B2
        // alone TimerBad2, which makes those draws certain. No row carries TimerBad3, and the last
        // test relies on that gap.
        rows.Datas.AddRange([
            new SecurityRatingCfgsItem { ID = "G1", SecurityType = "Good", Tags = { "CaseGood", "TimerGood" } },
            new SecurityRatingCfgsItem { ID = "B1", SecurityType = "Bad", Tags = { "CaseBad" } },
            new SecurityRatingCfgsItem { ID = "B2", SecurityType = "Bad", Tags = { "TimerBad2" } },
            new SecurityRatingCfgsItem { ID = "Odd", SecurityType = "Unknown" },
        ]);
        GameDataMgr.SecurityRatingCfgs = PlayerFixture.Table(rows);
        // Bubbles appear only while this system is unlocked; the test of the locked rating clears
        // the ids again.
        GameDataMgr._SystemUnlockUserData!.SetSystemUnlock("Sys_Security");
        SecurityObserver.CitizensInView = () => _citizens;
        Shell.GameObserverMgr.Instance.OnInit_Global(); // an income cached by an earlier test is not this city's
    }

    public void Dispose()
    {
        SecurityObserver.CitizensInView = SecurityObserver.DefaultCitizensInView;
        GameDataMgr.SecuritySettings = null;
        GameDataMgr.SecurityRatingCfgs = null;
        // Only the last test sets this table, but it is cleared after each one, since that test
        // begins by expecting it to be absent.
        GameDataMgr.SecurityPlayerLvCfgs = null;
        P.Dispose();
    }

    static SecurityUserData Record => GameDataMgr._SecurityUserData!;
    static SecurityRatingCfgsItem Row(string id) => GameDataMgr.SecurityRatingCfgs!.GetConfig(id)!;

    /// <summary>
    /// Citizens stand along the x axis, so their distance to a rating at y and z zero is just the
    /// difference in x.
    /// </summary>
    Node Citizen(float x)
    {
        var node = new Node("Citizen" + _citizens.Count) { LocalPosition = new Vector3(x, 0, 0) };
        _citizens.Add(node);
        return node;
    }

    [Fact]
    public void A_full_record_drops_exactly_its_oldest_rating_and_the_share_of_good_ones_is_the_security()
    {
        // Four ratings fill the limit of 4 exactly; three good ones of four give 0.75.
        foreach (var id in new[] { "G1", "G1", "B1", "G1" }) Assert.True(O.AddSecurityRating(Row(id)));
        Assert.Equal(0.75f, Record.GetNowSecurity());
        Assert.Equal(75, SecurityUserData.GetNowSecurityPCT());

        var order = new List<string>();
        MEventCentre.AddListener(order, MEventType.OnSecurityChanged_NoArgs, () => order.Add("changed"));
        MEventCentre.AddListener(order, MEventType.OnAddSecurityRating_NoArgs, () => order.Add("added"));
        // The fifth rating pushes out the first G1, leaving two good of four, hence 0.5. Security
        // is announced as changed before the rating is announced as added.
        Assert.True(O.AddSecurityRating(Row("B2")));
        Assert.Equal(["G1", "B1", "G1", "B2"], Record.RatingIDL);
        Assert.Equal(0.5f, Record.GetNowSecurity());
        Assert.Equal(["changed", "added"], order);

        // A refused rating takes nothing away.
        Assert.False(O.AddSecurityRating(null));
        Assert.Equal(["G1", "B1", "G1", "B2"], Record.RatingIDL);
    }

    // The newest stored ratings, the pool a case draws from, and what every draw may give.
    [Theory]
    [InlineData("A", "A,B,C,D", "B,C,D")]
    [InlineData("A,B,C", "A,B,C,D", "D")]
    [InlineData("D,A,B,C", "A,B,C,D", "D")]
    [InlineData("A", "A,B", "B")]
    [InlineData("A", "A", "A")]
    [InlineData("B,A", "A,A,B", "B")]
    public void A_new_rating_keeps_clear_of_the_lines_just_said_while_others_are_left(string stored, string pool, string allowed)
    {
        Record.RatingIDL.AddRange(stored.Split(','));
        var ids = pool.Split(',');
        // The index i % n replaces the random draw; running i over the pool's length reaches every
        // place of whatever shorter list is left. With A, B, C stored and a pool of four, only D
        // may come out. A pool of A, A, B has two different lines, so only the newest stored one,
        // A, is avoided and B remains.
        var drawn = Enumerable.Range(0, ids.Length).Select(i => Record.PickFresh(ids, n => i % n)).ToHashSet();
        Assert.Subset(allowed.Split(',').ToHashSet(), drawn);
        Assert.Equal("", Record.PickFresh([], _ => 0));
    }

    [Fact]
    public void A_rating_goes_to_the_nearest_citizen_not_yet_speaking_and_moves_a_speaker_only_when_all_speak()
    {
        var a = Citizen(0);
        var b = Citizen(5);
        var c = Citizen(7);
        var changes = P.Count(MEventType.OnSecurityRatingBubChanged_NoArgs);
        // The newest bubble is the last in the list, so this gives whoever was picked by the
        // latest call.
        Node Said() => O.allSecurityRatingBubDataL[^1].trackTarget;

        O.TryFindCharacterAgentShowRating(Row("G1"), new Vector3(6, 0, 0));
        Assert.Same(b, Said()); // b and c are equally near: the earlier one speaks
        O.TryFindCharacterAgentShowRating(Row("G1"), new Vector3(6, 0, 0));
        Assert.Same(c, Said());
        O.TryFindCharacterAgentShowRating(Row("G1"), new Vector3(6, 0, 0));
        Assert.Same(a, Said());
        Assert.Equal(3, changes.Count);

        var before = O.allSecurityRatingBubDataL.Single(d => d.trackTarget == b);
        // All three speak by now, so the nearest, b at distance 0, gives up its old bubble for the
        // new one and the count stays at three.
        O.TryFindCharacterAgentShowRating(Row("B1"), new Vector3(5, 0, 0));
        Assert.Same(b, Said());
        Assert.DoesNotContain(before, O.allSecurityRatingBubDataL);
        Assert.Equal(3, O.allSecurityRatingBubDataL.Count);
        Assert.Equal(5, changes.Count); // the old bubble went, then the new one came
    }

    // Who speaks is picked among the citizens the camera shows; the pick must not shift the town's other draws, or
    // what the town does next would follow the view.
    [Fact]
    public void How_many_citizens_are_in_view_moves_no_other_draw_of_the_town()
    {
        // Counts the draws taken from the shared random source by one timed good rating with the
        // given number of citizens in view.
        long DrawsOfTheTown(int inView)
        {
            _citizens.Clear();
            for (var i = 0; i < inView; i++) Citizen(i);
            var before = Extend_Random.Source.Draws;
            O.ProduceTimerGood();
            return Extend_Random.Source.Draws - before;
        }

        Assert.Equal(DrawsOfTheTown(0), DrawsOfTheTown(3));
        // Shows that the run with three citizens really chose a speaker, without which equal
        // counts would prove nothing.
        Assert.NotEmpty(O.allSecurityRatingBubDataL);
    }

    [Fact]
    public void While_the_rating_is_locked_ratings_count_but_nobody_says_them()
    {
        Citizen(0);
        // Locks the rating again by emptying the ids the constructor unlocked.
        GameDataMgr._SystemUnlockUserData!.UnlockSystemIds!.Clear();
        Assert.True(O.AddSecurityRating(Row("G1")));
        O.TryFindCharacterAgentShowRating(Row("G1"), Vector3.Zero);
        Assert.Equal(["G1"], Record.RatingIDL);
        Assert.Empty(O.allSecurityRatingBubDataL);
    }

    [Fact]
    public void A_bubble_is_said_for_four_whole_seconds_and_goes_at_once_when_its_citizen_does()
    {
        var stays = Citizen(0);
        var leaves = Citizen(9);
        O.TryFindCharacterAgentShowRating(Row("G1"), stays.Position);
        O.TryFindCharacterAgentShowRating(Row("B1"), leaves.Position);
        // The citizen is destroyed before any time passes, so its bubble can go only because its
        // target is gone, not through age.
        Node.DestroyImmediate(leaves);
        O.ExpireBubbles();
        Assert.Same(stays, O.allSecurityRatingBubDataL.Single().trackTarget);

        // At exactly four seconds the bubble still stands; at five it is gone.
        P.Advance(TimeSpan.FromSeconds(4));
        O.ExpireBubbles();
        Assert.Single(O.allSecurityRatingBubDataL);
        P.Advance(TimeSpan.FromSeconds(1));
        O.ExpireBubbles();
        Assert.Empty(O.allSecurityRatingBubDataL);
    }

    [Theory]
    [InlineData("999T", 0, ESecurityRatingTag.TimerBad1)]
    [InlineData("0", 5, ESecurityRatingTag.TimerBad2)]
    [InlineData("0", 0, ESecurityRatingTag.TimerBad3)]
    public void A_timed_bad_rating_names_what_the_city_lacks_first(string standIncome, int standOfficerLv, ESecurityRatingTag expected)
    {
        // An income of 999T is out of the city's reach and gives TimerBad1; with income 0 met,
        // officer level 5 is not and gives TimerBad2; with both met, TimerBad3 is left.
        var row = new SecurityPlayerLvCfgsItem { ID = "1", StandBasePlaceRwd = standIncome, StandMaxPoliceLv = standOfficerLv };
        Assert.Equal(expected, SecurityObserver.WhatTheCityLacks(row));
    }

    [Fact]
    public void A_timed_bad_rating_needs_the_level_row_and_a_rating_of_its_tag()
    {
        // Without a level table this only warns and stores nothing, as the later list of exactly
        // B2 and G1 confirms.
        O.ProduceTimerBad();
        Assert.Contains(P.Messages(LogLevel.Warning), m => m.Contains("的治安度玩家等级配置,生成差评失败", StringComparison.Ordinal));
        var levels = new SecurityPlayerLvCfgs();
        levels.Datas.Add(new SecurityPlayerLvCfgsItem { ID = "1", StandBasePlaceRwd = "0", StandMaxPoliceLv = 5 });
        GameDataMgr.SecurityPlayerLvCfgs = PlayerFixture.Table(levels);
        O.ProduceTimerBad();
        O.ProduceTimerGood();
        Assert.Equal(["B2", "G1"], Record.RatingIDL);

        // The row is changed in place, and the observer reads the new value at its next call.
        // TimerBad3 then finds an empty pool, so it warns and the record keeps its two ratings.
        levels.Datas[0].StandMaxPoliceLv = 0; // the city lacks nothing: no rating tagged for that
        O.ProduceTimerBad();
        Assert.Contains(P.Messages(LogLevel.Warning), m => m.Contains("给定标签的评论池为空Tag:TimerBad3", StringComparison.Ordinal));
        Assert.Equal(2, Record.RatingIDL.Count);
    }
}
