/*
 * Opens the air-drop award pop in a small test world and checks what its free, ad and diamond ways
 * pay, which kind they report and how today's remaining drops change. Payment tests build a bare
 * pop through NewPop, which records the claim and close callbacks in lists; the frame and banner
 * tests instantiate the real template, because they read its nodes. Settings, tables and user data
 * are static, so the constructor sets them up and Dispose or a finally block clears what was put
 * in.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The air-drop award pop: what each way pays, what it reports, and what today's count does.</summary>
public sealed class CitySpecAwardTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly PlayerFixture _p = new();
    /// <summary>
    /// The multiples differ for each way (1, 2 and 3), so a payment made by the wrong way shows up
    /// in the amount gained.
    /// </summary>
    readonly AirRwdCfgsItem _row = new()
    {
        ID = "AirRwd_Books", NameID = "AirRwd_Books_Name", AwardGoodsID = "currency_police_exp", CountArgs = { "120" },
        FreeDouble = 1, ADDouble = 2, DiamondDouble = 3, DiamondCost = 20, DailyLimit = 5,
    };

    public CitySpecAwardTests()
    {
        PopMgr.ResetForNewWorld();
        GameDataMgr.GameSettings = new GameSettings { Datas = new GameSettingsItem { CARwdIntv = 5 } };
        // With ads bought off, the remove-ads offer plays no part; the banner test sets this back
        // to false for itself.
        GameDataMgr._AffectUserData!.IsBuyADFree = true;
    }

    /// <summary>
    /// The settings are static and would reach the next test if left in place; the fixtures are let
    /// go in the reverse order of their creation.
    /// </summary>
    public void Dispose()
    {
        GameDataMgr.GameSettings = null;
        _p.Dispose();
        _g.Dispose();
    }

    static long Books => long.Parse(Bag.PoliceExp.Count);
    /// <summary>
    /// Gives the drops still left today, despite its name, so a taken award lowers it by one.
    /// </summary>
    static int Taken(string id) => GameDataMgr._DailyUserData!.DailyAirRwdUserData.GetAirRwdRemainSpawnCount(id);

    (Pop_CitySpecAward pop, List<string> claims, List<string> closes) NewPop(ICitySpecialAwardCfg row, string count)
    {
        // The component sits on a bare node without the template's children, and the manager holds
        // it before OnOpen, as for a pop opened in play.
        var pop = _g.World.Add(new Node("pop")).AddComponent(new Pop_CitySpecAward());
        PopMgr.Instance.Hold(pop);
        pop.OnOpen(new Pop_CitySpecAward.OpenArgs(new Pop_CitySpecAward_Strategy_Main(), row, count));
        var (claims, closes) = (new List<string>(), new List<string>());
        pop.SetOnClaimAwardCall(claims.Add).SetOnCloseCall(() => closes.Add("closed"));
        return (pop, claims, closes);
    }

    /// <summary>
    /// Each gain is the count of 30 times the multiple: 30, 60 and 90.
    /// </summary>
    [Theory]
    [InlineData(1, Pop_CitySpecAward.Free, 30)]
    [InlineData(2, Pop_CitySpecAward.Ad, 60)]
    [InlineData(3, Pop_CitySpecAward.Diamond, 90)]
    public void Each_way_pays_its_multiple_once_and_reports_its_kind(long times, string kind, long gained)
    {
        var before = Books;
        var (pop, claims, _) = NewPop(_row, "30");
        pop.ClaimAward(times, kind);
        // The repeated call stands for a second tap: it must neither pay again nor report a second
        // claim.
        pop.ClaimAward(times, kind);
        Assert.Equal(gained, Books - before);
        Assert.Equal([kind], claims);
    }

    [Fact]
    public void A_big_number_award_of_1_5K_doubled_gives_3K()
    {
        var money = Bag.Money;
        Assert.True(money.IsBigNumber);
        Assert.Equal("3K", new BigNumber(Pop_CitySpecAward.Multiplied(money, "1.5K", 2)).ToString(4));
    }

    /// <summary>
    /// The arithmetic is 120 times the interval of 5 set in the constructor, 600 seconds, which
    /// makes 10 minutes.
    /// </summary>
    [Fact]
    public void A_money_award_of_120_seconds_at_five_second_ticks_is_worth_ten_minutes() =>
        Assert.Equal(10, Pop_CitySpecAward.IncomeMinutes(_row));

    [Fact]
    public void Diamonds_too_few_take_nothing_and_give_nothing()
    {
        // Five is below the row's cost of 20, so the click must leave diamonds, books and claims
        // as they were.
        Bag.Diamond.SetCount("5");
        var before = Books;
        var (pop, claims, _) = NewPop(_row, "30");
        pop.OnDiamondClick();
        Assert.Equal("5", Bag.Diamond.Count);
        Assert.Equal(before, Books);
        Assert.Empty(claims);
    }

    [Fact]
    public void Enough_diamonds_pay_the_cost_and_give_the_diamond_multiple()
    {
        Bag.Diamond.SetCount("25");
        var before = Books;
        var (pop, claims, _) = NewPop(_row, "30");
        pop.OnDiamondClick();
        pop.OnDiamondClick();
        // 25 less the cost of 20 leaves 5, and 30 books times the diamond multiple of 3 gives 90,
        // however often the button is tapped.
        Assert.Equal("5", Bag.Diamond.Count);
        Assert.Equal(90, Books - before);
        Assert.Equal([Pop_CitySpecAward.Diamond], claims);
    }

    [Fact]
    public void Taking_the_award_counts_the_drop_against_today_and_closing_without_taking_does_not()
    {
        // The row is put in the table for this test only; the finally block takes it out even when
        // an assertion fails.
        GameDataMgr.AirRwdCfgs = PlayerFixture.Table(new AirRwdCfgs { Datas = { _row } });
        try
        {
            var left = Taken(_row.ID);
            var (untaken, claims, closes) = NewPop(_row, "30");
            untaken.OnClosed(); // what the manager calls once the pop has closed
            Assert.Equal(left, Taken(_row.ID));
            Assert.Empty(claims);
            Assert.Single(closes);

            var (taken, _, _) = NewPop(_row, "30");
            taken.ClaimAward(1, Pop_CitySpecAward.Free);
            Assert.Equal(left - 1, Taken(_row.ID));
        }
        finally { GameDataMgr.AirRwdCfgs = null; }
    }

    // Made for every piece an award may show, the frame left an empty band of panel under the last piece when an
    // award showed fewer: the event's notes have no income line and no diamond way.
    [Theory]
    [InlineData("currency_police_exp", 1, 3)]
    [InlineData("currency_police_exp", 1, 0)]
    [InlineData("currency_money", 2, 3)]
    public void The_frame_ends_under_the_last_piece_it_shows(string goods, int adDouble, int diamondDouble)
    {
        // A row of its own lets each case choose which pieces show: a diamond multiple of 0 stands
        // for an award with no diamond way.
        var row = new AirRwdCfgsItem
        {
            ID = "AirRwd_Fit", NameID = "AirRwd_Books_Name", AwardGoodsID = goods, CountArgs = { "120" },
            FreeDouble = 1, ADDouble = adDouble, DiamondDouble = diamondDouble, DiamondCost = 20, DailyLimit = 5,
        };
        var pop = Pop_CitySpecAward.Template.Instantiate(_g.World.Add(new Node("pops"))).GetComponent<Pop_CitySpecAward>()!;
        PopMgr.Instance.Hold(pop);
        pop.OnOpen(new Pop_CitySpecAward.OpenArgs(new Pop_CitySpecAward_Strategy_Main(), row, "30"));
        pop.RefreshUI(null);
        // No frame runs between opening and measuring, so the layout is rebuilt by hand to give
        // the rectangles their final sizes.
        LayoutRebuilder.ForceRebuild(pop.Node.GetComponent<RectTransform>()!);

        var frame = pop.Node.Find("Frame")!;
        var body = frame.Find("Body/Column")!;
        // The band is the space from the column's bottom edge down to the frame's; below 0 the
        // content would stick out, and above the padding and gap an empty strip would show.
        var band = Bottom(body) - Bottom(frame);
        Assert.InRange(band, 0, Theme.Padding * 1.25f + Theme.Gap + 1);
    }

    static float Bottom(Node node)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so the smaller Y is the bottom edge.
        return MathF.Min(corners[0].Y, corners[2].Y);
    }

    // The remove-ads banner leads to the shop: with ads still on, it is shown only once the shop is in the game.
    [Fact]
    public void The_remove_ads_banner_waits_for_the_shop()
    {
        GameDataMgr._AffectUserData!.IsBuyADFree = false;
        var pop = Pop_CitySpecAward.Template.Instantiate(_g.World.Add(new Node("pops"))).GetComponent<Pop_CitySpecAward>()!;
        PopMgr.Instance.Hold(pop);
        pop.OnOpen(new Pop_CitySpecAward.OpenArgs(new Pop_CitySpecAward_Strategy_Main(), _row, "30"));
        pop.RefreshUI(null);
        // The ad button must show here, which proves that the ad way is on offer and that the
        // banner alone is held back.
        Assert.True(pop.m_UIBtn_ADYes!.Node.ActiveSelf);
        Assert.False(pop.m_Group_RemoveADBanner!.Node.ActiveSelf);
    }
}
