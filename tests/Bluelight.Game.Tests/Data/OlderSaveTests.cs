using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Tests.Data;

/// <summary>A data folder written by the game as it was before a launch owned its state (a day's play: records as
/// files and database rows, preferences) loads today, every record from its own copy with every value it held.</summary>
public sealed class OlderSaveTests : IDisposable
{
    static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures", "older-save");
    readonly ShippedContent _content = new();

    public OlderSaveTests()
    {
        CopyTo(_content.Data.DataFolder);
        _content.OpenStore();
    }

    public void Dispose() => _content.Dispose();

    static string StoredFolder => Path.Combine(Fixture, "kestrel", "OskaData");

    [Fact]
    public void Every_stored_record_loads_from_its_copy_with_the_values_it_was_saved_with()
    {
        var records = new PlayerRecords();
        records.Load();

        Assert.Empty(_content.Data.Errors);
        Assert.DoesNotContain(_content.Data.Warnings, w => w.StartsWith("Save record ", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(KvDataConfig.fileSavePath, "*.unreadable-*"));
        var loaded = records.Saveables.ToDictionary(r => r.GetType().Name);
        var stored = Directory.GetFiles(StoredFolder).Select(Path.GetFileName).OfType<string>().Order().ToList();
        Assert.NotEmpty(stored);
        foreach (var name in stored)
        {
            Assert.True(loaded.TryGetValue(name, out var record), $"{name} is stored but no record of the game loads it");
            var before = JObject.Parse(File.ReadAllText(Path.Combine(StoredFolder, name)));
            var after = JObject.Parse(JsonUtil.ToJson(record));
            foreach (var (key, value) in before)
                Assert.True(JToken.DeepEquals(value, after[key]), $"{name}.{key} was {value?.ToString(Newtonsoft.Json.Formatting.None)}, loads as {after[key]?.ToString(Newtonsoft.Json.Formatting.None) ?? "nothing"}");
        }
    }

    /// <summary>Puts the older data folder's files into <paramref name="folder"/>, which the test may then change.</summary>
    internal static void CopyTo(string folder)
    {
        foreach (var file in Directory.GetFiles(Fixture, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(Fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
