using Bluelight.Game.Core;
using Newtonsoft.Json;

namespace Bluelight.Game.Services;

/// <summary>
/// Where each key of a JSON settings text stands, counted in lines from 1, so that a message can send a person to
/// the line at fault. Keys are dotted paths, list items in brackets: "serverTime.http[0].kind".
/// </summary>
sealed class SettingsLines
{
    readonly Dictionary<string, int> _lines = new(StringComparer.Ordinal);

    /// <summary>Every key of the text, in the order written.</summary>
    public List<string> Keys { get; } = new();

    /// <summary>When the text is no valid JSON: the key being read where it broke ("" at the top), else null.</summary>
    public string? BrokenKey { get; private set; }
    public int BrokenLine { get; private set; }
    /// <summary>What is wrong with the text, in the reader's words without its own position.</summary>
    public string BrokenWhy { get; private set; } = "";

    /// <summary>The line of a key or, for one not written (a list item, a missing member), of its nearest written parent.</summary>
    public int LineOf(string key)
    {
        for (var k = key; k.Length > 0; k = Parent(k))
            if (_lines.TryGetValue(k, out var line)) return line;
        return 1;
    }

    public static SettingsLines Read(string json)
    {
        var map = new SettingsLines();
        map.Walk(json);
        return map;
    }

    // One frame per open object or list: the member being read, or the index of the item being read.
    sealed class Frame(string path, bool isList)
    {
        public readonly string Path = path;
        public readonly bool IsList = isList;
        public string Member = "";
        public int Index = -1;
        public string Current => IsList ? $"{Path}[{Index}]" : Join(Path, Member);
    }

    void Walk(string json)
    {
        using var reader = JsonUtil.Reader(json);
        var frames = new Stack<Frame>();
        var any = false;
        try
        {
            while (reader.Read())
            {
                any |= reader.TokenType != JsonToken.Comment;
                var top = frames.Count > 0 ? frames.Peek() : null;
                switch (reader.TokenType)
                {
                    case JsonToken.Comment:
                        break;
                    case JsonToken.PropertyName:
                        top!.Member = (string)reader.Value!;
                        var key = top.Current;
                        _lines.TryAdd(key, reader.LineNumber);
                        Keys.Add(key);
                        break;
                    case JsonToken.StartObject or JsonToken.StartArray:
                        if (top is { IsList: true }) top.Index++;
                        frames.Push(new Frame(top?.Current ?? "", reader.TokenType == JsonToken.StartArray));
                        break;
                    case JsonToken.EndObject or JsonToken.EndArray:
                        frames.Pop();
                        break;
                    default:
                        if (top is { IsList: true }) top.Index++;
                        break;
                }
            }
        }
        catch (JsonReaderException e)
        {
            Broken(frames, reader, json, WithoutPosition(e.Message));
            return;
        }
        // The reader stops quietly at the end of a text that ends inside a value, or holds none.
        if (frames.Count > 0) Broken(frames, reader, json, "The text ends before its value is closed.");
        else if (!any) Broken(frames, reader, json, "The text holds no JSON value.");
    }

    void Broken(Stack<Frame> frames, JsonTextReader reader, string json, string why)
    {
        BrokenKey = frames.Count > 0 ? frames.Peek().Current : "";
        BrokenLine = reader.LineNumber > 0 ? reader.LineNumber : FirstValueLine(json);
        BrokenWhy = why;
    }

    // Before its first value the reader tells no line; the fault then stands where that value should begin.
    static int FirstValueLine(string text)
    {
        var line = 1;
        foreach (var c in text)
        {
            if (c == '\n') line++;
            else if (!char.IsWhiteSpace(c)) break;
        }
        return line;
    }

    // The reader ends its messages with "Path 'a.b', line 3, position 5."; the line is told apart.
    static string WithoutPosition(string message)
    {
        var cut = message.IndexOf(" Path '", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd();
    }

    static string Join(string path, string member) => path.Length == 0 ? member : path + "." + member;

    static string Parent(string key)
    {
        var cut = key.LastIndexOfAny(['.', '[']);
        return cut < 0 ? "" : key[..cut];
    }
}
