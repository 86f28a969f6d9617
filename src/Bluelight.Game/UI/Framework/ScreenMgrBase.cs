using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI;

/// <summary>
/// What the window, pop and stacked-pop managers share: screens cached by class name, made from the template of that
/// name, opened, closed and recycled through the life cycle of <see cref="UGUIBase"/>. A screen whose own code throws
/// while it opens is logged, closed and dropped, so one broken screen leaves the rest of the UI working.
/// </summary>
public abstract class ScreenMgrBase<TSelf, TBase> : MonoSingleton<TSelf>, IMgr
    where TSelf : ScreenMgrBase<TSelf, TBase>, new() where TBase : UGUIBase
{
    protected readonly Dictionary<string, TBase> m_Screens = new();
    protected readonly Dictionary<string, Template> m_Prefabs = new();

    /// <summary>Set by <see cref="Init"/>, cleared by <see cref="Clear"/>; nothing opens while it is false.</summary>
    public bool isInit { get; protected set; }

    /// <summary>The node new screens go under when the caller names none.</summary>
    protected abstract Node? DefaultContent { get; }
    /// <summary>What the messages call this kind of screen ("窗口", "弹窗").</summary>
    protected abstract string KindName { get; }
    protected virtual void ReportMissingComponent(string name) =>
        Log.e("resName=" + name + " ,资源不合规范。未包含" + typeof(TBase).Name + "组件");

    public virtual void Init() => isInit = true;

    public T? Find<T>() where T : TBase => Find<T>(ScreenName.Of<T>());
    public T? Find<T>(string name) where T : TBase => m_Screens.GetValueOrDefault(name) as T;
    public TBase? Find(string name) => m_Screens.GetValueOrDefault(name);

    /// <summary>The cached screen of <typeparamref name="T"/>'s name when it is shown, else null.</summary>
    public T? FindActive<T>() where T : TBase => Find<T>() is { IsActiveAndEnabled: true } s ? s : null;

    /// <summary>How many cached screens are shown.</summary>
    public int GetNowActivePopAmount() => m_Screens.Values.Count(s => s.IsAlive() && s.IsActiveAndEnabled);

    /// <summary>Makes (first time) and shows the screen of <typeparamref name="T"/>; null when it cannot be made or its opening failed.</summary>
    protected T? OpenScreen<T>(object? data, Node? content, Action<TBase>? beforeShow = null) where T : TBase =>
        OpenScreen(ScreenName.Of<T>(), data, content, beforeShow) as T;

    /// <summary>Makes (first time) and shows the screen of that class name, for screens a caller cannot name by type.</summary>
    protected TBase? OpenScreen(string name, object? data, Node? content, Action<TBase>? beforeShow = null)
    {
        if (!isInit) return null;
        if (!m_Screens.TryGetValue(name, out var screen))
        {
            if (GetRes(name) is not { } template) return null;
            var node = template.Instantiate(content ?? DefaultContent ?? GameRoot());
            node.Name = name;
            screen = node.GetComponent<TBase>();
            if (screen is null)
            {
                ReportMissingComponent(name);
                Node.DestroyImmediate(node);
                return null;
            }
            if (!Guard(name, screen, "Init", () => screen.Init(data))) return null;
            m_Screens[name] = screen;
        }
        screen.uiName = name;
        beforeShow?.Invoke(screen);
        screen.Node.SetActive(true);
        if (!Guard(name, screen, "OnOpen", () => { screen.OnOpen(data); screen.RefreshUI(data); })) return null;
        AfterOpen(screen);
        return screen;
    }

    /// <summary>Runs after a screen was shown: the UI event by default.</summary>
    protected virtual void AfterOpen(TBase screen) => Announce(screen, true);

    public virtual void Close(string name)
    {
        if (!m_Screens.TryGetValue(name, out var screen))
        {
            Log.w("不存在可关闭" + KindName + "：" + name);
            return;
        }
        Guard(name, screen, "OnClosed", screen.OnClosed, dropOnFailure: false);
        screen.Node.SetActive(false);
        AfterClose(screen);
    }

    protected virtual void AfterClose(TBase screen) => Announce(screen, false);

    /// <summary>Destroys a cached screen and releases its template.</summary>
    public virtual void Recycle(string name)
    {
        if (!m_Screens.Remove(name, out var screen))
        {
            Log.w("不存在可回收" + KindName + "：" + name);
            return;
        }
        Guard(name, screen, "OnRecycled", screen.OnRecycled, dropOnFailure: false);
        Node.Destroy(screen.Node);
        if (!m_Prefabs.Remove(name)) Log.w("不存在可释放资源的" + KindName + "：" + name);
        AfterRecycle(screen);
    }

    protected virtual void AfterRecycle(TBase screen) { }

    public void CloseAndRecycle(string name)
    {
        Close(name);
        Recycle(name);
    }

    /// <summary>Closes and recycles every cached screen whose name is not excluded.</summary>
    public void CloseAll(params string[] excludeNames)
    {
        foreach (var screen in m_Screens.Values.ToList())
            if (!excludeNames.Contains(screen.uiName)) screen.Close();
    }

    /// <summary>The template of the screen: cached, else loaded by name and cached; null when there is none.</summary>
    public virtual Template? GetRes(string name)
    {
        if (m_Prefabs.TryGetValue(name, out var cached)) return cached;
        var template = ABLoadHelper.LoadGo(name);
        if (template is not null) m_Prefabs[name] = template;
        return template;
    }

    /// <summary>Restart: destroys every cached screen without its hooks and forgets every template.</summary>
    public virtual void Clear()
    {
        isInit = false;
        foreach (var screen in m_Screens.Values)
            if (screen.IsAlive()) Node.Destroy(screen.Node);
        m_Screens.Clear();
        m_Prefabs.Clear();
    }

    protected static void Announce(UGUIBase screen, bool opened) =>
        MEventCentre.Broadcast(MEventType.OnUIChangedArgs, new OnUIChanged_Args(screen, opened ? 1 : 0));

    // A screen's own code failing must not take the UI down: it is logged, the screen is hidden and, while opening,
    // dropped with its template so that the next open builds it afresh.
    bool Guard(string name, TBase screen, string step, Action action, bool dropOnFailure = true)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.e(screen.logTag, $"{name}.{step} failed, so the screen was closed: {e}");
            if (!dropOnFailure) return false;
            m_Screens.Remove(name);
            m_Prefabs.Remove(name);
            if (screen.IsAlive())
            {
                screen.Node.SetActive(false);
                Node.Destroy(screen.Node);
            }
            AfterFailedOpen();
            return false;
        }
    }

    protected virtual void AfterFailedOpen() { }

    static Node GameRoot() => GameWorld.GameRoot!;
}
