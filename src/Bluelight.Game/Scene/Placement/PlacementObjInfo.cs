using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>What stands where on a grid: the instance, its ground or building row, its level, its cell and how its
/// object sits inside the container. Itself offered for placing, like the rows' level entries.</summary>
public sealed class PlacementObjInfo : IPlaceableData
{
    public string m_InsID = "";
    public string m_CfgID = "";
    public long m_lv;
    public EPlacementType m_PlacementType;
    public int m_GridIndexX, m_GridIndexY;
    public float m_OffsetX, m_OffsetY, m_OffsetZ;
    public float m_Rotation;

    public PlacementObjInfo() { }

    public PlacementObjInfo(string insID, IPlaceableData data, (int X, int Y) gridIndex, Vector3 offset, float rotation)
        : this(insID, data.GetCfgID(), data.GetLv(), data.GetPlacementType(), gridIndex, offset, rotation) { }

    public PlacementObjInfo(string insID, string cfgID, long lv, EPlacementType type, (int X, int Y) gridIndex, Vector3 offset, float rotation)
    {
        m_InsID = insID;
        m_CfgID = cfgID;
        m_lv = lv;
        m_PlacementType = type;
        (m_GridIndexX, m_GridIndexY) = gridIndex;
        (m_OffsetX, m_OffsetY, m_OffsetZ) = (offset.X, offset.Y, offset.Z);
        m_Rotation = rotation;
    }

    public string insId => m_InsID;
    public (int X, int Y) gridIndex => (m_GridIndexX, m_GridIndexY);
    public Vector3 offset => new(m_OffsetX, m_OffsetY, m_OffsetZ);
    public float rotation => m_Rotation;

    public void ChangeLv(long lv) => m_lv = lv;

    public string GetCfgID() => m_CfgID;
    public EPlacementType GetPlacementType() => m_PlacementType;
    public long GetLv() => m_lv;

    public string GetName() => m_PlacementType switch
    {
        EPlacementType.Ground => GameDataMgr.GroundCfgs?.GetConfig(m_CfgID)?.NameID.ToLanguage() ?? "",
        EPlacementType.Building => GameDataMgr.BuildingCfgs?.GetConfig(m_CfgID)?.NameID.ToLanguage() ?? "",
        _ => "",
    };

    /// <summary>The template of the row's entry at the level in force; "" when either is missing.</summary>
    public string GetPrefabRes() => m_PlacementType switch
    {
        EPlacementType.Ground => GameDataMgr.GroundCfgs?.GetConfig(m_CfgID)?.GetPrefabRes(m_lv) ?? "",
        EPlacementType.Building => GameDataMgr.BuildingCfgs?.GetConfig(m_CfgID)?.GetPrefabRes(m_lv) ?? "",
        _ => "",
    };

    public bool IsTargetTag(EPlaceableTag tag) => m_PlacementType switch
    {
        EPlacementType.Ground => GameDataMgr.GroundCfgs?.GetConfig(m_CfgID)?.IsTargetTag(tag) ?? false,
        EPlacementType.Building => GameDataMgr.BuildingCfgs?.GetConfig(m_CfgID)?.IsTargetTag(tag) ?? false,
        _ => false,
    };

    /// <summary>The row's highest level; 0 for a missing row.</summary>
    public long GetMaxLv() => m_PlacementType switch
    {
        EPlacementType.Ground => GameDataMgr.GroundCfgs?.GetConfig(m_CfgID)?.GetMaxLv() ?? 0,
        EPlacementType.Building => GameDataMgr.BuildingCfgs?.GetConfig(m_CfgID)?.GetMaxLv() ?? 0,
        _ => 0,
    };
}
