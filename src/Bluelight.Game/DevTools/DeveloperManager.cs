using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.DevTools;

/// <summary>
/// The developer manager. In developer builds (<c>--dev</c>) it builds the panel tree once and opens the panel on F12
/// or on a swipe from the left edge of the screen to the right; in other builds there is no panel at all.
/// </summary>
[MonoSingleton("DeveloperManager")]
public sealed class DeveloperManager : MonoSingleton<DeveloperManager>
{
    /// <summary>Hears each error line of the log in developer builds, marked red.</summary>
    public static Action<string>? OnLogCallback { get => s_onLogCallback.Value; set => s_onLogCallback.Value = value; }
    static readonly Seam<Action<string>?> s_onLogCallback = new(null);
    public static bool Inited { get => Running.Inited; set => Running.Inited = value; }
    public static bool canInit { get => Running.CanInit; set => Running.CanInit = value; }

    // The running launch's start of the manager.
    sealed class Start
    {
        public bool Inited;
        public bool CanInit = true;
    }

    static Start Running => GameWorld.Launch.Own<Start>();
    public const float SwipeThreshold = 200;
    /// <summary>How near the left edge a swipe must begin, in panel units.</summary>
    public const float SwipeEdge = 30;
    Vector2 _startPosition;
    // Where the pointer was in the frame before, for a swipe whose press a slow frame saw already on its way.
    Vector2 _lastPosition;
    bool _swiping;
    Action<DevGui>? m_Window;

    /// <summary>Made when the game has booted; the panel is built only in developer builds.</summary>
    public static void InitAuto()
    {
        var manager = Instance;
        if (manager is null || !Tools.IsDev() || manager.m_Window is not null) return;
        manager.BuildPanel();
    }

    void BuildPanel()
    {
        var world = World!;
        var gui = DevGui.For(world);
        DevGUIRenderer.Init();
        m_Window = DevGUIRenderer.OnGUI;
        gui.AddWindow(m_Window);
        DevLogViewer.Attach(world);
        world.Log.AddListener(OnLog);
        Log.i("DeveloperManager", "developer panel ready: F12, or swipe right from the left edge");
    }

    /// <summary>Waits on the delayed-call component until the manager may start; the start itself has nothing to do.</summary>
    public static void InitIfNeed()
    {
        if (Inited) return;
        Inited = true;
        DelayCallAction.Instance?.StartRoutine(WaitForInit());
    }

    static IEnumerator WaitForInit()
    {
        while (!canInit) yield return null;
    }

    public void Init() { }

    /// <summary>Stops hearing the log as the world ends: a host that relaunches keeps its log, and the old launch's
    /// panel would stay on it.</summary>
    protected override void OnQuit() => World?.Log.RemoveListener(OnLog);

    void OnLog(LogEntry entry) => LogCallback(entry.Message, entry.StackTrace ?? "", entry.Level);

    /// <summary>Hands error lines of developer builds to <see cref="OnLogCallback"/>, marked red.</summary>
    public static void LogCallback(string condition, string stackTrace, LogLevel type)
    {
        if (type != LogLevel.Error || !Tools.IsDev()) return;
        OnLogCallback?.Invoke("<color=red>" + condition + "</color>");
    }

    public void Toggle() => DevGUIRenderer.ToggleVisible(!DevGUIRenderer.IsOpen);
    public void Open() => DevGUIRenderer.ToggleVisible(true);
    public void Close() => DevGUIRenderer.ToggleVisible(false);

    protected override void OnUpdate()
    {
        if (m_Window is null || World!.GetService<InputState>() is not { } input) return;
        if (input.WasKeyPressed(Key.F12))
        {
            Toggle();
            return;
        }
        if (DevGUIRenderer.IsOpen) return;
        var at = input.PointerPosition / DevGui.For(World).Scale;
        var before = _lastPosition;
        _lastPosition = at;
        if (input.PointerPressedThisFrame && input.PointerDown)
        {
            _startPosition = SwipeStart(before, at);
            _swiping = _startPosition.X <= SwipeEdge;
        }
        else if (_swiping && input.PointerDown)
        {
            // A swipe long enough to open the panel is no tap: what it began on (a lesson's dialog) must not take its
            // release as one. The rest of the game still sees the swipe as before, and the panel opens as it ends.
            if (IsLongEnough(at)) PointerSystem.For(World).Data.EligibleForClick = false;
        }
        else if (input.PointerReleasedThisFrame && _swiping)
        {
            _swiping = false;
            if (IsLongEnough(at)) Open();
        }
    }

    bool IsLongEnough(Vector2 at) => at.X - _startPosition.X >= SwipeThreshold;

    /// <summary>
    /// Where a swipe began. The window reads the pointer once a frame, so on a slow frame a flick that was pressed at
    /// the edge and moved on at once is first seen past it. The pointer rested at the edge the frame before, and the
    /// press frame saw it further right on the same line: that counts as a swipe from the edge.
    /// </summary>
    public static Vector2 SwipeStart(Vector2 before, Vector2 pressedAt)
    {
        var moved = pressedAt - before;
        var onItsWay = before.X <= SwipeEdge && moved.X > 0 && moved.X < SwipeThreshold && MathF.Abs(moved.Y) < moved.X;
        return onItsWay ? before : pressedAt;
    }

    protected override void OnDestroy()
    {
        if (m_Window is not null) World?.GetService<DevGui>()?.RemoveWindow(m_Window);
        World?.Log.RemoveListener(OnLog);
        base.OnDestroy();
    }

    /// <summary>The time-scale keys: "." doubles and "," halves (within 0.01 to 100), "/" resets, "M" slows to 0.1.</summary>
    public static float EditorCheatUpdate(float timeScale, char key) => key switch
    {
        '.' => Math.Clamp(timeScale * 2, 0.01f, 100),
        ',' => Math.Clamp(timeScale / 2, 0.01f, 100),
        '/' => 1,
        'M' or 'm' => 0.1f,
        _ => timeScale,
    };
}
