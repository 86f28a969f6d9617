using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// The static front of the bundle loader. Bundle names are lower-cased before they reach the loader, so callers may
/// write them in any case. Before <see cref="Init"/> everything answers as if nothing were loaded.
/// </summary>
public sealed partial class Asset : MonoSingleton<Asset>
{
    /// <summary>Raised with the caller's flag when a request starts a download; nothing subscribes in this game.</summary>
    public static Action<bool>? OnShowResLoad { get => s_onShowResLoad.Value; set => s_onShowResLoad.Value = value; }
    static readonly Seam<Action<bool>?> s_onShowResLoad = new(null);

    /// <summary>Raised with the caller's flag when a request completes.</summary>
    public static Action<bool>? OnHideResLoad { get => s_onHideResLoad.Value; set => s_onHideResLoad.Value = value; }
    static readonly Seam<Action<bool>?> s_onHideResLoad = new(null);

    // The running launch's loader, made by Init.
    sealed class Loader
    {
        public IAssetInterface? Current;
    }

    static IAssetInterface? _Loader
    {
        get => GameWorld.Launch.Owned<Loader>()?.Current;
        set => GameWorld.Launch.Own<Loader>().Current = value;
    }

    public static IEnumerator Init()
    {
        _ = Instance;
        if (AssetConfig.requestType == AssetRequestEnum.Builtin) yield return AssetRequest_Builtin.LoadGoogleAppBundlePack();
        yield return Wait.Frame;
        AssetConfig.Parse();
        _Loader = new AssetMobile();
        _Loader.Init();
        yield return Wait.Frame;
    }

    /// <summary>Forgets the loader (a new world starts without one).</summary>
    internal static void Reset()
    {
        _Loader = null;
        if (HasInstance) Instance.Dispose();
    }

    protected override void OnUpdate() => _Loader?.Update();

    public static bool IsAnyLoading() => _Loader?.IsAnyLoading() ?? false;
    public static bool IsLoading(string name) => _Loader?.IsLoading(Lower(name)) ?? false;
    public static List<string>? GetLoadedABNames() => _Loader?.GetLoadedABNames();
    public static bool HasAb(string name) => _Loader?.HasAb(Lower(name)) ?? false;
    public static Bundle? GetAssetBundle(string name) => _Loader?.GetAssetBundle(Lower(name));
    public static void RegisterAB(string name, Bundle bundle) => _Loader?.RegisterAB(Lower(name), bundle);

    public static void LoadABAsync(string name, Action? onComplete, Action? onFailed) => LoadABAsync(name, false, onComplete, onFailed);

    public static void LoadABAsync(string name, bool isShowLoad, Action? onComplete, Action? onFailed) =>
        _Loader?.LoadABAsync(Lower(name), isShowLoad, onComplete, onFailed);

    public static void LoadABAsync(List<string>? names, Action? onComplete, Action? onFailed) => LoadABAsync(names, false, onComplete, onFailed);

    public static void LoadABAsync(List<string>? names, bool isShowLoad, Action? onComplete, Action? onFailed) =>
        new MultipleAbLoad(names, onComplete, onFailed, isShowLoad).Load();

    /// <summary>A routine that ends once the bundle has loaded.</summary>
    public static IEnumerator LoadAb(string name) => LoadAb([name]);

    public static IEnumerator LoadAb(List<string> names)
    {
        for (var i = 0; i < names.Count; i++) names[i] = Lower(names[i]);
        yield return AssetAsyncYield.LoadAb(names);
    }

    /// <summary>The asset from a loaded bundle, or null.</summary>
    public static T? LoadAsset<T>(string name, string assetName) where T : class
    {
        var asset = _Loader?.LoadAsset<T>(Lower(name), assetName);
        if (asset is null && AssetConfig.ShowLog)
            GameWorld.Log.Error("AssetBundle加载 " + typeof(T).Name + " [" + assetName + "]  in AB  [" + name + "]  失败");
        return asset;
    }

    public static void LoadAssetAsync<T>(string name, string assetName, Action<T?>? callback) where T : class =>
        new AssetAsync<T>().LoadRes(name, assetName, false, callback);

    public static void LoadAssetAsync<T>(string name, string assetName, bool isShowLoad, Action<T?>? callback) where T : class =>
        new AssetAsync<T>().LoadRes(name, assetName, isShowLoad, callback);

    public static void LoadAssetAsync(string name, string assetName, Image image) =>
        new AssetAsync<Sprite>().LoadRes(name, assetName, image);

    public static void Unload(string name, bool unloadAllLoadedObjects) => _Loader?.Unload(Lower(name), unloadAllLoadedObjects);

    /// <summary>Deletes the cached download of a bundle and its stored checksum (the name as passed); then unloads it when asked.</summary>
    public static void DeleteCacheAB(string name, bool UnloadAb)
    {
        FileUtil.DeleteFileByPath(Path.Combine(GamePaths.PersistentDataPath, "abRes", name));
        PlayerPrefs.DeleteKey("md5_" + name);
        PlayerPrefs.Save();
        if (UnloadAb) Unload(name, false);
    }

    static string Lower(string name) => name.ToLowerInvariant();
}
