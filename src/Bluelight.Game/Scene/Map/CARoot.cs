using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The root of a loaded city area: its graphs, case points, blocks and scene data.</summary>
public sealed class CARoot : GameBase
{
    public CASceneData? m_CASceneData;
    public WaypointRoot? m_RoleWPRoot;
    public WaypointRoot? m_VehicleWPRoot;
    public CasePointRoot? m_CPRoot;
    /// <summary>The layout the area was built from: what its walkers stand on.</summary>
    public CityLayout? m_Layout;
    public readonly Dictionary<int, CABlock> m_CABlockDic = new();
    public readonly List<CABlock> m_CABlockL = new();
    bool _lookDirty;

    public CASceneData? caSceneData => m_CASceneData;
    public WaypointRoot? roleWPRoot => m_RoleWPRoot;
    public WaypointRoot? vehicleWPRoot => m_VehicleWPRoot;
    public CasePointRoot? cpRoot => m_CPRoot;

    protected override void OnCreate()
    {
        m_CABlockL.Clear();
        m_CABlockDic.Clear();
        Node.CollectComponents(m_CABlockL, includeInactive: true);
        foreach (var b in m_CABlockL)
            if (!m_CABlockDic.TryAdd(b.m_Index, b)) Log.e(logTag, string.Format("城区区块中存在相同的序号:{0}", b.m_Index));
    }

    public void OnCreateArea()
    {
        Node.LocalPosition = default;
        Node.LocalRotation = System.Numerics.Quaternion.Identity;
        CASceneDataTakeEffect();
    }

    public void CASceneDataTakeEffect() => m_CASceneData?.TakeEffect();
    public List<CABlock> GetAllCABlocks() => m_CABlockL;
    public CABlock? GetTargetIndexCABlocks(int index) => m_CABlockDic.GetValueOrDefault(index);

    /// <summary>A block changed its materials: the merged town is rebuilt once, after this frame's updates.</summary>
    public void OnBlockLookChanged() => _lookDirty = true;

    protected override void OnLateUpdate()
    {
        if (!_lookDirty) return;
        _lookDirty = false;
        CityAreaBuilder.RebuildMerged(this);
    }
}
