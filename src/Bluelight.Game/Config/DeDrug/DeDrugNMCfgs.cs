using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class DeDrugNMCfgsItem : ICountCaluteable, Player.IActionConditionCfg
{
    public string GetID() => ID;
    public string GetBeforeCompleteIcon() => BeforeCompleteIcon;
    public string GetAwardGoodsID() => AwardGoodsID;
    public long GetADGetDouble() => ADGetDouble;
    public long GetOrder() => Order;

    public string GetActionType() => ActionType;

    /// <summary>The goal's main value; an empty or missing one is a mistake in the row and is logged.</summary>
    public string GetMainActionValue()
    {
        if (Value.Count == 0)
        {
            Log.e(nameof(DeDrugNMCfgsItem), "ID为:" + ID + ",Value.Count小于等于0," + this);
            return "";
        }
        if (Value[0].Length == 0) Log.e(nameof(DeDrugNMCfgsItem), "ID为:" + ID + ",Value0 == null," + this);
        return Value[0];
    }

    public string[] GetActionValues() => [.. Value];

    public string GetCountCaluteType() => CountType;
    public string[] GetCountCaluteArgs() => [.. AwardGoodsAmountArgs];

    public string GetJumpType() => JumpType;
    public string GetMainJumpValue() => JumpValue.Count > 0 ? JumpValue[0] : "";
    public string[] GetJumpValues() => [.. JumpValue];
}

public sealed partial class DeDrugNMCfgs
{
    /// <summary>The missions of a group ("A", "B" or "C", exact), in file order.</summary>
    public List<DeDrugNMCfgsItem> GetTargetSortTypeNMCfgs(string sortTypeName) =>
        GetListCopy().Where(r => r.SortTag == sortTypeName).ToList();
}
