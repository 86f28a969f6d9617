using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Widgets;

/// <summary>An invisible touch area: it takes taps over its rectangle and draws nothing.</summary>
public sealed class DUZodudBox : Graphic
{
    public override bool Draws => false;
    protected override void OnPopulateMesh(UIMesh mesh) { }
}
