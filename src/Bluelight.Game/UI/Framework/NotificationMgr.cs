/*
 * Shows notifications one at a time and keeps further requests in a list. Open either builds the
 * notification from its template or, while notificationDic holds an entry, queues the name and
 * data. Close only hides the node and leaves the entry, so the queue does not move until Recycle
 * removes it, destroys the node and opens the next request. Callers therefore call Close and then
 * Recycle, or CloseAndRecycle for both.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI;

/// <summary>A notification request waiting for the shown one to go.</summary>
public sealed class NotificationArgs(string notifyName, object? data)
{
    public string m_NotifyName = notifyName;
    public object? m_Data = data;
}

/// <summary>Shows one notification at a time on the UI root's notification node; later requests wait in arrival order.</summary>
[MonoSingleton("GameMgr/NotificationMgr")]
public sealed class NotificationMgr : MonoSingleton<NotificationMgr>, IMgr
{
    readonly Dictionary<string, NotificationBase> notificationDic = new();
    readonly Dictionary<string, Template> notificationPrefabDic = new();
    // How a queued name is opened again: each class registers its opener the first time it is asked for.
    readonly Dictionary<string, Action<object?>> m_Openers = new();
    List<NotificationArgs> waitShowNotification = new();

    public bool isInit { get; private set; }
    public IReadOnlyList<NotificationArgs> WaitingRequests => waitShowNotification;

    public void Init()
    {
        waitShowNotification = new();
        isInit = true;
    }

    /// <summary>Shows <typeparamref name="T"/> from bundle <paramref name="abName"/> now, or queues it while another is cached.</summary>
    public void Open<T>(object? data, string abName) where T : NotificationBase
    {
        var name = ScreenName.Of<T>();
        // A queue entry holds only a name, from which the type argument could not be recovered;
        // the delegate captures T so Recycle can reopen by name.
        m_Openers.TryAdd(name, d => Open<T>(d, "ui"));
        // Counts cached notifications, not visible ones: one that is closed but not yet recycled
        // still makes a request wait, even a request for the same class.
        if (notificationDic.Count > 0)
        {
            waitShowNotification.Add(new NotificationArgs(name, data));
            return;
        }
        if (GetRes(name, abName) is not { } template || UIMgr.Instance?.UINotificationForItemContent is not { } content) return;
        var node = template.Instantiate(content);
        node.Name = template.Name;
        if (node.GetComponent<NotificationBase>() is not { } notification)
        {
            Log.e("abName=" + abName + " , resName=" + name + " ,资源不合规范。未包含NotificationBase组件");
            Node.DestroyImmediate(node);
            return;
        }
        try
        {
            notification.Init(data);
            notification.uiName = name;
            node.SetActive(true);
            notification.OnOpen(data);
            notification.RefreshUI(data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.e(notification.logTag, $"{name} failed to open, so it was closed: {e}");
            Node.Destroy(node);
            return;
        }
        // Registered only after the three hooks succeed, so a failed opening never holds up later
        // requests. Until this line, Find and Close do not know the notification.
        notificationDic[name] = notification;
    }

    public T? Find<T>() where T : NotificationBase => Find<T>(ScreenName.Of<T>());
    public T? Find<T>(string notifyName) where T : NotificationBase => notificationDic.GetValueOrDefault(notifyName) as T;

    public void Close(string notifyName)
    {
        if (!notificationDic.TryGetValue(notifyName, out var notification))
        {
            Log.w("不存在可关闭通知弹窗：" + notifyName);
            return;
        }
        // The hook runs while the node is still active.
        notification.OnClosed();
        notification.Node.SetActive(false);
    }

    /// <summary>Destroys the cached notification, then shows the first waiting request.</summary>
    public void Recycle(string notifyName)
    {
        // The entry goes first, because Open would queue the next request again if it were still
        // counted.
        if (!notificationDic.Remove(notifyName, out var notification))
        {
            Log.w("不存在可回收通知弹窗：" + notifyName);
            return;
        }
        notification.OnRecycled();
        Node.Destroy(notification.Node);
        if (!notificationPrefabDic.Remove(notifyName))
        {
            Log.w("不存在可释放资源的通知弹窗：" + notifyName);
            return;
        }
        // OnRecycled may itself have opened a notification; the waiting requests then stay until
        // that one is recycled.
        if (waitShowNotification.Count == 0 || notificationDic.Count > 0) return;
        // With A shown and B, C waiting, recycling A takes B out and opens it, leaving C for B's
        // own Recycle.
        var next = waitShowNotification[0];
        waitShowNotification.RemoveAt(0);
        if (m_Openers.TryGetValue(next.m_NotifyName, out var open)) open(next.m_Data);
    }

    public void CloseAndRecycle(string notifyName)
    {
        Close(notifyName);
        Recycle(notifyName);
    }

    public Template? GetRes(string notifyName, string abName)
    {
        // The cache key is the notification name alone, so abName matters only on a miss. A failed
        // load is not cached, and the next call tries again.
        if (notificationPrefabDic.TryGetValue(notifyName, out var cached)) return cached;
        var template = AssetBundleMgr.Instance.LoadAsset<Template>(abName, notifyName);
        if (template is null)
        {
            Log.e("加载资源失败 abName=" + abName + " , resName=" + notifyName);
            return null;
        }
        return notificationPrefabDic[notifyName] = template;
    }

    public void Clear()
    {
        isInit = false;
        waitShowNotification.Clear();
        // Nodes are destroyed without OnClosed or OnRecycled, and no waiting request is opened.
        foreach (var n in notificationDic.Values)
            if (n.IsAlive()) Node.Destroy(n.Node);
        notificationDic.Clear();
        notificationPrefabDic.Clear();
    }
}
