using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>The city layouts under city/: a block on every cell of the grid (so the street grid around them is whole,
/// and every street reaches every other by car and every pavement every other on foot), every block in a district and
/// of a kind the town builds, every district's landmark among its own blocks, every case point on the pavement of a block, open no earlier than its district, and
/// camera settings that zoom.</summary>
sealed partial class CityLayoutRules : ContentRule
{
    [GeneratedRegex("IDIndex[0-9]+")]
    private static partial Regex IdPattern();

    public override void Check(ContentCheck c)
    {
        var folder = Path.Combine(c.Content.Folder, "city");
        if (!Directory.Exists(folder)) return;
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var where = "content/city/" + Path.GetFileName(path);
            JObject city;
            try { city = JObject.Parse(File.ReadAllText(path)); }
            catch (Newtonsoft.Json.JsonException e) { c.Problems.Add(where, 1, 1, "does not read: " + e.Message); continue; }
            Layout(c, where, city);
        }
    }

    static void Layout(ContentCheck c, string where, JObject city)
    {
        int cols = (int?)city["cols"] ?? 0, rows = (int?)city["rows"] ?? 0;
        if (cols <= 0 || rows <= 0) { c.Problems.Add(where, 1, 1, "the grid has no cells"); return; }
        var districts = (city["districts"] as JArray ?? []).OfType<JObject>().ToList();
        var cells = new Dictionary<(int, int), JObject>();
        var blocks = new Dictionary<int, JObject>();
        foreach (var b in (city["blocks"] as JArray ?? []).OfType<JObject>())
        {
            int col = (int?)b["col"] ?? -1, row = (int?)b["row"] ?? -1, index = (int?)b["index"] ?? -1;
            if (col < 0 || row < 0 || col >= cols || row >= rows) { c.Problems.Add(where, 1, 1, $"block {index} stands outside the grid"); continue; }
            if (!cells.TryAdd((col, row), b)) c.Problems.Add(where, 1, 1, $"block {index} shares cell {col},{row} with another");
            if (!blocks.TryAdd(index, b)) c.Problems.Add(where, 1, 1, $"block index {index} is used twice");
            if (DistrictOf(districts, col, row) is null) c.Problems.Add(where, 1, 1, $"block {index} lies in no district");
            // The town would build an unknown kind as old-town houses, and a misspelt park would silently be houses.
            if ((string?)b["kind"] is { } kind && !CityMembers.BlockKinds.Contains(kind))
                c.Problems.Add(where, 1, 1, $"block {index} is of kind '{kind}', which is not a kind of block the town builds");
        }
        // A district is known by its landmark: one of its own blocks must be of that kind.
        foreach (var d in districts)
            if ((string?)d["landmark"] is { Length: > 0 } landmark &&
                !cells.Values.Any(b => (string?)b["kind"] == landmark && DistrictOf(districts, (int)b["col"]!, (int)b["row"]!) == d))
                c.Problems.Add(where, 1, 1, $"district {d["name"]} names the landmark '{landmark}', which none of its blocks is");
        // A hole in the grid would leave streets and pavements that lead nowhere.
        for (var col = 0; col < cols; col++)
        for (var row = 0; row < rows; row++)
            if (!cells.ContainsKey((col, row))) c.Problems.Add(where, 1, 1, $"cell {col},{row} has no block: its streets and pavements are cut off");

        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var cp in (city["casePoints"] as JArray ?? []).OfType<JObject>())
        {
            var id = (string?)cp["id"] ?? "";
            if (!IdPattern().IsMatch(id)) c.Problems.Add(where, 1, 1, $"case point '{id}' has no IDIndex number");
            if (!ids.Add(id)) c.Problems.Add(where, 1, 1, $"case point '{id}' is listed twice");
            if ((string?)cp["side"] is not ("N" or "S" or "E" or "W")) c.Problems.Add(where, 1, 1, $"case point '{id}' names no pavement side (N, S, E or W)");
            // Moved along its side past the block's corner, a scene would stand in the crossing.
            if (MathF.Abs((float?)cp["along"] ?? 0f) > ((float?)city["blockSize"] ?? 9f) / 2f)
                c.Problems.Add(where, 1, 1, $"case point '{id}' lies past the corner of its block");
            if (!blocks.TryGetValue((int?)cp["block"] ?? -1, out var block)) { c.Problems.Add(where, 1, 1, $"case point '{id}' names a block the layout lacks"); continue; }
            var district = DistrictOf(districts, (int)block["col"]!, (int)block["row"]!);
            if (district is not null && ((int?)cp["unlock"] ?? 1) < ((int?)district["unlock"] ?? 1))
                c.Problems.Add(where, 1, 1, $"case point '{id}' opens before its district does");
        }

        var settings = (city["camSettings"] as JArray ?? []).OfType<JObject>().ToList();
        if (settings.Count == 0) c.Problems.Add(where, 1, 1, "no camera settings");
        foreach (var s in settings)
            foreach (var range in new[] { "perspective", "orthographic" })
                if (s[range] is JArray { Count: 2 } r && (float)r[0] >= (float)r[1])
                    c.Problems.Add(where, 1, 1, $"camera setting of level {s["lv"]} has a {range} range that does not zoom");
        if (!(city["moveAreas"] as JArray ?? []).Any()) c.Problems.Add(where, 1, 1, "no camera move area");
    }

    static JObject? DistrictOf(List<JObject> districts, int col, int row) => districts.FirstOrDefault(d =>
        d["cols"] is JArray { Count: 2 } cs && d["rows"] is JArray { Count: 2 } rs &&
        col >= (int)cs[0] && col <= (int)cs[1] && row >= (int)rs[0] && row <= (int)rs[1]);
}
