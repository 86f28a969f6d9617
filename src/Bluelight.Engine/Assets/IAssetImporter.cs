namespace Bluelight.Engine;

/// <summary>Turns the bytes of a stored file into an asset object.</summary>
public interface IAssetImporter
{
    /// <summary>The stored extensions it reads, lower case with the dot (".svg").</summary>
    IReadOnlyCollection<string> Extensions { get; }

    /// <summary>What a file of this kind becomes when nobody asks for a particular type (bundles load these).</summary>
    Type DefaultType { get; }

    /// <summary>Whether it can make an object assignable to <paramref name="type"/>.</summary>
    bool CanMake(Type type);

    /// <summary>Makes the asset; throws with a plain message when the file is broken.</summary>
    object Import(AssetSource source, Type type);
}

/// <summary>An importer whose <see cref="IAssetImporter.Import"/> uses nothing but the bytes (no store, no atlas), so
/// asynchronous loads may run it on the thread pool: heavy work such as synthesising music then stalls no frame.</summary>
public interface IThreadSafeImporter : IAssetImporter { }

/// <summary>One stored file being imported: its key, where it lies, its bytes, and the store (for assets it builds on).</summary>
public sealed record AssetSource(string Key, string RelativePath, byte[] Bytes, AssetStore Store)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);
}
