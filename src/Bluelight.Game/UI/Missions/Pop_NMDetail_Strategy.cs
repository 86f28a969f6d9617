/*
 * Supplies the mission pop with its data, texts, events and claim for one of two places: the main
 * city or the anti-drug event. The base class holds the shared claim sequence and calls the
 * abstract members for the steps that differ. Each subclass reads its own user data and config
 * table and listens to its own pair of events. The pop sets the strategy's pop field before adding
 * listeners and clears it after removing them. A jump written in code carries the banner's target.
 */
using Bluelight.Engine;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Missions;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Missions;

/// <summary>What the mission pop does differently in the main city and in the anti-drug event.</summary>
public abstract class Pop_NMDetail_Strategy
{
    /// <summary>The pop this strategy serves while it is open.</summary>
    public Pop_NMDetail? pop;

    public abstract string GetADReason();
    public abstract List<INMData> GetNowInBarNMData();
    public abstract INMData? FindNMData(string nmCfgID);
    public abstract IUIJump GetRemoveADBannerJump();
    public abstract string GetTitle(INMCfg nmCfg);
    public abstract void AddListener(Pop_NMDetail pop);
    public abstract void RemoveListener(Pop_NMDetail pop);
    /// <summary>The security the mission adds to the city's rating; none in the event.</summary>
    public virtual long SecurityReward(INMCfg nmCfg) => 0;

    /// <summary>Claims, flies the reward from the pop, closes it, and opens the mission the claim drew.</summary>
    public void ClaimAward(Pop_NMDetail pop, INMData record, INMCfg row, Node? awardContent, bool isAd)
    {
        // A row of the other mode's type ends the claim before anything is granted, and the pop
        // stays open.
        if (!IsMine(row)) return;
        // The bar is passed as a method, so it is read when the claim asks for it and not before
        // the call.
        var next = NormalMissionClaim.Claim(record, GetNowInBarNMData, isAd, out var claimed, out var amount);
        // The flight starts at the pop's reward area, so it has to begin before Close; a refused
        // claim flies nothing but still closes the pop.
        if (claimed && awardContent.IsAlive())
        {
            UIFlyFx.FlyPaidFx(row.GetAwardGoodsID(), amount, awardContent!.Position);
            FlyMore(row, awardContent.Position);
        }
        pop.Close();
        // Without a next mission, or without a config row for its ID, the chain ends here.
        if (next?.GetID() is not { } id || FindCfg(id) is not { } nextRow) return;
        DelayCallAction.Instance.DelayAction(0.1f, () =>
        {
            // Guiding is checked when the delay ends, not when it starts, so a guide begun within
            // that 0.1 s still keeps the next pop shut.
            if (!GuideManager.IsGuiding) Reopen(nextRow);
        });
    }

    protected abstract bool IsMine(INMCfg row);
    protected abstract INMCfg? FindCfg(string id);
    protected abstract void Reopen(INMCfg row);
    protected virtual void FlyMore(INMCfg row, System.Numerics.Vector3 from) { }
}

/// <summary>The main city's missions: one in the bar, security among the rewards.</summary>
public sealed class Pop_NMDetail_Strategy_Main : Pop_NMDetail_Strategy
{
    /// <summary>
    /// A private key for both registrations, so one RemoveListener call drops this strategy's
    /// handlers and leaves those of others.
    /// </summary>
    readonly object m_Listener = new();

    static NMUserData? Missions => GameDataMgr._NMUserData;

    public override string GetADReason() => "广告领取普通任务奖励";
    /// <summary>
    /// The spread builds a new list, empty when there is no user data, so a caller that changes it
    /// leaves the player's own list alone.
    /// </summary>
    public override List<INMData> GetNowInBarNMData() => [.. Missions?.GetNowInBarNMData() ?? []];
    public override INMData? FindNMData(string nmCfgID) => Missions?.FindNormalMissionData(nmCfgID);
    public override IUIJump GetRemoveADBannerJump() => new MissionJump("JumpToIAPShopRemoveAD", "1");
    /// <summary>
    /// Adds the mission's order to the title, such as " #12" for order 12; the event's title
    /// carries no number.
    /// </summary>
    public override string GetTitle(INMCfg nmCfg) => "Pop_NMDetail_1003".ToLanguage() + MString.Format(" #{0}", nmCfg.GetOrder());
    /// <summary>
    /// A row of another type, or one without security, gives 0, which the pop and FlyMore both take
    /// as no security reward.
    /// </summary>
    public override long SecurityReward(INMCfg nmCfg) => (nmCfg as NMCfgsItem)?.AwardSecurity ?? 0;

    public override void AddListener(Pop_NMDetail served)
    {
        // The handler reads the pop field at the time of the event, so once the field is cleared a
        // late event does nothing.
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnNMProgressChanged_Args, _ => pop?.RefreshUI_Pgs());
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnNMMeet_Args, _ => pop?.RefreshUI_Status());
    }

    public override void RemoveListener(Pop_NMDetail served) => MEventCentre.RemoveListener(m_Listener);

    protected override bool IsMine(INMCfg row) => row is NMCfgsItem;
    protected override INMCfg? FindCfg(string id) => GameDataMgr.NMCfgs?.GetConfig(id);
    protected override void Reopen(INMCfg row) => Pop_NMDetail.Open_Main(row);

    protected override void FlyMore(INMCfg row, System.Numerics.Vector3 from)
    {
        if (SecurityReward(row) is > 0 and var security)
            UIFlyFx.FlySecurityFx(security.ToString(System.Globalization.CultureInfo.InvariantCulture), from);
    }
}

/// <summary>The anti-drug event's missions: the bar of the current event record, goods only.</summary>
public sealed class Pop_NMDetail_Strategy_DeDrug : Pop_NMDetail_Strategy
{
    readonly object m_Listener = new();

    /// <summary>
    /// Looked up again on each use, so a change of the current event record is followed; with none,
    /// the bar is empty and FindNMData gives null.
    /// </summary>
    static DeDrugUserDataArgs? Event => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override string GetADReason() => "边境缉毒广告领取普通任务奖励";
    public override List<INMData> GetNowInBarNMData() => [.. Event?.GetNowInBarNMData() ?? []];
    public override INMData? FindNMData(string nmCfgID) => Event?.FindNormalMissionData(nmCfgID);
    public override IUIJump GetRemoveADBannerJump() => new MissionJump("JumpToDeaIAPShopRemoveAD", "1");
    public override string GetTitle(INMCfg nmCfg) => "Pop_NMDetail_1003".ToLanguage();

    public override void AddListener(Pop_NMDetail served)
    {
        // The event has its own message types, so progress in the main city does not redraw this
        // pop.
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnDeaNMProgressChanged_Args, _ => pop?.RefreshUI_Pgs());
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnDeaNMMeet_Args, _ => pop?.RefreshUI_Status());
    }

    public override void RemoveListener(Pop_NMDetail served) => MEventCentre.RemoveListener(m_Listener);

    protected override bool IsMine(INMCfg row) => row is DeDrugNMCfgsItem;
    protected override INMCfg? FindCfg(string id) => GameDataMgr.DeDrugNMCfgs?.GetConfig(id);
    /// <summary>
    /// Opens with a fresh strategy, as this one has been unbound together with the closed pop.
    /// </summary>
    protected override void Reopen(INMCfg row) => Pop_NMDetail.Open_DeDrug(row);
}

/// <summary>A jump written in code: its kind's name and its values.</summary>
public sealed class MissionJump(string type, params string[] values) : IUIJump
{
    public string GetJumpType() => type;
    /// <summary>
    /// The main value is the first one, so the banner jumps above give "1"; a jump with no values
    /// gives an empty string.
    /// </summary>
    public string GetMainJumpValue() => values.Length > 0 ? values[0] : "";
    public string[] GetJumpValues() => values;
}
