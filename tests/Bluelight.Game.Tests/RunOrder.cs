using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Bluelight.Game.Tests.RunOrder", "Bluelight.Game.Tests")]
[assembly: TestCaseOrderer("Bluelight.Game.Tests.RunOrder", "Bluelight.Game.Tests")]

namespace Bluelight.Game.Tests;

/// <summary>
/// The order the tests run in: xunit's own unless BLUELIGHT_TEST_ORDER asks for "reverse" or "shuffle:SEED". Tests that
/// pass in one order only lean on state another test left behind; running the others shows it.
/// </summary>
public sealed class RunOrder : ITestCaseOrderer, ITestCollectionOrderer
{
    static readonly string? Order = Environment.GetEnvironmentVariable("BLUELIGHT_TEST_ORDER");

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        Arrange(testCases.OrderBy(t => t.UniqueID, StringComparer.Ordinal));

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        Arrange(collections.OrderBy(c => c.UniqueID));

    static IEnumerable<T> Arrange<T>(IEnumerable<T> items)
    {
        if (Order == "reverse") return items.Reverse();
        if (Order?.StartsWith("shuffle:", StringComparison.Ordinal) == true && int.TryParse(Order["shuffle:".Length..], out var seed))
        {
            var list = items.ToList();
            new Random(seed).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list));
            return list;
        }
        return items;
    }
}
