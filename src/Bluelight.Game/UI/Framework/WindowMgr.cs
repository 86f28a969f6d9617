using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>Opens, caches, closes and destroys the full windows, in a back and a front layer of the UI root.</summary>
[MonoSingleton("GameMgr/WindowMgr")]
public sealed class WindowMgr : ScreenMgrBase<WindowMgr, WindowBase>
{
    protected override Node? DefaultContent => UIMgr.Instance?.m_FrontWindowContent;
    protected override string KindName => "窗口";

    /// <summary>Opens window class <typeparamref name="T"/>; <paramref name="content"/> only matters when the window is made.</summary>
    public T? Open<T>(object? data = null, Node? content = null) where T : WindowBase => OpenScreen<T>(data, content);

    /// <summary>Opens the window of that class name; null when there is none or it cannot be made.</summary>
    public WindowBase? OpenByName(string name, object? data = null, Node? content = null) => OpenScreen(name, data, content);

    public T? OpenInBack<T>(object? data = null) where T : WindowBase => Open<T>(data, UIMgr.Instance?.m_BackWindowContent);
    public T? OpenInFront<T>(object? data = null) where T : WindowBase => Open<T>(data, UIMgr.Instance?.m_FrontWindowContent);
}
