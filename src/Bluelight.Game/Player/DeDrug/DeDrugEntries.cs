using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>One station of an occurrence: its level (0 before it is built), the money waiting, who works there.</summary>
public sealed class DeDrugPSUserDataArgs : IPSData
{
    public string ID { get; set; } = "";
    public long Lv { get; set; }
    [JsonIgnore] public BigNumber StoredMoney { get; set; } = BigNumber.zero;

    // The money is saved as its amount text, which the number type reads back.
    [JsonProperty(nameof(StoredMoney))]
    string StoredMoneyText { get => StoredMoney.ToString(8); set => StoredMoney = new BigNumber(value); }
    public List<string> WorkPoliceIDL { get; set; } = [];
    public List<string> UnlockSlotIDL { get; set; } = [];

    [JsonIgnore] DeDrugPSCfgsItem? Row => GameDataMgr.DeDrugPSCfgs?.GetConfig(ID);
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public long GetLv() => Lv;
    public List<string> GetWorkPoliceIDL() => WorkPoliceIDL;

    /// <summary>Sets the level within the station's template and announces it; the caller saves.</summary>
    public bool SetLv(long level)
    {
        if (Row is not { } row || GameDataMgr.PSEquipTemplateCfgs?.GetConfig(row.PSEquipTemplateID) is not { } tpl) return false;
        if (level < 0 || level > tpl.GetMaxLv()) return false;
        var before = Lv;
        Lv = level;
        MEventCentre.Broadcast(MEventType.OnDeDrugPSLvChanged_Args, new OnPoliceStationLvChanged_Args(ID, before, level));
        return true;
    }

    // Money and its rhythm.

    public BigNumber GetCurPerCollectMoneyAmount() => Now?.GetCurPerCollectMoneyAmount(ID, Lv, WorkPoliceIDL) ?? BigNumber.zero;

    /// <summary>Seconds between collections, shortened by the officers' ranks and the active interval slots; never 0 or less.</summary>
    public float GetCurTotalCollectMoneyIntv() => Positive((Row?.GetCollectMoneyIntvSeconds() ?? 0f) * GetInPSPoliceMoneyIntvBuff() * GetPSSlotCollectMoneyIntvBuff());

    static float Positive(float factor) => factor <= 0 ? 0.00001f : factor;

    public float GetInPSPoliceMoneyIntvBuff()
    {
        if (WorkPoliceIDL is null || Now is not { } now) return 1f;
        var percent = 0f;
        foreach (var id in WorkPoliceIDL)
            if (now.FindPoliceData(id) is { } entry) percent += now.GetPoliceTargetLvAndRankCollectIntvBufPCT(id, entry.Lv, entry.RankLv);
        return Positive(1 - percent / 100f);
    }

    public float GetPSSlotCollectMoneyIntvBuff()
    {
        if (Row is not { } row || row.FindTargetSlotAwardSlotCfg(EPSSlotAffect.CollectMoneyIntvBuff) is not { Count: > 0 } slots) return 1f;
        var tenThousandths = 0L;
        foreach (var slot in slots)
            if (CheckSlotIsActiveAffect(slot)) tenThousandths += slot.GetIntvBuffTenThousandths();
        return Positive(1 - tenThousandths / 10000f);
    }

    public float GetPoliceStationSlotCollectMoneyIntvBuff() => GetPSSlotCollectMoneyIntvBuff();

    /// <summary>Money of one collection without double time.</summary>
    public BigNumber GetPerCollectMoneyAmount() => Now?.GetPerCollectMoneyAmount(ID, Lv, GetPoliceLvDic(WorkPoliceIDL)) ?? BigNumber.zero;

    /// <summary>Money a second without double time; a station without its row earns its amount undivided, with a warning.</summary>
    public BigNumber GetPerSecCollectMoneyAmount()
    {
        if (Now is not { } now) return BigNumber.zero;
        var amount = now.GetPerCollectMoneyAmount(ID, Lv, GetPoliceLvDic(WorkPoliceIDL));
        if (Row is null)
        {
            Log.w(typeof(DeDrugPSUserDataArgs).FullName, "Is missing ID=" + ID + " 'PoliceStationCfgsItem',Get per seconds collect money amount failed.");
            return amount;
        }
        return amount / GetCurTotalCollectMoneyIntv();
    }

    public BigNumber GetCurPerSecCollectMoneyAmount() =>
        Now is { } now && now.IsInDoubleTime() ? GetPerSecCollectMoneyAmount() * now.GetDoubleValue() : GetPerSecCollectMoneyAmount();

    /// <summary>Adds waiting money; the caller saves.</summary>
    public bool AddStoreMoney(string amount)
    {
        StoredMoney += new BigNumber(amount);
        MEventCentre.Broadcast(MEventType.OnDeDrugPSStoreMoney_Args, new OnCommonStringArgs(ID));
        return true;
    }

    /// <summary>Stores <paramref name="count"/> collections' worth, each rounded as it is shown; the caller saves.</summary>
    public bool StorePerCollectMoney(int count)
    {
        var once = new BigNumber(GetCurPerCollectMoneyAmount().ToString(8));
        return AddStoreMoney((once * count).ToString(8));
    }

    /// <summary>Moves the waiting money into the bag; it stays waiting when the bag will not take it.</summary>
    public bool CollectStoreMoney()
    {
        var collected = StoredMoney > BigNumber.zero && Bag.DEA_money.Add(StoredMoney.ToString(8));
        if (collected) StoredMoney = BigNumber.zero;
        MEventCentre.Broadcast(MEventType.OnDeDrugCollectPSStoreMoney_NoArgs);
        return collected;
    }

    /// <summary>The officer working in that slot, or "".</summary>
    // Asked every frame by the town's buildings and bubbles, so it walks the list rather than making a closure.
    public string GetTargetSlotPoliceCfgID(string slotID)
    {
        if (Now is not { } now || WorkPoliceIDL is null) return "";
        foreach (var officer in WorkPoliceIDL)
            if (now.FindPoliceData(officer)?.WorkPSSlotID == slotID) return officer;
        return "";
    }

    public string GetSlotFirstPoliceCfgID() =>
        Row?.SlotCfgs.Select(s => GetTargetSlotPoliceCfgID(s.ID)).FirstOrDefault(p => p.Length > 0) ?? "";

    /// <summary>A slot works when the station is built and an officer of the slot's level holds it.</summary>
    public bool CheckSlotIsActiveAffect(PoliceStationSlotCfgs? slot)
    {
        if (slot is null || Now?.FindPSData(ID) is not { Lv: > 0 }) return false;
        var officer = GetTargetSlotPoliceCfgID(slot.ID);
        return officer.Length > 0 && GameDataMgr.DeDrugPoliceCfgs?.GetConfig(officer) is { } row && CheckPoliceInSlotIsActiveAffect(row, slot);
    }

    public bool CheckPoliceInSlotIsActiveAffect(IPolice_PS? police, PoliceStationSlotCfgs? slot) =>
        police is not null && slot is not null && Now is { } now && now.GetPoliceLv(police.id) >= slot.GetActiveAffectNeedPoliceLv();

    /// <summary>The first slot of that effect decides; later slots of the same effect are not looked at.</summary>
    public bool CheckTargetSlotAffectIsActive(EPSSlotAffect affect) =>
        Row?.FindTargetSlotAwardSlotCfg(affect) is [var slot, ..] && CheckSlotIsActiveAffect(slot);

    public bool IsAutoCollectMoney() => CheckTargetSlotAffectIsActive(EPSSlotAffect.AutoCollectMoney);
    public bool IsCollectMoneyBuff() => CheckTargetSlotAffectIsActive(EPSSlotAffect.CollectMoneyBuff);
    public bool IsCollectMoneyIntvBuff() => CheckTargetSlotAffectIsActive(EPSSlotAffect.CollectMoneyIntvBuff);

    public Dictionary<string, long> GetPoliceLvDic(IEnumerable<string>? officers)
    {
        var levels = new Dictionary<string, long>();
        if (officers is null || Now is not { } now) return levels;
        foreach (var id in officers) levels.TryAdd(id, now.GetPoliceLv(id));
        return levels;
    }
}

/// <summary>One event officer of an occurrence: level (0 when not owned), rank, and the station slot it works in.</summary>
public sealed class DeDrugPoliceUserDataArgs : IPoliceData
{
    public string ID { get; set; } = "";
    public long Lv { get; set; }
    public long RankLv { get; set; }
    public string WorkDeDrugPSID { get; set; } = "";
    public string WorkPSSlotID { get; set; } = "";

    [JsonIgnore] DeDrugPoliceCfgsItem? Row => GameDataMgr.DeDrugPoliceCfgs?.GetConfig(ID);
    PerRankCfgsItem? RankEntry => Row?.GetPoliceRankCfg()?.GetTargetRankLvCfg(RankLv);

    public string GetID() => ID;
    public long GetLv() => Lv;
    public long GetRankLv() => RankLv;
    public bool IsWorkInPS() => !string.IsNullOrEmpty(WorkDeDrugPSID);
    public bool IsPoliceMaxRank() => Row is not { } row || RankLv >= row.GetMaxRank();
    public long GetCurRankMaxLv() => RankEntry?.PoliceLvLimit ?? 0;
    public bool IsCurRankMaxLv() => RankEntry is not { } entry || Lv >= entry.PoliceLvLimit;

    public IPSCfg? GetWorkInPSCfg() => string.IsNullOrEmpty(WorkDeDrugPSID) ? null : GameDataMgr.DeDrugPSCfgs?.GetConfig(WorkDeDrugPSID);

    public PoliceStationSlotCfgs? GetWorkInPSSlotCfg() =>
        string.IsNullOrEmpty(WorkPSSlotID) ? null : GetWorkInPSCfg()?.GetTargetSlotCfg(WorkPSSlotID);
}

/// <summary>One task of an occurrence: its progress, whether it was met and claimed.</summary>
public sealed class DeaNMUserDataArgs : NMRecord
{
    public DeaNMUserDataArgs() { }
    public DeaNMUserDataArgs(string id) => ID = id;

    DeDrugNMCfgsItem? Row => GameDataMgr.DeDrugNMCfgs?.GetConfig(ID);
    public override IActionConditionCfg? GetCfg() => Row;

    protected override INMCfg? AwardRow => Row;
    protected override void MarkDirty() => DeDrugUserDataArgs.MarkDirty();
    protected override MEventType ProgressChangedEvent => MEventType.OnDeaNMProgressChanged_Args;
    protected override MEventType MeetEvent => MEventType.OnDeaNMMeet_Args;
    protected override MEventType CompleteEvent => MEventType.OnDeaNMComplete_Args;
    protected override bool DoublesUnknownGoods => false;
}

/// <summary>Draw counts of one lottery in an occurrence.</summary>
public sealed class DeaLotteryUserDataArgs
{
    public string ID { get; set; } = "";
    public int TodayLotteryCount { get; set; }
    public int TotalLotteryCount { get; set; }
}
