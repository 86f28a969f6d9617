using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// A downloaded bundle file is a zip archive of content files laid out as under the game's content folder ("art/NAME/
/// ...svg", "sound/NAME/...score"). It is unpacked beside the cached file and its bundle is read by an asset store of its
/// own, drawing at the game's scale.
/// </summary>
public static class DownloadedBundles
{
    /// <summary>The bundle <paramref name="name"/> from the archive, or null (logged) when the archive or bundle is unusable.</summary>
    public static Bundle? Load(string archive, string name)
    {
        var folder = archive + ".content";
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            // The archive came from a server: extraction refuses entries that would land outside the folder.
            System.IO.Compression.ZipFile.ExtractToDirectory(archive, folder);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            GameWorld.Log.Error($"==AssetBundle [{name}] cannot be read from {archive}: {e.Message}");
            return null;
        }
        var world = GameWorld.Current;
        var log = world?.Log ?? GameWorld.Log;
        var game = world?.GetService<AssetStore>();
        var store = new AssetStore(folder, log, game?.DeveloperBuild ?? false);
        if (game is not null) store.RasterScale = game.RasterScale;
        return store.LoadBundle(name);
    }
}
