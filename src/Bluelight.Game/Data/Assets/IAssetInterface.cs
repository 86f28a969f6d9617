/*
 * Defines how bundles are loaded by name, searched for assets and unloaded. Loads answer through
 * an optional completion or failure callback rather than a return value, while the asset and
 * bundle lookups may return null.
 */
using Bluelight.Engine;

namespace Bluelight.Game.Data;

/// <summary>The bundle loader's operations.</summary>
public interface IAssetInterface
{
    void Init();
    bool IsAnyLoading();
    bool IsLoading(string name);
    bool HasAb(string name);
    void LoadABAsync(string name, Action? onComplete, Action? onFailed);
    void LoadABAsync(string name, bool isShowLoad, Action? onComplete, Action? onFailed);
    void LoadAB(string name, Action? onComplete, Action? onFailed);
    T? LoadAsset<T>(string name, string assetName) where T : class;
    void Unload(string name, bool unloadAllLoadedObjects);
    void Update();
    List<string> GetLoadedABNames();
    void RegisterAB(string name, Bundle bundle);
    Bundle? GetAssetBundle(string name);
}
