using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

/// <summary>The queue a normal mission belongs to; all of A is offered first, then B, then C.</summary>
public enum ENMSortType { A = 0, B = 1, C = 2 }

/// <summary>A mission of the mission bar, main game or event, as its readers see it.</summary>
public interface INMCfg : IActionConditionCfg, ICountCalculable, IUIJump
{
    string GetID();
    string GetBeforeCompleteIcon();
    string GetAwardGoodsID();
    string GetName();
    string GetDes();
    long GetADGetDouble();
    long GetOrder();
}

/// <summary>The normal missions.</summary>
public sealed partial class NMCfgs
{
    /// <summary>Every mission in file order; every city area uses the same missions.</summary>
    public List<NMCfgsItem> GetTargetCityAreaNMCfgs() => GetListCopy();

    /// <summary>The missions of one queue, in file order (the mission record sorts them by Order).</summary>
    public List<NMCfgsItem> GetTargetCityAreaSortTypeNMCfgs(ENMSortType sortType)
    {
        var name = sortType.ToString();
        return datas.Where(r => string.Equals(r.SortTag, name, StringComparison.Ordinal)).ToList();
    }
}

public sealed partial class NMCfgsItem : INMCfg
{
    public string GetID() => ID;
    public string GetBeforeCompleteIcon() => BeforeCompleteIcon;
    public string GetAwardGoodsID() => AwardGoodsID;
    public string GetName() => ActionConditionIns.GetLanFill(NameID.ToLanguage(), this);
    public string GetDes() => ActionConditionIns.GetLanFill(DesID.ToLanguage(), this);
    public long GetADGetDouble() => ADGetDouble;
    public long GetOrder() => Order;

    public string GetActionType() => ActionType;

    /// <summary>The goal's main value; a missing or empty one is a mistake of the table and is logged.</summary>
    public string GetMainActionValue()
    {
        if (Value.Count > 0)
        {
            if (string.IsNullOrEmpty(Value[0])) Log.e(nameof(NMCfgsItem), "ID为:" + ID + ",Value0 == null," + JsonUtil.ToJson(this, false, ""));
            return Value[0];
        }
        Log.e(nameof(NMCfgsItem), "ID为:" + ID + ",Value.Count小于等于0," + JsonUtil.ToJson(this, false, ""));
        return "";
    }

    public string[] GetActionValues() => [.. Value];
    public string GetCountCalculateType() => CountType;
    public string[] GetCountCalculateArgs() => [.. AwardGoodsAmountArgs];
    public string GetJumpType() => JumpType;
    public string GetMainJumpValue() => JumpValue.Count > 0 ? JumpValue[0] : "";
    public string[] GetJumpValues() => [.. JumpValue];
}
