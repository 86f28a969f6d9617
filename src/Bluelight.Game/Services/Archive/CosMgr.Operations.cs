using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

// The ready-made operations on the player's objects. The identity file always lies in the maker's own bucket
// and region, whatever the configuration, so every project finds the same identity.
public static partial class CosMgr
{
    static string IdentityFolder => Path.Combine(GamePaths.PersistentDataPath, "kestrel");

    /// <summary>Downloads the player's identity file over the local identity record.</summary>
    public static void GetUser(Action<CosRet> callBack)
    {
        if (UserRequest() is not { } request) return;
        request.savedFileName = "kestrel.data";
        request.savePathDir = IdentityFolder;
        CosGetData.GetData(request, callBack);
    }

    /// <summary>Uploads the local identity record as the player's identity file.</summary>
    public static void PutUser()
    {
        if (UserRequest() is not { } request) return;
        request.updateFilePath = Path.Combine(IdentityFolder, "kestrel.data");
        CosPutData.PutObject(request, _ => { });
    }

    /// <summary>Asks whether the player's identity file exists; answers even before the archive is configured.</summary>
    public static void HeadUser(Action<CosHeadRet>? callBack)
    {
        if (cosArgsConfig is not { } config)
        {
            NotInit();
            callBack?.Invoke(new CosHeadRet(-1, -1));
            return;
        }
        CosHeadData.Head(new CosArgs(config, CosArgs.Type.User) { unionID = Tools.GetTkID() }, ret => callBack?.Invoke(ret));
    }

    public static void HeadData(string unionID, Action<CosHeadRet> callBack) =>
        Guarded(unionID, CosArgs.Type.Data, callBack, CosHeadData.Head);

    /// <summary>Downloads the data archive of <paramref name="unionID"/> into the download file.</summary>
    public static void GetData(string unionID, Action<CosRet> callBack) =>
        Guarded(unionID, CosArgs.Type.Data, callBack, CosGetData.GetData);

    /// <summary>Uploads the data archive that <see cref="CosZipUtil.ZipData"/> made.</summary>
    public static void PutData(string unionID, Action<CosRet> callBack) =>
        Guarded(unionID, CosArgs.Type.Data, callBack, CosPutData.PutObject);

    /// <summary>Uploads the log archive under a time-stamped name.</summary>
    public static void PutLogData(string unionID, Action<CosRet> callBack) =>
        Guarded(unionID, CosArgs.Type.CrashLog, callBack, CosPutData.PutObject);

    static CosArgs? UserRequest()
    {
        if (cosArgsConfig is null)
        {
            NotInit();
            return null;
        }
        var unionID = Tools.GetTkID();
        Log.i("CosMgr", (object)("====TkID:" + unionID));
        var settings = ServiceSettings.Current.Archive;
        var maker = new CosArgsConfig { region = settings.Region, bucket = settings.Bucket, url = settings.KeyServiceUrl };
        return new CosArgs(maker, CosArgs.Type.User) { unionID = unionID, showLoading = false };
    }

    // The loading dialog's guard runs from the request until its answer.
    static void Guarded<T>(string unionID, CosArgs.Type type, Action<T> callBack, Action<CosArgs, Action<T>> operation)
    {
        if (cosArgsConfig is not { } config)
        {
            NotInit();
            return;
        }
        AddTimerHideLoading();
        operation(new CosArgs(config, type) { unionID = unionID, showLoading = true }, ret =>
        {
            RemoveHideLoading();
            callBack(ret);
        });
    }
}
