using System.Numerics;

namespace Bluelight.Engine;

/// <summary>An immediate-mode panel for developer tools: each frame, while open, its windows call <see cref="Box"/>,
/// <see cref="Label"/>, <see cref="Button"/>, <see cref="TextField"/> and the scroll area, which draw and answer at once.</summary>
/// <remarks>
/// Coordinates are panel units from the top-left, y down; <see cref="Scale"/> turns them into screen pixels (by default
/// the screen's height over 1136, so a layout for the game's canvas fills the window). It draws over everything, in
/// the overlay pass, and while open the game's pointer is switched off so taps reach only the panel.
/// Controls are told apart by the order they are called in, as immediate-mode panels do.
/// </remarks>
public sealed partial class DevGui : ICameraDrawable
{
    readonly World _world;
    readonly List<Action<DevGui>> _windows = new();
    bool _open, _inputWasEnabled = true;

    DevGui(World world) => _world = world;

    /// <summary>The world's panel, made and registered with the renderer on first use.</summary>
    public static DevGui For(World world)
    {
        if (world.GetService<DevGui>() is { } gui) return gui;
        gui = new DevGui(world);
        world.SetService(gui);
        RenderSystem.Of(world).Add(gui);
        return gui;
    }

    /// <summary>Adds a window: a function called every frame the panel is open, which draws its controls.</summary>
    public void AddWindow(Action<DevGui> onGui) => _windows.Add(onGui);
    public void RemoveWindow(Action<DevGui> onGui) => _windows.Remove(onGui);

    public bool IsOpen
    {
        get => _open;
        set
        {
            if (_open == value) return;
            _open = value;
            if (Input is { } input)
            {
                if (value) { _inputWasEnabled = input.Enabled; input.Enabled = false; }
                else input.Enabled = _inputWasEnabled;
            }
            _focus = _active = 0;
        }
    }

    /// <summary>Screen pixels per panel unit; null follows the screen (its height over 1136).</summary>
    public float? FixedScale { get; set; }
    public float Scale => FixedScale ?? MathF.Max(0.1f, ScreenPixels.Y / 1136f);
    /// <summary>The panel's size in its own units: the screen divided by the scale.</summary>
    public Vector2 Size => ScreenPixels / Scale;

    Vector2 ScreenPixels => _world.GetService<IRenderBackend>()?.ScreenPixels ?? Camera.DefaultScreen;
    InputState? Input => _world.GetService<InputState>();

    Camera? ICameraDrawable.Camera => null;
    bool ICameraDrawable.ShouldDraw => _open;
    int ICameraDrawable.SortingLayerValue => int.MaxValue;
    int ICameraDrawable.SortingOrder => int.MaxValue;

    void ICameraDrawable.Draw(in RenderContext context)
    {
        BeginFrame(context.List);
        foreach (var w in _windows.ToArray())
        {
            try { w(this); }
            catch (Exception e) { _world.Log.Error("A developer panel window failed", e); }
        }
        EndFrame();
    }
}
