using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

static class JsonSource
{
    // A byte that is not UTF-8 would be read as a replacement sign and shipped as such: the game would draw "�".
    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads a JSON file keeping line numbers; null (reported) when it is not UTF-8 JSON.</summary>
    public static JToken? Read(string path, string shownName, Problems problems)
    {
        var bytes = File.ReadAllBytes(path);
        string text;
        try
        {
            text = Strict.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(e.Index, 0, bytes.Length - 1);
            var before = bytes.AsSpan(0, at);
            var line = before.Count((byte)'\n') + 1;
            var column = Encoding.UTF8.GetCharCount(before[(before.LastIndexOf((byte)'\n') + 1)..]) + 1;
            problems.Add(shownName, line, column, $"byte 0x{bytes[at]:X2} is not UTF-8: a character is cut or written in another encoding");
            return null;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(text.TrimStart('\uFEFF')));
            return JToken.ReadFrom(reader, new JsonLoadSettings
            {
                LineInfoHandling = LineInfoHandling.Load,
                DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
            });
        }
        catch (JsonReaderException e)
        {
            problems.Add(shownName, e.LineNumber, e.LinePosition, e.Message);
            return null;
        }
    }

    /// <summary>The line and column of a token, or of the template it was made from; (0, 0) when unknown.</summary>
    public static (int Line, int Column) Position(JToken? token)
    {
        if (token?.Annotation<SourcePosition>() is { } made) return (made.Line, made.Column);
        return token is IJsonLineInfo info && info.HasLineInfo() ? (info.LineNumber, info.LinePosition) : (0, 0);
    }
}
