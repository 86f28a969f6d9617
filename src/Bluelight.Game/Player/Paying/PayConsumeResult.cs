namespace Bluelight.Game.Player;

/// <summary>The outcome of paying one goods.</summary>
public sealed class PayConsumeResult
{
    public bool PaySuc;

    /// <summary>The missing amount when the bag could not pay; null otherwise.</summary>
    public string? NeedCount;
}
