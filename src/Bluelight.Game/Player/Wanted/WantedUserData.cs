using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>The running wanted case: cases dealt toward the inquiry, and how far it got.</summary>
/// <remarks>Every text of a running case holds its five first members: one that lacks any of them is damaged, as the
/// new value would start the case over, fight its head again or pay its reward twice.</remarks>
public sealed class WantedUserDataArgs
{
    [JsonProperty(Required = Required.AllowNull)]
    public string ID = "";
    [JsonProperty(Required = Required.AllowNull), SaneRange(0)]
    public int DealCaseCount;
    [JsonProperty(Required = Required.AllowNull)]
    public bool IsPassInquiry;
    [JsonProperty(Required = Required.AllowNull)]
    public bool IsArrestHead;
    [JsonProperty(Required = Required.AllowNull)]
    public bool IsClaimAward;

    /// <summary>The count an inquiry took when it started, kept until the inquiry ends; while it is above 0 an inquiry
    /// is running, so a record loaded with it set belongs to a game that closed in the middle of one. Left out of the
    /// saved text while 0, so the record is stored as it always was outside an inquiry.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore), SaneRange(0)]
    public int InquiryHeldCaseCount;

    public Dictionary<string, string> ClaimWantedRwd(out List<string> police, bool isDouble) =>
        GameDataMgr._WantedUserData is { } record ? record.ClaimCurWantedRwd(this, out police, isDouble) : Empty(out police);

    static Dictionary<string, string> Empty(out List<string> police)
    {
        police = new();
        return new();
    }

    public bool IsCurPassInquiry() => IsPassInquiry;
    public int GetCurDealCaseCount() => DealCaseCount;

    public int GetStartInquiryNeedDealCaseCount() =>
        GameDataMgr.WantedCfgs?.GetConfig(ID) is { } row ? Math.Max(0, row.InquiryCaseCount - DealCaseCount) : 0;

    public bool IsCanStartInquiry() => GetStartInquiryNeedDealCaseCount() < 1;
}

/// <summary>The chain of wanted criminals: one runs at a time, then the next in table order.</summary>
/// <remarks>Both members are in every text the game wrote (the case as null when none runs); a text that lacks one
/// is damaged rather than read as a chain not yet begun.</remarks>
public sealed class WantedUserData : BaseUserData<WantedUserData>
{
    [JsonProperty(Required = Required.AllowNull), SaneRange(0)]
    public int PassWantedOrder;
    [JsonProperty(Required = Required.AllowNull)]
    public WantedUserDataArgs? CurWanted;

    static GangsMemberUserData? Gangs => GameDataMgr._GangsMemberUserData;

    public WantedUserDataArgs? GetCurWantedData() => CurWanted;

    // No case runs between two criminals only for the moment it takes to start the next one, so a stored text has
    // none only before the chain begins or after its last criminal. The next criminal's gang member is found when its
    // case starts: found, with no case running, it was running, and a null in its place would start it over. (The
    // gangs' record is loaded before this one.)
    public override string? FindFault()
    {
        if (CurWanted is not null || GameDataMgr.WantedCfgs?.GetTargetOrderNext(PassWantedOrder) is not { } next
            || Gangs is not { } gangs || !gangs.IsFind(next.GangsMebID)) return null;
        return $"CurWanted: none runs, though the case of '{next.ID}' was started";
    }

    // A running criminal whose row the tables lost cannot be played on: it is dropped (the passed order stays), so
    // the chain goes on with the next criminal that exists.
    public override void AfterLoaded()
    {
        base.AfterLoaded();
        ReturnHeldCaseCount();
        if (CurWanted is null || GameDataMgr.WantedCfgs is not { } rows || rows.GetConfig(CurWanted.ID) is not null) return;
        Log.w(nameof(WantedUserData), "Wanted criminal '" + CurWanted.ID + "' has no row any more; it is skipped.");
        CurWanted = null;
        SaveData();
    }

    // An inquiry is never saved, so one that was running when the game closed is lost; the cases it took go back to
    // the count, and the player can start it again rather than win them all anew.
    void ReturnHeldCaseCount()
    {
        if (CurWanted is not { InquiryHeldCaseCount: > 0 } cur) return;
        cur.DealCaseCount += cur.InquiryHeldCaseCount;
        cur.InquiryHeldCaseCount = 0;
        SaveData();
    }

    public void StartANewWanted()
    {
        if (GameDataMgr.WantedCfgs?.GetTargetOrderNext(PassWantedOrder) is { } next) StartTargetWanted(next);
    }

    public void StartTargetWanted(WantedCfgsItem? row)
    {
        if (row is null) return;
        CurWanted = new WantedUserDataArgs { ID = row.ID };
        Gangs?.FindGangsMember(row.GangsMebID);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnStartNewWanted_Args, new OnCommonStringArgs(row.ID));
        if (row.PassClueCount < 1) SetCurWantedPassInquiry();
    }

    void Change(Action<WantedUserDataArgs> change, MEventType? announce)
    {
        if (CurWanted is not { } cur) return;
        change(cur);
        SaveData();
        if (announce is { } e) MEventCentre.Broadcast(e, new OnCommonStringArgs(cur.ID));
    }

    public void AddDealCaseCount(int count) => Change(c => c.DealCaseCount += count, MEventType.OnWantedDealCaseCountChanged_Args);
    public void ResetDealCaseCount() => Change(c => c.DealCaseCount = 0, MEventType.OnWantedDealCaseCountChanged_Args);

    /// <summary>An inquiry starts: its count goes back to 0, but what it had is held until the inquiry ends.</summary>
    public void HoldDealCaseCountForInquiry() => Change(c =>
    {
        c.InquiryHeldCaseCount += c.DealCaseCount;
        c.DealCaseCount = 0;
    }, MEventType.OnWantedDealCaseCountChanged_Args);

    /// <summary>The inquiry ended, won or lost: the cases it took are spent.</summary>
    public void SpendHeldDealCaseCount() => Change(c => c.InquiryHeldCaseCount = 0, null);
    public void SetCurWantedPassInquiry() => Change(c => c.IsPassInquiry = true, MEventType.OnWantedPassInquiry_Args);

    /// <summary>Stores a won inquiry without announcing it: its cases are spent and it is passed.</summary>
    public void KeepCurWantedPassInquiry() => Change(c =>
    {
        c.InquiryHeldCaseCount = 0;
        c.IsPassInquiry = true;
    }, null);
    public void ArrestCurWantedHead() => Change(c => c.IsArrestHead = true, null);

    /// <summary>Grants a wanted case's reward, doubled when asked; a card of an officer not owned brings the officer.</summary>
    public Dictionary<string, string> ClaimCurWantedRwd(WantedUserDataArgs? entry, out List<string> police, bool isDouble)
    {
        var got = new Dictionary<string, string>();
        police = new();
        if (entry is null) return got;
        foreach (var item in GameDataMgr.WantedCfgs?.GetConfig(entry.ID)?.AwardGoods ?? [])
            RewardGranting.Grant(item.GoodsID, item.GoodsAmount, isDouble ? 2 : 1, got, police);
        entry.IsClaimAward = true;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnClaimWantedRwd_Args, new OnCommonStringArgs(entry.ID));
        return got;
    }

    /// <summary>Ends the running case: its order counts as passed and its gang head is arrested.</summary>
    public void CompleteCurWanted()
    {
        if (CurWanted is not { } cur) return;
        if (GameDataMgr.WantedCfgs?.GetConfig(cur.ID) is { } row)
        {
            PassWantedOrder = row.Order;
            Gangs?.ArrestGangsMember(row.GangsMebID);
        }
        CurWanted = null;
        PlayerBadges.ClearKey(PlayerBadges.City_Wanted_Clue_Item);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnCompleteWanted_Args, new OnCommonStringArgs(cur.ID));
    }
}
