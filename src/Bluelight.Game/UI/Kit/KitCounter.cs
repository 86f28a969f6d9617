using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Kit;

/// <summary>A resource counter of the kit: the amount shown on its pill, and its plus button when it has one. What
/// must leave the numbers a player watches in sight (the lesson's tip box) finds the counters by it.</summary>
public sealed class KitCounter : Component
{
    public Label? Amount { get; init; }
    public UIButton? Plus { get; init; }
}
