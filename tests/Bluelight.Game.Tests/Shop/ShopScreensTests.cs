/*
 * Opens the shop window and its pops in a running headless game and checks what a player would see
 * in the nodes, buttons and cards. Each test first sets up unlocks or products through the records
 * in GameDataMgr, then opens a screen and runs a few frames so that it can build or refresh before
 * anything is asserted. Some tests change a record while the screen is open, to prove that it
 * follows without being reopened.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.Shop;

/// <summary>The shop window's sections by the player's unlocks, and the gift carousel's place among its packs.</summary>
public sealed class ShopScreensTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The unlocks are set before the window opens, so it builds with them in place; the two frames
    /// let it settle.
    /// </summary>
    Window_Shop OpenShop(params string[] unlocked)
    {
        foreach (var id in unlocked) GameDataMgr._SystemUnlockUserData!.SetSystemUnlock(id);
        var shop = Window_Shop.Open()!;
        _game.Frames(2);
        return shop;
    }

    /// <summary>
    /// Each goods row adds three cells, so one row shows 3 and two show 6. The cash exchange hangs
    /// on its own unlock, and each section's tab button must appear and vanish together with the
    /// section.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0, false)]
    [InlineData(new[] { "Sys_ShopExcGoods1Row" }, 3, false)]
    [InlineData(new[] { "Sys_ShopExcGoods1Row", "Sys_ShopExcGoods2Row", "Sys_ShopExcMoney" }, 6, true)]
    public void The_exchanges_show_by_their_rows_unlocks(string[] unlocked, int goodsCells, bool cash)
    {
        var shop = OpenShop(unlocked);
        Assert.Equal(goodsCells > 0, shop.goodsItemGroup!.Node.ActiveSelf);
        Assert.Equal(goodsCells, shop.goodsItemGroup.GoodsItems.Count(c => c.Node.ActiveSelf));
        Assert.Equal(goodsCells > 0, shop.m_UIBtn_Goods!.Node.ActiveSelf);
        Assert.Equal(cash, shop.moneyItemGroup!.Node.ActiveSelf);
        Assert.Equal(cash, shop.m_UIBtn_Money!.Node.ActiveSelf);
    }

    [Fact]
    public void An_unlock_while_the_window_is_open_shows_its_section()
    {
        var shop = OpenShop();
        GameDataMgr._SystemUnlockUserData!.SetSystemUnlock("Sys_ShopExcMoney");
        _game.Frames(1);
        Assert.True(shop.moneyItemGroup!.Node.ActiveSelf);
        Assert.True(shop.m_UIBtn_Money!.Node.ActiveSelf);
    }

    [Fact]
    public void A_locked_recruitment_card_opens_nothing_until_recruitment_opens()
    {
        // The same cell is used before and after the unlock, so the card has to drop its lock and
        // start answering while the window stays open.
        var cell = OpenShop().recruitPoliceItemGroup!.GetTargetCfgCellItem("ShopPoliceRole_1002")!;
        Assert.False(SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PoliceRecruit, false));
        Assert.True(cell.Node.Find("Locked")!.ActiveSelf);
        cell.Btn_Buy();
        _game.Frames(2);
        Assert.Null(PopMgr.Instance.FindActive<Pop_PoliceConfirmBuy>());

        GameDataMgr._CityUserData!.SetPlayerLvForce(3);
        GameDataMgr._SystemUnlockUserData!.SetSystemUnlock(SysID.Sys_PoliceRecruit);
        _game.Frames(2);
        Assert.False(cell.Node.Find("Locked")!.ActiveSelf);
        cell.Btn_Buy();
        _game.Frames(2);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_PoliceConfirmBuy>());
    }

    /// <summary>
    /// Three packs are unlocked, so 6001 sits at index 2. A focus that matches no pack falls back
    /// to index 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData("6001", 2)]
    [InlineData("4001", 0)]
    [InlineData("no such pack", 0)]
    public void The_carousel_opens_on_its_focus_or_the_first_pack(string focus, int centred)
    {
        foreach (var id in new[] { "4001", "5001", "6001" }) GameDataMgr._ShopIAPUserData!.UnlockAProduct(id);
        var pop = Pop_TimeLimitGift.Open(1, focus)!;
        _game.Frames(3);
        Assert.Equal(3, pop.m_Ls.Count);
        Assert.Equal(centred, pop.m_Index);
        // The index alone could be right while the list is scrolled elsewhere, so the card
        // actually in the centre is compared too. If the centre holds no gift card the pattern
        // yields null, and the assertion fails with a readable difference.
        Assert.Equal(pop.m_Ls[centred].ID, pop.m_AutoCenterList!.curCenter is GiftCarouselItem { m_Card: { } card } ? card.data?.ID : null);
        Assert.Equal([centred == 0, centred == 1, centred == 2], pop.m_DotL.Select(d => d.m_PPImg_True!.Node.ActiveSelf));
        // The arrows vanish at the ends: index 0 has no left arrow, index 2 of three has no right
        // one.
        Assert.Equal(centred > 0, pop.m_UIBtn_Left!.Node.ActiveSelf);
        Assert.Equal(centred < 2, pop.m_UIBtn_Right!.Node.ActiveSelf);
    }

    // A pack at its limit shows the grey face; tinting the blue button sprite left it navy, which reads as a live button.
    [Fact]
    public void A_pack_bought_to_its_limit_wears_a_grey_button()
    {
        foreach (var id in new[] { "4001", "5001", "6001" }) GameDataMgr._ShopIAPUserData!.UnlockAProduct(id);
        var pop = Pop_TimeLimitGift.Open(1, "4001")!;
        _game.Frames(3);
        // The purchase is made in the record while the pop is open, so the card must turn grey by
        // itself.
        GameDataMgr._ShopIAPUserData!.OnBuyAProduct("4001");
        _game.Frames(2);
        var card = Assert.IsType<GiftCarouselItem>(pop.m_AutoCenterList!.curCenter).m_Card!;
        Assert.True(card.m_Tran_Gray!.ActiveSelf);
        var face = card.m_Tran_Gray.GetComponent<Bluelight.Engine.UI.Image>()!;
        // Grey may come from the image's Grey flag or from a tint with equal red, green and blue;
        // either is accepted.
        Assert.True(face.Grey || (face.Color.R == face.Color.G && face.Color.G == face.Color.B), $"the spent pack's button is tinted {face.Color}");
    }

    // With no privacy or terms page set the links' row is hidden; the frame must end under the restore button.
    [Fact]
    public void The_vip_pop_ends_under_its_restore_button_when_no_page_is_set()
    {
        // The case depends on both addresses being empty; with either one set the links' row would
        // show and the measurement would mean something else.
        Assert.Empty(ShopLegalPages.PrivacyUrl + ShopLegalPages.TermsUrl);
        var pop = Pop_IAPShopSubscribeVipCard.Open()!;
        _game.Frames(3);
        var frame = WorldBox.Corners(pop.Node.Find("Frame")!);
        var restore = WorldBox.Corners(pop.m_UIBtn_Restore!.Node);
        // In the layout's pixels, measured against the frame's 540-pixel width: its margin is about 40.
        var band = (restore.Min.Y - frame.Min.Y) / (frame.Max.X - frame.Min.X) * 540;
        // Dividing by the frame's width takes the screen's scale out: a gap of 20 in a frame 270
        // wide counts as 20 / 270 × 540 = 40 pixels, which passes.
        Assert.True(band < 60, $"{band:0} pixels of frame lie empty under the restore button");
    }
}
