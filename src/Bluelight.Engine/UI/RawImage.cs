using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Draws a texture (a camera's picture, a downloaded image) through a UV rectangle.</summary>
public sealed class RawImage : Graphic
{
    Texture? _texture;
    RectF _uvRect = new(0, 0, 1, 1);

    public Texture? Texture { get => _texture; set { _texture = value; SetVerticesDirty(); } }
    /// <summary>The part of the texture shown, in UV units (v up): (0, 0, 1, 1) is all of it.</summary>
    public RectF UVRect { get => _uvRect; set { if (_uvRect != value) { _uvRect = value; SetVerticesDirty(); } } }

    public override Texture? MainTexture => _texture;
    internal override (Vector2 min, Vector2 max) UVBounds => (_uvRect.Min, _uvRect.Max);

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        mesh.AddQuad(r.Min, r.Max, _uvRect.Min, _uvRect.Max, VertexColor);
    }
}

/// <summary>Takes taps over its rectangle and draws nothing: a touch area.</summary>
public sealed class HitArea : Graphic
{
    public override bool Draws => false;
    protected override void OnPopulateMesh(UIMesh mesh) { }
}
