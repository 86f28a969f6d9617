using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>A numbered block of buildings; grey until the player builds it.</summary>
public sealed class CABlock : GameBase
{
    public int m_Index = -1;
    public Node? m_BubPoint;
    public Node? m_CenterPoint;
    public bool isLight = true;

    public int index => m_Index;
    public Node bubPoint => m_BubPoint ?? Node;
    public Node centerPoint => m_CenterPoint ?? Node;

    /// <summary>Shows the block as not built: its materials swap to their not-built twins, sprites darken.</summary>
    public void Gray(CASceneData? data)
    {
        if (!isLight) return;
        isLight = false;
        Swap(data, toBuilt: false);
    }

    /// <summary>The exact inverse of <see cref="Gray"/>.</summary>
    public void Light(CASceneData? data)
    {
        if (isLight) return;
        isLight = true;
        Swap(data, toBuilt: true);
    }

    void Swap(CASceneData? data, bool toBuilt)
    {
        if (data is null) return;
        var meshes = new List<MeshRenderer>();
        Node.CollectComponents(meshes, includeInactive: true);
        foreach (var r in meshes) r.Material = data.Map(r.Material, toBuilt);
        var sprites = new List<SpriteRenderer>();
        Node.CollectComponents(sprites, includeInactive: true);
        var k = data.m_Mat_SceneSprite_Entity.m_NotBuiltBrightness;
        foreach (var s in sprites)
        {
            var c = s.Color;
            var f = toBuilt ? 1f / k : k;
            s.Color = new Color(c.R * f, c.G * f, c.B * f, c.A);
        }
        Node.GetComponentInParent<CARoot>(true)?.OnBlockLookChanged();
    }
}
