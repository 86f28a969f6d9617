using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.DevTools;

/// <summary>The in-game log viewer of developer builds: the latest lines of the game's log, newest at the bottom.</summary>
public static class DevLogViewer
{
    const int MaxLines = 300;
    const float LineHeight = 26;
    // The running launch's viewer: its lines, the world it shows them in, and where it stands.
    sealed class Viewer
    {
        public readonly Queue<string> Lines = new();
        public World? World;
        public bool Shown;
        public Vector2 Scroll;
    }

    static Viewer Running => Core.GameWorld.Launch.Own<Viewer>();
    static Queue<string> s_lines => Running.Lines;
    static World? s_world { get => Running.World; set => Running.World = value; }
    static bool s_shown { get => Running.Shown; set => Running.Shown = value; }
    static Vector2 s_scroll { get => Running.Scroll; set => Running.Scroll = value; }

    public static IReadOnlyCollection<string> Lines => s_lines;
    public static bool IsShown => s_shown;

    /// <summary>Starts keeping the world's log lines; errors come marked through the developer manager.</summary>
    public static void Attach(World world)
    {
        if (s_world == world) return;
        s_world = world;
        s_lines.Clear();
        world.Log.AddListener(e =>
        {
            // The engine's labels draw in ink; on the viewer's dark box lines are white, warnings yellow.
            if (e.Level != LogLevel.Error) Add((e.Level == LogLevel.Warning ? "<color=#FFC531>" : "<color=#FFFFFF>") + e.Message + "</color>");
        });
        DeveloperManager.OnLogCallback = Add;
        DevGui.For(world).AddWindow(Draw);
    }

    static void Add(string line)
    {
        lock (s_lines)
        {
            s_lines.Enqueue(line.Length > 160 ? line[..160] + "…" : line);
            while (s_lines.Count > MaxLines) s_lines.Dequeue();
        }
    }

    public static void Show()
    {
        s_shown = true;
        if (s_world?.GetService<DevGui>() is { } gui) gui.IsOpen = true;
        s_scroll = new Vector2(0, float.MaxValue);
    }

    public static void Hide()
    {
        s_shown = false;
        if (!DevGUIRenderer.IsOpen && s_world?.GetService<DevGui>() is { } gui) gui.IsOpen = false;
    }

    static void Draw(DevGui gui)
    {
        if (!s_shown) return;
        gui.Box(new RectF(0, 0, gui.Size.X, gui.Size.Y), "Log");
        if (gui.Button(new RectF(gui.Size.X - 130, 10, 120, 50), "关闭")) Hide();
        string[] lines;
        lock (s_lines) lines = s_lines.ToArray();
        var view = new RectF(10, 70, gui.Size.X - 20, gui.Size.Y - 80);
        s_scroll = gui.BeginScrollView(view, s_scroll, new Vector2(view.W, lines.Length * LineHeight));
        for (var i = 0; i < lines.Length; i++) gui.Label(new RectF(4, i * LineHeight, view.W - 8, LineHeight), lines[i]);
        gui.EndScrollView();
    }
}
