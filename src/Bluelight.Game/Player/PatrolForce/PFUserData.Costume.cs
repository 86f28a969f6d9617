using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// What the officers of a patrol force wear: the force's costume, with the pieces its equipment gives over it.
public sealed partial class PFUserData
{
    /// <summary>One piece per skin slot, in the order the slots were first filled; empty without a force row.</summary>
    public List<CostumeInfo> GetCurPoliceCostume(string pfID)
    {
        if (Row(pfID) is not { } row || GameDataMgr.CostumeCfgs is not { } costumes) return [];
        var bySlot = new Dictionary<ESkinSlotType, CostumeInfo>();
        var order = new List<ESkinSlotType>();
        // The map holds copies, so that dressing a force never changes the table's costume.
        void Put(CostumeInfo piece)
        {
            if (bySlot.TryGetValue(piece.m_Type, out var held)) held.m_ResName = piece.m_ResName;
            else
            {
                order.Add(piece.m_Type);
                bySlot[piece.m_Type] = new CostumeInfo { m_Type = piece.m_Type, m_ResName = piece.m_ResName };
            }
        }
        foreach (var piece in costumes.GetCostumeInfo(row.PoliceCostumeID)) Put(piece);
        if (FindPFData(pfID) is { } entry)
            foreach (var piece in entry.GetEquipCostumeInfo(row)) Put(piece);
        return order.Select(slot => bySlot[slot]).ToList();
    }

    /// <summary>The costume pieces the force's equipment gives at its levels, in the row's order.</summary>
    public static IEnumerable<CostumeInfo> EquipCostume(PFUserDataArgs entry, PFCfgsItem row)
    {
        if (GameDataMgr.CostumeCfgs is not { } costumes) yield break;
        foreach (var equip in row.PFEquipCfgs)
        {
            if (equip.FindLvCfg(entry.GetPFEquipLv(equip.ID)) is not { AffectArgs.Count: > 0 } lvRow) continue;
            var arg = lvRow.AffectArgs[0];
            var pieces = lvRow.pfEquipAffect switch
            {
                EPFEquipAffect.PoliceWeapon => GameDataMgr.PFWeaponCfgs?.GetConfig(arg) is { } weapon ? costumes.GetHoldCostumeInfo(weapon.CostumeID) : [],
                EPFEquipAffect.PoliceBody => costumes.GetBodyCostumeInfo(arg),
                EPFEquipAffect.PoliceHead => costumes.GetHeadCostumeInfo(arg),
                _ => [], // a car, or an affect that combines several parts, dresses nobody
            };
            foreach (var piece in pieces) yield return piece;
        }
    }
}
