/*
 * Gives a test a temporary folder to fill through chained File calls, and a store that reads it,
 * built and installed in the test world on the first Store() call. Dispose deletes the folder with
 * everything in it.
 */
namespace Bluelight.Engine.Tests.Assets;

/// <summary>A throwaway content folder with the files a test writes, and a world whose asset store reads it.</summary>
sealed class ContentFixture : IDisposable
{
    public const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" data-border="3 2 3 2" data-pivot="0.5 0"><rect width="20" height="10" rx="3" fill="#3D8BFF"/></svg>""";

    public readonly string Root = Directory.CreateTempSubdirectory("bl-content-").FullName;
    public readonly TestWorld Test = new();
    AssetStore? _store;

    public ContentFixture File(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, text);
        return this;
    }

    /// <summary>
    /// The developer flag counts only on the first call; later calls return the store already
    /// built.
    /// </summary>
    public AssetStore Store(bool developer = false) => _store ??= new AssetStore(Root, Test.World.Log, developer).Install(Test.World);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
