using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>The game's buy entry: what the shop's buy buttons call.</summary>
public static class IAPHelper
{
    /// <summary>
    /// Buys the catalogue product <paramref name="id"/>. The callback hears (success, result) once, on the main thread;
    /// on success it grants the goods and counts the purchase itself. A successful purchase is announced first
    /// ("OnLogPurchase"), and once the callback has run the store is told the purchase was delivered.
    /// </summary>
    public static void BuyProduct(int id, Action<bool, IAPResult>? callback)
    {
        if (IAPManager.Instance is not { } manager)
        {
            callback?.Invoke(false, new IAPResult(id, IAPResult.ErrorType.Not_Init));
            return;
        }
        manager.BuyProduct(id, (success, result) =>
        {
            if (success) EventCenter.SendEvent("OnLogPurchase", result);
            callback?.Invoke(success, result);
            // Only once the goods are granted: a callback that failed leaves the order open, to come again.
            if (success) manager.ConfirmDelivered(result);
        });
    }
}
