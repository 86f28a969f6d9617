/*
 * Serves assets only from bundles already in the registry and starts no load; failures are logged
 * or passed over, and come back as null, except running out of memory, which propagates.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class AssetMobile
{
    /// <summary>The asset of that name and type: from its bundle, else from the first loaded bundle that has it.</summary>
    public T? LoadAsset<T>(string name, string assetName) where T : class
    {
        if (string.IsNullOrEmpty(assetName))
        {
            GameWorld.Log.Error("==加载的资源名称为[空]");
            return null;
        }
        try
        {
            // The key must match exactly; Asset lower-cases the name before calling.
            if (_ABLoaded.TryGetValue(name, out var holder))
            {
                // A registered holder whose node is gone ends the lookup here, without trying
                // other bundles.
                if (!holder.IsAlive())
                {
                    GameWorld.Log.Error("==AB[" + name + "]未加载");
                    return null;
                }
                // A miss in both places returns null without a log line here.
                return holder.LoadAsset<T>(assetName) ?? SearchLoaded<T>(assetName);
            }
            var found = SearchLoaded<T>(assetName);
            if (found is null) GameWorld.Log.Error("==AB 资源[" + name + "]还未加载!");
            return found;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameWorld.Log.Error("==LoadAsset ABName:[" + name + "] AssetName:[" + assetName + "]  Error:" + e.Message);
            return null;
        }
    }

    T? SearchLoaded<T>(string assetName) where T : class
    {
        // Dictionary order is unspecified, so don't rely on which bundle wins when several hold
        // the same asset name.
        foreach (var holder in _ABLoaded.Values)
            if (holder.IsAlive() && holder.LoadAsset<T>(assetName) is { } asset) return asset;
        return null;
    }
}
