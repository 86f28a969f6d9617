using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>The few themed pieces the check scene is laid out with, placed from their parent's top-left, y down.</summary>
sealed class Kit(AssetStore assets)
{
    public static readonly Color Ink = Color.Parse("#1B2A4E"), Paper = Color.Parse("#F4F7FC"), Inset = Color.Parse("#DFE7F5"),
        Muted = Color.Parse("#5B6479"), Green = Color.Parse("#5BD45F");

    public Sprite? Art(string name) => assets.Load<Sprite>(name);

    /// <summary>An empty rectangle at (x, y) from the parent's top-left, w by h canvas units.</summary>
    public static Node Rect(Node parent, string name, float x, float y, float w, float h)
    {
        var n = new Node(name) { Layer = Layers.UI };
        n.AddComponent(new RectTransform { AnchorMin = new(0, 1), AnchorMax = new(0, 1), Pivot = new(0.5f, 0.5f), SizeDelta = new(w, h) });
        n.SetParent(parent);
        n.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x + w / 2, -(y + h / 2));
        return n;
    }

    /// <summary>A nine-sliced piece of art stretched over a rectangle.</summary>
    public Image Sliced(Node parent, string name, string art, float x, float y, float w, float h) =>
        Rect(parent, name, x, y, w, h).AddComponent(new Image { Sprite = Art(art), Type = ImageType.Sliced });

    /// <summary>A piece of art at its own proportions inside a rectangle; takes no taps.</summary>
    public Image Icon(Node parent, string name, string art, float x, float y, float w, float h) =>
        Rect(parent, name, x, y, w, h).AddComponent(new Image { Sprite = Art(art), PreserveAspect = true, RaycastTarget = false });

    /// <summary>Heavy text over a rectangle: plain ink, or white with an ink outline when <paramref name="outlined"/>.</summary>
    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size,
        TextAlign align = TextAlign.MiddleLeft, bool outlined = false, Color? color = null)
    {
        var label = Rect(parent, name, x, y, w, h).AddComponent(new Label
        {
            Text = text, FontSize = size, Alignment = align, Color = color ?? (outlined ? Color.White : Ink),
            OutlineWidth = outlined ? 3 : 0, OutlineColor = Ink, BestFit = true, MinSize = 18, MaxSize = (int)size,
        });
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A chunky button of one of the coloured button arts with an outlined caption; it squashes while held.</summary>
    public Button Button(Node parent, string name, string art, string caption, float x, float y, float w, float h)
    {
        var image = Sliced(parent, name, art, x, y, w, h);
        Text(image.Node, "Label", caption, 0, 0, w, h - 8, 34, TextAlign.MiddleCenter, outlined: true);
        return image.Node.AddComponent(new Button { TargetGraphic = image });
    }
}
