using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Data;

/// <summary>The game's front of the bundle loader: starts it once, and forwards typed asset and bundle loads to it.</summary>
public sealed class AssetBundleMgr : Singleton<AssetBundleMgr>
{
    public bool m_IsInit;

    AssetBundleMgr() { }

    /// <summary>Starts the loader for the built-in bundles; a second call (after a restart) ends at once.</summary>
    public IEnumerator Init()
    {
        if (m_IsInit) yield break;
        m_IsInit = true;
        AssetConfig.requestType = AssetRequestEnum.Builtin;
        AssetConfig.ShowLog = Platform.IsEditor || Tools.IsDev();
        yield return Asset.Init();
    }

    public T? LoadAsset<T>(string abName, string assetName) where T : class => Asset.LoadAsset<T>(abName, assetName);
    public T? LoadAsset<T>(ABNames abName, string assetName) where T : class => Asset.LoadAsset<T>(abName.ToString(), assetName);

    public void LoadAssetAsync<T>(string abName, string assetName, Action<T?>? callback) where T : class =>
        Asset.LoadAssetAsync(abName, assetName, callback);

    public Sprite? LoadSprite(string abName, string assetName) => LoadAsset<Sprite>(abName, assetName);

    public void LoadSpriteAsync(string abName, string assetName, Action<Sprite?>? callback) =>
        Asset.LoadAssetAsync<Sprite>(abName, assetName, s => callback?.Invoke(s));

    public void LoadABAsync(string sAbName, Action? callback) => Asset.LoadABAsync(sAbName, callback, null);

    public bool HasAb(string abName) => Asset.HasAb(abName);

    public void Unload(string abName, bool unloadAll = false) => Asset.Unload(abName, unloadAll);

    public bool IsAnyLoading() => Asset.IsAnyLoading();

    public bool IsLoading(string sAbName) => Asset.IsLoading(sAbName);
}
