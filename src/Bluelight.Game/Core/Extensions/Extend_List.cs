using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Random picks from lists (plain, distinct, weighted) and list conveniences.</summary>
public static class Extend_List
{
    /// <summary>A seed for a weighted pick's generator, from the launch's seeded source as every other draw.</summary>
    public static int GetRandomSeed() => Extend_Random.GetRandomSeed();

    public static T? _GetRandElement<T>(this T[] _arr) =>
        _arr.Length == 0 ? default : _arr[Extend_Random.RangeOnce(0, _arr.Length)];

    public static T? _GetRandElement<T>(this List<T> _list) =>
        _list.Count == 0 ? default : _list[Extend_Random.RangeOnce(0, _list.Count)];

    /// <summary>One element drawn with equal chances, or nothing from an empty or missing list; the tutorial's
    /// name for the plain pick.</summary>
    public static T? GetRandElement<T>(this List<T>? list) => list is null ? default : list._GetRandElement();

    /// <summary>Up to <paramref name="num"/> distinct elements, drawn from the game's random source.</summary>
    public static List<T> _GetRandElement<T>(this List<T>? list, int num)
    {
        var result = new List<T>();
        if (list is null || list.Count == 0) return result;
        var random = Extend_Random.Source;
        while (num >= 1)
        {
            var index = random.Range(0, list.Count);
            if (result.Contains(list[index]))
            {
                var next = FindNotHeld(list, result, index + 1, list.Count);
                if (next < 0) next = FindNotHeld(list, result, 0, index);
                if (next < 0) return result;
                index = next;
            }
            result.Add(list[index]);
            num--;
            if (result.Count == list.Count) break;
        }
        return result;
    }

    static int FindNotHeld<T>(List<T> list, List<T> held, int from, int to)
    {
        for (var i = from; i < to; i++)
            if (!held.Contains(list[i])) return i;
        return -1;
    }

    public static T? _GetRandElementByWeight<T>(this List<T>? list) where T : IWeight
    {
        var picks = list._GetRandElementByWeight(1);
        return picks.Count > 0 ? picks[0] : default;
    }

    /// <summary><paramref name="count"/> weighted picks, with repetition; a total weight of 0 picks the lightest first item.</summary>
    public static List<T> _GetRandElementByWeight<T>(this List<T>? list, int count) where T : IWeight =>
        list is null || count <= 0 || list.Count == 0 ? [] : list._GetRandElementByWeight(count, new GameRandom(GetRandomSeed()));

    /// <summary>One weighted pick drawn from <paramref name="random"/>, a feature's own source.</summary>
    public static T? _GetRandElementByWeight<T>(this List<T>? list, GameRandom random) where T : IWeight
    {
        var picks = list._GetRandElementByWeight(1, random);
        return picks.Count > 0 ? picks[0] : default;
    }

    static List<T> _GetRandElementByWeight<T>(this List<T>? list, int count, GameRandom random) where T : IWeight
    {
        var result = new List<T>();
        if (list is null || count <= 0 || list.Count == 0) return result;
        var total = list.Sum(i => i.GetWeight());
        var sorted = list.OrderBy(i => i.GetWeight()).ToList();
        for (var k = 0; k < count; k++)
        {
            var a = random.Range(0, total);
            var sum = 0;
            var pick = sorted[0];
            foreach (var item in sorted)
            {
                sum += item.GetWeight();
                if (a < sum) { pick = item; break; }
            }
            result.Add(pick);
        }
        return result;
    }

    public static List<T> _ListCopy<T>(this List<T>? _list) => _list is null ? new() : new List<T>(_list);

    /// <summary>Whether the list holds this very object.</summary>
    public static bool _Contains<T>(this List<T>? _list, T _t) where T : class => _list is not null && _list.Any(i => ReferenceEquals(i, _t));

    /// <summary>The elements cut into lists of <paramref name="splitLen"/>; with <paramref name="appendNull"/> the last list is filled up with empty entries.</summary>
    public static List<List<T?>> _CastSplit<T>(this IEnumerable<T> castFrom, int splitLen, bool appendNull = false)
    {
        var items = castFrom.ToList();
        var result = new List<List<T?>>();
        if (splitLen < items.Count)
        {
            var current = new List<T?>();
            foreach (var item in items)
            {
                current.Add(item);
                if (current.Count == splitLen) { result.Add(current); current = new(); }
            }
            if (current.Count > 0) result.Add(current);
        }
        else result.Add(items.Cast<T?>().ToList());
        if (appendNull)
            while (result[^1].Count < splitLen) result[^1].Add(default);
        return result;
    }

    public static bool IsNullOrEmpty<T>(this ICollection<T>? list) => list is null || list.Count == 0;
}
