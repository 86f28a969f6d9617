using Newtonsoft.Json;

namespace Bluelight.Engine;

/// <summary>JSON content files become typed data objects (a city's scene data, a mixer's settings); text when asked for text.</summary>
/// <remarks>Read as every file of the engine's own (<see cref="JsonFile"/>); a string where a sprite, texture, clip or text
/// asset is expected names that asset.</remarks>
sealed class JsonDataImporter : IAssetImporter
{
    public IReadOnlyCollection<string> Extensions => [".json"];
    public Type DefaultType => typeof(TextAsset);
    public bool CanMake(Type type) => !typeof(EngineObject).IsAssignableFrom(type) || type.IsAssignableFrom(typeof(TextAsset));

    public object Import(AssetSource source, Type type)
    {
        if (type.IsAssignableFrom(typeof(TextAsset))) return new TextAsset(AssetKey.Stem(source.Key), source.Bytes);
        return JsonFile.Read(source.Bytes, type, new AssetReferenceConverter(source.Store));
    }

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
