/*
 * Derives an officer's figures by scaling the base value for a level with the factor of the
 * matching rank entry, and supplies comparison methods for sorting officer lists. The rank is
 * looked up in the officer's own rank table, and a missing entry leaves the base value unscaled.
 * The quality, rank and level comparison is shared: it takes a record lookup as an argument, so
 * the main game and the event differ only in the delegate they pass.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Police;

/// <summary>An officer's numbers at a given level and rank, and the orderings of officer lists.</summary>
public static class PoliceHelper
{
    static PerRankCfgsItem? RankEntry(IPolice_Base? police, long rank) =>
        police?.GetPoliceRankCfg()?.PerRankCfgs.FirstOrDefault(r => r.Rank == rank);

    /// <summary>
    /// Missing text means a factor of one, so a rank without this bonus keeps the base value
    /// instead of zeroing it.
    /// </summary>
    static BigNumber Factor(string? text) => string.IsNullOrEmpty(text) ? BigNumber.one : new BigNumber(text);

    public static BigNumber GetPoliceTargetLvAndRankCollectMoneyBuf(IPolice_PS? police, long lv, long rank) =>
        police is null ? BigNumber.zero : police.GetCollectMoneyBuf(lv) * Factor(RankEntry(police, rank)?.CollectMoneyBuf);

    /// <summary>Ability × the rank's factor, multiplied in single precision and rounded up (10 × 1.25 gives 13).</summary>
    public static int GetPoliceTargetLvAndRankAbility(IPolice_Case? police, long lv, long rank)
    {
        if (police is null) return 0;
        float a = police.GetAbility(lv);
        var f = RankEntry(police, rank)?.AbilityBuf ?? 1f;
        // Keep this product a float: 10 × 1.1 rounds to exactly 11 here, while in double the
        // widened 1.1f gives slightly more than 11 and the ceiling would become 12.
        var product = f * a;
        return (int)MathF.Ceiling(product);
    }

    /// <summary>
    /// Turns a whole percentage into a fraction, so 15 gives 0.15; no officer or no rank entry
    /// gives 0.
    /// </summary>
    public static float GetPoliceTargetLvAndRankCollectIntvBufPCT(IPolice_PS? police, long rank) =>
        police is null ? 0 : (RankEntry(police, rank)?.CollectMoneyIntvBuf ?? 0) / 100f;

    public static BigNumber GetPoliceTargetLvAndRankAtk(IPolice_Fight? police, long lv, long rank) =>
        police is null ? BigNumber.zero : police.GetAtk(lv) * Factor(RankEntry(police, rank)?.AtkBuf);

    public static BigNumber GetPoliceTargetLvAndRankHP(IPolice_Fight? police, long lv, long rank) =>
        police is null ? BigNumber.zero : police.GetHP(lv) * Factor(RankEntry(police, rank)?.HPBuf);

    public static BigNumber GetPoliceTargetLvAndRankFightValue(IPolice_Fight? police, long lv, long rank)
    {
        if (police is null) return BigNumber.zero;
        // Without loaded settings both weights are 0, and so is the fight value.
        var settings = GameDataMgr.GameSettings?.data;
        return GetPoliceTargetLvAndRankAtk(police, lv, rank) * (settings?.FightAtkRatio ?? 0)
            + GetPoliceTargetLvAndRankHP(police, lv, rank) * (settings?.FightHPRatio ?? 0);
    }

    /// <summary>Quality, then rank, then level, each higher first; the lower display order breaks ties.</summary>
    public static int OrderPoliceWithQRLByDescending(IPolice_Base? a, IPolice_Base? b, Func<string, IPoliceData?> records)
    {
        if (a is null || b is null) return 0;
        if (a.GetQualityCfg() is { } qa && b.GetQualityCfg() is { } qb)
        {
            // Operands are swapped for descending order: quality 3 against 5 gives a positive
            // result, placing a after b.
            if (qa.Lv != qb.Lv) return qb.Lv.CompareTo(qa.Lv);
            // Rank and level count only when both officers have a record; otherwise equal
            // qualities go straight to display order.
            if (records(a.id) is { } ra && records(b.id) is { } rb)
            {
                if (ra.GetRankLv() != rb.GetRankLv()) return rb.GetRankLv().CompareTo(ra.GetRankLv());
                if (ra.GetLv() != rb.GetLv()) return rb.GetLv().CompareTo(ra.GetLv());
            }
        }
        return a.Order.CompareTo(b.Order);
    }

    // Made once: each asks the running launch's records when it is called.
    static readonly Func<string, IPoliceData?> s_mainRecords = id => GameDataMgr._PoliceUserData?.FindPoliceData(id);
    /// <summary>
    /// The lambda delays reading the property, whose backing field is initialised further down, and
    /// picks up a lookup set later.
    /// </summary>
    static readonly Func<string, IPoliceData?> s_deDrugRecords = id => DeDrugPoliceLookup(id);

    /// <summary>Finds an officer of the current anti-drug event; the event mode sets it.</summary>
    public static Func<string, IPoliceData?> DeDrugPoliceLookup { get => s_deDrugPoliceLookup.Value; set => s_deDrugPoliceLookup.Value = value; }
    static readonly Seam<Func<string, IPoliceData?>> s_deDrugPoliceLookup = new(_ => null);

    public static int OrderMainPoliceWithQRLByDescending(IPolice_Base? a, IPolice_Base? b) =>
        OrderPoliceWithQRLByDescending(a, b, s_mainRecords);

    public static int OrderDeDrugPoliceWithQRLByDescending(IPolice_Base? a, IPolice_Base? b) =>
        OrderPoliceWithQRLByDescending(a, b, s_deDrugRecords);

    /// <summary>Officers with enough debris to recruit come first; then the lower display order.</summary>
    public static int OrderPoliceByDebrisFull(IPolice_Base? a, IPolice_Base? b)
    {
        if (a is null || b is null) return 0;
        if (a.GetQualityCfg() is { } qa && b.GetQualityCfg() is { } qb)
        {
            var fullA = IsFull(a, qa);
            var fullB = IsFull(b, qb);
            // A negative result sorts a first.
            if (fullA != fullB) return fullA ? -1 : 1;
        }
        return a.Order.CompareTo(b.Order);
    }

    /// <summary>
    /// Holding exactly the required count is already enough.
    /// </summary>
    static bool IsFull(IPolice_Base police, PoliceQualityCfgsItem quality) =>
        Player.Bag.GetGoods(police.compoundCostDebrisID).Count.ToLong(0) >= quality.CompoundCostDebrisCount;
}
