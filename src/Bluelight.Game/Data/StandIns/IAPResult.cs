namespace Bluelight.Game.Data;

// Temporary: the result of a purchase belongs to the purchase layer, not built yet. Delete when it lands.

/// <summary>The result of a purchase or of a restored purchase; compared by identity.</summary>
public sealed class IAPResult
{
    /// <summary>The product's number.</summary>
    public int ID;
}
