/*
 * Opens the wanted poster, the arrest pop and the gang board inside a running game and checks what
 * they show. Each test builds its PlayingGame before anything else, because the helpers and
 * asserts read the static records and tables of GameDataMgr. It then changes a record or taps a
 * node, lets frames pass where needed, and reads the pop's nodes. Expected values come mostly from
 * the table rows, so a changed count or reward in the tables does not break the tests.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.Tests.Wanted;

// The wanted screens in the running game, over the shipped tables.
public sealed class WantedScreensTests
{
    /// <summary>
    /// Read anew at each use, so it follows whatever record GameDataMgr holds for the game now
    /// running.
    /// </summary>
    static WantedUserData Record => GameDataMgr._WantedUserData!;

    /// <summary>
    /// Gives the current hunt and starts one only when there is none, so a test works whichever way
    /// the game begins. The result is also the object that later asserts read again after the game
    /// has acted on it.
    /// </summary>
    static WantedUserDataArgs Hunt()
    {
        if (Record.GetCurWantedData() is null) Record.StartANewWanted();
        return Record.GetCurWantedData()!;
    }

    /// <summary>
    /// Reads ActiveInHierarchy rather than ActiveSelf, so a button under a hidden parent counts as
    /// hidden. The asserts compare the whole tuple, so a part that shows when it should not fails
    /// as well as one that is missing.
    /// </summary>
    static (bool inquiryFalse, bool inquiryTrue, bool arrest, bool award, bool cond) Shown(Pop_WantedDetail pop) =>
        (pop.m_UIBtn_InquiryFalse!.Node.ActiveInHierarchy, pop.m_UIBtn_InquiryTrue!.Node.ActiveInHierarchy,
            pop.m_UIBtn_Arrest!.Node.ActiveInHierarchy, pop.m_Tran_Award!.ActiveInHierarchy, pop.m_Tran_InquiryCond!.ActiveInHierarchy);

    /// <summary>
    /// World corner 2 gives the top edge and corner 0 the bottom, with Y growing upwards.
    /// </summary>
    static (float top, float bottom) Bounds(Bluelight.Engine.Node node)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        node.GetComponent<Bluelight.Engine.UI.RectTransform>()!.GetWorldCorners(corners);
        return (corners[2].Y, corners[0].Y);
    }

    [Fact]
    public void The_poster_follows_the_hunt_from_gathering_to_the_arrest_while_it_is_open()
    {
        using var g = new PlayingGame();
        var wanted = Hunt();
        var row = GameDataMgr.WantedCfgs!.GetConfig(wanted.ID)!;
        var pop = Pop_WantedDetail.Open(wanted)!;

        // No case is counted yet: only the inactive inquiry button and the condition block show,
        // and the tip names the number of cases needed.
        Assert.Equal((true, false, false, false, true), Shown(pop));
        Assert.Contains(row.InquiryCaseCount.ToString(System.Globalization.CultureInfo.InvariantCulture), pop.m_PPTxt_InquiryTip!.Text);
        Assert.False(pop.m_PPImg_HeadIcon!.Node.ActiveSelf);

        // Adds exactly the needed count, so this tests the threshold itself. The pop is not
        // reopened before the next assert, so it has to refresh by itself.
        Record.AddDealCaseCount(row.InquiryCaseCount); // a case won while the poster is open
        Assert.Equal((false, true, false, false, true), Shown(pop));
        // Start inquiry does not stand alone in an empty band: the full bar and its line stay just above it.
        g.Frames(2);
        Assert.True(pop.m_PPTxt_InquiryTip.Node.ActiveInHierarchy);
        Assert.Equal("Pop_WantedDetail_1013".ToLanguage(), pop.m_PPTxt_InquiryTip.Text);
        // The gap is measured as a share of the button's height: 10 units over a button of 96
        // gives about 0.1, within 0.2. A negative share would mean that the bar reaches down into
        // the button, and fails too.
        var (bar, start) = (Bounds(pop.m_Bar_DealCase!.Node), Bounds(pop.m_UIBtn_InquiryTrue!.Node));
        // The gap under the bar is a small part of the button's height (10 of 96 units), not a band of its own.
        Assert.InRange((bar.bottom - start.top) / (start.top - start.bottom), 0, 0.2f);

        // The passed inquiry is checked on a newly opened poster, unlike the case count above,
        // which had to show on the open one.
        Record.SetCurWantedPassInquiry();
        pop.Close();
        pop = Pop_WantedDetail.Open(wanted)!;
        Assert.Equal((false, false, true, true, false), Shown(pop));
        Assert.True(pop.m_PPImg_HeadIcon!.Node.ActiveSelf); // identified by the passed inquiry
        Assert.Equal((row.Order + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), pop.m_PPTxt_PassLv!.Text);
    }

    [Fact]
    public void Starting_the_inquiry_from_the_poster_spends_the_count_and_enters_the_inquiry()
    {
        using var g = new PlayingGame();
        var wanted = Hunt();
        var row = GameDataMgr.WantedCfgs!.GetConfig(wanted.ID)!;
        // Two cases more than needed, so the zero asserted below proves that the whole count is
        // spent. If only the needed number were taken off, 2 would remain.
        Record.AddDealCaseCount(row.InquiryCaseCount + 2);
        var pop = Pop_WantedDetail.Open(wanted)!;
        g.Frames(30);

        g.Game.Tap(pop.m_UIBtn_InquiryTrue!.Node);
        // The warning about poor ability may or may not come up, so it is answered only if it is
        // there; both ways must end in the inquiry.
        if (PopMgr.Instance.FindActive<Bluelight.Game.UI.Police.Pop_PFAbilityPoor>() is { } warning)
        {
            g.Frames(30);
            g.Game.Tap(warning.m_UIBtn_Continue!.Node);
        }
        g.Frames(30);

        Assert.Equal(0, wanted.DealCaseCount); // a failed inquiry needs every case again
        Assert.Equal(row.InquiryCaseCount, wanted.GetStartInquiryNeedDealCaseCount());
        // Assert.Same asks for the very row of the table, not an equal copy.
        Assert.Same(row, GameObserverMgr.Instance.EMCaseObserver.wantedCfg);
        Assert.Null(PopMgr.Instance.FindActive<Pop_WantedDetail>());
    }

    [Fact]
    public void Taking_the_arrest_reward_pays_once_completes_the_criminal_and_raises_the_level()
    {
        using var g = new PlayingGame();
        var wanted = Hunt();
        var row = GameDataMgr.WantedCfgs!.GetConfig(wanted.ID)!;
        // Single throws unless the row awards diamonds exactly once, so the sum below cannot miss
        // a second diamond entry.
        var diamonds = row.AwardGoods.Single(a => a.GoodsID == "currency_diamond").GoodsAmount;
        var before = long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture);
        var level = GameDataMgr._CityUserData!.PlayerLv;
        var called = 0;
        var pop = Pop_WantedArrest.Open(wanted, row)!.SetOnAwardCall(() => called++);

        // Passing true pays the diamonds twice over, and the second call must do nothing. With an
        // award of 50 the bag grows by 100; a second payment would make it 200 and raise called to
        // 2.
        pop.TakeAward(true);
        pop.TakeAward(true);

        Assert.Equal(before + 2 * long.Parse(diamonds, System.Globalization.CultureInfo.InvariantCulture),
            long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((level + 1, 1, row.Order), (GameDataMgr._CityUserData.PlayerLv, called, Record.PassWantedOrder));
        // The null-conditional lets this pass both when a new hunt has begun and when there is
        // none, as long as the finished one is no longer current.
        Assert.NotEqual(wanted.ID, Record.GetCurWantedData()?.ID);
        Assert.Null(PopMgr.Instance.FindActive<Pop_WantedArrest>());
    }

    [Fact]
    public void The_rewards_on_the_poster_and_the_arrest_pop_show_their_amounts_under_their_pictures()
    {
        using var g = new PlayingGame();
        var wanted = Hunt();
        var row = GameDataMgr.WantedCfgs!.GetConfig(wanted.ID)!;
        // The poster shows its award block only after the inquiry is passed, so this has to come
        // before opening it.
        Record.SetCurWantedPassInquiry();
        var poster = Pop_WantedDetail.Open(wanted)!;
        g.Frames(5);
        AmountsStandUnderPictures(poster.m_Tran_AwardCont!, row.AwardGoods.Count);
        poster.Close();
        var arrest = Pop_WantedArrest.Open(wanted, row)!;
        g.Frames(5);
        AmountsStandUnderPictures(arrest.m_Tran_AwardCont!, row.AwardGoods.Count);
    }

    /// <summary>
    /// Takes only active children named Reward as cells, so hidden ones do not count. The number of
    /// cells must equal the row's goods, which also keeps the loop from passing on an empty list.
    /// </summary>
    static void AmountsStandUnderPictures(Bluelight.Engine.Node rewards, int count)
    {
        var cells = rewards.Children.Where(c => c.ActiveSelf && c.Name == "Reward").ToList();
        Assert.Equal(count, cells.Count);
        foreach (var cell in cells)
        {
            var picture = Box(cell.GetComponentInChildren<Bluelight.Game.UI.Goods.GoodsTemplate>()!.Node);
            var amount = cell.Find("Amount")!.GetComponent<Bluelight.Engine.UI.Label>()!;
            Assert.NotEmpty(amount.Text);
            var under = Box(amount.Node);
            // The amount's top edge may touch the picture's bottom edge but not rise above it;
            // 0.01 allows for float rounding. A picture starting at 40 accepts a top of 40.005 and
            // rejects 41.
            Assert.True(under.Max.Y <= picture.Min.Y + 0.01f, $"the amount '{amount.Text}' at {under} lies on its picture at {picture}");
        }
        // Apart from the amounts no visible label may hold text, so a count written on the picture
        // itself would fail here.
        Assert.DoesNotContain(rewards.GetComponentsInChildren<Bluelight.Engine.UI.Label>(), l => l.Node.ActiveInHierarchy && l.Node.Name != "Amount" && l.Text.Length > 0);
    }

    /// <summary>
    /// Starts from an inverted box, so the first corner replaces both ends and the result does not
    /// depend on the order of the corners.
    /// </summary>
    static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Box(Bluelight.Engine.Node node)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        node.GetComponent<Bluelight.Engine.UI.RectTransform>()!.GetWorldCorners(corners);
        var (min, max) = (new System.Numerics.Vector2(float.MaxValue), new System.Numerics.Vector2(float.MinValue));
        foreach (var c in corners) (min, max) = (System.Numerics.Vector2.Min(min, new(c.X, c.Y)), System.Numerics.Vector2.Max(max, new(c.X, c.Y)));
        return (min, max);
    }

    /// <summary>
    /// Status 0 means that the member gets no record at all. A null face stands for the card's
    /// back, and an empty nameId means that the card shows the name of the member's role instead of
    /// a fixed text.
    /// </summary>
    [Theory]
    [InlineData(0, null, "GangsHeadCard_Animation_BackIdle", "Pop_GangsHeadMap_1002")]
    [InlineData(GangsMemberUserData.Found, "QuestionMark", "GangsHeadCard_Animation_QuestionMarkIdle", "")]
    [InlineData(GangsMemberUserData.Sure, "Front", "GangsHeadCard_Animation_FrontIdle", "")]
    [InlineData(GangsMemberUserData.Arrested, "Kill", "GangsHeadCard_Animation_KillIdle", "")]
    public void A_card_shows_what_the_player_knows_of_its_member(int status, string? face, string state, string nameId)
    {
        using var g = new PlayingGame();
        var gang = GameDataMgr.GangsCfgs!.Datas[0];
        var member = gang.GangsMemberCfgs[1];
        if (status != 0) GameDataMgr._GangsMemberUserData!.AddGangsMemberData(member.ID).Status = status;
        var board = Pop_GangsHeadMap.Open(gang.ID, true)!;
        g.Frames(2);

        var card = board.GetTargetSol(member.ID)!;
        var faces = new[] { ("Back", card.m_PPImg_Back!), ("Front", card.m_PPImg_Front!), ("QuestionMark", card.m_PPImg_QuestionMark!) };
        // Exactly one of the three faces may be active. Kill is not among them: it lies over the
        // front, so that row expects Front here and the Kill picture in the next assert. A null
        // face expects Back.
        Assert.Equal(face is null or "Kill" ? [face is null ? "Back" : "Front"] : [face], faces.Where(f => f.Item2.Node.ActiveSelf).Select(f => f.Item1));
        Assert.Equal(face == "Kill", card.m_PPImg_Kill!.Node.ActiveSelf);
        Assert.Equal(state, card.m_Anim!.GetCurrentState(0).Name);
        var role = GameDataMgr.RoleCfgs!.GetConfig(member.RoleID)!;
        Assert.Equal((nameId == "" ? role.NameID : nameId).ToLanguage(), card.m_PPTxt_GangsHeadName!.Text);
    }

    [Fact]
    public void The_board_browses_between_gangs_and_a_joker_hides_its_order()
    {
        using var g = new PlayingGame();
        var gangs = GameDataMgr.GangsCfgs!;
        // The gang with the lowest Order has none before it, which is why the left arrow must be
        // hidden and the right one shown.
        var first = gangs.Datas.OrderBy(d => d.Order).First();
        var board = Pop_GangsHeadMap.Open(first.ID, true)!;
        g.Frames(30);

        Assert.False(board.m_UIBtn_Left!.Node.ActiveSelf);
        Assert.True(board.m_UIBtn_Right!.Node.ActiveSelf);
        var joker = first.GangsMemberCfgs.First(m => m.IsJoker());
        Assert.False(board.GetTargetSol(joker.ID)!.m_PPTxt_LCardOrder!.Node.ActiveSelf);
        var plain = first.GangsMemberCfgs.First(m => !m.IsJoker());
        Assert.True(board.GetTargetSol(plain.ID)!.m_PPTxt_LCardOrder!.Node.ActiveSelf);

        g.Game.Tap(board.m_UIBtn_Right.Node);
        g.Frames(2);
        Assert.Equal(gangs.GetTargetNext(first)!.ID, board.m_CurGangsCfg!.ID);
        Assert.True(board.m_UIBtn_Left.Node.ActiveSelf);
        Assert.NotNull(board.GetTargetSol(first.GangsMemberCfgs[0].ID)); // the previous gang's cards lie beneath
        // An ID that belongs to no card gives null, not an exception or some other card.
        Assert.Null(board.GetTargetSol(""));
    }

    // The board is nearly as wide as the screen: the close button and the arrows hung off its edges were cut by the
    // screen's side, the close button by a third of its width.
    [Fact]
    public void The_gang_board_keeps_its_close_button_and_arrows_on_the_screen()
    {
        using var g = new PlayingGame();
        var gangs = GameDataMgr.GangsCfgs!;
        // The second gang is used because the first hides its left arrow, which has to be on show
        // to be measured.
        var second = gangs.GetTargetNext(gangs.Datas.OrderBy(d => d.Order).First())!;
        var board = Pop_GangsHeadMap.Open(second.ID, true)!;
        g.Frames(60);
        var screen = g.Game.World.Service<Bluelight.Engine.IScreenQuery>();
        var width = GameMgr.Instance!.screenSize.X;
        // A button without a screen rectangle throws instead of being skipped, so a missing one
        // cannot pass as fitting. The strings make a failure name the button, its rectangle and
        // the screen's width.
        var cut = new[] { ("close", board.m_UIBtn_Close!), ("left", board.m_UIBtn_Left!), ("right", board.m_UIBtn_Right!) }
            .Select(b => (Name: b.Item1, Rect: screen.TryGetScreenRect(b.Item2.Node, out var r) ? r : throw new Xunit.Sdk.XunitException(b.Item1 + " has no rectangle")))
            .Where(b => b.Rect.X < 0 || b.Rect.XMax > width)
            .Select(b => $"{b.Name} {b.Rect} on a screen {width} wide");
        Assert.Empty(cut);
    }

    [Fact]
    public void After_the_last_member_of_a_gang_the_board_moves_on_to_the_next_gang_and_closing_it_builds_the_block()
    {
        using var g = new PlayingGame();
        var rows = GameDataMgr.WantedCfgs!;
        var gangs = GameDataMgr.GangsCfgs!;
        // Finds a criminal whose follower in the order belongs to another gang, since only there
        // does the board have to change gangs.
        var row = rows.Datas.First(r => rows.GetTargetOrderNext(r.Order) is { } next
            && gangs.GetGangsMebCfg(next.GangsMebID)!.FID != gangs.GetGangsMebCfg(r.GangsMebID)!.FID);
        var next = rows.GetTargetOrderNext(row.Order)!;
        // Removes the block from the built list, so that the wait at the end cannot be met before
        // the sequence has built it.
        GameDataMgr._CityUserData!.BuiltCABlockL.Remove(row.GetCityBlockIndex());

        // The steps come one after another: the rank pop must be closed to reach the dialogue, the
        // dialogue skipped to reach the board, and the board closed before the block is built.
        WantedAfterArrest.Play(row);
        g.Frames(5);
        g.Game.Tap(PopMgr.Instance.FindActive<Bluelight.Game.UI.Story.Pop_PlayerRankUpLv>()!.m_UIBtn_Close!.Node);
        g.Game.StepUntil(() => PopMgr.Instance.FindActive<Bluelight.Game.UI.Story.Pop_Chat>() is not null, 120, "the dialogue");
        g.Game.Tap(PopMgr.Instance.FindActive<Bluelight.Game.UI.Story.Pop_Chat>()!.m_UIBtn_Skip!.Node);
        g.Frames(5);
        var board = PopMgr.Instance.FindActive<Pop_GangsHeadMap>()!;
        Assert.Equal(gangs.GetGangsMebCfg(next.GangsMebID)!.FID, board.m_CurGangsCfg!.ID);
        Assert.False(board.m_UIBtn_Left!.Node.ActiveSelf);

        board.Close();
        g.Game.StepUntil(() => GameDataMgr._CityUserData.IsCABlockBuilt(row.GetCityBlockIndex()), 600, "the block built");
        g.Frames(5);
        // The mask pop must be gone as well; one left open fails here even though the block was
        // built.
        Assert.Null(PopMgr.Instance.FindActive<Bluelight.Game.Economy.Pop_Mask>());
    }
}
