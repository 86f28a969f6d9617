/*
 * Separates what differs between game modes from the officer detail pop. The abstract class holds
 * the shared work: pricing the next level-up, finding the officer to the left or right, and
 * writing a cost as rich text. It does so through the goods, order and owned list that a subclass
 * supplies. The two sealed subclasses read and write their own records, one for the main game and
 * one for the anti-drug event. Control runs both ways, as the pop calls the strategy and some
 * methods hand the work back to the pop. Records are looked up on each use, and a missing one
 * reads as owning nobody.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Guide;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Officers;

/// <summary>
/// What the officer detail pop needs of the mode it serves: the officers and their records, the goods that pay for
/// levels, the order of the owned officers, the unlock rules and the panel under the card.
/// </summary>
public abstract class Pop_PoliceDetails_Strategy
{
    /// <summary>The lesson step that a level bought by hand stands for: once the player has levelled an officer up
    /// themselves, the lesson that would show them how counts that step done. Null where no lesson teaches it.</summary>
    public virtual string? LevelUpLessonStep => null;

    /// <summary>
    /// The two goods a level costs. Their GoodsID values are the keys of the cost dictionary, so a
    /// mode must use two different goods or one cost would overwrite the other.
    /// </summary>
    protected abstract BagItemOperation ExpGoods { get; }
    protected abstract BagItemOperation MoneyGoods { get; }
    protected abstract Comparison<IPolice_Base> Order { get; }
    /// <summary>
    /// Must return a list the caller may reorder, because Neighbour sorts it in place; both
    /// subclasses build a new one for each call.
    /// </summary>
    protected abstract List<IPolice_Base> OwnedPolice();

    public abstract bool IsPoliceHave(string policeID);
    public abstract void AddANewPolice(string policeID);
    public abstract void JumpToRecruitPolice(string goodsID, string shortfall);
    /// <summary>
    /// By default the tap and the level-up go straight back to the pop, with this strategy passed
    /// along. An override can put a mode's own step before, after or instead of the pop's.
    /// </summary>
    public virtual void OnUIBtn_UpLvClick(Pop_PoliceDetails pop) => pop.TapUpLv(this);
    public virtual void UpLv(Pop_PoliceDetails pop, bool isShowMsg) => pop.DoUpLv(this, isShowMsg);
    public abstract IPolice_Base? GetPoliceCfg(string policeID);
    public abstract IPoliceData? GetPoliceData(string policeID);

    /// <summary>How many levels the next level-up buys and what they cost in all (goods ID to amount).</summary>
    public virtual long GetTotalPrewAddLv(bool isFree, bool isMax, IPoliceData? data, IPolice_Base? row, out Dictionary<string, BigNumber> totalCost)
    {
        // Assigned before the first return, so callers get a dictionary, possibly empty, on each
        // path. A free level counts as one with no cost, even without a row; a paid one without a
        // row counts as none.
        totalCost = new Dictionary<string, BigNumber>(StringComparer.Ordinal);
        if (isFree || row is null) return isFree ? 1 : 0;
        // An officer without a record is priced from level 0.
        var lv = data?.GetLv() ?? 0;
        if (isMax && data is not null)
        {
            // Only the levels left under the present rank's cap can be bought in one go: at level
            // 18 with a cap of 20, room is 2 and the loop prices levels 18 and 19 at most.
            var room = data.GetCurRankMaxLv() - lv;
            BigNumber exp = BigNumber.zero, money = BigNumber.zero;
            long taken = 0;
            for (long i = 0; i < room; i++)
            {
                // The sums are tried before they are kept, so the first level that either goods
                // cannot cover ends the loop with the totals of the levels before it. If two
                // levels cost 100 and 120 experience and the bag has 150, the second try needs
                // 220, so one level is taken at 100.
                var nextExp = exp + row.GetUpTargetLvCostExpAmount(lv + i);
                var nextMoney = money + row.GetUpTargetLvCostMoneyAmount(lv + i);
                if (!CanPay(ExpGoods, nextExp) || !CanPay(MoneyGoods, nextMoney)) break;
                (exp, money, taken) = (nextExp, nextMoney, taken + 1);
            }
            // Amounts below one are left out of the cost, so a goods that a level does not need
            // gets no entry.
            if (exp >= BigNumber.one) totalCost[ExpGoods.GoodsID] = exp;
            if (money >= BigNumber.one) totalCost[MoneyGoods.GoodsID] = money;
            if (taken > 0) return taken;
            totalCost.Clear();
        }
        // Reached for a single level, and also when not even one level of the maximum could be
        // paid or had room. The price of one level is then returned whether or not the bag covers
        // it, so a count of 1 is no proof that it can be bought; callers need CanPay for that.
        var oneExp = row.GetUpTargetLvCostExpAmount(lv);
        var oneMoney = row.GetUpTargetLvCostMoneyAmount(lv);
        if (oneExp >= BigNumber.one) totalCost[ExpGoods.GoodsID] = oneExp;
        if (oneMoney >= BigNumber.one) totalCost[MoneyGoods.GoodsID] = oneMoney;
        return 1;
    }

    /// <summary>
    /// Asks the bag without taking anything. The comparison with true turns a missing bag into
    /// "cannot pay".
    /// </summary>
    public static bool CanPay(BagItemOperation goods, BigNumber amount) =>
        GameDataMgr._InBagItemUserData?.CheckConsume(goods.GoodsID, amount.ToString(8)) == true;

    public IPolice_Base? GetLeftPolice(IPolice_Base? row) => Neighbour(row, -1);
    public IPolice_Base? GetRightPolice(IPolice_Base? row) => Neighbour(row, +1);

    /// <summary>
    /// Finds the officer by id in the sorted owned list and steps from there. There is no wrapping:
    /// with three owned officers, a step of -1 from index 0 gives null, and so does +1 from index
    /// 2. An officer who is not owned has no neighbours.
    /// </summary>
    IPolice_Base? Neighbour(IPolice_Base? row, int step)
    {
        if (row is null) return null;
        var owned = OwnedPolice();
        owned.Sort(Order);
        var at = owned.FindIndex(p => p.id == row.id);
        if (at < 0) return null;
        var next = at + step;
        return next >= 0 && next < owned.Count ? owned[next] : null;
    }

    public abstract Pop_PoliceUpRank_Strategy GetPopPoliceUpRankStrategy();
    public abstract RedDotTypes GetRankUpRedDotType();
    public abstract bool RankUpIsUnlock();
    /// <summary>
    /// nextLevels is the number of levels the next level-up would buy, for modes whose panel
    /// previews its effect; the main game does not read it.
    /// </summary>
    public abstract void RefreshStaffPatrolDialog(Pop_PoliceDetails pop, PoliceDetail_PatrolDialog? patrolDialog,
        Group_ToPFCaptainSetDialog? captainDialog, IPolice_Base? row, IPoliceData? data, long nextLevels);
    public abstract void RefreshPFAutoAlert(Pop_PoliceDetails pop, IPolice_Base? row);
    public abstract bool IsShowAbility();
    public abstract bool IsShowCollectMoneyBuf();
    public abstract bool UpLvIsUnlock(bool isShowMsg);
    public string GetMoneyIconRes() => MoneyGoods.IconRes;
    public string ExpGoodsID => ExpGoods.GoodsID;

    /// <summary>The skills compared before and after a level-up: the fight skills, then the mode's own.</summary>
    public abstract IEnumerable<ISkill> ComparedSkills(IPolice_Base row);

    /// <summary>Records the new level in the mode's record (which announces it).</summary>
    public abstract void SetLv(IPolice_Base row, long lv);

    /// <summary>The cost as rich text: each goods' icon and amount, coloured by whether the bag can pay it.</summary>
    public string GetCostInfo(Dictionary<string, BigNumber>? totalCost, Color enough, Color shortColor)
    {
        // Goods are checked one by one, so a cost can show one amount in the enough colour beside
        // another in the short colour.
        if (totalCost is null) return "";
        var text = new System.Text.StringBuilder();
        foreach (var (id, amount) in totalCost)
        {
            if (text.Length > 0) text.Append(InlineIcons.GroupBreak);
            var goods = Bag.GetGoods(id);
            // The colour is decided on the exact amount, while the text shows it rounded down: a
            // cost of 10.6 reads as 10 but needs 10.6 in the bag.
            var colour = CanPay(goods, amount) ? enough : shortColor;
            // The tag writes its own # sign, so the first character of the hex text is skipped and
            // only the six after it are used.
            text.Append("<Sprite=").Append(goods.IconRes).Append("/><Color=#").Append(colour.ToHex().Substring(1, 6)).Append('>')
                .Append(amount.FloorToInt().ToShown()).Append("</Color>");
        }
        return text.ToString();
    }
}

/// <summary>The main game: officers of the police list, paid with experience books and money.</summary>
public sealed class Pop_PoliceDetails_Strategy_Main : Pop_PoliceDetails_Strategy
{
    /// <summary>The patrol force the pop was opened from; empty when none.</summary>
    public string m_PFID = "";

    /// <summary>
    /// Null while there is no user data; the members below then answer with empty lists, null or
    /// false.
    /// </summary>
    static PoliceUserData? Records => GameDataMgr._PoliceUserData;

    protected override BagItemOperation ExpGoods => Bag.PoliceExp;
    protected override BagItemOperation MoneyGoods => Bag.Money;
    protected override Comparison<IPolice_Base> Order => PoliceHelper.OrderMainPoliceWithQRLByDescending;
    protected override List<IPolice_Base> OwnedPolice() => [.. Records?.GetAllHavePoliceCfg() ?? []];

    /// <summary>
    /// Owned means a recorded level of at least 1. A missing record gives null, and null &gt;= 1 is
    /// false.
    /// </summary>
    public override bool IsPoliceHave(string policeID) => Records?.GetPoliceLv(policeID) >= 1;

    /// <summary>
    /// Records the officer first, then opens the pop that presents them; the event's version only
    /// records.
    /// </summary>
    public override void AddANewPolice(string policeID)
    {
        Records?.AddANewPolice(policeID);
        Recruit.Pop_NewPolice.Open([policeID]);
    }

    public override void JumpToRecruitPolice(string goodsID, string shortfall)
    {
        // Only the red debris goods leads to the shortage notice, which is where shortfall is
        // used. For other goods the player is taken to the recruiting shop.
        if (goodsID == Bag.RedPoliceDebrisID.GoodsID) PayNotices.OpenGoodsNotEnough(goodsID, shortfall);
        else JumpHelper.Jump(new DefaultJump(EJumpType.JumpToRecruitPolice, "1", "ShopPoliceRole_1001", "ShopPoliceRole_1002"), false);
    }

    public override IPolice_Base? GetPoliceCfg(string policeID) => GameDataMgr.PoliceCfgs?.GetConfig(policeID);
    public override IPoliceData? GetPoliceData(string policeID) => Records?.FindPoliceData(policeID);
    public override Pop_PoliceUpRank_Strategy GetPopPoliceUpRankStrategy() => new Pop_PoliceUpRank_Strategy_Main();
    public override RedDotTypes GetRankUpRedDotType() => RedDotTypes.Police_RankUp_Item;
    public override bool RankUpIsUnlock() => SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PoliceUpRank, false);
    public override bool UpLvIsUnlock(bool isShowMsg) => SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PoliceUpLv, isShowMsg);
    public override bool IsShowAbility() => true;
    public override bool IsShowCollectMoneyBuf() => false;

    public override void RefreshStaffPatrolDialog(Pop_PoliceDetails pop, PoliceDetail_PatrolDialog? patrolDialog,
        Group_ToPFCaptainSetDialog? captainDialog, IPolice_Base? row, IPoliceData? data, long nextLevels)
    {
        // Opened from a patrol force, the place under the card belongs to the captain choice,
        // which gets the pop's Close as its callback. m_PFID must therefore be set before the
        // refresh. Otherwise the captain panel is hidden and the patrol panel stays active with
        // its content off, so exactly one of the two is in use.
        if (m_PFID.Length > 0 && row is not null)
        {
            patrolDialog?.Node.SetActiveTry(false);
            captainDialog?.Show(m_PFID, row.id, pop.Close);
            return;
        }
        captainDialog?.Hide();
        patrolDialog?.Node.SetActiveTry(true);
        patrolDialog?.SetContentShown(false);
    }

    public override void RefreshPFAutoAlert(Pop_PoliceDetails pop, IPolice_Base? row) => pop.ShowCaptainAutoAlert(row);

    /// <summary>
    /// Either cast may fail, in which case that kind of skill adds nothing. Fight skills come
    /// first, and a comparison by position relies on that order.
    /// </summary>
    public override IEnumerable<ISkill> ComparedSkills(IPolice_Base row) =>
        ((row as IPolice_Fight)?.GetFightSkillCfgs() ?? []).Cast<ISkill>().Concat(((row as IPolice_Case)?.GetCaseSkillCfgs() ?? []).Cast<ISkill>());

    /// <summary>
    /// The record takes the main game's own row type, so the row must come from this strategy's
    /// GetPoliceCfg; another type would arrive as null.
    /// </summary>
    public override void SetLv(IPolice_Base row, long lv) => Records?.SetPoliceLv(row as PoliceCfgsItem, lv);

    public override string? LevelUpLessonStep => "cguide_6004";
}

/// <summary>The anti-drug event: officers of the current event record, paid with the event's own goods.</summary>
public sealed class Pop_PoliceDetails_Strategy_DeDrug : Pop_PoliceDetails_Strategy
{
    /// <summary>
    /// Fetched anew on each access, so a strategy object that outlives a change of event record
    /// works on the new one. Null when there is no current record.
    /// </summary>
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    protected override BagItemOperation ExpGoods => Bag.DEA_exp;
    protected override BagItemOperation MoneyGoods => Bag.DEA_money;
    protected override Comparison<IPolice_Base> Order => PoliceHelper.OrderDeDrugPoliceWithQRLByDescending;
    protected override List<IPolice_Base> OwnedPolice() => [.. Now?.GetAllHavePoliceCfg() ?? []];

    public override bool IsPoliceHave(string policeID) => Now?.IsPoliceHave(policeID) == true;
    public override void AddANewPolice(string policeID) => Now?.AddANewPolice(policeID);

    /// <summary>
    /// Both parameters go unused: whatever is short, the event leads to its card lottery.
    /// </summary>
    public override void JumpToRecruitPolice(string goodsID, string shortfall) =>
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToDeaShopLottery, "1", DeDrug.DeDrugJumps.CardLottery), false);

    public override IPolice_Base? GetPoliceCfg(string policeID) => GameDataMgr.DeDrugPoliceCfgs?.GetConfig(policeID);
    public override IPoliceData? GetPoliceData(string policeID) => Now?.FindPoliceData(policeID);
    public override Pop_PoliceUpRank_Strategy GetPopPoliceUpRankStrategy() => new Pop_PoliceUpRank_Strategy_DeDrug();
    public override RedDotTypes GetRankUpRedDotType() => RedDotTypes.DeaPolice_RankUp_Item;
    /// <summary>
    /// The event puts no lock on ranks or levels, so isShowMsg has nothing to announce.
    /// </summary>
    public override bool RankUpIsUnlock() => true;
    public override bool UpLvIsUnlock(bool isShowMsg) => true;
    public override bool IsShowAbility() => false;
    public override bool IsShowCollectMoneyBuf() => true;

    public override void RefreshStaffPatrolDialog(Pop_PoliceDetails pop, PoliceDetail_PatrolDialog? patrolDialog,
        Group_ToPFCaptainSetDialog? captainDialog, IPolice_Base? row, IPoliceData? data, long nextLevels)
    {
        // The event has no captain choice, so the patrol panel is shown each time. It is refreshed
        // before the cash preview, which is added only when the next level-up buys at least one
        // level.
        captainDialog?.Hide();
        patrolDialog?.Node.SetActiveTry(true);
        patrolDialog?.RefreshDeaPoliceDialog(data as DeDrugPoliceUserDataArgs);
        if (nextLevels > 0 && row is not null)
            patrolDialog?.ShowDeaCash((data as DeDrugPoliceUserDataArgs)?.WorkDeDrugPSID ?? "", row.id, nextLevels);
    }

    /// <summary>
    /// Passing null instead of the row means no officer is given for the captain alert here.
    /// </summary>
    public override void RefreshPFAutoAlert(Pop_PoliceDetails pop, IPolice_Base? row) => pop.ShowCaptainAutoAlert(null);

    /// <summary>
    /// Fight skills first, as in the main game, then place skills instead of case skills.
    /// </summary>
    public override IEnumerable<ISkill> ComparedSkills(IPolice_Base row) =>
        ((row as IPolice_Fight)?.GetFightSkillCfgs() ?? []).Cast<ISkill>().Concat(((row as IPolice_PS)?.GetPlaceSkillCfgs() ?? []).Cast<ISkill>());

    public override void SetLv(IPolice_Base row, long lv) => Now?.SetPoliceLv(row as DeDrugPoliceCfgsItem, lv);
}
