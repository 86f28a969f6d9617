using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Tests.UI.Officers;

/// <summary>The officer card and the rank-up pop played by taps in the real game on the headless host.</summary>
public sealed class OfficerScreenTests : IDisposable
{
    readonly PlayingGame _game = new();

    public OfficerScreenTests()
    {
        // Levelling officers opens with the lesson that hands out the first books; the bag starts empty.
        GameDataMgr._GuideUserData!.SetGuideIdComplete("cguide_2009");
        Bag.Clear();
        Bag.PoliceExp.SetCount("0");
        Bag.Money.SetCount("0");
    }

    public void Dispose() => _game.Dispose();

    static PoliceCfgsItem Row(string id) => GameDataMgr.PoliceCfgs!.GetConfig(id)!;
    static PoliceUserData Records => GameDataMgr._PoliceUserData!;

    Pop_PoliceDetails OpenDetail(string id)
    {
        var pop = Pop_PoliceDetails.Open_Main(id, "", false)!;
        _game.Frames(6);
        return pop;
    }

    void Tap(Component part)
    {
        _game.Game.Tap(part.Node);
        _game.Frames(6);
    }

    // The summed experience and money of the levels from lv on.
    static (BigNumber exp, BigNumber money) CostOf(PoliceCfgsItem row, long lv, int levels)
    {
        BigNumber exp = BigNumber.zero, money = BigNumber.zero;
        for (var i = 0; i < levels; i++)
        {
            exp += row.GetUpTargetLvCostExpAmount(lv + i);
            money += row.GetUpTargetLvCostMoneyAmount(lv + i);
        }
        return (exp, money);
    }

    // The card's back of each quality is drawn at the card's size, 532 x 312 units from a 160 x 100 picture: stretched
    // whole, its 3-unit outline came out a blurred band three times as thick, its corners squashed.
    [Fact]
    public void The_card_back_of_every_quality_keeps_its_outline_and_corners_at_the_card_size()
    {
        var pop = OpenDetail("Police_ID_1001");
        Assert.Equal(ImageType.Sliced, pop.m_PPImg_Bg!.Type);
        foreach (var quality in GameDataMgr.PoliceQualityCfgs!.datas)
            Assert.True(PoliceUI.Art(quality.PopBgRes) is { Border: var border } && border != System.Numerics.Vector4.Zero,
                $"the card back '{quality.PopBgRes}' of {quality.ID} stretches whole");
    }

    [Fact]
    public void Max_mode_buys_every_level_the_bag_affords_after_asking_and_pays_once()
    {
        var row = Row("Police_ID_1001");
        var before = Records.GetPoliceLv(row);
        var (exp, money) = CostOf(row, before, 3);
        Bag.PoliceExp.SetCount(exp.ToString(8));
        Bag.Money.SetCount(money.ToString(8));
        var pop = OpenDetail(row.ID);

        Tap(pop.uibtn_ChooseMax!);
        Assert.Equal("Pop_PoliceDetails_1008".ToLanguage() + " +3", pop.btnUpLvText!.Text);
        Tap(pop.m_UIBtn_UpLv!);
        var tip = PopMgr.Instance.FindActive<Pop_CommonTip>()!;
        Assert.Equal(before, Records.GetPoliceLv(row));
        tip.OnUIBtn_AgreeClick();
        _game.Frames(4);

        Assert.Equal(before + 3, Records.GetPoliceLv(row));
        Assert.True(new BigNumber(Bag.PoliceExp.Count) < BigNumber.one);
        Assert.True(new BigNumber(Bag.Money.Count) < BigNumber.one);
    }

    // A level bought by hand is the level-up lesson's step done: the lesson, come later, does not walk the player
    // through what they already did. The lesson's own free level is the lesson's to record.
    [Fact]
    public void A_level_bought_by_hand_counts_as_the_level_up_lessons_step_and_a_free_one_does_not()
    {
        var row = Row("Police_ID_1001");
        var pop = OpenDetail(row.ID);
        pop.SetFreeUpLvStatus(true);
        Tap(pop.m_UIBtn_UpLv!);
        Assert.False(GameDataMgr._GuideUserData!.IsGuideIdComplete("cguide_6004"));

        pop.SetFreeUpLvStatus(false);
        var before = Records.GetPoliceLv(row);
        var (exp, money) = CostOf(row, before, 1);
        Bag.PoliceExp.SetCount(exp.ToString(8));
        Bag.Money.SetCount(money.ToString(8));
        Tap(pop.m_UIBtn_UpLv!);
        Assert.Equal(before + 1, Records.GetPoliceLv(row));
        Assert.True(GameDataMgr._GuideUserData!.IsGuideIdComplete("cguide_6004"));
    }

    // A tap whose press and release fall on either side of one slow frame (a screen just opened, a busy machine)
    // bought two levels, the second as if the button had been held.
    [Fact]
    public void A_tap_over_a_slow_frame_buys_one_level()
    {
        var row = Row("Police_ID_1001");
        var before = Records.GetPoliceLv(row);
        var (exp, money) = CostOf(row, before, 3);
        Bag.PoliceExp.SetCount(exp.ToString(8));
        Bag.Money.SetCount(money.ToString(8));
        var pop = OpenDetail(row.ID);
        _game.Game.Host.FrameTime = 0.4;
        try { Tap(pop.m_UIBtn_UpLv!); }
        finally { _game.Game.Host.FrameTime = 1.0 / 60; }
        Assert.Equal(before + 1, Records.GetPoliceLv(row));
    }

    [Fact]
    public void A_level_up_short_of_money_changes_nothing_and_short_of_books_asks_for_them()
    {
        var row = Row("Police_ID_1001");
        var before = Records.GetPoliceLv(row);
        var (exp, _) = CostOf(row, before, 1);
        var asked = new List<string>();
        var previous = PayNotices.OpenGoodsNotEnough;
        PayNotices.OpenGoodsNotEnough = (id, _) => asked.Add(id);
        try
        {
            Bag.PoliceExp.SetCount(exp.ToString(8));
            var pop = OpenDetail(row.ID);
            Tap(pop.m_UIBtn_UpLv!);
            Assert.Equal(before, Records.GetPoliceLv(row));
            Assert.Empty(asked);

            Bag.PoliceExp.SetCount("0");
            Bag.Money.SetCount("1M");
            Tap(pop.m_UIBtn_UpLv!);
            Assert.Equal(before, Records.GetPoliceLv(row));
            Assert.Equal([Bag.PoliceExp.GoodsID], asked);
        }
        finally { PayNotices.OpenGoodsNotEnough = previous; }
    }

    // The gains of a level-up float up from their numbers as the game's one floating change text; the pop once
    // drew a look-alike of its own and the shared widget had no caller.
    [Fact]
    public void A_level_up_floats_each_gain_from_its_number_as_the_shared_change_text()
    {
        var pop = OpenDetail("Police_ID_1001");
        pop.SetFreeUpLvStatus(true);
        Tap(pop.m_UIBtn_UpLv!);

        var shown = pop.Node.GetComponentsInChildren<Bluelight.Game.Economy.PropertyChangeTxt>(includeInactive: false).ToList();
        Assert.NotEmpty(shown);
        var numbers = new[] { pop.m_PPTxt_Atk, pop.m_PPTxt_HP, pop.m_PPTxt_Ability, pop.m_PPTxt_CollectMoneyBuf }
            .Where(l => l is not null).Select(l => l!.Node.Position.X).ToList();
        Assert.All(shown, t =>
        {
            Assert.StartsWith("Shared_1019".ToLanguageFormat("").Trim(), t.m_PPTxt!.Text);
            Assert.Contains(numbers, x => MathF.Abs(x - t.Node.Position.X) < 1);
        });
    }

    [Fact]
    public void A_free_level_up_costs_nothing_and_covers_one_level()
    {
        var row = Row("Police_ID_1001");
        var before = Records.GetPoliceLv(row);
        var pop = OpenDetail(row.ID);
        pop.SetFreeUpLvStatus(true);
        Tap(pop.m_UIBtn_UpLv!);
        Assert.Equal(before + 1, Records.GetPoliceLv(row));
        Assert.False(pop.isFree);
        Tap(pop.m_UIBtn_UpLv!);
        Assert.Equal(before + 1, Records.GetPoliceLv(row));
    }

    [Fact]
    public void Recruiting_from_pieces_takes_exactly_the_pieces_needed_and_makes_the_officer_owned()
    {
        var row = Row("Police_ID_1012");
        var need = row.GetQualityCfg()!.CompoundCostDebrisCount;
        Bag.GetGoods(row.CompoundCostDebrisID).SetCount((need + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var pop = OpenDetail(row.ID);
        Assert.Equal("Pop_PoliceDetails_1014".ToLanguage(), pop.m_PPTxt_Recruit!.Text);

        Tap(pop.m_UIBtn_Recruit!);
        Assert.True(Records.IsPoliceHave(row.ID));
        Assert.Equal("1", Bag.GetGoods(row.CompoundCostDebrisID).Count);
        Assert.True(pop.m_UIBtn_UpLv!.Node.ActiveInHierarchy);
    }

    // The frame fits what it shows: nothing empty between the last panel and the buttons, and the captain line of a
    // force's captain pushes the card up rather than under the buttons.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_card_leaves_no_empty_band_above_its_buttons(bool asCaptain)
    {
        var force = asCaptain ? GameDataMgr.PFCfgs!.GetListCopy()[0].ID : "";
        var pop = Pop_PoliceDetails.Open_Main("Police_ID_1001", force, false)!;
        _game.Frames(6);
        var screen = _game.Game.World.Service<IScreenQuery>();
        RectF RectOf(Node node) => screen.TryGetScreenRect(node, out var r) ? r : throw new Xunit.Sdk.XunitException(node.Name + " has no rectangle");

        var last = asCaptain ? pop.m_Group_ToPFCaptainSetDialog!.Node : pop.Node.FindDeep("Skills")!;
        Assert.True(last.ActiveInHierarchy);
        var band = RectOf(pop.Node.FindDeep("Bottom")!).Y - RectOf(last).YMax;
        Assert.InRange(band, 0, 2 * Bluelight.Game.UI.Kit.Theme.Gap + 10);
    }

    // The level-up price is books then money on one row: with one word's gap everywhere, "13" stood as close to the
    // money icon after it as to its own book, and the row read as one run of figures.
    [Fact]
    public void The_level_up_price_keeps_each_cost_apart_from_the_next()
    {
        Bag.PoliceExp.SetCount("5");
        Bag.Money.SetCount("1000");
        var pop = OpenDetail("Police_ID_1001");
        var screen = _game.Game.World.Service<IScreenQuery>();
        var parts = pop.m_ImgTxt_UpLvCost!.Node.GetComponentsInChildren<RectTransform>(includeInactive: false)
            .Where(t => t.Node.Name.StartsWith("ImageText_", StringComparison.Ordinal))
            .Where(t => t.Node.GetComponent<Label>() is not { Text: "" })
            .Select(t => screen.TryGetScreenRect(t.Node, out var r) ? r : throw new Xunit.Sdk.XunitException(t.Node.Name + " has no rectangle"))
            .OrderBy(r => r.X)
            .ToList();
        Assert.Equal(4, parts.Count);
        var ownGap = parts[1].X - parts[0].XMax;
        var betweenCosts = parts[2].X - parts[1].XMax;
        Assert.True(betweenCosts > 1.9f * ownGap, $"between the costs {betweenCosts}, within a cost {ownGap}");
    }

    // A skill's tip opens beside the tapped skill and stays clear of the screen's edge: for the last skill of the row
    // it stood flush against the right edge of the window, where it read as a card cut off.
    [Fact]
    public void A_skill_tip_keeps_clear_of_the_screen_edges()
    {
        var pop = OpenDetail("Police_ID_1001");
        var screen = _game.Game.World.Service<IScreenQuery>();
        var cells = pop.m_Tran_SkillContent!.GetComponentsInChildren<Sol_PoliceSkillCell>(includeInactive: false).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            Tap(cell);
            var tip = PopMgr.Instance.FindActive<Tip_SkillDetail>();
            Assert.NotNull(tip);
            Assert.True(screen.TryGetScreenRect(tip!.Node, out var whole));
            Assert.True(screen.TryGetScreenRect(tip.m_RTran_Root!, out var card));
            var margin = Tip_SkillDetail.ScreenMargin * 0.9f * whole.W / tip.Node.GetComponent<RectTransform>()!.Rect.W;
            Assert.True(card.X >= whole.X + margin && card.XMax <= whole.XMax - margin && card.Y >= whole.Y + margin && card.YMax <= whole.YMax - margin,
                $"{cell.Node.Name}: tip {card} on a screen of {whole}");
            Tip_SkillDetail.Hide();
            _game.Frames(6);
        }
    }

    [Theory]
    [InlineData(7, 10, 5, 2)]
    [InlineData(10, 10, 5, 5)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(2, 0, 2, 2)]
    public void Stars_show_the_row_of_the_rank(long rank, long maxRank, long visible, long lit) =>
        Assert.Equal((visible, lit), Pop_PoliceDetails.StarCount(rank, maxRank));
}
