using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

// Random helpers, drawing from the game's seeded random source.
public static partial class Tools
{
    static GameRandom Random => Extend_Random.Source;

    /// <summary>That many letters a to z (or A to Z).</summary>
    public static string RandomString(int length, bool lowerCase)
    {
        var first = lowerCase ? 'a' : 'A';
        return string.Create(length, first, (span, f) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = (char)(f + (int)(26 * Random.NextDouble()));
        });
    }

    /// <summary>A new array with the same elements in random order.</summary>
    public static T[] RandomSort<T>(T[] array)
    {
        var order = Enumerable.Range(0, array.Length).ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = Random.Next(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order.Select(i => array[i]).ToArray();
    }

    /// <summary>A new list with the same elements in random order; an empty list for none.</summary>
    public static List<T> RandomSortList<T>(List<T>? list)
    {
        var result = new List<T>();
        if (list is null) return result;
        foreach (var item in list) result.Insert(Random.Range(0, result.Count + 1), item);
        return result;
    }
}
