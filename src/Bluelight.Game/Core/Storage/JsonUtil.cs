using Newtonsoft.Json;

namespace Bluelight.Game.Core;

/// <summary>Objects to JSON text and back with the serializer's defaults, which are the save format.</summary>
public static class JsonUtil
{
    public static string ToJson(object? obj, bool prettyPrint = false, string fileName = "", bool isforceFormatNone = false)
    {
        if (obj is null)
        {
            GameWorld.Log.Warn("--------JsonUtil.ToJson object is NULL--------");
            return "";
        }
        try { return JsonConvert.SerializeObject(obj, prettyPrint && !isforceFormatNone ? Formatting.Indented : Formatting.None); }
        catch (Exception e) { throw new JsonException("[" + fileName + "]--对象转成json字符串 异常--" + e.Message, e); }
    }

    /// <summary>A new <typeparamref name="T"/> read from the text, or null (logged) when the text is empty or not readable.</summary>
    public static T? FromJson<T>(string? json, string fileName = "")
    {
        if (string.IsNullOrEmpty(json))
        {
            GameWorld.Log.Warn("--------JsonUtil.FormJson json string is NULL--------");
            return default;
        }
        try { return JsonConvert.DeserializeObject<T>(json); }
        catch (Exception e)
        {
            GameWorld.Log.Info(fileName + "-----json字符串序列化为对象 异常-----" + e.Message);
            return default;
        }
    }
}
