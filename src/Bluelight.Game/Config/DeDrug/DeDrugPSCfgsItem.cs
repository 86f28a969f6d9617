using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class DeDrugPSCfgsItem : IPSCfg
{
    readonly Dictionary<string, PoliceStationSlotCfgs> m_PoliceStationSlotCfgD = [];
    Dictionary<EPSSlotAffect, List<PoliceStationSlotCfgs>>? m_PoliceStationAffectMapSlotCfgD;
    readonly Dictionary<long, PSLvExtraArgsCfg> m_AwardRatioED = [];

    public string GetID() => ID;
    public string GetPSEquipTplID() => PSEquipTemplateID;
    public string GetPSType() => Type;
    public string GetNameID() => NameID;
    public string GetTypeIconRes() => TypeIconRes;
    public string GetCollectMoneyIntv() => CollectMoneyIntv;

    /// <summary>Seconds between two collections; 0 when the text is no number.</summary>
    public float GetCollectMoneyIntvSeconds() =>
        float.TryParse(CollectMoneyIntv, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>This station's record in the current occurrence of the event, or null.</summary>
    public IPSData? GetPSData() => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.FindPSData(ID);

    static PoliceStationLvArgsCfgsItem? LvArgs(long lv) =>
        GameDataMgr.PoliceStationLvArgsCfgs?.GetConfig(lv.ToString(CultureInfo.InvariantCulture));

    /// <summary>The price of raising the station from this level: the level's base (one without a row) times the cost ratio.</summary>
    public BigNumber GetUpLvCostMoneyAmount(long lv) =>
        (LvArgs(lv) is { } args ? new BigNumber(args.BaseUpLvCost) : BigNumber.one) * new BigNumber(CostRatioA);

    /// <summary>One collection at this level before officer and slot effects: base × award ratio × the level range's factor.</summary>
    public BigNumber GetPerCollectMoneyAmount(long lv)
    {
        var b = LvArgs(lv) is { } args ? new BigNumber(args.BasePlaceAward) : BigNumber.one;
        var e = GetPerPSTargetLvRangeCfg(lv) is { } range ? new BigNumber(range.AwardRatioE) : BigNumber.one;
        return b * new BigNumber(AwardRatioA) * e;
    }

    /// <summary>The first level range holding the level, or null.</summary>
    public PSLvExtraArgsCfg? GetPerPSTargetLvRangeCfg(long lv)
    {
        if (m_AwardRatioED.TryGetValue(lv, out var hit)) return hit;
        var range = LvExtraArgs.FirstOrDefault(r => r.LvStart <= lv && lv < r.LvEnd);
        if (range is not null) m_AwardRatioED[lv] = range;
        return range;
    }

    /// <summary>Whether the station may be built now: not yet built, and the one before it in the chain is.</summary>
    public bool IsFullBuildCond()
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now || now.IsPSBuild(ID)) return false;
        return GameDataMgr.DeDrugPSCfgs?.GetTargetPSLast(ID) is not { } last || now.IsPSBuild(last.ID);
    }

    public BigNumber GetBuildCost() => new(BuildCost);

    /// <summary>A price of one or less makes the station free: it is built together with the one before it.</summary>
    public bool IsFreeBuildCost() => GetBuildCost() <= BigNumber.one;

    public bool IsCompleteFreePS() => IsFreeBuildCost();

    /// <summary>This station's slot of that ID, or null.</summary>
    public PoliceStationSlotCfgs? GetTargetSlotCfg(string slotID)
    {
        if (m_PoliceStationSlotCfgD.TryGetValue(slotID, out var hit)) return hit;
        foreach (var slot in SlotCfgs)
        {
            m_PoliceStationSlotCfgD.TryAdd(slot.ID, slot);
            if (slot.ID == slotID) return slot;
        }
        return null;
    }

    /// <summary>The slot after this one, or null at the end or for a slot of another station.</summary>
    public PoliceStationSlotCfgs? GetTargetNextSlot(PoliceStationSlotCfgs? slot)
    {
        if (slot is null) return null;
        var at = IndexOf(slot);
        return at >= 0 && at + 1 < SlotCfgs.Count ? SlotCfgs[at + 1] : null;
    }

    /// <summary>The slot before this one; a slot of another station gives this station's last slot.</summary>
    public PoliceStationSlotCfgs? GetTargetLastSlot(PoliceStationSlotCfgs? slot)
    {
        if (slot is null || SlotCfgs.Count == 0) return null;
        var at = IndexOf(slot);
        if (at < 0) return SlotCfgs[^1];
        return at > 0 ? SlotCfgs[at - 1] : null;
    }

    int IndexOf(PoliceStationSlotCfgs slot)
    {
        for (var i = 0; i < SlotCfgs.Count; i++)
            if (SlotCfgs[i].ID == slot.ID) return i;
        return -1;
    }

    /// <summary>This station's slots of an effect, in slot order; a shared list, read only.</summary>
    public List<PoliceStationSlotCfgs> FindTargetSlotAwardSlotCfg(EPSSlotAffect affect)
    {
        if (m_PoliceStationAffectMapSlotCfgD is null)
        {
            m_PoliceStationAffectMapSlotCfgD = [];
            foreach (var slot in SlotCfgs)
                if (CfgEnum.TryParse<EPSSlotAffect>(slot.SlotSkillType, out var v) && Enum.IsDefined((EPSSlotAffect)v))
                {
                    if (!m_PoliceStationAffectMapSlotCfgD.TryGetValue((EPSSlotAffect)v, out var group))
                        m_PoliceStationAffectMapSlotCfgD[(EPSSlotAffect)v] = group = [];
                    group.Add(slot);
                }
        }
        // An effect no slot has keeps its empty list too: the town asks every frame, and a new one each time is garbage.
        if (!m_PoliceStationAffectMapSlotCfgD.TryGetValue(affect, out var found)) m_PoliceStationAffectMapSlotCfgD[affect] = found = [];
        return found;
    }
}

public sealed partial class PoliceStationSlotCfgs
{
    /// <summary>Whether the current occurrence of the event has unlocked this slot.</summary>
    public bool IsDeDrugUnlock() =>
        GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.FindPSData(FID)?.UnlockSlotIDL.Contains(ID) ?? false;

    public long GetActiveAffectNeedPoliceLv() => NeedPoliceLv;

    /// <summary>Item 0 of the parameters as a factor (the income buff); zero when absent.</summary>
    public BigNumber GetMoneyBuffFactor() => new(SlotSkillParms.Count > 0 ? SlotSkillParms[0] : "");

    /// <summary>Item 0 as ten-thousandths (the interval buff); 0 when absent or unreadable.</summary>
    public int GetIntvBuffTenThousandths() => SlotSkillParms.Count > 0 ? SlotSkillParms[0].ToInt(0) : 0;
}
