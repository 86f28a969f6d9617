using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>Reads the build's custom arguments, written as "key:value" pairs separated by ",".</summary>
public static class BuildCusArgsTools
{
    const string m_ChannelKey = "Channel";
    // The running launch's arguments, parsed from its build settings on first need.
    sealed class Parsed
    {
        public Dictionary<string, string>? Args;
    }

    static Dictionary<string, string>? m_AllCusArgsD { get => GameWorld.Launch.Own<Parsed>().Args; set => GameWorld.Launch.Own<Parsed>().Args = value; }

    /// <summary>The custom arguments, read once; a malformed or repeated piece is logged and skipped.</summary>
    public static Dictionary<string, string> GetAllCusArgs() => m_AllCusArgsD ??= Parse(BuildSetting.CustomArgs);

    public static string GetCusChannel() => GetAllCusArgs().GetValueOrDefault(m_ChannelKey, "");

    public static Dictionary<string, string> Parse(string? text)
    {
        var args = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(text)) return args;
        var pieces = text.Split(',');
        for (var i = 0; i < pieces.Length; i++)
        {
            var parts = pieces[i].Split(':');
            if (parts.Length < 2)
            {
                Log.e("BuildCusArgsTools", $"第{i}个自定义构建参数不合法,请使用[key:value,key:value,....]的格式进行配置自定义参数,下标从0开始");
                continue;
            }
            if (!args.TryAdd(parts[0], parts[1]))
                Log.e("BuildCusArgsTools", "重复的自定义参数 Key:" + parts[0] + " Value:" + parts[1]);
        }
        return args;
    }
}
