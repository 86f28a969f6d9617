using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// Tells how much of a goods is missing and offers the ways to get more: an ad in the shop, the cash exchange, the
/// packs of the real-money shop, the training store, the bag, and the event's lottery and entry. A mode strategy
/// says what differs between the main city and the event.
/// </summary>
public sealed partial class Pop_GoodsNotEnoughJump : PopBase
{
    public const string ExpGoodsID = "currency_police_exp";

    public sealed class OpenArgs
    {
        public Pop_GoodsNotEnoughJump_Strategy? m_Strategy;
        public string m_NotEnoughValue = "";
        public string m_GoodsID = "";
    }

    /// <summary>Whether the player's record of a real-money product lets it be shown and bought now.</summary>
    public static bool IsProductOnSale(string id) =>
        GameDataMgr._ShopIAPUserData?.FindData(id) is { } product && product.IsCanShow() && product.IsCanBuy(false);

    public UIButton? m_UIBtn_Close;
    public CustomImageText? m_ImgTxt_NotEnoughValue;
    public Label? m_PPTxt_JumpToIAPShop6001, m_PPTxt_TrainStoreLock;
    public UIButton? m_UIBtn_JumpToTrainClimbStoreEXPBook, m_UIBtn_JumpToShopADGetRaffleticket, m_UIBtn_JumpToShopADGetDiamond,
        m_UIBtn_JumpToShopCash, m_UIBtn_JumpToIAPShop1001, m_UIBtn_JumpToIAPShop5001, m_UIBtn_JumpToIAPShop6001,
        m_UIBtn_JumpToDeaLottery, m_UIBtn_JumpToDeaEntry;
    public Image? m_PPImg_JumpToTrainClimbStoreEXPBookMask, m_PPImg_JumpToShopADGetRaffleticketMask, m_PPImg_JumpToShopADGetDiamondMask,
        m_PPImg_JumpToShopCashMask, m_PPImg_JumpToIAPShop1001Mask, m_PPImg_JumpToIAPShop5001Mask, m_PPImg_JumpToIAPShop6001Mask,
        m_PPImg_JumpToDeaLotteryMask, m_PPImg_JumpToDeaEntryMask;

    /// <summary>Each way's button and grey mask by the way's name, as the drawing walks them.</summary>
    public readonly Dictionary<string, (Node button, Node mask)> m_Jumps = new();
    // The room under a way's name that its veil's note fills, by the way's name (the ways that have a note).
    readonly Dictionary<string, Node> m_NoteRooms = new();
    public string m_NotEnoughValue = "", m_GoodsID = "";
    public Pop_GoodsNotEnoughJump_Strategy? m_Strategy;

    public static Pop_GoodsNotEnoughJump? Open_Main(string goodsID, string notEnough) => Open(new Pop_GoodsNotEnoughJump_Strategy_Main(), goodsID, notEnough);
    public static Pop_GoodsNotEnoughJump? Open_DeDrug(string goodsID, string notEnough) => Open(new Pop_GoodsNotEnoughJump_Strategy_DeDrug(), goodsID, notEnough);

    public static Pop_GoodsNotEnoughJump? Open(Pop_GoodsNotEnoughJump_Strategy strategy, string goodsID, string notEnough) =>
        PopMgr.Instance.Open<Pop_GoodsNotEnoughJump>(new OpenArgs { m_Strategy = strategy, m_GoodsID = goodsID, m_NotEnoughValue = notEnough });

    public override void Init(object? data)
    {
        m_Strategy = (data as OpenArgs)?.m_Strategy;
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_JumpToIAPShop6001.SetOnClick(OnUIBtn_JumpToIAPShop6001Click);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is not OpenArgs args) return;
        m_GoodsID = args.m_GoodsID;
        m_NotEnoughValue = args.m_NotEnoughValue;
    }

    public override void RefreshUI(object? data)
    {
        var goods = Bag.GetGoods(m_GoodsID);
        m_ImgTxt_NotEnoughValue?.SetText("Pop_GoodsNotEnoughJump_1005_F2".ToLanguageFormat(goods.IconRes, m_NotEnoughValue.ShownAmountText()));
        var diamond = m_GoodsID == Bag.Diamond.GoodsID;
        var ticket = m_GoodsID == Bag.G_Raffleticket.GoodsID;
        var exp = m_GoodsID == ExpGoodsID;
        Set(AdDiamond, diamond && m_Strategy?.NeedShowJumpToShopADGetDiamond() == true, false);
        Set(AdTicket, ticket, false);
        Set(Cash, m_GoodsID == Bag.Money.GoodsID, false);
        // The mode's own shop first, so that the pack is shown closed or open by where it really leads.
        if (diamond && m_Strategy is { } strategy && m_Jumps.TryGetValue(DiamondPack, out var pack))
        {
            var (type, values) = strategy.GetJumpToIAPShop1001Jump();
            pack.button.GetComponent<JumpBtn>()?.ChangeJump(type.ToString(), values);
        }
        Set(DiamondPack, diamond, !IsProductOnSale("1001"));
        Set(TicketPack, ticket, !IsProductOnSale("5001"));
        var books = GameDataMgr._InBagItemUserData?.GetMainExpPropCount() ?? 0;
        if (m_PPTxt_JumpToIAPShop6001 is not null) m_PPTxt_JumpToIAPShop6001.Text = "Pop_GoodsNotEnoughJump_1016_F1".ToLanguageFormat(books);
        Set(ExpPack, exp, !(books > 0 ? JumpHelper.IsOpen(EJumpType.JumpToBag) : IsProductOnSale("6001") && JumpHelper.IsOpen(EJumpType.JumpToIAPShopGift)));
        Set(TrainStore, exp, !SystemUnlockHelper.CheckIsUnlock("Sys_Office", false));
        if (m_PPTxt_TrainStoreLock is not null) m_PPTxt_TrainStoreLock.Text = TrainStoreLockReason();
        Set(DeaLottery, m_GoodsID == Bag.DEA_exp.GoodsID, false);
        Set(DeaEntry, m_GoodsID == Bag.RedPoliceDebrisID.GoodsID, false);
    }

    /// <summary>The level that opens the training store's way, from the first lock still closed on it; empty when
    /// that lock asks for no level.</summary>
    static string TrainStoreLockReason()
    {
        var closed = SystemUnlockHelper.CheckIsUnlock("Sys_Office", false) ? JumpHelper.jumpClass.ClosedLock(EJumpType.JumpToTrainClimbStoreEXPBook) : "Sys_Office";
        var level = closed is null ? null : SystemUnlockHelper.GetUnlockCond(closed)?
            .FirstOrDefault(c => c.GetConditionType() == EConditionType.NeedPlayerLv)?.GetMainConditionValue();
        return string.IsNullOrEmpty(level) ? "" : "Window_PoliceStation_1005_F1".ToLanguageFormat(level);
    }

    // A way whose screens are not in the game yet, or lie behind a lock still closed (the shop before its level), is
    // shown closed rather than leading nowhere.
    void Set(string key, bool shown, bool masked)
    {
        if (!m_Jumps.TryGetValue(key, out var jump)) return;
        if (jump.button.GetComponent<JumpBtn>() is { } target
            && (!JumpHelper.IsOpen(target.m_JumpType) || JumpHelper.jumpClass.ClosedLock(target.m_JumpType) is not null)) masked = true;
        jump.button.SetActiveTry(shown);
        jump.mask.SetActiveTry(shown && masked);
        if (m_NoteRooms.TryGetValue(key, out var room)) room.SetActiveTry(shown && masked);
    }

    /// <summary>Experience books: the bag's first book when the player has some, else the book packs of the shop.</summary>
    public void OnUIBtn_JumpToIAPShop6001Click()
    {
        if ((GameDataMgr._InBagItemUserData?.GetMainExpPropCount() ?? 0) <= 0)
        {
            JumpHelper.Jump(new DefaultJump(EJumpType.JumpToIAPShopGift, "1", "6001"), false);
            return;
        }
        var book = GameDataMgr.InBagItemCfgs?.GetTargetTagItems(EGoodsTag.ExpBookProp)
            .FirstOrDefault(row => new BigNumber(Bag.GetGoods(row.ID).Count) > BigNumber.zero);
        if (book is not null) JumpHelper.Jump(new DefaultJump(EJumpType.JumpToBag, "1", book.ID), false);
    }
}

/// <summary>What the goods-not-enough pop does differently in the main city and in the event.</summary>
public abstract class Pop_GoodsNotEnoughJump_Strategy
{
    public abstract bool NeedShowJumpToShopADGetDiamond();
    public abstract (EJumpType type, string[] values) GetJumpToIAPShop1001Jump();
}

public sealed class Pop_GoodsNotEnoughJump_Strategy_Main : Pop_GoodsNotEnoughJump_Strategy
{
    public override bool NeedShowJumpToShopADGetDiamond() => true;
    public override (EJumpType type, string[] values) GetJumpToIAPShop1001Jump() => (EJumpType.JumpToIAPShopDiamond, ["1", "1001"]);
}

public sealed class Pop_GoodsNotEnoughJump_Strategy_DeDrug : Pop_GoodsNotEnoughJump_Strategy
{
    public override bool NeedShowJumpToShopADGetDiamond() => false;
    public override (EJumpType type, string[] values) GetJumpToIAPShop1001Jump() => (EJumpType.JumpToDeaIAPShopDiamond, ["1", "1001"]);
}
