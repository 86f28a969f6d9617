using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Desktop;

/// <summary>A stand-in scene: a clear sky, a turning lit box on a street, and a framed panel on top.</summary>
sealed class DemoGame : IGame
{
    public void Boot(World world, HostContext host)
    {
        world.AddSystem(new DemoDrawing(host.Render));
        var panel = new Node("Panel");
        panel.AddComponent(new DemoPanel());
        world.Add(panel);
    }
}

/// <summary>A tappable rectangle in canvas units (top-left origin) that counts taps, for the window's own checks.</summary>
sealed class DemoPanel : Component
{
    public static readonly RectF Rect = new(120, 820, 400, 160);
    public int Taps;
    bool _wasDown;

    protected override void OnUpdate()
    {
        var input = World!.Service<InputState>();
        var display = World.Service<HostDisplay>();
        var p = display.ScreenToCanvas(input.PointerPosition);
        if (_wasDown && !input.PointerDown && Rect.Contains(p)) Taps++;
        _wasDown = input.PointerDown;
    }
}
