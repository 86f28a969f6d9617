namespace Bluelight.Engine;

/// <summary>What broken art shows in developer builds: impossible to miss, impossible to take for real art.</summary>
static class Placeholders
{
    /// <summary>A one-pixel texture a sprite points at before it is packed.</summary>
    public static readonly Texture Empty = new(1, 1, "Unpacked");

    public const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <rect x="2" y="2" width="60" height="60" rx="6" fill="#FF00FF" stroke="#1B2A4E" stroke-width="3"/>
          <path d="M2 2h30v30H2zM32 32h30v30H32z" fill="#FFFFFF" opacity="0.85"/>
          <path d="M14 14L50 50M50 14L14 50" stroke="#1B2A4E" stroke-width="6" stroke-linecap="round"/>
        </svg>
        """;
}

/// <summary>SVG files become sprites in the store's atlas.</summary>
sealed class SvgImporter : IAssetImporter
{
    public IReadOnlyCollection<string> Extensions => [".svg"];
    public Type DefaultType => typeof(Sprite);
    public bool CanMake(Type type) => type.IsAssignableFrom(typeof(Sprite));
    public object Import(AssetSource source, Type type) => source.Store.Atlas.Add(source.Key, source.Text);
}
