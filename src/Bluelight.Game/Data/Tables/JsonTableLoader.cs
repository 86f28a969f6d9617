using Bluelight.Game.Core;
using Newtonsoft.Json;

namespace Bluelight.Game.Data;

/// <summary>Reads the JSON copy of a table (a development aid; the running game loads the binary files).</summary>
static class JsonTableLoader
{
    public static T? Load<T>(string fileName) where T : class
    {
        var text = "";
        if (!CheckNewConfig.Instance.IsLocalNew)
        {
            var downloaded = Path.Combine(CheckNewConfig.Instance._savePath, fileName + ".json");
            text = FileUtil.ReadFileByPath(downloaded);
        }
        if (text.Length == 0) text = BuiltInResources.LoadText("cfg_jsondata/" + fileName) ?? "";
        T? table = null;
        try { table = JsonConvert.DeserializeObject<T>(text); }
        catch (JsonException e) { GameWorld.Log.Warn($"{fileName}: {e.Message}"); }
        if (table is null) GameWorld.Log.Error("==配置表[" + fileName + "]解析失败");
        return table;
    }
}
