/*
 * Guards the save format against drift by a round trip over stored fixture records. Each fixture
 * file is named after its record type, so the name alone selects the type that reads it and writes
 * it again.
 */
using System.Reflection;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Data;

/// <summary>The save format holds still: every record of a game played a day, read and written again, gives its
/// stored text byte for byte.</summary>
public sealed class SaveTextFixtureTests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose() => _g.Dispose();

    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures", "records");

    public static TheoryData<string> Records => new(Directory.GetFiles(Folder).Select(Path.GetFileName).OfType<string>().Order());

    [Theory]
    [MemberData(nameof(Records))]
    public void A_stored_record_is_written_again_byte_for_byte(string name)
    {
        var stored = File.ReadAllBytes(Path.Combine(Folder, name));
        // Single also fails the test when a fixture's name matches no record type, or more than
        // one.
        var type = typeof(BaseUserData<>).Assembly.GetTypes().Single(t => t.Name == name && IsRecord(t));
        // The type is known only at run time, so the generic FromJson is closed over it by
        // reflection.
        var read = typeof(JsonUtil).GetMethod(nameof(JsonUtil.FromJson))!.MakeGenericMethod(type)
            .Invoke(null, [System.Text.Encoding.UTF8.GetString(stored), name]);

        Assert.NotNull(read);
        Assert.Equal(stored, System.Text.Encoding.UTF8.GetBytes(JsonUtil.ToJson(read)));
    }

    static bool IsRecord(Type t)
    {
        // Walks up the whole base chain, so a record deriving indirectly from BaseUserData<>
        // counts too.
        for (var b = t.BaseType; b is not null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(BaseUserData<>)) return true;
        return false;
    }
}
