using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Draws a texture (a camera's picture, a downloaded image) through a UV rectangle.</summary>
public sealed class RawImage : Graphic
{
    Texture? _texture;
    RectF _uvRect = new(0, 0, 1, 1);
    Sprite? _sprite;
    RectF _spritePart;
    int _spriteVersion = -1;

    /// <summary>The texture drawn; setting it stops following a sprite.</summary>
    public Texture? Texture { get { _ = Follow(); return _texture; } set { _sprite = null; _texture = value; SetVerticesDirty(); } }
    /// <summary>The part of the texture shown, in UV units (v up): (0, 0, 1, 1) is all of it.</summary>
    public RectF UVRect { get { _ = Follow(); return _uvRect; } set { if (_uvRect != value) { _uvRect = value; SetVerticesDirty(); } } }

    /// <summary>Shows a part of a sprite's picture (in units of the sprite: (0, 0, 1, 1) is all of it) and keeps
    /// showing it when the atlas packs the sprite onto a new page: a window resize rasterises all art again and
    /// destroys the old pages, so a texture taken from a sprite once would go blank.</summary>
    public void ShowSprite(Sprite sprite, RectF part)
    {
        _sprite = sprite;
        _spritePart = part;
        _spriteVersion = -1;
        _ = Follow();
    }

    bool Follow()
    {
        if (_sprite is not { } s || s.Version == _spriteVersion) return false;
        _spriteVersion = s.Version;
        var (min, max) = s.UV;
        var r = RectF.FromMinMax(min, max);
        _texture = s.Texture;
        _uvRect = new RectF(r.X + r.W * _spritePart.X, r.Y + r.H * _spritePart.Y, r.W * _spritePart.W, r.H * _spritePart.H);
        SetVerticesDirty();
        return true;
    }

    protected override bool SourceChanged() => Follow();

    public override Texture? MainTexture => Texture;
    internal override (Vector2 min, Vector2 max) UVBounds => (_uvRect.Min, _uvRect.Max);

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        _ = Follow();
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
