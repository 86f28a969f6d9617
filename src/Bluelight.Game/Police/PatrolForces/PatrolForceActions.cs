using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Police;

/// <summary>How a build or an equipment purchase ended.</summary>
public enum PFActionResult { Done, NotEnoughMoney, Locked, AtMaxLevel, NotAllowed }

/// <summary>The result of an action and the floating message the player should see (empty: none).</summary>
public readonly record struct PFActionOutcome(PFActionResult Result, string Message = "")
{
    public bool IsDone => Result == PFActionResult.Done;
}

/// <summary>
/// Building a patrol force and raising its equipment, paid in money from the bag. A purchase changes the records
/// only once the money has really been taken, so a second tap, or a bag that cannot pay, leaves everything as it was.
/// </summary>
public static class PatrolForceActions
{
    static PFUserData? Forces => GameDataMgr._PFUserData;

    /// <summary>The price text of building; a cost below one builds for free.</summary>
    public static bool IsFreeBuild(PFCfgsItem row) => row.GetBuildCost() < BigNumber.one;

    public static PFActionOutcome Build(PFCfgsItem? row)
    {
        if (row is null || Forces is not { } forces || forces.IsBuild_PF(row.ID)) return new(PFActionResult.NotAllowed);
        if (!forces.IsUnlock_PF(row.ID)) return new(PFActionResult.Locked);
        if (!IsFreeBuild(row))
        {
            if (!Pay(row.BuildCost, out var refusal)) return refusal;
        }
        forces.BuildPF(row.ID);
        return new(PFActionResult.Done);
    }

    /// <summary>Buys level 1 of an item or raises it by one level.</summary>
    public static PFActionOutcome UpEquip(PFCfgsItem? row, PFEquipCfgsItem? equip)
    {
        if (row is null || equip is null || Forces is not { } forces || !forces.IsBuild_PF(row.ID)) return new(PFActionResult.NotAllowed);
        if (forces.IsPFEquipMaxLv(row.ID, equip.ID)) return new(PFActionResult.AtMaxLevel);
        var next = forces.GetPFEquipLv(row.ID, equip.ID) + 1;
        if (!forces.IsUnlock_PFEquip(row.ID, equip.ID, next))
            return new(PFActionResult.Locked, "Pop_PFDetail_1012_F1".ToLanguageFormat(equip.FindLvCfg(next)?.UnlockPlayerLv ?? 0));
        if (!Pay(equip.GetUpLvCost(next).ToString(8), out var refusal)) return refusal;
        forces.UpPFEquipLv(row.ID, equip.ID, 1);
        return new(PFActionResult.Done);
    }

    // Takes the money; a shortfall gives the bag's not-enough text and takes nothing.
    static bool Pay(string cost, out PFActionOutcome refusal)
    {
        refusal = new(PFActionResult.NotEnoughMoney);
        if (GameDataMgr._InBagItemUserData is not { } bag) return false;
        if (!bag.CheckConsume(Bag.Money.GoodsID, cost, out var missing))
        {
            refusal = new(PFActionResult.NotEnoughMoney, bag.GetNotEnoughMsg(Bag.Money.GoodsID, missing));
            return false;
        }
        return Bag.Money.Release(cost);
    }
}
