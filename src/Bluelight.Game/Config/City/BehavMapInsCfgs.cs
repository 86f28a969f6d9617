using Bluelight.Game.Core;
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

/// <summary>The city scenes a citizen may appear in.</summary>
[Flags]
public enum ERoleBehavTag { None = 0, Main = 1, DeDrug = 2, Case = 4 }

/// <summary>The city scenes a vehicle may appear in.</summary>
[Flags]
public enum EVehicleBehavTag { None = 0, Main = 1, DeDrug = 2, Case = 4 }

/// <summary>A spawn-map row: the scenes it may appear in, read from its tag texts.</summary>
public interface IBehavMapIns : ICfgRow
{
    int behavTag { get; }
}

static class BehavMapPick
{
    /// <summary>One row, each with the same chance, among those that share a scene flag with the mask and are not excluded.</summary>
    public static T? Pick<T>(IEnumerable<T> rows, int mask, List<string>? exclude) where T : class, IBehavMapIns
    {
        var candidates = rows.Where(r => (r.behavTag & mask) > 0 && (exclude is null || !exclude.Contains(r.ID))).ToList();
        return candidates.Count == 0 ? null : candidates._GetRandElement();
    }

    // 0 means "not worked out yet", so a row whose tags all fail is parsed again at each read.
    public static int Tag<TEnum>(ref int cache, RepeatedField<string> tags) where TEnum : struct, Enum =>
        cache != 0 ? cache : cache = CfgEnum.ParseFlags<TEnum>(tags);
}

public sealed partial class RoleBehavMapInsCfgsItem : IBehavMapIns
{
    int m_BehavTag;

    public int behavTag => BehavMapPick.Tag<ERoleBehavTag>(ref m_BehavTag, Tags);
}

public sealed partial class VehicleBehavMapInsCfgsItem : IBehavMapIns
{
    int m_BehavTag;

    public int behavTag => BehavMapPick.Tag<EVehicleBehavTag>(ref m_BehavTag, Tags);
}

public sealed partial class RoleBehavMapInsCfgs
{
    /// <summary>A citizen row for a scene of the mask, or null when none may appear there.</summary>
    public RoleBehavMapInsCfgsItem? RandomGetACanSpawnRoleInsCfg(int _behavTag, List<string>? _excludeInsIDL) =>
        BehavMapPick.Pick(Datas, _behavTag, _excludeInsIDL);
}

public sealed partial class VehicleBehavMapInsCfgs
{
    /// <summary>A vehicle row for a scene of the mask, or null when none may appear there.</summary>
    public VehicleBehavMapInsCfgsItem? RandomGetACanSpawnVehicleInsCfg(int _behavTag, List<string>? _excludeInsIDL) =>
        BehavMapPick.Pick(Datas, _behavTag, _excludeInsIDL);
}
