using System.Text;
using Newtonsoft.Json;

namespace Bluelight.Engine;

/// <summary>JSON content files become typed data objects (a city's scene data, a mixer's settings); text when asked for text.</summary>
/// <remarks>Properties match ignoring case, public fields are read, comments and trailing commas are allowed, numbers may be
/// written as strings, and a string where a sprite, texture, clip or text asset is expected names that asset.</remarks>
sealed class JsonDataImporter : IAssetImporter
{
    public IReadOnlyCollection<string> Extensions => [".json"];
    public Type DefaultType => typeof(TextAsset);
    public bool CanMake(Type type) => !typeof(EngineObject).IsAssignableFrom(type) || type.IsAssignableFrom(typeof(TextAsset));

    public object Import(AssetSource source, Type type)
    {
        if (type.IsAssignableFrom(typeof(TextAsset))) return new TextAsset(AssetKey.Stem(source.Key), source.Bytes);
        return Read(source.Bytes, type, new AssetReferenceConverter(source.Store));
    }

    /// <summary>A typed object read from a content file's bytes; a file that is no such object throws
    /// <see cref="JsonException"/> or <see cref="InvalidDataException"/>.</summary>
    public static object Read(byte[] bytes, Type type, params JsonConverter[] converters)
    {
        var serializer = JsonSerializer.Create(Settings);
        foreach (var c in converters) serializer.Converters.Add(c);
        using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        using var json = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        return serializer.Deserialize(json, type) ?? throw new InvalidDataException("the file holds null");
    }

    public static T Read<T>(byte[] bytes) => (T)Read(bytes, typeof(T));

    static readonly JsonSerializerSettings Settings = new()
    {
        // A member's default (a list with an entry, a two-number array) is replaced by the file's value, not added to.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        // Texts that look like dates stay the texts they are.
        DateParseHandling = DateParseHandling.None,
        // Anything after the one value means the file is damaged, not that the rest may be dropped.
        CheckAdditionalContent = true,
    };

    /// <summary>Reads a string as the path of an asset of the member's type.</summary>
    sealed class AssetReferenceConverter(AssetStore store) : JsonConverter
    {
        public override bool CanConvert(Type t) =>
            typeof(EngineObject).IsAssignableFrom(t) && !typeof(Node).IsAssignableFrom(t) && !typeof(Component).IsAssignableFrom(t);

        public override object? ReadJson(JsonReader reader, Type t, object? existing, JsonSerializer serializer) => reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.String => store.Load((string)reader.Value!, t),
            _ => throw new JsonSerializationException($"{reader.Path}: the path of an asset was expected, not {reader.TokenType}"),
        };

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteValue((value as EngineObject)?.Name);
    }
}
