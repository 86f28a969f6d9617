using Bluelight.Game.Shell;

namespace Bluelight.Game.DevTools;

/// <summary>
/// The cloud archive's tools: ask whether the test identity has an archive, upload the local files as it, and
/// download it in place of the local files, after which the game starts again on them.
/// </summary>
public sealed class DeveloperButtonRegister_Cloud : DeveloperButtonRegister
{
    /// <summary>The identity the developer's archive is kept under, the same on every machine, so that an archive
    /// uploaded from one data folder can be fetched into another.</summary>
    public const string TestUnionID = "0f3c9a7e5b2d4861a9e0c7b3d5f1e2a4";

    protected override string foldRoot => "云存档";
    // Right after the root's own tools, before the feature folders.
    public override int index => 2;

    public override void Init()
    {
        AddDelegateButton("查询云存档", Btn_HeadData);
        AddDelegateButton("上传云存档", Btn_PutData);
        AddDelegateButton("上传日志", Btn_PutLog);
        AddDelegateButton("下载云存档", Btn_GetData);
    }

    public static void Btn_HeadData() => Services.CosMgr.HeadData(TestUnionID, ret => Tell(ret.IsSuc ? "有云存档" : "没有云存档"));

    public static void Btn_PutData() => Upload(log: false);
    public static void Btn_PutLog() => Upload(log: true);

    static void Upload(bool log)
    {
        if (!Services.CosMgr.isInit) { Tell("云存档未配置"); return; }
        Services.CosZipUtil.ZipData(packed =>
        {
            if (!packed) { Tell("存档上传失败"); return; }
            Action<string, Action<Services.CosRet>> put = log ? Services.CosMgr.PutLogData : Services.CosMgr.PutData;
            put(TestUnionID, ret => Tell(ret.IsSuc ? "存档上传成功" : "存档上传失败"));
        }, log);
    }

    public static void Btn_GetData() => Services.CosMgr.GetData(TestUnionID, ret =>
    {
        if (!ret.IsSuc) { Tell("存档下载失败"); return; }
        Core.Log.i("CloudArchive", (object)"存档下载成功");
        Services.CosZipUtil.UnZipData(moved =>
        {
            // The page says the download is done only once its files are in place, and then the game starts on them.
            Tell(moved ? "存档下载成功" : "失败");
            Core.Log.i("CloudArchive", (object)(moved ? "成功" : "失败"));
            if (moved) GameMgr.ReStart();
        }, move: true);
    });

    // The panel covers the whole screen, so the outcome is told above its grid (and in the floating message,
    // seen once the panel is closed).
    static void Tell(string text)
    {
        Core.Log.i("CloudArchive", (object)text);
        DevGUIRenderer.Tell(text);
    }
}
