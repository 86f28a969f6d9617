using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bluelight.Engine;

/// <summary>JSON content files become typed data objects (a city's scene data, a mixer's settings); text when asked for text.</summary>
/// <remarks>Properties match ignoring case, fields are read, comments and trailing commas are allowed, and a string
/// where a sprite, texture, clip or text asset is expected names that asset.</remarks>
sealed class JsonDataImporter : IAssetImporter
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public IReadOnlyCollection<string> Extensions => [".json"];
    public Type DefaultType => typeof(TextAsset);
    public bool CanMake(Type type) => !typeof(EngineObject).IsAssignableFrom(type) || type.IsAssignableFrom(typeof(TextAsset));

    public object Import(AssetSource source, Type type)
    {
        if (type.IsAssignableFrom(typeof(TextAsset))) return new TextAsset(AssetKey.Stem(source.Key), source.Bytes);
        var options = new JsonSerializerOptions(Options);
        options.Converters.Add(new AssetReferenceConverter(source.Store));
        return JsonSerializer.Deserialize(source.Bytes, type, options) ?? throw new InvalidDataException("the file holds null");
    }

    /// <summary>Reads a string as the path of an asset of the property's type.</summary>
    sealed class AssetReferenceConverter(AssetStore store) : JsonConverterFactory
    {
        public override bool CanConvert(Type t) => typeof(EngineObject).IsAssignableFrom(t) && !typeof(Node).IsAssignableFrom(t) && !typeof(Component).IsAssignableFrom(t);

        public override JsonConverter CreateConverter(Type t, JsonSerializerOptions o) =>
            (JsonConverter)Activator.CreateInstance(typeof(Reference<>).MakeGenericType(t), store)!;

        sealed class Reference<T>(AssetStore store) : JsonConverter<T> where T : class
        {
            public override T? Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o) =>
                reader.TokenType == JsonTokenType.Null ? null : store.Load<T>(reader.GetString() ?? "");

            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions o) =>
                writer.WriteStringValue((value as EngineObject)?.Name);
        }
    }
}
