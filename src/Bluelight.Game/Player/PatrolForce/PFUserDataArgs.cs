using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>One equipment item of a patrol force and its level.</summary>
public sealed class PFEquipUserDataArgs
{
    public string ID = "";
    public int Lv;
}

/// <summary>One built patrol force: its name, its captain and its equipment levels.</summary>
public sealed class PFUserDataArgs
{
    public string ID = "";
    public string? Name;
    public string CaptainID = "";
    public List<PFEquipUserDataArgs> PFEquipDatas = new();

    [JsonIgnore]
    readonly Dictionary<string, PFEquipUserDataArgs> m_PFEquipDataDic = new(StringComparer.Ordinal);

    public PFEquipUserDataArgs? FindEquipData(string equipID)
    {
        if (m_PFEquipDataDic.TryGetValue(equipID, out var found)) return found;
        foreach (var item in PFEquipDatas)
        {
            m_PFEquipDataDic.TryAdd(item.ID, item);
            if (item.ID == equipID) return item;
        }
        return null;
    }

    public int GetPFEquipLv(string equipID) => FindEquipData(equipID)?.Lv ?? 0;

    /// <summary>Raises an item by <paramref name="addLv"/>; returns the levels before and after.</summary>
    public (int before, int after) UpPFEquipLv(string equipID, int addLv)
    {
        var item = FindEquipData(equipID);
        if (item is null)
        {
            item = new PFEquipUserDataArgs { ID = equipID };
            PFEquipDatas.Add(item);
            m_PFEquipDataDic.TryAdd(equipID, item);
        }
        var before = item.Lv;
        item.Lv += addLv;
        return (before, item.Lv);
    }

    public void DispatchPFCaptain(string policeID)
    {
        CaptainID = policeID ?? "";
        MEventCentre.Broadcast(MEventType.OnPFCaptainChanged_Args, new OnCommonStringArgs(ID));
    }

    public bool HavePFCaptain(out PoliceCfgsItem? captain)
    {
        captain = string.IsNullOrEmpty(CaptainID) ? null : GameDataMgr.PoliceCfgs?.GetConfig(CaptainID);
        return captain is not null;
    }

    /// <summary>The ability of the equipment at its levels.</summary>
    public int GetTotalPFEquipAbility(PFCfgsItem row) => row.PFEquipCfgs.Sum(e => GetPFEquipAbility(e));

    public int GetPFEquipAbility(PFEquipCfgsItem equip) => equip.GetAbility(GetPFEquipLv(equip.ID));

    public int GetCaptainAbility() => HavePFCaptain(out var c) ? GameDataMgr._PoliceUserData?.GetPoliceAbility(c!.ID) ?? 0 : 0;

    public int GetCaptainSkillSubCaseDur() =>
        GameDataMgr._PoliceUserData?.CaptainSkillSum(CaptainID, ID, ECaseSkillAffectType.SubCaseDur) ?? 0;

    /// <summary>The built force may go out on its own: its captain has reached the force's level for that.</summary>
    public bool IsValidAutoAlert(PFCfgsItem row) =>
        HavePFCaptain(out var c) && (GameDataMgr._PoliceUserData?.GetPoliceLv(c) ?? 0) >= row.AutoAlertReqLv;

    /// <summary>The first equipment level row, in the force's order, that gives this affect with an argument.</summary>
    public string? FirstAffectArg(PFCfgsItem row, EPFEquipAffect flag, Func<string, bool> exists)
    {
        foreach (var equip in row.PFEquipCfgs)
            if (equip.FindLvCfg(GetPFEquipLv(equip.ID)) is { } lvRow && (lvRow.pfEquipAffect & flag) != 0 && lvRow.AffectArgs.Count > 0
                && exists(lvRow.AffectArgs[0])) return lvRow.AffectArgs[0];
        return null;
    }

    public IEnumerable<CostumeInfo> GetEquipCostumeInfo(PFCfgsItem row) => PFUserData.EquipCostume(this, row);

    public PFWeaponCfgsItem? GetWeaponCfg(PFCfgsItem row) =>
        FirstAffectArg(row, EPFEquipAffect.PoliceWeapon, _ => true) is { } id ? GameDataMgr.PFWeaponCfgs?.GetConfig(id) : null;

    public VehicleCfgsItem? GetEquipPoliceCarCfg(PFCfgsItem row) =>
        FirstAffectArg(row, EPFEquipAffect.PoliceCar, id => GameDataMgr.VehicleCfgs?.GetConfig(id) is not null) is { } car
            ? GameDataMgr.VehicleCfgs?.GetConfig(car) : null;
}
