/*
 * Turns a costume row into a list of slot and sprite name pairs for dressing a character. The
 * overloads taking an ID look up the row and pass it to the overload taking a row. Three basic
 * lists, head (3 pieces), body (10) and hold (4), are joined into the larger ones, so a full
 * costume covers all 17 slots once. A null row gives an empty list.
 */
namespace Bluelight.Game.Data;

/// <summary>The skin slots of a character.</summary>
public enum ESkinSlotType
{
    Head = 0, Hair = 1, Body = 2, LArm = 3, RArm = 4, LLeg = 5, RLeg = 6, LHold = 7, RHold = 8,
    /// <summary>
    /// The distance to the matching slot above is not constant: Head 0 pairs with BHead 9, but Body
    /// 2 with BBody 10, because Hair has no partner. Name the slots instead of adding an offset.
    /// </summary>
    BHead = 9, BBody = 10, BLArm = 11, BRArm = 12, BLLeg = 13, BRLeg = 14, BLHold = 15, BRHold = 16,
}

/// <summary>One costume piece for a character skin; an empty name clears the slot.</summary>
public sealed class CostumeInfo
{
    public ESkinSlotType m_Type;
    public string m_ResName = "";
}

/// <summary>The costumes: the sprite of every skin slot.</summary>
public sealed partial class CostumeCfgs
{
    public List<CostumeInfo> GetHeadCostumeInfo(string id) => GetHeadCostumeInfo(GameDataMgr.CostumeCfgs?.GetConfig(id));
    public List<CostumeInfo> GetBodyCostumeInfo(string id) => GetBodyCostumeInfo(GameDataMgr.CostumeCfgs?.GetConfig(id));
    public List<CostumeInfo> GetHoldCostumeInfo(string id) => GetHoldCostumeInfo(GameDataMgr.CostumeCfgs?.GetConfig(id));
    public List<CostumeInfo> GetCostumeInfo(string id) => GetCostumeInfo(GameDataMgr.CostumeCfgs?.GetConfig(id));
    /// <summary>
    /// Looks the row up in this instance, while the ID overloads above go through GameDataMgr.
    /// </summary>
    public List<CostumeInfo> GetCostumeInfo_NoHold(string id) => GetCostumeInfo_NoHold(GetConfig(id));

    public List<CostumeInfo> GetHeadCostumeInfo(CostumeCfgsItem? row) => row is null ? [] :
        [Piece(ESkinSlotType.Head, row.HeadRes), Piece(ESkinSlotType.Hair, row.HairRes), Piece(ESkinSlotType.BHead, row.BHeadRes)];

    public List<CostumeInfo> GetBodyCostumeInfo(CostumeCfgsItem? row) => row is null ? [] :
    [
        Piece(ESkinSlotType.Body, row.BodyRes), Piece(ESkinSlotType.LArm, row.LArmRes), Piece(ESkinSlotType.RArm, row.RArmRes),
        Piece(ESkinSlotType.LLeg, row.LLegRes), Piece(ESkinSlotType.RLeg, row.RLegRes), Piece(ESkinSlotType.BBody, row.BBodyRes),
        Piece(ESkinSlotType.BLArm, row.BLArmRes), Piece(ESkinSlotType.BRArm, row.BRArmRes), Piece(ESkinSlotType.BLLeg, row.BLLegRes),
        Piece(ESkinSlotType.BRLeg, row.BRLegRes),
    ];

    public List<CostumeInfo> GetHoldCostumeInfo(CostumeCfgsItem? row) => row is null ? [] :
    [
        Piece(ESkinSlotType.LHold, row.LHoldRes), Piece(ESkinSlotType.RHold, row.RHoldRes),
        Piece(ESkinSlotType.BLHold, row.BLHoldRes), Piece(ESkinSlotType.BRHold, row.BRHoldRes),
    ];

    public List<CostumeInfo> GetCostumeInfo(CostumeCfgsItem? row) => [.. GetCostumeInfo_NoHold(row), .. GetHoldCostumeInfo(row)];

    public List<CostumeInfo> GetCostumeInfo_NoHold(CostumeCfgsItem? row) => [.. GetHeadCostumeInfo(row), .. GetBodyCostumeInfo(row)];

    /// <summary>
    /// An empty res is kept as a piece, so it clears its slot. A missing row yields no pieces and
    /// so clears nothing.
    /// </summary>
    static CostumeInfo Piece(ESkinSlotType slot, string res) => new() { m_Type = slot, m_ResName = res };
}
