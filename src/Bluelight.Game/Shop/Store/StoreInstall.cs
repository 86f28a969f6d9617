using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Services;

namespace Bluelight.Game.Shop.Store;

/// <summary>Sets the local store up from the service settings: its file, its currency, whether it opens.</summary>
public static class StoreInstall
{
    /// <summary>The store's file when the settings name none: beside the data folder, not in it, so a new data folder
    /// (a deleted save) still finds what was bought.</summary>
    public static string DefaultFile(string dataFolder) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(dataFolder).TrimEnd(Path.DirectorySeparatorChar)) ?? dataFolder,
            Path.GetFileName(Path.GetFullPath(dataFolder).TrimEnd(Path.DirectorySeparatorChar)) + "-teststore", "purchases.json");

    public static LocalStore.Options Options()
    {
        var settings = ServiceSettings.Current;
        return new LocalStore.Options(
            settings.StoreEnabled,
            settings.StoreFile.Length > 0 ? settings.StoreFile : DefaultFile(GamePaths.PersistentDataPath),
            settings.StorePendingSeconds,
            StorePrices.CurrencyFor(settings.StoreCurrency),
            LanguageMgr.Instance.Culture);
    }

    /// <summary>The local store of the running game, asking the player on its sheet.</summary>
    public static IStoreService MakeLocalStore(IAPConfig catalogue) =>
        new LocalStore(Options(), catalogue, GameWorld.Current ?? throw new InvalidOperationException("the store starts in a running game"), new StoreSheet());
}
