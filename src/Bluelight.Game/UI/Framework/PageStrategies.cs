using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>What leaving a page of a bottom-tab window does: its tab drops back and its window closes.</summary>
public abstract class PageBeforeStrategy<TWindow>
{
    protected abstract string WindowName { get; }
    protected abstract (Node? up, Node? down) Tab(TWindow window);

    public virtual void BeforeChangePage(TWindow window)
    {
        var (up, down) = Tab(window);
        down?.SetActiveTry(false);
        up?.SetActiveTry(true);
        if (WindowMgr.Instance.Find(WindowName) is { } page) page.Close();
    }
}

/// <summary>What entering a page of a bottom-tab window does: it becomes current, its tab rises and its window opens.</summary>
public abstract class PageAfterStrategy<TWindow, TPage>
{
    public abstract TPage Page { get; }
    protected abstract string WindowName { get; }
    protected abstract (Node? up, Node? down) Tab(TWindow window);

    public virtual void AfterChangePage(TWindow window, Action<TPage> setPageType)
    {
        setPageType(Page);
        var (up, down) = Tab(window);
        down?.SetActiveTry(true);
        up?.SetActiveTry(false);
        AfterOpen(window, OpenPage());
    }

    /// <summary>Whether the page's window is in the game; the tab window stays where it is when it is not.</summary>
    public virtual bool IsAvailable => WindowMgr.Instance.GetRes(WindowName) is not null;

    /// <summary>Opens the page's window in the back layer.</summary>
    protected virtual WindowBase? OpenPage() => WindowMgr.Instance.OpenByName(WindowName, null, UIMgr.Instance?.m_BackWindowContent);

    protected abstract void AfterOpen(TWindow window, WindowBase? page);
}

/// <summary>
/// A bottom-tab window's page change: the current page's before-strategy (or, before the first change, every one
/// of them) and then the target's after-strategy. A page whose window is not in the game leaves the current one
/// showing and says it opens soon.
/// </summary>
public static class PageSwitch
{
    public static void Change<TWindow, TPage>(TWindow window, TPage current, TPage target,
        IReadOnlyDictionary<TPage, PageBeforeStrategy<TWindow>> befores, IReadOnlyDictionary<TPage, PageAfterStrategy<TWindow, TPage>> afters,
        Action<TPage> setPageType) where TPage : notnull
    {
        if (afters.TryGetValue(target, out var after) && !after.IsAvailable)
        {
            UIMgr.ShowMessageCenter("Window_Main_1009");
            return;
        }
        if (befores.TryGetValue(current, out var before)) before.BeforeChangePage(window);
        else foreach (var strategy in befores.Values) strategy.BeforeChangePage(window);
        after?.AfterChangePage(window, setPageType);
    }
}
