using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Shell;

/// <summary>Opens, finds and closes the 3D views by name; each view is a template placed under the game root node.</summary>
[MonoSingleton("GameMgr/ViewMgr")]
public sealed class ViewMgr : MonoSingleton<ViewMgr>, IMgr
{
    readonly Dictionary<string, ViewBase> viewDic = new();
    readonly Dictionary<string, Template> m_ViewPrefabDic = new();

    public void Init() { }

    public T? Open<T>() where T : ViewBase => Open<T>(typeof(T).Name);

    /// <summary>The view of that name, made when it is not open, then (re)initialised, put last and opened; null when it cannot be made.</summary>
    public T? Open<T>(string viewName) where T : ViewBase
    {
        if (!viewDic.TryGetValue(viewName, out var view) && GetRes(viewName) is { } template)
        {
            var node = template.Instantiate(GameRootMgr.Root());
            view = node.GetComponent<ViewBase>();
            if (view is null)
            {
                Log.e("resName=" + viewName + " ,资源不合规范。未包含ViewBase组件");
                Node.Destroy(node);
                return null;
            }
            viewDic[viewName] = view;
        }
        if (view is null) return null;
        view.Init();
        view.Node.SetAsLastSibling();
        view.Node.SetActive(true);
        view.OnOpen();
        return view as T;
    }

    public T? Find<T>() where T : ViewBase => viewDic.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>Whether a view of that name is open.</summary>
    public bool IsOpen(string viewName) => viewDic.ContainsKey(viewName);

    /// <summary>The open view of that name, or none.</summary>
    public ViewBase? Find(string viewName) => viewDic.GetValueOrDefault(viewName);

    public void Close(string viewName)
    {
        if (!viewDic.Remove(viewName, out var view))
        {
            Log.w("不存在可关闭View：" + viewName);
            return;
        }
        view.OnClosed();
        LetGoOfFocus(view);
        Node.Destroy(view.Node);
        if (!m_ViewPrefabDic.Remove(viewName)) Log.w("不存在可释放资源的View：" + viewName);
    }

    public void CloseAndRecycle(string viewName) => Close(viewName);

    /// <summary>Closes every open view whose kind is not excluded.</summary>
    public void CloseAll(params EGameView[] excludeViewNames)
    {
        foreach (var view in viewDic.Values.ToList())
            if (!excludeViewNames.Contains(view.eGameView)) view.Close();
    }

    public Template? GetRes(string viewName)
    {
        if (m_ViewPrefabDic.TryGetValue(viewName, out var cached)) return cached;
        var template = ABLoadHelper.LoadGo(viewName);
        if (template is null)
        {
            Log.e("加载资源失败, resName=" + viewName);
            return null;
        }
        return m_ViewPrefabDic[viewName] = template;
    }

    /// <summary>Restart: every open view hears it is closed and is destroyed; both maps are emptied.</summary>
    public void Clear()
    {
        foreach (var view in viewDic.Values)
        {
            view.OnClosed();
            LetGoOfFocus(view);
            view.Node.SetActive(false);
            Node.Destroy(view.Node);
        }
        viewDic.Clear();
        m_ViewPrefabDic.Clear();
    }

    // A closed view already counts as no focus; kept in the launch until another takes the focus, it would keep its
    // whole town meanwhile.
    static void LetGoOfFocus(ViewBase view) => LaunchSlot<ViewBase>.Clear(view);
}
