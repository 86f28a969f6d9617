namespace Bluelight.Engine;

// What tweens and animation clips can drive besides a node's transform. UI graphics, canvas groups, world sprites and
// text renderers implement the ones that fit them; an implementer that is an EngineObject and gets destroyed simply
// stops being driven.

/// <summary>Something with an opacity from 0 (clear) to 1 (opaque): a graphic, a canvas group, a sprite renderer.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something tinted by one colour (its alpha included).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something drawn only up to a fraction, 0 to 1: a filled image, a bar.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

/// <summary>Something that shows a text, for typed-out text.</summary>
public interface ITextTarget
{
    string Text { get; set; }
}

/// <summary>Something that shows one sprite, for sprite swaps in clips.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
