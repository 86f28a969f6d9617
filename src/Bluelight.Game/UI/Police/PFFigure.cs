using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// An officer of a patrol force as the street shows him, drawn in the UI: the front pieces of the city's cut-out
/// figure as images, dressed in the force's costume with what its equipment adds.
/// </summary>
public sealed class PFFigure : Component
{
    readonly Dictionary<string, Image> m_Parts = new(StringComparer.Ordinal);
    float m_Scale;

    /// <summary>A figure about <paramref name="height"/> units tall, standing on the bottom of its box.</summary>
    public static Node Build(float height)
    {
        var root = K.Box("Figure", height * 0.6f, height);
        var figure = root.AddComponent(new PFFigure { m_Scale = height });
        var rig = CityFigures.Rig.Front;
        // A part that hangs from another (a hand from its sleeve) stands where that one does, plus its own offset.
        Vector2 At(FigurePart part) => part.Position + (rig.FirstOrDefault(p => p.Name == part.Parent) is { Name: not null } parent ? At(parent) : Vector2.Zero);
        foreach (var part in rig.OrderBy(p => p.Order))
        {
            var node = K.Box(part.Name, 0, 0).Anchored(Anchor.Bottom);
            node.Rect().AnchoredPosition = At(part) * height;
            figure.m_Parts[part.Name] = node.AddComponent(new Image { RaycastTarget = false });
            node.SetActive(false);
            root.With(node);
        }
        return root;
    }

    /// <summary>A person as the street draws one: the costume's slots, then the hands and cap over them.</summary>
    public void Dress(FigureLooks looks)
    {
        ChangeSkin(looks.Slots);
        foreach (var part in CityFigures.LayerParts) Show(part, looks.Layers.GetValueOrDefault(part, ""));
    }

    /// <summary>Puts each costume piece on its part; a piece without art leaves its part bare.</summary>
    public void ChangeSkin(IEnumerable<CostumeInfo> costume)
    {
        foreach (var piece in costume) Show(piece.m_Type.ToString(), piece.m_ResName);
    }

    void Show(string part, string res)
    {
        if (!m_Parts.TryGetValue(part, out var image)) return;
        var sprite = string.IsNullOrEmpty(res) ? null : Load(res);
        image.Sprite = sprite;
        image.Node.SetActive(sprite is not null);
        if (sprite is null) return;
        var rect = image.Node.Rect();
        rect.Pivot = sprite.Pivot;
        rect.SizeDelta = sprite.Size / sprite.PixelsPerUnit * m_Scale;
    }

    Sprite? Load(string res)
    {
        if (World?.GetService<AssetStore>() is not { } store) return null;
        foreach (var folder in CharacterSkinScene.ArtFolders)
            if (store.Exists(folder + res)) return store.Load<Sprite>(folder + res);
        return null;
    }
}
