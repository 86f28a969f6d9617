using System.Globalization;
using System.Text.RegularExpressions;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

/// <summary>Reads the authoring number that follows "IDIndex" in waypoint and case point IDs.</summary>
static partial class IdIndex
{
    [GeneratedRegex("IDIndex([0-9]+)")]
    private static partial Regex Pattern();

    /// <summary>The largest number among the IDs; IDs that break the rule are reported and skipped.</summary>
    public static int Max(IEnumerable<(string id, string objName)> items, string kind)
    {
        var max = 0;
        foreach (var (id, name) in items)
        {
            if (string.IsNullOrEmpty(id)) { Log.w($"{kind} named:{name} id is null"); continue; }
            var m = Pattern().Match(id);
            if (!m.Success) { Log.w($"{kind} named:{name} id not comply with rules,id mast contains 'IDIndex'"); continue; }
            if (int.TryParse(m.Groups[1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) max = Math.Max(max, n);
        }
        return max;
    }
}
