using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

/// <summary>
/// How a refused payment reaches the player. The UI shell points these at its floating message and at the
/// goods-not-enough pop when it starts; until then the notices go to the log.
/// </summary>
public static class PayNotices
{
    /// <summary>Shows a short floating text.</summary>
    public static Action<string> ShowMessageCenter { get => s_showMessageCenter.Value; set => s_showMessageCenter.Value = value; }
    static readonly Seam<Action<string>> s_showMessageCenter = new(text => Log.i(nameof(PayNotices), text));

    /// <summary>Opens the pop that offers ways to get a goods, with the amount missing.</summary>
    public static Action<string, string> OpenGoodsNotEnough { get => s_openGoodsNotEnough.Value; set => s_openGoodsNotEnough.Value = value; }
    static readonly Seam<Action<string, string>> s_openGoodsNotEnough = new((id, missing) => Log.i(nameof(PayNotices), "not enough " + id + ": " + missing));
}
