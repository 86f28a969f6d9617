/*
 * Turns a bare resource name into a loaded asset: name plus suffix is mapped to a bundle name, and
 * AssetBundleMgr then loads the asset from that bundle under the bare name. An empty bundle name
 * means the resource is unknown and ends in null, returned or passed to the callback. Templates
 * and sprites are kept in caches owned by the running launch and looked up before a bundle is
 * asked; textures, audio and text go to AssetBundleMgr on each call. OnClear empties both caches.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public static partial class ABLoadHelper
{
    // What the running launch has loaded once: its sprites belong to its world's assets.
    sealed class Caches
    {
        public readonly Dictionary<string, Template> Templates = new();
        /// <summary>
        /// Keyed by the bare name: the suffix only helps to find the bundle, so a cached "icon"
        /// answers for "icon" with any suffix.
        /// </summary>
        public readonly Dictionary<string, Sprite> Sprites = new();
    }

    /// <summary>
    /// Fetched from the running launch at each use; a reference held in a static field would carry
    /// one launch's assets into the next.
    /// </summary>
    static Dictionary<string, Template> s_goCache => GameWorld.Launch.Own<Caches>().Templates;
    static Dictionary<string, Sprite> s_spriteCache => GameWorld.Launch.Own<Caches>().Sprites;

    /// <summary>
    /// For example, "icon" is looked up in the resource map as "icon.png".
    /// </summary>
    public static string GetTextureABName(string resName, string suffix = ".png") => ABResMapHelper.GetTargetResABName(resName + suffix);
    public static string GetAudioABName(string resName, string suffix = ".mp3") => ABResMapHelper.GetTargetResABName(resName + suffix);
    public static string GetTxtABName(string resName, string suffix = ".txt") => ABResMapHelper.GetTargetResABName(resName + suffix);
    public static string GetGoABName(string resName) => ABResMapHelper.GetTargetResABName(resName + ".prefab");

    /// <summary>Whether <see cref="LoadGo"/> would find the template now: it is cached, or its bundle is loaded.
    /// Asks without loading, so it logs nothing.</summary>
    public static bool CanLoadGo(string resName) =>
        GetGoFromCache(resName) is not null || (GetGoABName(resName) is { Length: > 0 } bundle && AssetBundleMgr.Instance.HasAb(bundle));

    /// <summary>The object template of that name; from the cache, else from its (loaded) bundle, then cached.</summary>
    public static Template? LoadGo(string resName)
    {
        if (GetGoFromCache(resName) is { } cached) return cached;
        var bundle = GetGoABName(resName);
        if (bundle.Length == 0) return null;
        var template = AssetBundleMgr.Instance.LoadAsset<Template>(bundle, resName);
        // A failed load is not cached, so the next call tries the bundle again.
        if (template is not null) CacheGo(resName, template);
        return template;
    }

    public static void LoadGoAsync(string resName, Action<Template?>? callback) => LoadGoAsync(resName, null, callback);

    /// <summary>The same asynchronously; with <paramref name="relyGo"/>, the answer reaches the callback only while that object lives.</summary>
    public static void LoadGoAsync(string resName, EngineObject? relyGo, Action<Template?>? callback)
    {
        // Tells "no owner given" (always answer) from "owner died while loading" (stay silent);
        // the liveness test alone could not separate the two.
        var checkRely = relyGo is not null;
        var bundle = GetGoABName(resName);
        if (bundle.Length == 0)
        {
            callback?.Invoke(null);
            return;
        }
        if (GetGoFromCache(resName) is { } cached)
        {
            // A cached template is answered before this method returns, so callers must have their
            // state ready before calling.
            callback?.Invoke(cached);
            return;
        }
        AssetBundleMgr.Instance.LoadAssetAsync<Template>(bundle, resName, template =>
        {
            if (!checkRely || relyGo.IsAlive()) callback?.Invoke(template);
            // Cached even when the owner is gone and the callback was skipped, so the finished
            // load still serves the next request.
            if (template is not null) CacheGo(resName, template);
        });
    }

    public static Sprite? LoadSprite(string resName, string suffix = ".png")
    {
        if (GetSpriteFromCache(resName) is { } cached) return cached;
        var bundle = GetTextureABName(resName, suffix);
        if (bundle.Length == 0) return null;
        var sprite = AssetBundleMgr.Instance.LoadSprite(bundle, resName);
        if (sprite is not null) CacheSprite(resName, sprite);
        return sprite;
    }

    public static void LoadSpriteAsync(string resName, Action<Sprite?>? callback, string suffix = ".png") =>
        LoadSpriteAsync(resName, null, callback, suffix);

    /// <summary>
    /// Same order as LoadGoAsync: an unknown name or a cache hit answers at once, and only a real
    /// load waits and then checks the owner.
    /// </summary>
    public static void LoadSpriteAsync(string resName, EngineObject? relyGo, Action<Sprite?>? callback, string suffix = ".png")
    {
        var checkRely = relyGo is not null;
        var bundle = GetTextureABName(resName, suffix);
        if (bundle.Length == 0)
        {
            callback?.Invoke(null);
            return;
        }
        if (GetSpriteFromCache(resName) is { } cached)
        {
            callback?.Invoke(cached);
            return;
        }
        AssetBundleMgr.Instance.LoadSpriteAsync(bundle, resName, sprite =>
        {
            if (!checkRely || relyGo.IsAlive()) callback?.Invoke(sprite);
            if (sprite is not null) CacheSprite(resName, sprite);
        });
    }

    /// <summary>
    /// Unlike LoadSprite, keeps nothing here; null when the name maps to no bundle.
    /// </summary>
    public static Texture? LoadTexture(string resName, string suffix = ".png") =>
        GetTextureABName(resName, suffix) is { Length: > 0 } bundle ? AssetBundleMgr.Instance.LoadAsset<Texture>(bundle, resName) : null;

    public static AudioClip? LoadAudio(string resName, string suffix = ".mp3") =>
        GetAudioABName(resName, suffix) is { Length: > 0 } bundle ? AssetBundleMgr.Instance.LoadAsset<AudioClip>(bundle, resName) : null;

    /// <summary>
    /// Takes no owner, so the callback itself must cope with its caller having gone by the time the
    /// clip arrives.
    /// </summary>
    public static void LoadAudioAsync(string resName, Action<AudioClip?>? callback, string suffix = ".mp3")
    {
        var bundle = GetAudioABName(resName, suffix);
        if (bundle.Length == 0) callback?.Invoke(null);
        else AssetBundleMgr.Instance.LoadAssetAsync(bundle, resName, callback);
    }

    public static TextAsset? LoadTextAsset(string resName, string suffix = ".txt") =>
        GetTxtABName(resName, suffix) is { Length: > 0 } bundle ? AssetBundleMgr.Instance.LoadAsset<TextAsset>(bundle, resName) : null;

    /// <summary>A cached template (templates are functions, never destroyed).</summary>
    public static Template? GetGoFromCache(string resName) => s_goCache.GetValueOrDefault(resName);

    public static void CacheGo(string key, Template? template)
    {
        if (template is not null) s_goCache[key] = template;
    }

    /// <summary>
    /// Sprites, unlike templates, can be destroyed while cached. A dead entry is removed and
    /// reported as a miss, which makes the loaders fetch the sprite afresh instead of handing out a
    /// dead one.
    /// </summary>
    public static Sprite? GetSpriteFromCache(string resName)
    {
        if (!s_spriteCache.TryGetValue(resName, out var sprite)) return null;
        if (sprite.IsAlive()) return sprite;
        s_spriteCache.Remove(resName);
        return null;
    }

    /// <summary>
    /// A null is ignored and leaves an existing entry in place; a new sprite replaces the old
    /// entry.
    /// </summary>
    public static void CacheSprite(string key, Sprite? sprite)
    {
        if (sprite is not null) s_spriteCache[key] = sprite;
    }

    /// <summary>
    /// Drops the references only and destroys no asset; later requests go back to the bundles.
    /// </summary>
    public static void OnClear()
    {
        s_goCache.Clear();
        s_spriteCache.Clear();
    }
}
