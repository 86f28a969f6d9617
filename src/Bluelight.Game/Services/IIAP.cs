namespace Bluelight.Game.Services;

/// <summary>
/// A purchase back end that a partner edition registers in place of the store's own. Of its operations the game
/// needs, so far, the gift-code exchange; buying and restoring come with the store.
/// </summary>
public interface IIAP
{
    /// <summary>Trades a gift code; <paramref name="giftCall"/> hears the gift, or null when the code is not valid.</summary>
    void GiftExchange(string giftCode, Action<GiftInfo?> giftCall);
}
