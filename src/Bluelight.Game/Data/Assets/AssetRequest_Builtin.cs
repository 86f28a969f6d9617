using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Loads a bundle that ships with the game, from its built-in content.</summary>
public sealed class AssetRequest_Builtin : AssetRequestBase
{
    BundleRequest? abRequest;

    public override Bundle? assetBundle => _assetBundle;
    public override bool isDone => abRequest is { IsDone: true } && _assetBundle is not null;
    public override bool isError => abRequest is null;

    public override void LoadAB()
    {
        Log("AssetRequest_Builtin->开始加载AB:" + realName);
        startTime = AssetUtility.NowTime();
        if (World?.GetService<AssetStore>() is not { } store)
        {
            // No content to load from: the request ends at once without a bundle, like a failed load.
            OnDone?.Invoke(this);
            return;
        }
        abRequest = store.LoadBundleAsync(realName, bundle =>
        {
            _assetBundle = bundle;
            SetUseTime();
            OnDone?.Invoke(this);
        });
    }

    /// <summary>Retrieves the store's asset pack of app-bundle builds; this build ships its bundles inside, so there is none.</summary>
    public static System.Collections.IEnumerator LoadGoogleAppBundlePack()
    {
        GameWorld.Log.Info("====is not aab");
        yield return Wait.Frame;
    }
}
