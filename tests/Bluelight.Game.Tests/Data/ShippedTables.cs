using System.Reflection;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>
/// The shipped tables loaded once for a test class whose tests only read them, in a launch of their own; each test
/// borrows them into its own launch through <see cref="ShippedContent"/>. A class that plays the game, or changes a
/// row, loads its own copy per test instead.
/// </summary>
/// <remarks>Tables fill small lookup caches as they are asked, which is not safe from two threads at once; xunit runs
/// the tests of one class one after another, so one copy serves one class and is never shared between classes.</remarks>
public sealed class ShippedTables
{
    // Every table slot of a launch; the flags beside them are value types.
    static readonly PropertyInfo[] Slots = typeof(GameTables).GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.CanWrite && !p.PropertyType.IsValueType).ToArray();

    readonly object?[] _tables;

    /// <summary>What loading the tables logged, by level.</summary>
    public IReadOnlyList<string> Errors { get; }
    public IReadOnlyList<string> Warnings { get; }

    public ShippedTables()
    {
        using var launch = GameWorld.OwnScope();
        using var content = new ShippedContent();
        var loaded = GameDataMgr.Instance.Tables;
        _tables = Slots.Select(p => p.GetValue(loaded)).ToArray();
        Errors = content.Data.Errors.ToList();
        Warnings = content.Data.Warnings.ToList();
    }

    /// <summary>Puts the tables into a launch's slots, as though it had loaded them itself.</summary>
    public void LendTo(GameTables tables)
    {
        for (var i = 0; i < Slots.Length; i++) Slots[i].SetValue(tables, _tables[i]);
        tables.IsLoaded = true;
    }
}
