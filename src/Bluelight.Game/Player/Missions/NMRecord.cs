using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>
/// What a normal mission and an event task keep alike: progress, the met and claimed flags and the claim itself.
/// Each kind says where it is saved, which events it announces and which row it pays out from.
/// </summary>
public abstract class NMRecord : INMData
{
    public string ID { get; set; } = "";
    public string ProgressValue { get; set; } = "0";
    public bool HasClaimAward { get; set; }
    public bool HasMeetCondition { get; set; }
    public bool IsCreateMeet { get; set; }
    public bool IsPlayCreateMeetAnim { get; set; }

    /// <summary>The row the award comes from; null once the table has lost it.</summary>
    protected abstract INMCfg? AwardRow { get; }
    protected abstract void MarkDirty();
    protected abstract MEventType ProgressChangedEvent { get; }
    protected abstract MEventType MeetEvent { get; }
    protected abstract MEventType CompleteEvent { get; }

    /// <summary>Whether an ad claim doubles goods the bag has no row for; event tasks leave such an amount as it is.</summary>
    protected virtual bool DoublesUnknownGoods => true;

    public string GetID() => ID;
    public abstract IActionConditionCfg? GetCfg();

    public string GetNowValue() =>
        ActionConditionIns.IsBigNumActionCond(this) ? new BigNumber(ProgressValue).FloorToInt().ToString(8) : ProgressValue;

    public bool IsClaimAward() => HasClaimAward;
    public bool IsMeetCondition() => HasMeetCondition;
    // The flags share their names with the saved values, so the mission bar reads them through the interface.
    bool INMData.IsCreateMeet() => IsCreateMeet;
    bool INMData.IsPlayCreateMeetAnim() => IsPlayCreateMeetAnim;

    public void SetValue(string value)
    {
        ProgressValue = value;
        MarkDirty();
        MEventCentre.Broadcast(ProgressChangedEvent, new OnCommonStringArgs(ID));
    }

    public void SetMeetCondition()
    {
        HasMeetCondition = true;
        MarkDirty();
        MEventCentre.Broadcast(MeetEvent, new OnCommonStringArgs(ID));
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

    /// <summary>Claims a met record's award into the bag once, multiplied by the row's factor after an ad;
    /// <paramref name="msg"/> says why not otherwise.</summary>
    public bool ClaimAwards(out string msg, out string amount, bool isAD)
    {
        msg = "";
        amount = "0";
        if (!HasMeetCondition) { msg = "Shared_1013".ToLanguage(); return false; }
        if (HasClaimAward) { msg = "Shared_1014".ToLanguage(); return false; }
        // A record whose row the table lost can give nothing, so it is not marked claimed either.
        if (AwardRow is not { } row) return false;
        HasClaimAward = true;
        amount = CountCalculateUtils.GetCount(row);
        var goods = Bag.GetGoods(row.GetAwardGoodsID());
        if (isAD && (DoublesUnknownGoods || goods.m_GoodsConfig is not null))
            amount = goods.IsBigNumber
                ? (new BigNumber(amount) * row.GetADGetDouble()).FloorToInt().ToString(4)
                : GoodsAmount.Text(GoodsAmount.SaturatingMul(GoodsAmount.Whole(amount), row.GetADGetDouble()));
        GameDataMgr._InBagItemUserData?.SetItemAmount(row.GetAwardGoodsID(), amount, MathOperator.Add);
        MarkDirty();
        MEventCentre.Broadcast(CompleteEvent, new OnCommonStringArgs(ID));
        return true;
    }
}
