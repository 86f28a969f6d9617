/*
 * Builds a one-screen UI where one button counts its taps and another lies wholly under a cover,
 * so pointer input can be checked against a known result. Boot assembles it from the helpers: Box
 * makes a placed node, and Panel and Text put graphics on one. The count lives in the click
 * listener's closure, so each Boot starts again from zero.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Playtest.Scenes;

/// <summary>A small real UI for checking the tool itself: a counting button, and a second button under a cover.</summary>
/// <remarks>Taps reach the first button through the engine's pointer path; a tap aimed at the covered one must fail.</remarks>
sealed class PointerCheckScene : IGame
{
    public void Boot(World world, HostContext host)
    {
        var (camera, canvas) = UIRoot.Create(world, new Vector3(0, 0, -50));
        camera.ClearColor = Color.Parse("#F4F7FC");
        var root = canvas.Node;
        var count = 0;
        var label = Text(Box(root, "Count", new(0, 300), new(560, 90)), "Taps: 0", 44);
        var button = Panel(root, "Tap", new(0, 0), "#3D8BFF", "Tap me");
        button.AddComponent(new Button { TargetGraphic = button.GetComponent<Image>() }).OnClick.AddListener(() => label.Text = $"Taps: {++count}");
        var hidden = Panel(root, "Hidden", new(0, -300), "#5BD45F", "Covered");
        hidden.AddComponent(new Button { TargetGraphic = hidden.GetComponent<Image>() });
        // Added after the hidden panel, at the same centre and larger (440 by 160 against 360 by
        // 110), so no edge of the button is left to tap.
        var cover = Box(root, "Cover", new(0, -300), new(440, 160));
        cover.AddComponent(new Image { Color = Color.Parse("#1B2A4EC0") });
    }

    static Node Panel(Node parent, string name, Vector2 at, string colour, string text)
    {
        var n = Box(parent, name, at, new(360, 110));
        n.AddComponent(new Image { Color = Color.Parse(colour) });
        Text(Box(n, "Label", Vector2.Zero, new(340, 100)), text, 40).Color = Color.White;
        return n;
    }

    static Node Box(Node parent, string name, Vector2 at, Vector2 size)
    {
        var n = new Node(name) { Layer = Layers.UI };
        n.AddComponent(new RectTransform { AnchoredPosition = at, SizeDelta = size });
        n.SetParent(parent);
        return n;
    }

    static Label Text(Node node, string text, float size)
    {
        var label = node.AddComponent(new Label { Text = text, FontSize = size, Color = Color.Parse("#1B2A4E"), Alignment = TextAlign.MiddleCenter });
        // Keeps the text out of hit testing, so a tap on a caption lands on the panel's image
        // behind it.
        label.RaycastTarget = false;
        return label;
    }
}
