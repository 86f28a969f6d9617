using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>A normal mission's saved state, as the mission bar reads it.</summary>
public interface INMData : IActionConditionData
{
    string GetID();
    bool ClaimAwards(out string msg, out string amount, bool isAD);
    bool IsCreateMeet();
    bool IsPlayCreateMeetAnim();
    void SetIsPlayCreateMeetAnim();
}

/// <summary>The goal of a normal-mission row, as the goal tracker reads it.</summary>
public sealed class NMGoal(NMCfgsItem row) : IActionConditionCfg
{
    public NMCfgsItem Row { get; } = row;

    public string GetActionType() => Row.ActionType;

    /// <summary>The target; a missing or empty one is a mistake of the table and is logged.</summary>
    public string GetMainActionValue()
    {
        if (Row.Value.Count == 0 || string.IsNullOrEmpty(Row.Value[0])) Log.e(nameof(NMCfgsItem), "ID为:" + Row.ID + ",目标值为空");
        return Row.Value.Count > 0 ? Row.Value[0] : "";
    }

    public string[] GetActionValues() => [.. Row.Value];
}

/// <summary>One normal mission: its progress, whether it was reached and claimed.</summary>
public sealed class NMUserDataArgs : INMData
{
    public string ID = "";
    public string ProgressValue = "0";
    public bool HasClaimAward;
    public bool HasMeetCondition;
    public bool IsCreateMeet;
    public bool IsPlayCreateMeetAnim;
    public long CreateTime;

    static void MarkDirty() => GameDataMgr._NMUserData?.SaveData();

    public string GetID() => ID;
    public NMCfgsItem? GetNMCfg() => GameDataMgr.NMCfgs?.GetConfig(ID);
    public IActionConditionCfg? GetCfg() => GetNMCfg() is { } row ? new NMGoal(row) : null;

    public string GetNowValue() =>
        ActionConditionIns.IsBigNumActionCond(this) ? new BigNumber(ProgressValue).FloorToInt().ToString(8) : ProgressValue;

    public bool IsClaimAward() => HasClaimAward;
    public bool IsMeetCondition() => HasMeetCondition;
    // The flags share their names with the saved fields, so the mission bar reads them through the interface.
    bool INMData.IsCreateMeet() => IsCreateMeet;
    bool INMData.IsPlayCreateMeetAnim() => IsPlayCreateMeetAnim;

    public void SetValue(string value)
    {
        ProgressValue = value;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnNMProgressChanged_Args, new OnCommonStringArgs(ID));
    }

    public void SetMeetCondition()
    {
        HasMeetCondition = true;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnNMMeet_Args, new OnCommonStringArgs(ID));
    }

    public void SetIsCreateMeet()
    {
        IsCreateMeet = true;
        MarkDirty();
    }

    public void SetIsPlayCreateMeetAnim()
    {
        IsPlayCreateMeetAnim = true;
        MarkDirty();
    }

    /// <summary>Claims a reached mission's reward once; <paramref name="msg"/> says why not otherwise.</summary>
    public bool ClaimAwards(out string msg, out string amount, bool isAD)
    {
        msg = "";
        amount = "0";
        if (!HasMeetCondition)
        {
            msg = "Shared_1013".ToLanguage();
            return false;
        }
        if (HasClaimAward)
        {
            msg = "Shared_1014".ToLanguage();
            return false;
        }
        // A mission whose row the table lost can give nothing, so it is not marked claimed either.
        if (GetNMCfg() is not { } row) return false;
        HasClaimAward = true;
        amount = CountCalculateUtils.GetCount(row);
        var goods = Bag.GetGoods(row.AwardGoodsID);
        if (isAD)
            amount = goods.IsBigNumber
                ? (new BigNumber(amount) * row.ADGetDouble).FloorToInt().ToString(4)
                : GoodsAmount.Text(GoodsAmount.SaturatingMul(GoodsAmount.Whole(amount), row.ADGetDouble));
        GameDataMgr._InBagItemUserData?.SetItemAmount(row.AwardGoodsID, amount, MathOperator.Add);
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnNMComplete_Args, new OnCommonStringArgs(ID));
        return true;
    }
}
