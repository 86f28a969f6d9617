using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>
/// The small building blocks the framework's own layouts are written with: rectangles, sliced art from the UI core
/// set, heavy labels and art buttons. Sizes and positions are canvas units, y up, from the parent's centre.
/// </summary>
public static class UIBuild
{
    public static readonly Color Ink = Color.Parse("#1B2A4E");
    public static readonly Color Navy = Color.Parse("#24407E");
    public static readonly Color PoliceBlue = Color.Parse("#3D8BFF");
    public static readonly Color Paper = Color.Parse("#F4F7FC");

    /// <summary>A node with a rectangle of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static Node Rect(Node? parent, string name, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name) { Layer = Layers.UI };
        node.SetParent(parent);
        var rect = node.AddComponent(new RectTransform());
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A node stretched over its whole parent.</summary>
    public static Node Fill(Node? parent, string name)
    {
        var node = Rect(parent, name, Vector2.Zero);
        node.GetComponent<RectTransform>()!.Stretch();
        return node;
    }

    /// <summary>Art of the UI core set ("dialog_frame", "button_green" ...), nine-sliced when it has borders.</summary>
    public static Image Art(Node node, string art, Color? tint = null)
    {
        var sprite = Sprite(art);
        return node.AddComponent(new Image
        {
            Sprite = sprite, Type = sprite is { Border.X: > 0 } ? ImageType.Sliced : ImageType.Simple,
            Color = tint ?? Color.White, PreserveAspect = sprite is { Border.X: <= 0 },
        });
    }

    public static Sprite? Sprite(string art) =>
        GameWorld.Current?.GetService<AssetStore>()?.Load<Sprite>("art/uicore/" + art);

    /// <summary>A heavy label: white outlined in ink on colour, or plain ink on paper.</summary>
    public static Label Text(Node parent, string name, Vector2 size, Vector2 position, float fontSize, bool onColour = true)
    {
        var label = Rect(parent, name, size, position).AddComponent(new Label
        {
            FontSize = fontSize, Alignment = TextAlign.MiddleCenter, Color = onColour ? Color.White : Ink,
            OutlineWidth = onColour ? 3 : 0, OutlineColor = Ink, BestFit = true, MinSize = 18, MaxSize = (int)fontSize,
        });
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button drawn with UI core art, with a centred label; it squashes when pressed.</summary>
    public static (Button Button, Label Label) Button(Node parent, string name, string art, Vector2 size, Vector2 position, float fontSize = 32)
    {
        var node = Rect(parent, name, size, position);
        var image = Art(node, art);
        var button = node.AddComponent(new Button { TargetGraphic = image });
        var label = Text(node, "Label", size - new Vector2(24, 16), new Vector2(0, 3), fontSize);
        return (button, label);
    }
}
