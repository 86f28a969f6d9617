using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Animation;

/// <summary>A stand-in for a UI graphic: every tween and clip target at once.</summary>
sealed class Graphic : Component, IAlphaTarget, IColorTarget, IFillTarget, ITextTarget, ISpriteTarget
{
    public float Alpha { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get; set; } = 1f;
    public string Text { get; set; } = "";
    public Sprite? Sprite { get; set; }
}
