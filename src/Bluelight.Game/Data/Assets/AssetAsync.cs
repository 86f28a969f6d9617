using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>One asset loaded asynchronously: its bundle is loaded first, then the asset is handed to the callback.</summary>
public sealed class AssetAsync<T> where T : class
{
    /// <summary>The transparent image a missing sprite is replaced with.</summary>
    public const string TransparentSprite = "KestrelMask_a";

    Action<T?>? callBack;
    string abName = "";
    string fileName = "";
    bool isShowLoad;
    Image? _image;
    // A pending load holds itself until it has delivered, so nothing collects it meanwhile.
    AssetAsync<T>? self;

    public void LoadRes(string abName, string fileName, Action<T?>? callback) => LoadRes(abName, fileName, false, callback);

    public void LoadRes(string abName, string fileName, bool isShowLoad, Action<T?>? callback)
    {
        callBack = callback;
        Start(abName, fileName, isShowLoad);
    }

    public void LoadRes(string abName, string fileName, Image image)
    {
        _image = image;
        Start(abName, fileName, false);
    }

    public static AssetAsync<T> ILoadRes(string abName, string fileName, Action<T?>? callback)
    {
        var load = new AssetAsync<T>();
        load.LoadRes(abName, fileName, callback);
        return load;
    }

    void Start(string ab, string file, bool showLoad)
    {
        abName = ab;
        fileName = file;
        isShowLoad = showLoad;
        self = this;
        if (Asset.IsLoading(abName) && Asset.Instance is { } host) host.StartRoutine(WaitForBundle());
        else RequestBundle();
    }

    // A bundle that ends without loading gives no signal; the wait then ends with the next request of it.
    IEnumerator WaitForBundle()
    {
        yield return Wait.Until(() => Asset.HasAb(abName) || !Asset.IsLoading(abName));
        RequestBundle();
    }

    void RequestBundle() => Asset.LoadABAsync(abName, isShowLoad, Deliver, null);

    void Deliver()
    {
        var asset = Asset.LoadAsset<T>(abName, fileName);
        if (asset is null && typeof(T) == typeof(Sprite))
        {
            GameWorld.Log.Info("===未找到资源[" + fileName + "] int ABName[" + abName + "] 默认使用透明图片代替");
            asset = GameWorld.Current?.GetService<AssetStore>()?.Load<Sprite>(TransparentSprite) as T;
        }
        if (_image is not null && asset is Sprite sprite) _image.Sprite = sprite;
        callBack?.Invoke(asset);
        self = null;
    }
}
