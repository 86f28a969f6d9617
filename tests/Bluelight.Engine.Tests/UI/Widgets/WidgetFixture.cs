/*
 * Gives the widget tests a pointer, a keyboard, a clipboard and ready-made labels and scroll views
 * on top of UIFixture. An input method changes the shared InputState and then steps a frame, so
 * its effect can be checked as soon as it returns. Points are given in canvas units and turned
 * into screen pixels by UIFixture.Screen. A test builds its widgets first and usually steps a
 * frame to lay them out before it aims at them.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

/// <summary>A UI world with a host input, driven by canvas points (from the canvas centre, y up) like a player's taps.</summary>
sealed class WidgetFixture
{
    public readonly UIFixture F = new();
    public readonly InputState Input = new();
    public string Clipboard = "";

    public WidgetFixture()
    {
        F.World.SetService(Input);
        // Both delegates go through the field, so a test can read what was copied or set what will
        // be pasted.
        Input.GetClipboard = () => Clipboard;
        Input.SetClipboard = s => Clipboard = s;
    }

    public Node Canvas => F.Canvas.Node;
    public World World => F.World;

    /// <summary>
    /// EndFrame comes after the world's frame, so the widgets see the input before it is closed. It
    /// runs once for each frame, not once for the whole call.
    /// </summary>
    public void Frame(int n = 1) { for (var i = 0; i < n; i++) { F.T.Frames(1); Input.EndFrame(); } }
    public void Move(float x, float y) { Input.MovePointer(F.Screen(x, y)); Frame(); }
    public void Down(float x, float y) { Input.MovePointer(F.Screen(x, y)); Input.SetPointerButton(true); Frame(); }
    /// <summary>
    /// The pointer stays where it last was, so the release happens there.
    /// </summary>
    public void Up() { Input.SetPointerButton(false); Frame(); }
    /// <summary>
    /// Takes two frames, so the press and the release are seen apart.
    /// </summary>
    public void Tap(float x, float y) { Down(x, y); Up(); }

    /// <summary>Presses at one point, moves to another in steps, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Down(from.X, from.Y);
        // Starts at 1 because Down has already visited the first point. Each step takes a frame,
        // so fewer steps make a faster drag: 340 in 3 steps is about 113 a frame.
        for (var i = 1; i <= steps; i++) { var p = Vector2.Lerp(from, to, i / (float)steps); Move(p.X, p.Y); }
        if (release) Up();
    }

    public void Wheel(float x, float y, float notches) { Input.MovePointer(F.Screen(x, y)); Input.AddWheel(notches); Frame(); }
    public void Type(string text) { Input.AddText(text); Frame(); }

    public void Key(Key k, params Key[] held)
    {
        // Modifiers go down before the key and come up after it, so the frame with the key pressed
        // sees the whole chord. The second frame lets the releases through, and the next call
        // starts with these keys up.
        foreach (var h in held) Input.SetKey(h, true);
        Input.SetKey(k, true);
        Frame();
        Input.SetKey(k, false);
        foreach (var h in held) Input.SetKey(h, false);
        Frame();
    }

    /// <summary>A label that fills its parent.</summary>
    public static Label Text(Node parent, string text, float size = 24)
    {
        // Left alignment makes the text start at the parent's left edge, which the caret tests
        // count on when they turn a text width into a tap point.
        var label = new Label { Text = text, FontSize = size, Alignment = TextAlign.MiddleLeft };
        var n = UIFixture.Box(parent, "Text", Vector2.Zero, Vector2.Zero, label);
        n.GetComponent<RectTransform>()!.Stretch();
        return label;
    }

    /// <summary>A vertical scroll view of <paramref name="view"/> size at the centre with a content node under a masked viewport.</summary>
    public (ScrollView scroll, RectTransform content) ScrollView(Vector2 view, float contentHeight)
    {
        var scroll = new ScrollView();
        var root = UIFixture.Box(Canvas, "Scroll", Vector2.Zero, view, new Image { Color = new Color(0.9f, 0.9f, 0.9f) }, scroll);
        var viewport = UIFixture.Box(root, "Viewport", Vector2.Zero, Vector2.Zero, new RectMask());
        var vrt = viewport.GetComponent<RectTransform>()!.Stretch();
        var content = UIFixture.Box(viewport, "Content", Vector2.Zero, new Vector2(0, contentHeight));
        var crt = content.GetComponent<RectTransform>()!;
        // Anchors and pivot at the top hang the content from the viewport's top edge, and anchors
        // from 0 to 1 across give it the viewport's width. An item 150 below the content's top in
        // a view 400 high is therefore at y = 200 - 150 = 50.
        crt.AnchorMin = new(0, 1); crt.AnchorMax = new(1, 1); crt.Pivot = new(0.5f, 1); crt.AnchoredPosition = Vector2.Zero;
        crt.SizeDelta = new(0, contentHeight);
        scroll.Viewport = vrt; scroll.Content = crt;
        return (scroll, crt);
    }
}
