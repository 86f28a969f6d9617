/*
 * Gives screen parts asset and sprite loading as extension methods, which pass their arguments to
 * the AssetBundleMgr singleton. The receiver is discarded, so it only decides who may call them
 * and nothing about the caller reaches the manager. Direct calls return a result that may be null;
 * the Async ones return nothing and hand theirs, also possibly null, to the callback.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI;

/// <summary>Marks the screen parts that load assets from named bundles through <see cref="UILoading"/>.</summary>
public interface IUILoader;

/// <summary>The loading operations every screen, group and cell has; each forwards to the bundle manager.</summary>
public static class UILoading
{
    public static T? LoadAsset<T>(this IUILoader _, ABNames bundle, string name) where T : class => AssetBundleMgr.Instance.LoadAsset<T>(bundle, name);
    public static T? LoadAsset<T>(this IUILoader _, string bundle, string name) where T : class => AssetBundleMgr.Instance.LoadAsset<T>(bundle, name);

    /// <summary>
    /// The ABNames value travels on as its ToString text, so that text has to match the bundle's
    /// name. T can be inferred from a typed callback.
    /// </summary>
    public static void LoadAssetAsync<T>(this IUILoader _, ABNames bundle, string name, Action<T?>? callback) where T : class =>
        AssetBundleMgr.Instance.LoadAssetAsync(bundle.ToString(), name, callback);
    public static void LoadAssetAsync<T>(this IUILoader _, string bundle, string name, Action<T?>? callback) where T : class =>
        AssetBundleMgr.Instance.LoadAssetAsync(bundle, name, callback);

    public static Sprite? LoadSprite(this IUILoader _, ABNames bundle, string name) => AssetBundleMgr.Instance.LoadSprite(bundle.ToString(), name);
    public static Sprite? LoadSprite(this IUILoader _, string bundle, string name) => AssetBundleMgr.Instance.LoadSprite(bundle, name);

    public static void LoadSpriteAsync(this IUILoader _, ABNames bundle, string name, Action<Sprite?>? callback) =>
        AssetBundleMgr.Instance.LoadSpriteAsync(bundle.ToString(), name, callback);
    public static void LoadSpriteAsync(this IUILoader _, string bundle, string name, Action<Sprite?>? callback) =>
        AssetBundleMgr.Instance.LoadSpriteAsync(bundle, name, callback);
}
