using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Which kind of request loads a bundle.</summary>
public enum AssetRequestEnum
{
    Builtin = 0,
    Remote = 1,
    Webgl = 2,
    Webgl_douyin = 3,
    Webgl_weixin = 4,
}

/// <summary>One entry of the checksum map: a bundle, its expected checksum ("" when unknown) and its file name.</summary>
public sealed class ABConfig
{
    public string ABName = "";
    public string Md5 = "";
    public string RealName = "";
}

/// <summary>The bundle loader's settings.</summary>
public static class AssetConfig
{
    public static AssetRequestEnum requestType { get => Running.RequestType; set => Running.RequestType = value; }
    public static string cdnUrl_AppRemote { get => Running.CdnUrl; set => Running.CdnUrl = value; }
    /// <summary>Whether the loader's start and success lines are written; its other lines always are.</summary>
    public static bool ShowLog { get => Running.ShowLog; set => Running.ShowLog = value; }
    public static bool IsWebGLEditorLocalRes { get => Running.WebGLEditorLocalRes; set => Running.WebGLEditorLocalRes = value; }
    public static Dictionary<string, ABConfig> ABNameMap { get => Running.Map; set => Running.Map = value; }

    // The running launch's settings; the map is read as its loader starts.
    sealed class Settings
    {
        public AssetRequestEnum RequestType = AssetRequestEnum.Builtin;
        public string CdnUrl = "";
        public bool ShowLog, WebGLEditorLocalRes;
        public Dictionary<string, ABConfig> Map = new();
    }

    static Settings Running => GameWorld.Launch.Own<Settings>();

    /// <summary>
    /// Builds the checksum map from the resource "abmd5" ("name_md5" items separated by commas); built-in bundles
    /// need none, so the map stays empty for them.
    /// </summary>
    public static void Parse()
    {
        ABNameMap = new();
        if (requestType == AssetRequestEnum.Builtin) return;
        if (BuiltInResources.LoadText("abmd5") is not { } text) return;
        foreach (var item in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = item.LastIndexOf('_');
            if (cut < 0) continue;
            var md5 = item[(cut + 1)..];
            ABNameMap[item[..cut]] = new ABConfig { ABName = item[..cut], Md5 = md5.Length > 32 ? md5[..32] : md5, RealName = item };
        }
    }

    /// <summary>The entry of a bundle; a bundle without one gets one under its own name, without a checksum.</summary>
    public static ABConfig GetAbConfig(string name)
    {
        if (!ABNameMap.TryGetValue(name, out var config))
            ABNameMap[name] = config = new ABConfig { ABName = name, RealName = name };
        return config;
    }
}
