namespace Bluelight.Game.Services;

/// <summary>
/// A purchase back end that a partner edition registers in place of the store's own. The desktop registers none; the
/// operations a partner does not need answer as a back end that has nothing to say.
/// </summary>
public interface IIAP
{
    /// <summary>Takes the catalogue.</summary>
    void Init(IAPConfig? config) { }

    /// <summary>Buys the item; <paramref name="buyResult"/> hears (success, the catalogue ID as text).</summary>
    void BuyProduct(IAPItem iapitem, Action<bool, string> buyResult) => buyResult(false, iapitem.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Asks for the owned purchases again; <paramref name="restoreCall"/> hears whether it could.</summary>
    void RestoreTransaction(Action<bool>? restoreCall) => restoreCall?.Invoke(false);

    /// <summary>Trades a gift code; <paramref name="giftCall"/> hears the gift, or null when the code is not valid.</summary>
    void GiftExchange(string giftCode, Action<GiftInfo?> giftCall);

    /// <summary>Gives the receiver of every purchase outside a buy: (flag, the catalogue ID as text).</summary>
    void SetExtraGameData(Action<bool, string> call) { }
}
