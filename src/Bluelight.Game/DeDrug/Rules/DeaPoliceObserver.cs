using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The event officers' badges, recounted while the player is in the event: one who can level up on the event's books,
/// one whose next rank the cards in the bag pay (counted as the main city's officers are). Nothing is computed on
/// entry; the badges keep their saved states until the goods or an officer change.
/// </summary>
public sealed class DeaPoliceObserver : BaseObserver
{
    static DeDrugUserDataArgs? Occurrence => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override void Launcher()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPoliceLvChanged_Args, _ => CheckBoth());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPoliceRankChanged_Args, _ => CheckBoth());
    }

    public override void Clear() => MEventCentre.RemoveListener(this);

    void CheckBoth()
    {
        CheckHavePoliceCanUpRank();
        CheckHavePoliceCanUpLv();
    }

    void OnGoodsCountChanged(OnGoodsCountChanged_Args e)
    {
        if (GameDataMgr.InBagItemCfgs?.GetConfig(e.m_ID) is null) return;
        var goods = Bag.GetGoods(e.m_ID);
        if (goods.IsPoliceCard) CheckHavePoliceCanUpRank();
        else if (e.m_ID == Bag.DEA_exp.m_GoodsID) CheckHavePoliceCanUpLv();
    }

    public static void CheckHavePoliceCanUpLv()
    {
        if (Occurrence is not { } occurrence) return;
        var books = new BigNumber(Bag.DEA_exp.Count);
        foreach (var row in occurrence.GetAllHavePoliceCfg())
        {
            var data = occurrence.FindPoliceData(row.ID);
            var can = data is not null && !data.IsCurRankMaxLv() && books >= row.GetUpTargetLvCostExpAmount(data.Lv);
            ReddotMgr.Instance.MarkReddot(RedDotTypes.DeaPolice_LvUp_Item, can, row.ID);
        }
    }

    public static void CheckHavePoliceCanUpRank()
    {
        if (Occurrence is not { } occurrence) return;
        var cards = (GameDataMgr.DeDrugPoliceCfgs?.GetListCopy() ?? [])
            .Select(o => new PoliceObserver.CardKind(o.QualityID, o.JobType, o.MapCardID)).ToList();
        foreach (var row in occurrence.GetAllHavePoliceCfg())
        {
            var data = occurrence.FindPoliceData(row.ID);
            var can = data is not null && !data.IsPoliceMaxRank() && PoliceObserver.CanPayCards(row.GetTargetRankCostCardItem(data.RankLv), cards);
            ReddotMgr.Instance.MarkReddot(RedDotTypes.DeaPolice_RankUp_Item, can, row.ID);
        }
    }
}
