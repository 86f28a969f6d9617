using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Desktop;

/// <summary>A stand-in scene: a clear sky, a turning lit box on a lawn, and a framed panel that counts taps.</summary>
sealed class DemoGame : IGame
{
    EngineLog? _log;

    public void OnPause(bool paused) => _log?.Info(paused ? "The stand-in scene is in the background." : "The stand-in scene is back.");

    public void Boot(World world, HostContext host)
    {
        _log = host.Log;
        var panel = new Node("Panel");
        var counter = new DemoPanel();
        panel.AddComponent(counter);
        world.Add(panel);
        world.AddSystem(new DemoDrawing(host.Render, counter, effects: host.IsDeveloper));
        world.SetService<IScreenQuery>(new DemoScreen(panel, counter, host.Display));
    }
}

/// <summary>A tappable rectangle in canvas units (top-left origin) that counts taps.</summary>
sealed class DemoPanel : Component
{
    public static readonly RectF Rect = new(120, 820, 400, 160);
    public int Taps;
    bool _wasDown;

    protected override void OnUpdate()
    {
        var input = World!.Service<InputState>();
        var p = World.Service<HostDisplay>().ScreenToCanvas(input.PointerPosition);
        if (_wasDown && !input.PointerDown && Rect.Contains(p)) Taps++;
        _wasDown = input.PointerDown;
    }
}

/// <summary>The stand-in scene's answers to the tools: the panel is the only thing a tap can reach.</summary>
sealed class DemoScreen(Node panel, DemoPanel counter, HostDisplay display) : IScreenQuery
{
    RectF PanelPixels => new(DemoPanel.Rect.X * display.PixelScale, DemoPanel.Rect.Y * display.PixelScale,
        DemoPanel.Rect.W * display.PixelScale, DemoPanel.Rect.H * display.PixelScale);

    public Node? HitTest(Vector2 screen) => PanelPixels.Contains(screen) ? panel : null;

    public bool TryGetScreenRect(Node node, out RectF screen)
    {
        screen = PanelPixels;
        return node == panel;
    }

    public string? TextOf(Node node) => node == panel ? $"Taps: {counter.Taps}" : null;
}
