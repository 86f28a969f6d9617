using System.Collections;
using System.Collections.Immutable;
using Bluelight.Engine;

namespace Bluelight.Game.Data;

/// <summary>
/// Loads resources by name through the resource map, caching object templates and sprites, and names the bundles
/// each start-up phase loads.
/// </summary>
public static partial class ABLoadHelper
{
    public static ImmutableArray<string> m_LauncherABL { get; } =
        Names(ABNames.sharedmat, ABNames.font, ABNames.lancher, ABNames.uicore, ABNames.startres, ABNames.sounds, ABNames.sharedgameview,
            ABNames.wanted);

    public static ImmutableArray<string> m_EntryAnimABL { get; } = Names(ABNames.view_entryanim);

    public static ImmutableArray<string> m_EntryGameABL { get; } = Names(
        ABNames.character, ABNames.placementres, ABNames.dirtile, ABNames.view_fight, ABNames.view_main, ABNames.view_case,
        ABNames.ui, ABNames.guide, ABNames.police, ABNames.skill, ABNames.vehicle, ABNames.searchitem, ABNames.surrounding,
        ABNames.city_shared, ABNames.cutsceneanim, ABNames.maincase, ABNames.normalmission, ABNames.pf, ABNames.cityarea_1001);

    public static ImmutableArray<string> m_CityAreaABL { get; } = Names(ABNames.cityarea_1001);

    static ImmutableArray<string> Names(params ABNames[] names) => [.. names.Select(n => n.ToString())];

    /// <summary>Loads the bundles of the list one at a time, skipping loaded ones.</summary>
    public static IEnumerator ILoadABRes(IEnumerable<string> list)
    {
        foreach (var name in list)
        {
            if (AssetBundleMgr.Instance.HasAb(name)) continue;
            var done = false;
            Asset.LoadABAsync(name, () => done = true, null);
            yield return Wait.Until(() => done);
        }
    }

    /// <summary>Unloads the loaded bundles of the list with everything taken from them, a frame apart.</summary>
    public static IEnumerator IUnLoadABRes(IEnumerable<string> list)
    {
        foreach (var name in list)
        {
            if (!AssetBundleMgr.Instance.HasAb(name)) continue;
            Asset.Unload(name, true);
            yield return Wait.Frame;
        }
    }
}
