using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

static class JsonSource
{
    /// <summary>Reads a JSON file keeping line numbers; null (reported) when it is not JSON.</summary>
    public static JToken? Read(string path, string shownName, Problems problems)
    {
        try
        {
            using var reader = new JsonTextReader(new StreamReader(path));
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
