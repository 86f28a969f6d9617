using System.Text;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// The promotion's picture: downloaded once and kept as a PNG in the data folder, under a name made from its address,
/// so the next start shows it without asking again. Decoding and encoding run off the main thread.
/// </summary>
public static class PromotionPicture
{
    /// <summary>The largest side a promotion picture may have; a larger one is refused, not decoded.</summary>
    public const int MaxSide = 2048;

    /// <summary>The cache file of an address: its stable hash in decimal, then ".png".</summary>
    public static string CachePath(string url) =>
        Path.Combine(GamePaths.PersistentDataPath, StableHash(url).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");

    /// <summary>A 32-bit hash of the text (FNV-1a over its UTF-8 bytes), the same in every run.</summary>
    public static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text)) hash = (hash ^ b) * 16777619u;
        return hash;
    }

    /// <summary>Downloads the picture into the cache unless it is there already.</summary>
    public static void CacheImage(string url)
    {
        if (url.Length == 0 || File.Exists(CachePath(url))) return;
        Download(url, texture => { });
    }

    /// <summary>The picture from the cache, or else downloaded (and then cached); nothing when neither gives one.</summary>
    public static async void LoadTexture(string url, Action<Texture> loaded)
    {
        if (url.Length == 0) return;
        var path = CachePath(url);
        if (File.Exists(path))
        {
            var cached = await Task.Run(() => DecodeFile(path));
            if (cached is not null) loaded(cached);
            return;
        }
        Download(url, loaded);
    }

    static Texture? DecodeFile(string path)
    {
        try { return Png.Decode(File.ReadAllBytes(path), MaxSide, "promotion"); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { return null; }
    }

    // The answer is decoded and, when it is a picture, written to the cache as PNG before it is shown.
    static void Download(string url, Action<Texture> loaded) => Core.HttpClient.Get(url, async answer =>
    {
        if (!answer.isOk || answer.downloadHandler?.data is not { Length: > 0 } bytes)
        {
            Log.e("Pop_SelfAD", "picture not loaded: " + (answer.msg.Length > 0 ? answer.msg : "status " + answer.code));
            return;
        }
        var copy = bytes.ToArray();
        var path = CachePath(url);
        var (texture, problem) = await Task.Run(() => DecodeAndKeep(copy, path));
        if (problem is not null) Log.w("Pop_SelfAD", problem);
        if (texture is not null) loaded(texture);
    });

    // Runs on a pool thread: what went wrong is handed back to be logged on the main thread.
    static (Texture?, string?) DecodeAndKeep(byte[] bytes, string path)
    {
        Texture texture;
        try { texture = Png.Decode(bytes, MaxSide, "promotion"); }
        catch (InvalidDataException e) { return (null, "the promotion's picture does not read: " + e.Message); }
        try
        {
            AtomicFile.WriteAllBytes(path, Png.Encode(texture));
            return (texture, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (texture, "the promotion's picture could not be kept: " + e.Message);
        }
    }
}
