using Bluelight.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Bluelight.Game.Shop.Store;

/// <summary>Where an order stands at the store.</summary>
public enum StoreOrderState
{
    /// <summary>Confirmed by the player; the store completes it later.</summary>
    Pending,
    /// <summary>Paid and delivered to the game, which has not yet said it granted it.</summary>
    Purchased,
    /// <summary>Granted: a consumable is used up, a non-consumable or a subscription stays owned.</summary>
    Finished,
}

/// <summary>One order the local store took.</summary>
public sealed class StoreOrder
{
    public string orderId = "";
    public string productId = "";
    [JsonConverter(typeof(StringEnumConverter))] public Services.IAPProductType type;
    [JsonConverter(typeof(StringEnumConverter))] public StoreOrderState state;
    public long purchaseTime;
    public long expiryTime;
    public string purchaseToken = "";
}

/// <summary>
/// The local store's own file of the orders it took. It lives outside the game's data folder, as a real store's
/// records live on its servers, so a player who deletes the game's save can restore what was bought.
/// </summary>
public static class LocalStoreFile
{
    sealed class Contents
    {
        public int version = 1;
        public List<StoreOrder> orders = [];
    }

    /// <summary>The orders of the file; none when it is missing. A file that cannot be read is kept aside under a
    /// dated name and the store starts empty, with a warning, so the game plays on.</summary>
    public static List<StoreOrder> Read(string path, EngineLog log)
    {
        if (!File.Exists(path)) return [];
        try
        {
            var contents = JsonConvert.DeserializeObject<Contents>(File.ReadAllText(path));
            if (contents?.orders is { } orders && orders.TrueForAll(o => o is { orderId.Length: > 0, productId.Length: > 0 }))
                return orders;
            throw new JsonException("no list of orders");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            var aside = KeepAside(path);
            log.Warn($"Test store: its file {path} cannot be read ({e.Message}); it starts with no purchases{(aside is null ? "" : $", the old file kept as {aside}")}.");
            return [];
        }
    }

    /// <summary>Replaces the file whole; false (logged) when it cannot be written, the orders staying in memory.</summary>
    public static bool Write(string path, IReadOnlyList<StoreOrder> orders, EngineLog log)
    {
        try { Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Test store: cannot make the folder of {path}: {e.Message}");
            return false;
        }
        var text = JsonConvert.SerializeObject(new Contents { orders = [.. orders] }, Formatting.Indented);
        if (AtomicFile.TryWrite(path, text, out var error)) return true;
        log.Warn($"Test store: cannot write {path}: {error}");
        return false;
    }

    static string? KeepAside(string path)
    {
        var aside = $"{path}.damaged-{File.GetLastWriteTimeUtc(path):yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
