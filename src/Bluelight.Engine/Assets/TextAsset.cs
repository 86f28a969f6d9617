namespace Bluelight.Engine;

/// <summary>A stored file read as text and bytes: tables, maps, texts of the game.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string name, byte[] bytes) { Name = name; Bytes = bytes; }

    public byte[] Bytes { get; }
    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => field ??= System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>Any file that no other importer claims, as a <see cref="TextAsset"/>.</summary>
sealed class TextImporter : IAssetImporter
{
    public IReadOnlyCollection<string> Extensions => ["*"];
    public Type DefaultType => typeof(TextAsset);
    public bool CanMake(Type type) => type.IsAssignableFrom(typeof(TextAsset));
    public object Import(AssetSource source, Type type) => new TextAsset(AssetKey.Stem(source.Key), source.Bytes);
}
