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
        foreach (var part in CityFigures.Rig.Front.OrderBy(p => p.Order))
        {
            var node = K.Box(part.Name, 0, 0).Anchored(Anchor.Bottom);
            node.Rect().AnchoredPosition = part.Position * height;
            figure.m_Parts[part.Name] = node.AddComponent(new Image { RaycastTarget = false });
            node.SetActive(false);
            root.With(node);
        }
        return root;
    }

    /// <summary>A person as the street draws one (<paramref name="roleID"/> fixes the face), wearing the costume over it.</summary>
    public void Dress(string roleID, RoleCfgsItem? role, IEnumerable<CostumeInfo> costume, bool ownFace = false) =>
        ChangeSkin(Wearing(roleID, role, costume, ownFace));

    /// <summary>
    /// The pieces of a person in a costume, the costume's last. A uniform comes with a bare head of its own; with
    /// <paramref name="ownFace"/> that head is left off, so a named officer in it still looks like themselves.
    /// </summary>
    static List<CostumeInfo> Wearing(string roleID, RoleCfgsItem? role, IEnumerable<CostumeInfo> costume, bool ownFace) =>
        CityFigures.LooksOf(roleID, role)
            .Concat(costume.Where(c => !string.IsNullOrEmpty(c.m_ResName) && !(ownFace && c.m_Type == ESkinSlotType.Head)))
            .ToList();

    /// <summary>Puts each costume piece on its part; a piece without art leaves its part bare.</summary>
    public void ChangeSkin(IEnumerable<CostumeInfo> costume)
    {
        foreach (var piece in costume)
        {
            if (!m_Parts.TryGetValue(piece.m_Type.ToString(), out var image)) continue;
            var sprite = string.IsNullOrEmpty(piece.m_ResName) ? null : Load(piece.m_ResName);
            image.Sprite = sprite;
            image.Node.SetActive(sprite is not null);
            if (sprite is null) continue;
            var rect = image.Node.Rect();
            rect.Pivot = sprite.Pivot;
            rect.SizeDelta = sprite.Size / sprite.PixelsPerUnit * m_Scale;
        }
    }

    Sprite? Load(string res)
    {
        if (World?.GetService<AssetStore>() is not { } store) return null;
        foreach (var folder in CharacterSkinScene.ArtFolders)
            if (store.Exists(folder + res)) return store.Load<Sprite>(folder + res);
        return null;
    }
}
