using Bluelight.Game.Core;

namespace Bluelight.Game.Shop.Store;

/// <summary>
/// The store orders of consumable products that the game granted, kept in the player's preferences, so that an order
/// the store delivers twice (its finish lost to a kill, or a second delivery) grants once.
/// </summary>
public static class PurchaseLedger
{
    public const string Key = "IAPGrantedOrders";
    // Orders are finished at the store right after they are granted, so only the newest can come again.
    const int Kept = 200;

    public static bool IsGranted(string orderId) => Read().Contains(orderId);

    public static void MarkGranted(string orderId)
    {
        var orders = Read();
        if (orders.Contains(orderId)) return;
        orders.Add(orderId);
        if (orders.Count > Kept) orders.RemoveRange(0, orders.Count - Kept);
        PlayerPrefs.SetString(Key, string.Join('\n', orders));
        PlayerPrefs.Save();
    }

    static List<string> Read() => [.. PlayerPrefs.GetString(Key).Split('\n', StringSplitOptions.RemoveEmptyEntries)];
}
