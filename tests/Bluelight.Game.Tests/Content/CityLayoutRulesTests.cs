/*
 * Writes one city layout as JSON into an otherwise empty content folder, runs the content checker
 * and keeps the lines about the city. The sound layout must give none, and each case swaps one
 * piece of its text and expects a certain message.
 */
extern alias content;
using ContentChecker = content::Bluelight.Content.ContentChecker;

namespace Bluelight.Game.Tests.Content;

/// <summary>The rule over the city layouts: a small two-by-one town that holds, and one break per case.</summary>
public sealed class CityLayoutRulesTests : IDisposable
{
    readonly ContentFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The parts depend on one another: the two blocks fill both cells, the landmark is the kind of
    /// block 2, and the case point stands on block 1 and opens at 2, no earlier than its district.
    /// </summary>
    const string Good = """
        {"cols": 2, "rows": 1,
         "districts": [{"name": "Old", "cols": [0, 1], "rows": [0, 0], "unlock": 2, "landmark": "park"}],
         "blocks": [{"index": 1, "col": 0, "row": 0, "kind": "oldtown"}, {"index": 2, "col": 1, "row": 0, "kind": "park"}],
         "casePoints": [{"id": "CP_IDIndex1", "block": 1, "side": "S", "unlock": 2}],
         "camSettings": [{"lv": 1, "perspective": [10, 20], "orthographic": [5, 9]}],
         "moveAreas": [{"order": 1, "min": [0, 0], "max": [24, 12]}]}
        """;

    List<string> CityProblems(string json)
    {
        _folder.Write("city/Town.json", json);
        // The folder has no tables, so problems outside the city are dropped here.
        return [.. ContentChecker.Check(_folder.Root).Lines.Where(l => l.Contains("content/city/"))];
    }

    [Fact]
    public void A_whole_town_passes() => Assert.Empty(CityProblems(Good));

    /// <summary>
    /// In the first case block 2 moves onto the cell of block 1, which leaves column 1 empty.
    /// </summary>
    [Theory]
    [InlineData("\"index\": 2, \"col\": 1", "\"index\": 2, \"col\": 0", "has no block")]
    [InlineData("\"block\": 1, \"side\": \"S\"", "\"block\": 9, \"side\": \"S\"", "names a block the layout lacks")]
    [InlineData("\"side\": \"S\"", "\"side\": \"Q\"", "names no pavement side")]
    [InlineData("\"side\": \"S\", \"unlock\": 2", "\"side\": \"S\", \"unlock\": 1", "opens before its district")]
    [InlineData("CP_IDIndex1", "CP_1", "has no IDIndex number")]
    [InlineData("\"side\": \"S\"", "\"side\": \"S\", \"along\": -5.5", "lies past the corner of its block")]
    [InlineData("\"kind\": \"park\"", "\"kind\": \"parc\"", "not a kind of block the town builds")]
    [InlineData("\"landmark\": \"park\"", "\"landmark\": \"spire\"", "which none of its blocks is")]
    [InlineData("\"perspective\": [10, 20]", "\"perspective\": [20, 10]", "does not zoom")]
    public void Each_break_is_reported(string from, string to, string expected) =>
        Assert.Contains(CityProblems(Good.Replace(from, to)), l => l.Contains(expected));
}
