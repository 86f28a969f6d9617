using System.Text.Json;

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

    public static SettingsLines Read(ReadOnlyMemory<byte> utf8, JsonReaderOptions options)
    {
        var map = new SettingsLines();
        map.Walk(utf8, options);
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

    void Walk(ReadOnlyMemory<byte> utf8, JsonReaderOptions options)
    {
        var reader = new Utf8JsonReader(utf8.Span, options);
        var frames = new Stack<Frame>();
        var lines = new LineCounter(utf8);
        try
        {
            while (reader.Read())
            {
                var top = frames.Count > 0 ? frames.Peek() : null;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        top!.Member = reader.GetString()!;
                        var key = top.Current;
                        _lines.TryAdd(key, lines.At(reader.TokenStartIndex));
                        Keys.Add(key);
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        if (top is { IsList: true }) top.Index++;
                        frames.Push(new Frame(top?.Current ?? "", reader.TokenType == JsonTokenType.StartArray));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        frames.Pop();
                        break;
                    default:
                        if (top is { IsList: true }) top.Index++;
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            BrokenKey = frames.Count > 0 ? frames.Peek().Current : "";
            BrokenLine = (int)(e.LineNumber ?? 0) + 1;
            BrokenWhy = WithoutPosition(e.Message);
        }
    }

    // The reader ends its messages with "LineNumber: 0 | BytePositionInLine: 5.", counted from 0; the line is told apart.
    static string WithoutPosition(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd();
    }

    static string Join(string path, string member) => path.Length == 0 ? member : path + "." + member;

    static string Parent(string key)
    {
        var cut = key.LastIndexOfAny(['.', '[']);
        return cut < 0 ? "" : key[..cut];
    }

    // Counts line breaks up to a byte offset, going forward only, so a whole walk reads the text once.
    sealed class LineCounter(ReadOnlyMemory<byte> text)
    {
        int _at, _line = 1;

        public int At(long offset)
        {
            for (; _at < offset && _at < text.Length; _at++)
                if (text.Span[_at] == (byte)'\n') _line++;
            return _line;
        }
    }
}
