using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>One bundle being loaded for the loader, on a node of its own under the root "[AssetRequest]".</summary>
public abstract class AssetRequestBase : Component
{
    public string abName = "";
    public string realName = "";
    public string md5 = "";
    public Action? onComplete;
    public Action? onFailed;
    /// <summary>The completion notice to the loader, given the request.</summary>
    public Action<AssetRequestBase>? OnDone;
    public double useTime;
    public double startTime;
    public bool isShowLoad;
    public int state = -1;
    protected Bundle? _assetBundle;
    public bool isCanReLoad;

    /// <summary>Makes a request of kind <typeparamref name="T"/> on a new node under "[AssetRequest]".</summary>
    public static T Alloc<T>() where T : AssetRequestBase, new()
    {
        var world = GameWorld.Current!;
        var root = world.Find("[AssetRequest]") ?? world.Add(new Node("[AssetRequest]"));
        var node = new Node("AssetRequest");
        node.SetParent(root);
        return node.AddComponent(new T());
    }

    public virtual void Create(string name, bool isShowLoadUI, Action? onComplete, Action? onFailed)
    {
        abName = name;
        Node.Name = name;
        isShowLoad = isShowLoadUI;
        if (onComplete is not null) this.onComplete += onComplete;
        if (onFailed is not null) this.onFailed += onFailed;
        var config = AssetConfig.GetAbConfig(name);
        realName = config.RealName;
        if (config.Md5.Length > 0) md5 = config.Md5;
    }

    /// <summary>The loaded bundle, or null.</summary>
    public virtual Bundle? assetBundle => null;
    public virtual bool isDone => false;
    public virtual bool isError => false;
    public virtual void LoadAB() { }
    public virtual void ReLoad() { }

    /// <summary>Removes the request at the end of the frame, lowers the loading indicator and calls the callers back.</summary>
    public void OnComplete()
    {
        Node.Destroy();
        Asset.OnHideResLoad?.Invoke(isShowLoad);
        onComplete?.Invoke();
    }

    public void Destroy() => Node.Destroy();

    public void SetUseTime() => useTime = AssetUtility.NowTime() - startTime;

    public void Log(string text)
    {
        if (AssetConfig.ShowLog) GameWorld.Log.Info(text);
    }
}
