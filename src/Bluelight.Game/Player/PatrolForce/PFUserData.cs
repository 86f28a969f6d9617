/*
 * Keeps the saved list of built patrol forces and answers what is built, named, captained and
 * equipped, joining each entry to its table row by ID. Lookups use a dictionary holding the same
 * entry objects as the list, filled after loading and on each build. Changes go through AddPFData,
 * so renaming, appointing a captain or raising equipment first builds a force that is missing.
 * Each change is saved and broadcast. IsCanUp checks the price of an upgrade, but nothing here
 * takes the money.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>
/// The patrol forces the player built, with their names, captains and equipment, and what case gameplay computes
/// from them: ability, success chance, time taken off a case, income, car and auto-dispatch.
/// </summary>
public sealed partial class PFUserData : BaseUserData<PFUserData>
{
    public List<PFUserDataArgs> PFDatas = new();

    /// <summary>
    /// Index over PFDatas by ID. FindPFData does not fall back to the list, so an entry added to
    /// the list alone is not found.
    /// </summary>
    readonly Dictionary<string, PFUserDataArgs> m_PFUserDataDic = new(StringComparer.Ordinal);

    static PFCfgsItem? Row(string? id) => GameDataMgr.PFCfgs?.GetConfig(id);
    static int PlayerLv => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        // TryAdd keeps the first entry when the saved list holds an ID twice.
        foreach (var entry in PFDatas) m_PFUserDataDic.TryAdd(entry.ID, entry);
    }

    public PFUserDataArgs? FindPFData(string? pfID) => pfID is not null && m_PFUserDataDic.TryGetValue(pfID, out var e) ? e : null;

    public bool IsBuild_PF(string? pfID) => FindPFData(pfID) is not null;

    public bool IsBuild_PF(string? pfID, out PFUserDataArgs? entry) => (entry = FindPFData(pfID)) is not null;

    public List<PFCfgsItem> FindBuildPFData(string pfTypeID) =>
        (GameDataMgr.PFCfgs?.GetListCopy() ?? []).Where(r => r.Type == pfTypeID && IsBuild_PF(r.ID)).ToList();

    /// <summary>The rows of the built forces in build order; a force whose row the table lost is skipped, with a log line.</summary>
    public List<PFCfgsItem> GetAllBuiltPFCfg()
    {
        var rows = new List<PFCfgsItem>();
        foreach (var entry in PFDatas)
        {
            if (Row(entry.ID) is { } row) rows.Add(row);
            else Log.w(nameof(PFUserData), "Patrol force '" + entry.ID + "' has no row any more; skipped.");
        }
        return rows;
    }

    /// <summary>
    /// A built force stays unlocked even when its row is gone or asks for a higher level.
    /// </summary>
    public bool IsUnlock_PF(string pfID) => IsBuild_PF(pfID) || (Row(pfID) is { } row && PlayerLv >= row.UnlockPlayerLv);

    public void BuildPF(string pfID)
    {
        if (IsBuild_PF(pfID)) return;
        AddPFData(pfID);
        SaveData();
    }

    /// <summary>
    /// Finds or creates the entry; only creation saves and broadcasts. An ID without a row still
    /// gets an entry, with no default equipment.
    /// </summary>
    PFUserDataArgs AddPFData(string pfID)
    {
        if (FindPFData(pfID) is { } existing) return existing;
        var entry = new PFUserDataArgs { ID = pfID };
        PFDatas.Add(entry);
        m_PFUserDataDic.TryAdd(pfID, entry);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnPFBuild_Args, new OnCommonStringArgs(pfID));
        // The entry must be indexed by now: UpPFEquipLv calls AddPFData again and would otherwise
        // start another build. Listeners of the build event run while the default items are still
        // at level 0.
        foreach (var equip in Row(pfID)?.PFEquipCfgs ?? [])
            if (equip.IsDefault) UpPFEquipLv(pfID, equip.ID, 1);
        return entry;
    }

    /// <summary>
    /// Without a row the result is empty even if the player named the force; an unset or empty name
    /// falls back to the row's translated one.
    /// </summary>
    public string GetPFName(string pfID)
    {
        if (Row(pfID) is not { } row) return "";
        var name = FindPFData(pfID)?.Name;
        return string.IsNullOrEmpty(name) ? row.NameID.ToLanguage() : name;
    }

    public void ChangePFName(string pfID, string name)
    {
        AddPFData(pfID).Name = name;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnPFNameChanged_Args, new OnCommonStringArgs(pfID));
    }

    public bool HavePFCaptain(string pfID, out PoliceCfgsItem? captain)
    {
        captain = null;
        return FindPFData(pfID) is { } entry && entry.HavePFCaptain(out captain);
    }

    public void DispatchPFCaptain(string pfID, string policeID)
    {
        // The entry broadcasts the captain change itself, so listeners run before the save below.
        AddPFData(pfID).DispatchPFCaptain(policeID);
        SaveData();
    }

    public PFEquipUserDataArgs? FindPFEquipData(string pfID, string equipID) => FindPFData(pfID)?.FindEquipData(equipID);

    public int GetPFEquipLv(string pfID, string equipID) => FindPFData(pfID)?.GetPFEquipLv(equipID) ?? 0;

    static PFEquipCfgsItem? Equip(string pfID, string equipID) => Row(pfID)?.FindEquipCfg(equipID);

    public bool IsUnlock_PFEquip(string pfID, string equipID, int lv) =>
        Equip(pfID, equipID)?.FindLvCfg(lv) is { } row && PlayerLv >= row.UnlockPlayerLv;

    /// <summary>
    /// Also true when the force or item has no row, so IsCanUp cannot offer it.
    /// </summary>
    public bool IsPFEquipMaxLv(string pfID, string equipID) =>
        Equip(pfID, equipID) is not { } equip || GetPFEquipLv(pfID, equipID) >= equip.GetMaxLv();

    /// <summary>The next level is open, the item is not at its top, and the bag holds the money it costs.</summary>
    public bool IsCanUp(string pfID, string equipID)
    {
        if (Equip(pfID, equipID) is not { } equip) return false;
        // An item without an entry is at level 0, so the row and price of level 1 are checked; at
        // level 2, those of level 3.
        var lv = GetPFEquipLv(pfID, equipID);
        return IsUnlock_PFEquip(pfID, equipID, lv + 1) && !IsPFEquipMaxLv(pfID, equipID)
            && GameDataMgr._InBagItemUserData?.CheckConsume(Bag.Money.GoodsID, equip.GetUpLvCost(lv + 1).ToString()) == true;
    }

    /// <summary>Raises an equipment item, building the force first when needed; callers check <see cref="IsCanUp"/>.</summary>
    public void UpPFEquipLv(string pfID, string equipID, int addLv)
    {
        // Building happens before the levels are read: raising a default item by 1 on an unbuilt
        // force first broadcasts 0 to 1 from the build, then returns 1 and 2 here.
        var (before, after) = AddPFData(pfID).UpPFEquipLv(equipID, addLv);
        SaveData();
        var args = new OnCommonDictionaryObjArgs();
        args.m_DataDic["PFID"] = pfID;
        args.m_DataDic["PFEquipID"] = equipID;
        args.m_DataDic["BeforeLv"] = before;
        args.m_DataDic["AfterLv"] = after;
        MEventCentre.Broadcast(MEventType.OnPFEquipLvChanged_Args, args);
    }
}
