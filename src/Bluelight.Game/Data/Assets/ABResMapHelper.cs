using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Knows which bundle holds each resource file, from the built-in resource map "ABResMap".</summary>
public static class ABResMapHelper
{
    // Read by each launch for itself: the map comes from the resources folder that launch was given.
    sealed class Map
    {
        public Dictionary<string, string>? ByFile;
    }

    static Dictionary<string, string>? m_ABResMapper
    {
        get => GameWorld.Launch.Owned<Map>()?.ByFile;
        set => GameWorld.Launch.Own<Map>().ByFile = value;
    }

    /// <summary>Reads the map once; a map that is missing or not JSON stays unset, and a later call tries again.</summary>
    public static void Init()
    {
        if (m_ABResMapper is not null) return;
        m_ABResMapper = JsonUtil.FromJson<Dictionary<string, string>>(BuiltInResources.LoadText("ABResMap"), "ABResMap");
    }

    /// <summary>The bundle of a resource file (name with extension, any case), or "".</summary>
    public static string GetTargetResABName(string resName)
    {
        if (m_ABResMapper is null)
        {
            Log.i("ABResMapHelper", "请先初始化");
            return "";
        }
        if (m_ABResMapper.TryGetValue(resName.ToLowerInvariant(), out var bundle)) return bundle;
        Log.i("ABResMapHelper", "未查询到资源:" + resName + " 映射的AB名称");
        return "";
    }

    /// <summary>The application's built-in resources folder, followed by "/".</summary>
    public static string AppResPath => GamePaths.ResourcesPath + "/";

    internal static void Reset() => m_ABResMapper = null;
}
