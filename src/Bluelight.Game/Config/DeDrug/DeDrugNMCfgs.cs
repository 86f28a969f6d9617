using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

/// <summary>An event mission, read by the same mission screens as the main game's.</summary>
public sealed partial class DeDrugNMCfgsItem : INMCfg
{
    public string GetID() => ID;
    public string GetBeforeCompleteIcon() => BeforeCompleteIcon;
    public string GetAwardGoodsID() => AwardGoodsID;
    public long GetADGetDouble() => ADGetDouble;
    public long GetOrder() => Order;

    /// <summary>The mission's name in the current language, its places filled from the goal's values.</summary>
    public string GetName() => ActionConditionIns.GetLanFill(NameID.ToLanguage(), this);

    public string GetDes() => ActionConditionIns.GetLanFill(DesID.ToLanguage(), this);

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

    public string GetCountCalculateType() => CountType;
    public string[] GetCountCalculateArgs() => [.. AwardGoodsAmountArgs];

    public string GetJumpType() => JumpType;
    public string GetMainJumpValue() => JumpValue.Count > 0 ? JumpValue[0] : "";
    public string[] GetJumpValues() => [.. JumpValue];
}

public sealed partial class DeDrugNMCfgs
{
    /// <summary>The missions of a group, whose tag spells the group's name exactly, in file order.</summary>
    public List<DeDrugNMCfgsItem> GetTargetSortTypeNMCfgs(ENMSortType sortType) =>
        GetListCopy().Where(r => r.SortTag == sortType.ToString()).ToList();
}
