using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.DevTools;

/// <summary>The panel tree: its root, the panel shown, and whether the panel is open.</summary>
public static class DevGUIRenderer
{
    public static IDevGUIContainer? root { get => Running.Root; set => Running.Root = value; }
    public static IDevGUIContainer? m_CurrentContainer { get => Running.Current; set => Running.Current = value; }
    public static bool IsOpen { get => Running.IsOpen; set => Running.IsOpen = value; }

    /// <summary>The immediate-mode panel drawing this pass; the elements draw through it.</summary>
    public static DevGui? Gui { get => Running.Gui; private set => Running.Gui = value; }

    // The running launch's panel tree and where it stands.
    sealed class Panel
    {
        public IDevGUIContainer? Root, Current;
        public bool IsOpen;
        public DevGui? Gui;
        public string Message = "";
        public double MessageUntil;
    }

    /// <summary>How long a message of the panel stays, in seconds of real time.</summary>
    public const float MessageSeconds = 4;

    /// <summary>The message the panel shows above its grid now; empty when none.</summary>
    public static string Message =>
        (GameWorld.Current?.Time.UnscaledTime ?? 0) < Running.MessageUntil ? Running.Message : "";

    /// <summary>Tells the tester something above the panel's grid, and in the game's floating message too, which is
    /// seen once the panel is closed.</summary>
    public static void Tell(string text)
    {
        Running.Message = text;
        Running.MessageUntil = (GameWorld.Current?.Time.UnscaledTime ?? 0) + MessageSeconds;
        UI.UIMgr.ShowMessageCenter(text, 1);
    }

    static Panel Running => GameWorld.Launch.Own<Panel>();

    /// <summary>Whether the screen is wider than high; read when a panel is made.</summary>
    public static Func<bool> IsLandscape { get => s_isLandscape.Value; set => s_isLandscape.Value = value; }
    static readonly Seam<Func<bool>> s_isLandscape = new(() =>
        GameWorld.Current?.GetService<DevGui>() is { } gui && gui.Size.X > gui.Size.Y);

    /// <summary>Builds a new tree: the root with its close button, then every page, lowest order first.</summary>
    public static void Init(IEnumerable<Type>? pageClasses = null)
    {
        var top = new DevPanel("Root");
        top.AddContent(new DevButtonBack { NameID = "关闭" });
        root = top;
        DevUtility.CreateInherit<DeveloperButtonRegister>(page => page.Init(), pageClasses);
        m_CurrentContainer = root;
    }

    /// <summary>Draws the panel shown, when open; the engine's panel scales its units to the screen.</summary>
    public static void OnGUI(DevGui gui)
    {
        if (!IsOpen || m_CurrentContainer is null) return;
        DevDrawStyle.InitStylesIfNeed();
        Gui = gui;
        try
        {
            gui.Box(new RectF(0, 0, gui.Size.X, gui.Size.Y));
            if (Message is { Length: > 0 } message)
                gui.Label(new RectF(10, 10, gui.Size.X - 20, 70), "<color=#FFD54F>" + message + "</color>", false, TextAlign.MiddleLeft);
            m_CurrentContainer.OnGUI(new RectF(0, 0, gui.Size.X, gui.Size.Y));
        }
        finally { Gui = null; }
    }

    public static void ToggleVisible(bool isOpen)
    {
        IsOpen = isOpen;
        // The engine's panel stays open while the log viewer shows on it.
        if (GameWorld.Current?.GetService<DevGui>() is { } gui) gui.IsOpen = isOpen || DevLogViewer.IsShown;
    }

    public static void SetPanel(IDevGUIContainer? panel)
    {
        if (panel is not null) m_CurrentContainer = panel;
    }
}

/// <summary>Puts elements into the tree by "/"-separated paths, making the folders on the way.</summary>
public static class DevViewMaker
{
    public static void AddContent(string path, IDevGUIRenderer newGUIRender)
    {
        var current = DevGUIRenderer.root ??= new DevPanel("Root");
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (current.FindChild(segment))
            {
                case IDevGUIContainer folder:
                    current = folder;
                    break;
                case IDevGUILinkerCommand { NextPanel: { } next }:
                    current = next;
                    break;
                case IDevGUILinkerCommand found:
                    Log.e($"<color=red>{found}</color> 没有下级界面");
                    break;
                case { } found:
                    Log.e($"<color=red>{found}</color> type=={found.GetType().Name} , 不是 IDevGUIContainer 类型");
                    break;
                default:
                    var panel = new DevPanel(segment);
                    panel.AddContent(new DevButtonBack { NameID = "返回", PrevPanel = current });
                    current.AddContent(new DevButtonNext { NameID = segment, NextPanel = panel });
                    current = panel;
                    break;
            }
        }
        current.AddContent(newGUIRender);
    }
}

/// <summary>The panel's looks, made once on the first draw.</summary>
/// <remarks>Styles are immutable records, so the ones made first serve every launch of the process.</remarks>
public static class DevDrawStyle
{
    sealed record Styles(DevGuiStyle Button, DevGuiStyle Label, DevGuiStyle LabelBackground);

    static readonly Lazy<Styles> s_styles = new(() => new Styles(
        DevGuiStyle.Button with { FontSize = 15 },
        DevGuiStyle.Label with { FontSize = 15, Text = Color.White },
        DevGuiStyle.Box with { Fill = new Color(0, 0, 0.4f, 0.5f), Border = Color.Clear, Text = Color.White, FontSize = 15 }));

    public static DevGuiStyle buttonStyle => s_styles.Value.Button;
    public static DevGuiStyle labelStyle => s_styles.Value.Label;
    public static DevGuiStyle labelBackgroundStyle => s_styles.Value.LabelBackground;

    public static void InitStylesIfNeed() => _ = s_styles.Value;
}

/// <summary>A trial of the tree: one button deep in nested folders.</summary>
public static class Dev2UITester
{
    public static void StartTest() => DevViewMaker.AddContent("你好/1/1", new DevButtonDelegate { NameID = "a" });
}
