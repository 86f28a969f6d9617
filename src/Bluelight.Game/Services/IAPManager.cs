using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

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

    /// <summary>The partner edition's own purchase back end, once it registered; the desktop registers none.</summary>
    public IIAP? iap { get; private set; }

    /// <summary>Makes <paramref name="adapter"/> the back end that purchases and gift codes go through.</summary>
    public void RegisterIAP(IIAP adapter) => iap = adapter;

    /// <summary>
    /// Trades a gift code for a gift; the callback hears it, or null when the code is not valid. The partner edition
    /// asks its registered back end (nothing happens while none is registered); every other build asks the game's
    /// own gift-code service.
    /// </summary>
    public void GiftExchange(string? code, Action<GiftInfo?> callback)
    {
        if (Platform.IsMarrow)
        {
            iap?.GiftExchange(code ?? "", callback);
            return;
        }
        GiftCodeService.Exchange(code, callback);
    }

    // The receiver belongs to the launch that registered it: the next launch registers its own, which the old one's
    // would otherwise refuse (and a restored purchase would go to the launch that ended).
    static readonly Seam<Action<bool, Data.IAPResult?>?> s_onExtraGameData = new(null);

    /// <summary>The receiver of purchases delivered outside a purchase (restored or late); the first one registered stays.</summary>
    public static Action<bool, Data.IAPResult?>? OnExtraGameData
    {
        get => s_onExtraGameData.Value;
        set
        {
            if (s_onExtraGameData.Value is not null)
            {
                Log.i("IAPManager", "The receiver of restored purchases is set already; the new one is refused.");
                return;
            }
            s_onExtraGameData.Value = value;
        }
    }
}
