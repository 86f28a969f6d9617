using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Core;

/// <summary>Objects to JSON text and back with the serializer's defaults, which are the save format.</summary>
/// <remarks>Every file of the game's own (records, settings, tables, plans) is read and written with this one library.</remarks>
public static class JsonUtil
{
    public static string ToJson(object? obj, bool prettyPrint = false, string fileName = "", bool isforceFormatNone = false)
    {
        if (obj is null)
        {
            GameWorld.Log.Warn("--------JsonUtil.ToJson object is NULL--------");
            return "";
        }
        try { return Write(obj, prettyPrint && !isforceFormatNone ? Formatting.Indented : Formatting.None); }
        catch (Exception e) { throw new JsonException("[" + fileName + "]--对象转成json字符串 异常--" + e.Message, e); }
    }

    // Records are turned into text on the main thread every few frames. What the serializer's one-call form builds
    // afresh each time (the serializer with its settings, a small buffer that grows to the record's size) is kept per
    // thread instead; the text is the one that form writes, as the serializer and its defaults are the same.
    [ThreadStatic] static JsonSerializer? t_serializer;
    [ThreadStatic] static StringBuilder? t_buffer;
    const int KeptBufferChars = 256 * 1024;

    static string Write(object obj, Formatting formatting)
    {
        var serializer = t_serializer ??= JsonSerializer.CreateDefault();
        var buffer = t_buffer ?? new StringBuilder(4096);
        t_buffer = null; // a call made while writing (a converter, a property getter) gets its own buffer
        try
        {
            buffer.Clear();
            using var text = new StringWriter(buffer, CultureInfo.InvariantCulture);
            using var json = new JsonTextWriter(text) { Formatting = formatting };
            serializer.Serialize(json, obj);
            return buffer.ToString();
        }
        finally
        {
            if (buffer.Capacity <= KeptBufferChars) t_buffer = buffer;
        }
    }

    /// <summary>A new <typeparamref name="T"/> read from the text, or null (logged) when the text is empty or not readable.</summary>
    public static T? FromJson<T>(string? json, string fileName = "")
    {
        if (string.IsNullOrEmpty(json))
        {
            GameWorld.Log.Warn("--------JsonUtil.FormJson json string is NULL--------");
            return default;
        }
        var read = TryFromJson<T>(json, out var error);
        if (error is not null) GameWorld.Log.Info(fileName + "-----json字符串序列化为对象 异常-----" + error);
        return read;
    }

    /// <summary>A new <typeparamref name="T"/> read from the text, or null with the reader's message when the text is
    /// not readable as one (not JSON, a value of the wrong kind, a member the type requires missing).</summary>
    public static T? TryFromJson<T>(string json, out string? error)
    {
        error = null;
        try { return JsonConvert.DeserializeObject<T>(json); }
        catch (Exception e)
        {
            error = e.Message;
            return default;
        }
    }

    /// <summary>A reader of the game's hand-written files: comments are skipped and texts that look like dates stay texts.</summary>
    public static JsonTextReader Reader(string json) => new(new StringReader(json)) { DateParseHandling = DateParseHandling.None };

    /// <summary>The JSON tree of a hand-written file; a text that is no JSON (or has more after it) throws
    /// <see cref="JsonReaderException"/>.</summary>
    public static JToken ParseTree(string json)
    {
        using var reader = Reader(json);
        var tree = JToken.ReadFrom(reader, s_load);
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException("Additional text found after the JSON value.");
        return tree;
    }

    static readonly JsonLoadSettings s_load = new() { CommentHandling = CommentHandling.Ignore, LineInfoHandling = LineInfoHandling.Ignore };

    /// <summary>Whether the value is a whole number written as one (5, not 5.0 nor "5") that fits 32 bits.</summary>
    public static bool TryGetInt32(JToken token, out int value)
    {
        var fits = token is JValue { Type: JTokenType.Integer, Value: long n and >= int.MinValue and <= int.MaxValue };
        value = fits ? (int)(long)((JValue)token).Value! : 0;
        return fits;
    }

    /// <summary>The kind of a value as a message names it: object, array, string, number, true, false or null.</summary>
    public static string KindName(JToken token) => token.Type switch
    {
        JTokenType.Object => "object",
        JTokenType.Array => "array",
        JTokenType.String => "string",
        JTokenType.Integer or JTokenType.Float => "number",
        JTokenType.Boolean => token.Value<bool>() ? "true" : "false",
        JTokenType.Null => "null",
        _ => "undefined",
    };
}
