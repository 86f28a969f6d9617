using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;
using System.Xml;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>One request to an HTTP time source, and the readers of the answer formats the sources speak.</summary>
public sealed class RequestParseTime
{
    static readonly FrozenDictionary<string, Func<string, long>> s_parsers = new Dictionary<string, Func<string, long>>
    {
        ["taobao"] = Taobao_Parse,
        ["qqvideo"] = QQVideo_Parse,
        ["suning"] = Suning_Parse,
        ["kestrel"] = Kestrel_Parse,
        ["google"] = Google_Parse,
        ["akamai"] = Akamai_Parse,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    public long reqTimeStamp;
    readonly Action? _action;
    readonly string _url;
    readonly string _kind;

    public RequestParseTime(HttpTimeSource source, Action? action)
    {
        _url = source.Url;
        _kind = source.Kind;
        _action = action;
    }

    public static bool IsKnownKind(string kind) => s_parsers.ContainsKey(kind);

    /// <summary>Sends the GET; a usable time is recorded and the next source asked at once, a failure waits a second.</summary>
    public void RequestTimeAsync() => Core.HttpClient.Get(_url, OnAnswer, maxBytes: AnswerLimits.Time);

    void OnAnswer(HttpRet ret)
    {
        if (ret.isOk) reqTimeStamp = ParseText(_kind, ret.text);
        if (TimeHelper.IsPossibleTime(reqTimeStamp))
        {
            ServerTimeUtil.AddTime(_url, reqTimeStamp);
            _action?.Invoke();
            return;
        }
        Log.w("ServerTime", !ret.isOk ? $"time source {_url} failed: {ret.code} {ret.msg}"
            : reqTimeStamp >= 1 ? $"time source {_url} answered {reqTimeStamp}, a time before the game's release; ignored"
            : $"time source {_url} answered no usable time; ignored");
        Core.Sdk.DelayCallAction.Instance?.DelayStart(1f, _action);
    }

    /// <summary>The seconds since 1970 in an answer of the given format; 0 for an unknown format or no time found.</summary>
    public static long ParseText(string kind, string text) => s_parsers.TryGetValue(kind, out var parse) ? parse(text) : 0;

    public static long Taobao_Parse(string text) => Json(text, root => root.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.Object ? Member(d, "t") : null);
    public static long Suning_Parse(string text) => Json(text, root => Member(root, "currentTime"));
    public static long Kestrel_Parse(string text) => Json(text, root => Member(root, "time"));
    public static long Google_Parse(string text) => FirstTen(text);
    public static long Akamai_Parse(string text) => FirstTen(text);

    public static long QQVideo_Parse(string text)
    {
        try
        {
            var doc = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            doc.Load(reader);
            return doc.DocumentElement is { Name: "root" } root && root["t"] is { } t ? FirstTen(t.InnerText) : 0;
        }
        catch (XmlException) { return 0; }
    }

    // An outside service's answer is read with the platform's reader, which keeps a number's text as sent ("0.10", "1e3").
    static long Json(string text, Func<JsonElement, string?> pick)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? FirstTen(pick(doc.RootElement)) : 0;
        }
        catch (JsonException) { return 0; }
    }

    // A member's value as text, whether the source sends it as a number or a string.
    static string? Member(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText() : null;

    // Seconds are the first ten characters: a 13-digit millisecond value yields its seconds. They are read as 64 bits,
    // since a 32-bit read stops at 2038.
    static long FirstTen(string? text) =>
        text is { Length: >= 10 } && long.TryParse(text.AsSpan(0, 10), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 0;
}
