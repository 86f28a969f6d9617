using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Police;

/// <summary>
/// Keeps the officers' red dots: who can level up, who can rank up, who can be recruited from pieces, and which
/// pieces in the bag make an officer. Each change recounts its family at once from the records, bag and tables.
/// </summary>
public sealed class PoliceObserver : BaseObserver
{
    static PoliceUserData? Records => GameDataMgr._PoliceUserData;
    static ReddotMgr Dots => ReddotMgr.Instance;
    static long InBag(string? id) => string.IsNullOrEmpty(id) ? 0 : Bag.GetGoods(id).Count.ToLong(0);

    public override void Launcher()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceLvChanged_Args, OnPoliceLvChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceRankChanged_Args, _ => { CheckRankUp(); CheckLvUp(); });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
    }

    public override void Clear() => MEventCentre.RemoveListener(this);

    void OnGoodsCountChanged(OnGoodsCountChanged_Args e)
    {
        var goods = Bag.GetGoods(e.m_ID);
        if (goods.IsPoliceDebris)
        {
            CheckDebrisCompound();
            CheckBagDebris();
        }
        else if (goods.IsPoliceCard) CheckRankUp();
        else if (e.m_ID == Bag.PoliceExp.GoodsID || e.m_ID == Bag.Money.GoodsID) CheckLvUp();
    }

    void OnPoliceLvChanged(OnCommonStringArgs e)
    {
        SetPoliceCantDebrisCompound(e.msg);
        CheckRankUp();
        CheckLvUp();
    }

    void OnSystemUnlock(OnCommonStringArgs e)
    {
        if (e.msg == SysID.Sys_PoliceUpRank) CheckRankUp();
        else if (e.msg == SysID.Sys_Police) CheckLvUp();
    }

    public void SetPoliceCantDebrisCompound(string policeID) => Dots.MarkReddot(RedDotTypes.Police_DebrisCompound_Item, false, policeID);

    static bool HasDebrisFor(PoliceCfgsItem row) =>
        row.GetQualityCfg() is { } quality && InBag(row.CompoundCostDebrisID) >= quality.CompoundCostDebrisCount;

    /// <summary>An officer not owned lights up once its pieces suffice.</summary>
    public void CheckDebrisCompound()
    {
        foreach (var row in PoliceUserData.NotOldPolice())
            if (Records?.GetPoliceLv(row) < 1) Dots.MarkReddot(RedDotTypes.Police_DebrisCompound_Item, HasDebrisFor(row), row.ID);
    }

    /// <summary>Pieces in the bag that make an officer, and random pieces that reach their count.</summary>
    public void CheckBagDebris()
    {
        foreach (var row in PoliceUserData.NotOldPolice())
            Dots.MarkReddot(RedDotTypes.Office_Bag_Item, HasDebrisFor(row), row.CompoundCostDebrisID);
        foreach (var goods in GameDataMgr.InBagItemCfgs?.GetTargetTagItems(EGoodsTag.RandomDebris) ?? [])
        {
            if (goods.BagItemAffectType != "RandomGetPolice") continue;
            var threshold = goods.PropAffectParms.Count >= 2 ? goods.PropAffectParms[1].ToLong(999999999) : 999999999;
            Dots.MarkReddot(RedDotTypes.Office_Bag_Item, InBag(goods.ID) >= threshold, goods.ID);
        }
    }

    /// <summary>An owned officer below its cap lights up when the bag pays its next level.</summary>
    public void CheckLvUp()
    {
        var unlocked = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Police, false);
        foreach (var row in Records?.GetAllHavePoliceCfg() ?? [])
        {
            var data = Records!.FindPoliceData(row.ID);
            var can = unlocked && data is not null && !data.IsCurRankMaxLv()
                && new BigNumber(Bag.PoliceExp.Count) >= row.GetUpTargetLvCostExpAmount(data.Lv)
                && new BigNumber(Bag.Money.Count) >= row.GetUpTargetLvCostMoneyAmount(data.Lv);
            Dots.MarkReddot(RedDotTypes.Police_LvUp_Item, can, row.ID);
        }
    }

    /// <summary>An owned officer below the top rank lights up when the cards in the bag pay its next rank.</summary>
    public void CheckRankUp()
    {
        var unlocked = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PoliceUpRank, false);
        foreach (var row in Records?.GetAllHavePoliceCfg() ?? [])
        {
            var data = Records!.FindPoliceData(row.ID);
            var can = data is not null && !data.IsPoliceMaxRank() && CanPayCards(row.GetTargetRankCostCardItem(data.RankLv)) && unlocked;
            Dots.MarkReddot(RedDotTypes.Police_RankUp_Item, can, row.ID);
        }
    }

    /// <summary>
    /// Whether the bag covers every card cost at once: costs that name a card reserve it first, then costs that name
    /// a quality and a job, then the rest, each taking spare cards of officers in table order. The main city's and the
    /// event's officers are both counted this way, each over its own officers' cards.
    /// </summary>
    public static bool CanPayCards(IEnumerable<UpRankCostCardItem> costs) =>
        CanPayCards(costs, PoliceUserData.NotOldPolice().Select(o => new CardKind(o.QualityID, null, o.MapCardID)));

    /// <summary>An officer's card as a rank-up cost may ask for it; a null job fits a cost of any job.</summary>
    public readonly record struct CardKind(string QualityID, string? JobType, string MapCardID);

    public static bool CanPayCards(IEnumerable<UpRankCostCardItem> costs, IEnumerable<CardKind> officers)
    {
        var ordered = costs.OrderBy(c => c.CardGoodsID.Length > 0 ? 0 : c.QualityID.Length > 0 && c.JobType.Length > 0 ? 1 : 2).ToList();
        var reserved = new Dictionary<string, long>(StringComparer.Ordinal);
        long Spare(string card) => InBag(card) - reserved.GetValueOrDefault(card);
        foreach (var cost in ordered)
        {
            if (cost.CardGoodsID.Length > 0)
            {
                if (Spare(cost.CardGoodsID) < cost.GoodsCount) return false;
                reserved[cost.CardGoodsID] = reserved.GetValueOrDefault(cost.CardGoodsID) + cost.GoodsCount;
                continue;
            }
            var allocated = 0L;
            foreach (var officer in officers)
            {
                if (cost.QualityID.Length > 0 && officer.QualityID != cost.QualityID) continue;
                if (cost.JobType.Length > 0 && officer.JobType is { } job && job != cost.JobType) continue;
                var take = Math.Min(Spare(officer.MapCardID), cost.GoodsCount - allocated);
                if (take <= 0) continue;
                reserved[officer.MapCardID] = reserved.GetValueOrDefault(officer.MapCardID) + take;
                allocated += take;
                if (allocated >= cost.GoodsCount) break;
            }
            if (allocated < cost.GoodsCount) return false;
        }
        return true;
    }
}
