using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// Developer builds can take newer tables from the developers' configuration server. This class owns where the
/// downloads lie and whether the built-in set is newer than them.
/// </summary>
public sealed partial class CheckNewConfig : Singleton<CheckNewConfig>
{
    /// <summary>Folder of the downloaded tables: the persistent data folder's "config".</summary>
    public string _savePath { get; private set; } = "";

    public string _compareFile { get; private set; } = "";

    /// <summary>Base address of the configuration server, given by the check.</summary>
    public string _Url { get; private set; } = "";

    /// <summary>True when the built-in tables are newer than the downloaded ones; false until a check has run.</summary>
    public bool IsLocalNew { get; set; }

    public bool isInit { get; private set; }

    CheckNewConfig() { }

    public override void OnSingletonInit() => Init();

    public void Init()
    {
        _savePath = GamePaths.PersistentDataPath + "/config/";
        _compareFile = "/configfiles.json";
        _Url = "";
        isInit = true;
    }
}
