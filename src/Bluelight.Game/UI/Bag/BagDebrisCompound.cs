using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>What a compound of badge pieces gave: officers who joined, in order, and cards of officers already owned.</summary>
public sealed record DebrisCompoundResult(List<string> NewOfficers, List<(string card, long count)> Cards);

/// <summary>
/// Turns badge pieces into officers: the pieces of one officer bring that officer, and once owned, its cards;
/// mystery pieces draw a random officer of their quality, each draw an officer or, when owned, its card.
/// </summary>
public static class BagDebrisCompound
{
    const string Tag = nameof(BagDebrisCompound);

    /// <summary>Picks one officer among the candidates; the game draws evenly, tests may fix the draw.</summary>
    public static Func<List<PoliceCfgsItem>, PoliceCfgsItem?> Pick { get => s_pick.Value; set => s_pick.Value = value; }
    static readonly Seam<Func<List<PoliceCfgsItem>, PoliceCfgsItem?>> s_pick = new(candidates => candidates._GetRandElement());

    public static bool IsRandom(InBagItemCfgsItem row) => row.BagItemAffectType == "RandomGetPolice";

    /// <summary>Pieces per compound: the second parameter of mystery pieces, else the officer's quality's count.</summary>
    public static long PiecesPerCompound(InBagItemCfgsItem row)
    {
        if (IsRandom(row)) return row.PropAffectParms.Count > 1 ? row.PropAffectParms[1].ToLong(0) : 0;
        var officer = GameDataMgr.PoliceCfgs?.GetPoliceIdByDebrisID(row.ID) is { } id ? GameDataMgr.PoliceCfgs.GetConfig(id) : null;
        return officer?.GetQualityCfg()?.CompoundCostDebrisCount ?? 0;
    }

    /// <summary>How many compounds the pieces held make.</summary>
    public static long Possible(long held, long perCompound) => perCompound <= 0 ? 0 : held / perCompound;

    /// <summary>
    /// Makes <paramref name="compounds"/> compounds of the goods; null, with nothing taken, when the pieces held do not
    /// pay for them all (another screen may have spent some since the pop was drawn).
    /// </summary>
    public static DebrisCompoundResult? Run(string goodsID, long compounds)
    {
        if (GameDataMgr.InBagItemCfgs?.GetConfig(goodsID) is not { } row || GameDataMgr._PoliceUserData is not { } records) return null;
        var per = PiecesPerCompound(row);
        var held = GoodsAmount.Whole(Bag.GetGoods(goodsID).Count);
        if (compounds < 1 || Possible(held, per) < compounds) return null;
        var result = new DebrisCompoundResult([], []);
        if (IsRandom(row)) return Draw(row, compounds, per, records, result);
        if (GameDataMgr.PoliceCfgs?.GetPoliceIdByDebrisID(goodsID) is not { } id || GameDataMgr.PoliceCfgs.GetConfig(id) is not { } officer)
        {
            Log.w(Tag, "no officer is made of " + goodsID);
            return null;
        }
        if (records.GetPoliceLv(officer) < 1)
        {
            if (!Take(goodsID, per)) return null;
            records.AddANewPolice(officer.ID);
            result.NewOfficers.Add(officer.ID);
            compounds--;
        }
        if (compounds > 0 && Take(goodsID, per * compounds))
        {
            Bag.GetGoods(officer.MapCardID).Add(compounds.ToString(CultureInfo.InvariantCulture));
            result.Cards.Add((officer.MapCardID, compounds));
        }
        return result;
    }

    static DebrisCompoundResult? Draw(InBagItemCfgsItem row, long compounds, long per, PoliceUserData records, DebrisCompoundResult result)
    {
        var quality = row.PropAffectParms.Count > 0 ? row.PropAffectParms[0] : "";
        var candidates = GameDataMgr.PoliceCfgs?.GetNotOldQualityPolice(quality) ?? [];
        // The tables give every quality its officers; if one has none, the pieces stay in the bag.
        if (candidates.Count == 0)
        {
            Log.w(Tag, "no officer of quality '" + quality + "' to draw for " + row.ID);
            return null;
        }
        for (var i = 0; i < compounds; i++)
        {
            if (Pick(candidates) is not { } officer || !Take(row.ID, per)) break;
            if (records.GetPoliceLv(officer) >= 1)
            {
                Bag.GetGoods(officer.MapCardID).Add("1");
                var at = result.Cards.FindIndex(c => c.card == officer.MapCardID);
                if (at < 0) result.Cards.Add((officer.MapCardID, 1));
                else result.Cards[at] = (officer.MapCardID, result.Cards[at].count + 1);
            }
            else
            {
                records.AddANewPolice(officer.ID);
                result.NewOfficers.Add(officer.ID);
            }
        }
        return result;
    }

    static bool Take(string goodsID, long count) => Bag.GetGoods(goodsID).Release(count.ToString(CultureInfo.InvariantCulture));
}
