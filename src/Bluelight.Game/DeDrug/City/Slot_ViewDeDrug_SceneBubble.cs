namespace Bluelight.Game.DeDrug;

/// <summary>The parent of the bubbles over the town's stations.</summary>
public sealed partial class Slot_ViewDeDrug_SceneBubble : Slot_ViewDeDrug
{
    public override void Init() { }
    public override void Launcher() { }
}
