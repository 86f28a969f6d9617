using System.Text;
using Newtonsoft.Json;

namespace Bluelight.Engine;

/// <summary>Reads the engine's own JSON files (content data, bundle lists, the preferences) into typed objects, all
/// with the same rules.</summary>
/// <remarks>Properties match ignoring case, public fields are read, comments and trailing commas are allowed and numbers
/// may be written as strings. A file that is not one such object throws <see cref="JsonException"/> or
/// <see cref="InvalidDataException"/>.</remarks>
static class JsonFile
{
    public static object Read(byte[] bytes, Type type, params JsonConverter[] converters)
    {
        var serializer = JsonSerializer.Create(s_settings);
        foreach (var c in converters) serializer.Converters.Add(c);
        try
        {
            using var text = new StreamReader(new MemoryStream(bytes), s_strictUtf8, detectEncodingFromByteOrderMarks: true);
            using var json = new JsonTextReader(text);
            return serializer.Deserialize(json, type) ?? throw new InvalidDataException("the file holds null");
        }
        catch (DecoderFallbackException e) { throw new InvalidDataException("the file is no UTF-8 text", e); }
    }

    public static T Read<T>(byte[] bytes, params JsonConverter[] converters) => (T)Read(bytes, typeof(T), converters);

    static readonly JsonSerializerSettings s_settings = new()
    {
        // A member's default (a list with an entry, a two-number array) is replaced by the file's value, not added to.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        // Texts that look like dates stay the texts they are.
        DateParseHandling = DateParseHandling.None,
        // Anything after the one value means the file is damaged, not that the rest may be dropped.
        CheckAdditionalContent = true,
    };

    // Bytes that are no UTF-8 make the file unreadable rather than being read as other text.
    static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
