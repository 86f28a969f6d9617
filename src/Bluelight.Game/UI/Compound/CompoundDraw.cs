using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Compound;

/// <summary>What one compound gave: officers who joined, in draw order, and cards of officers already owned.</summary>
public sealed record CompoundResult(List<string> NewOfficers, List<(string card, long count)> Cards);

/// <summary>
/// Spends the chosen cards and makes the draws of a compound kind. The bag is asked again when the cards are spent,
/// since another screen may have used some since they were chosen: then nothing is taken and the player is told.
/// </summary>
public static class CompoundDraw
{
    /// <summary>Picks one officer of a pool; the game draws by weight, tests may fix the order.</summary>
    public static Func<IEnumerable<PoliceCPoolItem>, PoliceCPoolItem?> Pick { get => s_pick.Value; set => s_pick.Value = value; }
    static readonly Seam<Func<IEnumerable<PoliceCPoolItem>, PoliceCPoolItem?>> s_pick = new(pool => pool.ToList()._GetRandElementByWeight());

    public static CompoundResult? Run(PoliceCompoundCfgsItem kind, CompoundSelection selection)
    {
        if (GameDataMgr._InBagItemUserData is not { } bag || GameDataMgr._PoliceUserData is not { } records) return null;
        var cost = selection.Chosen.Select(c => (IGoods)new DefaultGoods(c.card, c.count.ToString(CultureInfo.InvariantCulture))).ToList();
        if (!bag.ReleaseItem(cost, out var shortID, out var missing))
        {
            PayNotices.OpenGoodsNotEnough(shortID, missing);
            return null;
        }
        var result = new CompoundResult([], []);
        for (var i = 0; i < selection.Draws; i++)
            if (Pick(kind.PoliceCPool) is { } drawn && GameDataMgr.PoliceCfgs?.GetConfig(drawn.PoliceID) is { } officer)
                Give(officer, records, result);
        MEventCentre.Broadcast(MEventType.OnCompoundPolice_Args, new OnCommonDictionaryArgs
        {
            m_DataDic = { ["cfgID"] = kind.ID, ["num"] = selection.Draws.ToString(CultureInfo.InvariantCulture) },
        });
        return result;
    }

    // An officer not owned yet joins; one owned already, even since an earlier draw of this compound, gives its card.
    static void Give(PoliceCfgsItem officer, PoliceUserData records, CompoundResult result)
    {
        if (records.GetPoliceLv(officer) < 1)
        {
            records.AddANewPolice(officer.ID);
            result.NewOfficers.Add(officer.ID);
            return;
        }
        Bag.GetGoods(officer.MapCardID).Add("1");
        var at = result.Cards.FindIndex(c => c.card == officer.MapCardID);
        if (at < 0) result.Cards.Add((officer.MapCardID, 1));
        else result.Cards[at] = (officer.MapCardID, result.Cards[at].count + 1);
    }
}
