using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// The stations the player builds in the event city and the event officers who work in their slots.
public sealed partial class DeDrugUserDataArgs
{
    static DeDrugPSCfgsItem? PSRow(string id) => GameDataMgr.DeDrugPSCfgs?.GetConfig(id);
    static DeDrugPoliceCfgsItem? PoliceRow(string id) => GameDataMgr.DeDrugPoliceCfgs?.GetConfig(id);

    // A plain loop: the city's clock and bubbles ask many times a second, and a query would allocate each time.
    public DeDrugPSUserDataArgs? FindPSData(string? psCfgID)
    {
        if (string.IsNullOrEmpty(psCfgID)) return null;
        foreach (var p in PSDataL)
            if (p.ID == psCfgID) return p;
        return null;
    }

    public bool IsPSBuild(string psCfgID) => FindPSData(psCfgID) is { Lv: > 0 };
    public long GetTargetPSLv(string psCfgID) => FindPSData(psCfgID)?.Lv ?? 0;

    public bool PSIsMaxLv(string psCfgID) =>
        PSRow(psCfgID) is { } row && GameDataMgr.PSEquipTemplateCfgs?.GetConfig(row.PSEquipTemplateID) is { } tpl && GetTargetPSLv(psCfgID) >= tpl.GetMaxLv();

    /// <summary>A station entry, the existing one when asked to check; the caller saves.</summary>
    public DeDrugPSUserDataArgs AddANewPSData(string psCfgID, bool checkExisting)
    {
        if (checkExisting && FindPSData(psCfgID) is { } held) return held;
        var entry = new DeDrugPSUserDataArgs { ID = psCfgID };
        PSDataL.Add(entry);
        return entry;
    }

    public bool SetPSLv(DeDrugPSCfgsItem? row, long level)
    {
        if (row is null) { Log.e(logTag, "Wanner set lv police station cfg is null,Set lv failed."); return false; }
        if (level <= 0) { Log.e(logTag, string.Format("Wanner set police station lv={0},Lv must greater than zero,Set lv failed.", level)); return false; }
        (FindPSData(row.ID) ?? AddANewPSData(row.ID, false)).SetLv(level);
        // Level 1 of the building is the empty plot; a built station grows a look every few levels.
        SetTargetPlacementObjLv(row.PoliceStationInsID, DeDrug.DeaStationLooks.BuildingLvOf(row, level));
        MarkDirty();
        return true;
    }

    public void BuildPS(DeDrugPSCfgsItem? row, bool unlockSlots)
    {
        if (row is null) { Log.e(logTag, "Wanner build police station cfg is null,Build failed."); return; }
        if (SetPSLv(row, 1)) MEventCentre.Broadcast(MEventType.OnDeDrugPSBuild_Args, new OnCommonStringArgs(row.ID));
        if (!unlockSlots) return;
        foreach (var slot in row.SlotCfgs) AddUnlockPSSlot(row.ID, slot.ID);
    }

    public void AddUnlockPSSlot(string psCfgID, string slotID)
    {
        if (FindPSData(psCfgID) is not { } entry) return;
        entry.UnlockSlotIDL ??= [];
        if (entry.UnlockSlotIDL.Contains(slotID)) return;
        entry.UnlockSlotIDL.Add(slotID);
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugPSSlotUnlock_Args, new OnCommonStringArgs(slotID));
    }

    public void ChangePSLv(string psCfgID, long level)
    {
        if (FindPSData(psCfgID) is { } entry && entry.SetLv(level)) MarkDirty();
    }

    /// <summary>The last station of the unbroken run of built ones, in table order; the first station when none is built.</summary>
    public DeDrugPSCfgsItem? GetCurLatestPSCfg()
    {
        var rows = GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [];
        if (rows.Count == 0) { Log.e(logTag, "边境缉毒 没有警局配置"); return null; }
        DeDrugPSCfgsItem? last = null;
        foreach (var row in rows)
        {
            if (FindPSData(row.ID) is not { Lv: >= 1 }) break;
            last = row;
        }
        return last ?? rows[0];
    }

    // Officers.

    public void AddAllPolice()
    {
        foreach (var row in GameDataMgr.DeDrugPoliceCfgs?.GetListCopy() ?? []) AddANewPolice(row.ID);
    }

    public void AddANewPolice(string policeCfgID)
    {
        if (PoliceRow(policeCfgID) is not { } row) return;
        var entry = FindOrAddPolice(policeCfgID);
        if (entry.Lv <= 1) SetPoliceLv(row, 1);
        if (entry.RankLv < row.DefaultRankLv) SetPoliceRank(row, row.DefaultRankLv);
        MEventCentre.Broadcast(MEventType.OnDeDrugGetNewPolice_Args, new OnCommonStringArgs(policeCfgID));
    }

    DeDrugPoliceUserDataArgs FindOrAddPolice(string id)
    {
        if (FindPoliceData(id) is { } held) return held;
        var entry = new DeDrugPoliceUserDataArgs { ID = id };
        PoliceDataL.Add(entry);
        return entry;
    }

    public DeDrugPoliceUserDataArgs? FindPoliceData(string? policeCfgID) =>
        string.IsNullOrEmpty(policeCfgID) ? null : PoliceDataL.FirstOrDefault(p => p.ID == policeCfgID);

    public long GetPoliceLv(string policeCfgID) => PoliceRow(policeCfgID) is null ? 0 : FindPoliceData(policeCfgID)?.Lv ?? 0;
    public long GetPoliceLv(DeDrugPoliceCfgsItem? row) => row is null ? 0 : FindPoliceData(row.ID)?.Lv ?? 0;
    public bool IsPoliceHave(string policeCfgID) => GetPoliceLv(policeCfgID) > 0;

    public List<DeDrugPoliceCfgsItem> GetAllHavePoliceCfg() => (GameDataMgr.DeDrugPoliceCfgs?.GetListCopy() ?? []).Where(r => GetPoliceLv(r) > 0).ToList();
    public List<DeDrugPoliceCfgsItem> GetAllNotHavePoliceCfg() => (GameDataMgr.DeDrugPoliceCfgs?.GetListCopy() ?? []).Where(r => GetPoliceLv(r) < 1).ToList();

    /// <summary>Sets an officer's level; the cap of its rank is the caller's to check.</summary>
    public bool SetPoliceLv(DeDrugPoliceCfgsItem? row, long level)
    {
        if (row is null) { Log.e(logTag, "Wanner set lv police cfg is null,Set lv failed."); return false; }
        if (level <= 0) { Log.e(logTag, string.Format("Wanner set police lv={0},Lv must greater than zero,Set lv failed.", level)); return false; }
        var entry = FindOrAddPolice(row.ID);
        if (entry.Lv == level) return false;
        entry.Lv = level;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugPoliceLvChanged_Args, new OnCommonStringArgs(row.ID));
        return true;
    }

    /// <summary>Sets an officer's rank when its rank template has that rank.</summary>
    public bool SetPoliceRank(DeDrugPoliceCfgsItem? row, long rank)
    {
        if (row is null) { Log.e(logTag, "Wanner set rank police cfg is null,Set rank failed."); return false; }
        if (row.GetPoliceRankCfg()?.GetTargetRankLvCfg(rank) is null) return false;
        var entry = FindOrAddPolice(row.ID);
        if (entry.RankLv == rank) return false;
        entry.RankLv = rank;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugPoliceRankChanged_Args, new OnCommonStringArgs(row.ID));
        return true;
    }

    /// <summary>Puts an owned officer into a station slot; one who works elsewhere is taken off there first by the caller.</summary>
    public void PoliceWorkOn(string policeCfgID, string psCfgID, string slotID)
    {
        if (FindPoliceData(policeCfgID) is not { } entry) return;
        if (!string.IsNullOrEmpty(psCfgID)) AddPSPolice(psCfgID, policeCfgID);
        entry.WorkDeDrugPSID = psCfgID;
        entry.WorkPSSlotID = slotID;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args, new OnPoliceWorkPoliceStationSlotChanged_Args(policeCfgID, psCfgID, slotID));
    }

    /// <summary>Takes an officer off its slot; announced with the station it left, also when it worked nowhere.</summary>
    public void PoliceWorkOff(string policeCfgID)
    {
        if (FindPoliceData(policeCfgID) is not { } entry) return;
        var left = entry.WorkDeDrugPSID ?? "";
        if (left.Length > 0) RemovePSPolice(left, policeCfgID);
        entry.WorkDeDrugPSID = entry.WorkPSSlotID = "";
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args, new OnPoliceWorkPoliceStationSlotChanged_Args(policeCfgID, left, ""));
    }

    public void AddPSPolice(string psCfgID, string policeCfgID)
    {
        if (FindPSData(psCfgID) is { } station)
        {
            station.WorkPoliceIDL ??= [];
            if (!station.WorkPoliceIDL.Contains(policeCfgID)) station.WorkPoliceIDL.Add(policeCfgID);
        }
        MarkDirty();
    }

    public void RemovePSPolice(string psCfgID, string policeCfgID)
    {
        FindPSData(psCfgID)?.WorkPoliceIDL?.Remove(policeCfgID);
        MarkDirty();
    }
}
