using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>The purchase manager: one component for the whole run, in front of the store.</summary>
[MonoSingleton("K_SDK/IAPManager")]
public sealed class IAPManager : MonoSingleton<IAPManager>
{
    /// <summary>The stored purchase settings ("IAPSetting" of the data folder).</summary>
    public Dictionary<string, string> Settings { get; private set; } = new();
    public bool IsInit { get; private set; }

    /// <summary>Creates the component and reads the stored purchase settings (empty when missing or unreadable).</summary>
    public static void Create()
    {
        var manager = Instance;
        if (manager is null || manager.IsInit) return;
        var text = FileUtil.ReadFile("IAPSetting");
        if (text.Length > 0)
            manager.Settings = JsonUtil.FromJson<Dictionary<string, string>>(text, "IAPSetting") ?? new();
        manager.IsInit = true;
    }

    // The running launch's receiver of restored purchases: each launch registers its own.
    sealed class Restored
    {
        public Action<bool, Data.IAPResult?>? Receiver;
    }

    static Action<bool, Data.IAPResult?>? s_onExtraGameData
    {
        get => GameWorld.Launch.Owned<Restored>()?.Receiver;
        set => GameWorld.Launch.Own<Restored>().Receiver = value;
    }

    /// <summary>The receiver of purchases delivered outside a purchase (restored or late); the first one registered stays.</summary>
    public static Action<bool, Data.IAPResult?>? OnExtraGameData
    {
        get => s_onExtraGameData;
        set
        {
            if (s_onExtraGameData is not null)
            {
                Log.i("IAPManager", "The receiver of restored purchases is set already; the new one is refused.");
                return;
            }
            s_onExtraGameData = value;
        }
    }
}
