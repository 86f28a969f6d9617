using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Widgets;

/// <summary>Tells the material of each image below where its sprite lies in its atlas ("_UVRect": left, bottom, right, top).</summary>
public sealed class SetImgUVRect : GameBase
{
    protected override void OnEnable()
    {
        foreach (var image in Node.GetComponentsInChildren<Image>())
            if (image.Sprite is { } sprite && image.Material is { } material)
            {
                var (min, max) = sprite.UV;
                material.SetVector("_UVRect", new Vector4(min.X, min.Y, max.X, max.Y));
            }
    }
}
