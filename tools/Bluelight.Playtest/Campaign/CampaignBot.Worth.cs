using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Fight;

namespace Bluelight.Playtest.Campaign;

// What a player would call "something worth doing" at this moment: a call a free patrol can answer, a reward to take,
// the wanted criminal ready for the next step, a lesson or an inquiry or a fight under way, or a purchase that about
// two minutes of income pays for. A minute of play without any of these is a minute the player sat and waited.
sealed partial class CampaignBot
{
    /// <summary>How far ahead of the money in hand a purchase still counts as within reach.</summary>
    public const double ReachSeconds = 120;

    /// <summary>The first thing worth doing now, or null when there is nothing.</summary>
    public string? SomethingWorthDoing()
    {
        m_Seen.Clear();
        m_TopPop = default;
        if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return "starting";
        if (GuideManager.IsGuiding) return "lesson";
        if (FindActive<Window_EMCase>() is not null || FindActive<Window_Fight>() is not null) return "inquiry or fight";
        if (AnswerableCall()) return "call";
        if (GameDataMgr._NMUserData?.GetNowInBarNMData().Any(m => m.IsMeetCondition() && !m.IsClaimAward()) == true) return "mission reward";
        if (FindActive<Window_Main>() is { } main && (main.m_PPImg_WantedClue is { ActiveInHierarchy: true } || main.m_PPImg_WantedArrest is { ActiveInHierarchy: true }))
            return "wanted criminal";
        return PurchaseInReach();
    }

    static bool AnswerableCall() =>
        Cases.GetAllWaitAlertCaseIns().Any(ins =>
            ins.GetCaseTypeCfg()?.GetReqPFTypeCfg()?.ID is { } kind
            && Forces?.FindBuildPFData(kind).Any(pf => !Forces.IsDealCase(pf.ID, out _)) == true);

    /// <summary>What the money could go to at this moment: the forces to build and gear levels to buy that are open now
    /// (their count and the cheapest), and the player level that opens the next one that is still locked.</summary>
    public static string Purchases()
    {
        if (Forces is not { } forces) return "nothing to buy";
        var all = NextPurchases(forces).ToList();
        var open = all.Where(p => p.lockedUntil is null).ToList();
        var cheapest = open.Count == 0 ? default : open.MinBy(o => o.price.ToFloat());
        var text = open.Count == 0 ? "nothing open to buy"
            : $"{open.Count} open, cheapest {cheapest.price.ToString(4)} ({cheapest.what}), all {open.Aggregate(BigNumber.zero, (sum, o) => sum + o.price).ToString(4)}";
        return all.Min(p => p.lockedUntil) is { } level ? $"{text}; more from level {level}" : text;
    }

    /// <summary>Each force not built yet and each built force's next gear level, with its price and, while the player's
    /// level keeps it locked, the level that opens it.</summary>
    static IEnumerable<(string what, BigNumber price, int? lockedUntil)> NextPurchases(PFUserData forces)
    {
        foreach (var pf in GameDataMgr.PFCfgs?.GetListCopy() ?? [])
        {
            if (!forces.IsBuild_PF(pf.ID))
            {
                yield return ($"build {pf.ID}", new BigNumber(pf.BuildCost), forces.IsUnlock_PF(pf.ID) ? null : pf.UnlockPlayerLv);
                continue;
            }
            foreach (var equip in pf.PFEquipCfgs)
            {
                if (forces.IsPFEquipMaxLv(pf.ID, equip.ID)) continue;
                var next = forces.GetPFEquipLv(pf.ID, equip.ID) + 1;
                if (forces.IsUnlock_PFEquip(pf.ID, equip.ID, next)) yield return ($"level {pf.ID} {equip.ID} {next}", equip.GetUpLvCost(next), null);
                else if (equip.FindLvCfg(next) is { } row) yield return ($"level {pf.ID} {equip.ID} {next}", equip.GetUpLvCost(next), row.UnlockPlayerLv);
            }
        }
    }

    /// <summary>Whether the money in hand is more than everything open to buy costs: every force that can be built and
    /// every gear level the player's level allows. Then some of it has nowhere to go until the level rises, the state a
    /// player describes as "rich with nothing left to buy".</summary>
    /// <remarks>While a lesson runs it chooses what is bought, and before the first force stands there is nothing to
    /// buy by design; neither counts.</remarks>
    public static bool MoneyWithNowhereToGo()
    {
        if (Forces is not { } forces || GuideManager.IsGuiding || forces.GetAllBuiltPFCfg().Count == 0) return false;
        var open = BigNumber.zero;
        foreach (var pf in GameDataMgr.PFCfgs?.GetListCopy() ?? [])
        {
            if (!forces.IsBuild_PF(pf.ID))
            {
                if (forces.IsUnlock_PF(pf.ID)) open += new BigNumber(pf.BuildCost);
                continue;
            }
            foreach (var equip in pf.PFEquipCfgs)
                for (var lv = forces.GetPFEquipLv(pf.ID, equip.ID) + 1; lv <= equip.GetMaxLv() && forces.IsUnlock_PFEquip(pf.ID, equip.ID, lv); lv++)
                    open += equip.GetUpLvCost(lv);
        }
        return new BigNumber(Bag.Money.Count) > open;
    }

    /// <summary>The idle income of one tick as paid now.</summary>
    public static BigNumber IncomePerTick() => GameObserverMgr.Instance?.OnlineObserver?.CalculatePerPlaceRwd() ?? BigNumber.zero;

    /// <summary>The idle income of a minute as paid now (double income included); zero before the first tick can pay.</summary>
    public static BigNumber IncomePerMinute()
    {
        var interval = GameDataMgr.GameSettings?.data?.CARwdIntv ?? 0;
        return interval > 0 ? IncomePerTick() * (60.0 / interval) : BigNumber.zero;
    }

    public static BigNumber Money() => new(Bag.Money.Count);

    /// <summary>A force to build or a piece of gear to level that the money in hand and two minutes of income pay for.</summary>
    static string? PurchaseInReach()
    {
        if (Forces is not { } forces || GameObserverMgr.Instance?.OnlineObserver is null) return null;
        var reach = Money() + IncomePerMinute() * (ReachSeconds / 60);
        return NextPurchases(forces).FirstOrDefault(o => o.lockedUntil is null && o.price <= reach).what;
    }
}
