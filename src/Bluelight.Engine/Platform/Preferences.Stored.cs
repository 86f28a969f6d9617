using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Bluelight.Engine;

public sealed partial class Preferences
{
    /// <summary>The values by kind, and the file they are kept in: one indented JSON object of three sections.</summary>
    sealed class Stored
    {
        public Dictionary<string, string> Strings { get; set; } = new();
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, float> Floats { get; set; } = new();

        /// <summary>The values of a file; a file that is no such object, or holds a null or a number that is not finite,
        /// throws <see cref="JsonException"/> or <see cref="InvalidDataException"/>.</summary>
        public static Stored Parse(byte[] bytes)
        {
            var stored = JsonFile.Read<Stored>(bytes);
            if (stored.Strings is null || stored.Ints is null || stored.Floats is null)
                throw new JsonSerializationException("a section holds null");
            if (stored.Strings.ContainsValue(null!)) throw new JsonSerializationException("a text holds null");
            if (stored.Floats.Values.Any(f => !float.IsFinite(f))) throw new JsonSerializationException("a number is not finite");
            return stored;
        }

        public string ToText()
        {
            var text = new StringWriter(CultureInfo.InvariantCulture);
            using (var json = new JsonTextWriter(text) { Formatting = Formatting.Indented })
            {
                json.WriteStartObject();
                Section(json, nameof(Strings), Strings, v => '"' + Escape(v) + '"');
                Section(json, nameof(Ints), Ints, v => v.ToString(CultureInfo.InvariantCulture));
                // Shortest text that reads back as the same float, and a whole number without ".0".
                Section(json, nameof(Floats), Floats, v => v.ToString("R", CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            return text.ToString();
        }

        static void Section<T>(JsonTextWriter json, string name, Dictionary<string, T> values, Func<T, string> literal)
        {
            json.WritePropertyName(name);
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(Escape(key), escape: false);
                json.WriteRawValue(literal(value));
            }
            json.WriteEndObject();
        }

        // The file is plain ASCII: every other character, the control characters and those that are unsafe inside
        // HTML are written as escapes, so that a file keeps its bytes from one version of the game to the next.
        static string Escape(string s)
        {
            var b = new StringBuilder(s.Length);
            foreach (var c in s)
            {
                switch (c)
                {
                    case '\b': b.Append("\\b"); break;
                    case '\t': b.Append("\\t"); break;
                    case '\n': b.Append("\\n"); break;
                    case '\f': b.Append("\\f"); break;
                    case '\r': b.Append("\\r"); break;
                    case '\\': b.Append("\\\\"); break;
                    case < ' ' or > '~' or '"' or '&' or '\'' or '+' or '<' or '>' or '`':
                        b.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                        break;
                    default: b.Append(c); break;
                }
            }
            return b.ToString();
        }
    }
}
