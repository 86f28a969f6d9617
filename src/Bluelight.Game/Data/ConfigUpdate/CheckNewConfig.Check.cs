using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using HttpClient = Bluelight.Game.Core.HttpClient;

namespace Bluelight.Game.Data;

// Comparing the developers' configuration server with the tables the game has.
public sealed partial class CheckNewConfig
{
    /// <summary>Where the built-in manifest lies among the resources.</summary>
    public static readonly string rootPath = "cfg_data/configfiles";

    bool _isProtobuf;
    Action<bool>? _checkResult;
    readonly Dictionary<string, string> localDic = new();
    readonly List<string> newConfigName = new();
    List<string> tempGetName = new();
    string remoteConfigfiles = "";
    ConfigDownState _downState = new();

    /// <summary>
    /// In developer builds: asks the server at <paramref name="url"/> (ending with a slash) for its manifest and, when
    /// it has newer tables, offers them; <paramref name="checkResult"/> hears true once they are downloaded and confirmed.
    /// </summary>
    public void Check(string url, bool isProtobuf, Action<bool> checkResult)
    {
        if (!Tools.IsDev())
        {
            GameWorld.Log.Info("== Realse模式 不检查配置表更新");
            return;
        }
        _Url = url;
        _isProtobuf = isProtobuf;
        _checkResult = checkResult;
        HttpCheck();
    }

    /// <summary>Whether the built-in manifest is newer than the one of the downloaded tables.</summary>
    public bool ConfigfileCompare() => StampOf(BuiltinManifest()) - StampOf(LocalManifest()) > 0;

    public void HttpCheck()
    {
        IsLocalNew = ConfigfileCompare();
        // The downloads are older than what the game carries: they must not be read any more.
        if (IsLocalNew && Directory.Exists(_savePath)) FileUtil.DeleteDirAllFiles(_savePath, true);
        HttpClient.Get(_Url + _compareFile, ret =>
        {
            if (!ret.isOk) return;
            Compare(ret.text);
        });
    }

    void Compare(string remoteText)
    {
        var remote = Parse(remoteText);
        var local = Parse(IsLocalNew ? BuiltinManifest() : LocalManifest());
        long localStamp = 0;
        if (local is not null)
        {
            localStamp = local._time;
            foreach (var item in ListOf(local)) localDic.TryAdd(item.name, item.md5);
        }
        if (remote is not null)
        {
            remoteConfigfiles = remoteText;
            if (remote._time - localStamp > 0)
                foreach (var item in ListOf(remote))
                {
                    // A name is written into the save folder as it stands, so only plain file names are taken.
                    if (!IsPlainFileName(item.name)) continue;
                    if (localDic.TryGetValue(item.name, out var md5) && md5 == item.md5) continue;
                    newConfigName.Add(item.name);
                }
        }
        _downState = new ConfigDownState { total = newConfigName.Count };
        ShowPop(_downState.total > 0);
    }

    /// <summary>Opens the update tip, or tells the caller there is nothing new.</summary>
    public void ShowPop(bool flag)
    {
        if (flag) ShowUpdateTip(_checkResult);
        else _checkResult?.Invoke(false);
    }

    public void ShowUpdateTip(Action<bool>? callback) => UpdateConfigTip.ShowUpdateConfigTip(callback);

    List<FileItem> ListOf(ConfigFiles manifest) => (_isProtobuf ? manifest.bytedata : manifest.data) ?? [];

    static bool IsPlainFileName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(['/', '\\']) < 0;

    static string BuiltinManifest() => BuiltInResources.LoadText(rootPath) ?? "";

    string LocalManifest() => File.Exists(_savePath + _compareFile) ? FileUtil.ReadFileByPath(_savePath + _compareFile) : "";

    static long StampOf(string text) => Parse(text)?._time ?? 0;

    static ConfigFiles? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return Newtonsoft.Json.JsonConvert.DeserializeObject<ConfigFiles>(text); }
        catch (Newtonsoft.Json.JsonException) { return null; }
    }
}
