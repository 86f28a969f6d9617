/*
 * Takes a town through the whole layout path: build it, edit it, capture its records, save, load,
 * and build a second town from what was read. Other tests break a good file in one spot, or make
 * it too large, and expect a refusal with a reason. The towns depend on static state, namely the
 * cached templates and GameDataMgr's user data, which the constructor fills before any town is
 * built.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Scene.Placement;

/// <summary>The border town laid out in the editor, saved and read back: what is read is what was left, and a bad
/// or hostile file is refused whole.</summary>
public sealed class PlacementLayoutFileTests : IClassFixture<ShippedTables>, IDisposable
{
    readonly GameFixture _game = new();
    readonly ShippedContent _content;
    readonly CityLayout _layout;

    public PlacementLayoutFileTests(ShippedTables tables)
    {
        _content = new(tables);
        foreach (var t in DeaBuildingTemplates.All.Concat(PlacementContainerTemplates.All)) ABLoadHelper.CacheGo(t.Name, t);
        _layout = new AssetStore(StandardServices.DefaultContentRoot, _game.World.Log).LoadData<CityLayout>(DeDrugCityArea.LayoutPath)!;
        // An occurrence runs, so the buildings stand at its levels (1 for all) rather than as empty plots.
        var record = BaseUserData.New<DeDrugUserData>();
        record.m_DeDrugDataL.Add(new DeDrugUserDataArgs());
        GameDataMgr._DeDrugUserData = record;
    }

    public void Dispose()
    {
        // The user data is static, so leaving it set would make later tests run as if an
        // occurrence were under way.
        GameDataMgr._DeDrugUserData = null;
        _content.Dispose();
        _game.Dispose();
    }

    PlacementGridMgr Town(PlacementInsInfo? placement = null)
    {
        var area = DeDrugCityArea.Build(_layout, placement);
        _game.World.Add(area);
        var mgr = area.GetComponent<PlacementGridMgr>()!;
        mgr.OnCreate(null, DeDrugCityArea.Name);
        return mgr;
    }

    /// <summary>
    /// Flattens the grids into value tuples, so two areas compare by content and in order instead
    /// of by reference. Offsets and rotations are compared exactly, which means the file must keep
    /// floats without loss. Item2 is the instance ID, Item5 the cell and Item7 the rotation; the
    /// level is not part of the comparison.
    /// </summary>
    static List<(string, string, string, EPlacementType, (int, int), Vector3, float)> Records(PlacementInsInfo area) =>
        [.. area.placementGridInfoL.SelectMany(g => g.objInfoL.Select(o =>
            (g.gridSetting!.m_ID, o.m_InsID, o.m_CfgID, o.m_PlacementType, o.gridIndex, o.offset, o.m_Rotation)))];

    [Fact]
    public void An_edited_town_saved_and_read_back_stands_as_it_was_left()
    {
        var mgr = Town();
        var grid = mgr.FindGrid(DeDrugCityArea.GridID)!;
        // A windmill on the free corner plot, turned a quarter and nudged; the trading post moves to another plot.
        var windmill = GameDataMgr.BuildingCfgs!.GetConfig("Bld_Dea_Windmill")!.BuildingLvCfg[0];
        var added = grid.CreatePlacementObjContainer(windmill, (4, 4), Vector3.Zero, 0)!;
        added.RotationAroundYPlaceObj(90);
        added.OffsetPlaceObj(new Vector3(1.2f, 0, -1.2f));
        mgr.Place(added, false);
        var post = mgr.FindPlacementObjIns("Bld_Dea_TradingPost")!;
        // Only the node is moved here. Place then works out the cell from where the node stands
        // and records it, as the last assertion checks with (0, 4).
        post.Node.Position = grid.GetGridWordPos((0, 4));
        mgr.Place(post, false);
        var edited = PlacementLayoutFile.Capture(mgr);
        var path = PlacementLayoutFile.PathOf(DeDrugCityArea.Name);

        PlacementLayoutFile.Save(edited, path);
        var read = PlacementLayoutFile.Load(path, DeDrugCityArea.Name, out var refusal);

        Assert.Equal("", refusal);
        Assert.Null(DeDrugCityArea.LackingStation(read!));
        // The second town is built from the file alone, so anything the file dropped would show up
        // as a difference in the records.
        var again = PlacementLayoutFile.Capture(Town(read));
        Assert.Equal(Records(edited), Records(again));
        // The angle gets a small tolerance because the recorded turn need not come out as exactly
        // 90.
        Assert.Contains(Records(again), r => r.Item2 == added.placementObjInfo!.m_InsID && r.Item5 == (4, 4) && MathF.Abs(r.Item7 - 90f) < 0.01f);
        Assert.Contains(Records(again), r => r.Item2 == "Bld_Dea_TradingPost" && r.Item5 == (0, 4));
    }

    /// <summary>
    /// Each row holds a label, a piece of text in a good file and what replaces it. The pieces must
    /// match the writer's spelling and spacing exactly, so a change to the output format has to be
    /// followed here.
    /// </summary>
    public static TheoryData<string, string, string> Hostile => new()
    {
        { "not JSON", "\"area\"", "\"area\" [" },
        { "another area", "\"area\": \"CityArea_DeDrug\"", "\"area\": \"CityArea_1001\"" },
        { "an unknown field", "\"area\":", "\"run\": \"rm -rf\", \"area\":" },
        { "a row the tables lack", "\"cfg\": \"Bld_Dea_Windmill\"", "\"cfg\": \"Bld_Nowhere\"" },
        { "a cell off the grid", "\"cols\": 5", "\"cols\": 1" },
        { "a number that is no number", "\"rotation\": 0.0", "\"rotation\": NaN" },
        { "an ID that reads as a path", "\"id\": \"Bld_Dea_Windmill\"", "\"id\": \"../../Bld_Dea_Windmill\"" },
        { "an ID given twice", "\"id\": \"Bld_Dea_Windmill\"", "\"id\": \"Bld_Dea_Station_Gate\"" },
        { "a kind that does not exist", "\"type\": \"Building\"", "\"type\": 7" },
        { "a grid of no cells", "\"rows\": 5", "\"rows\": 0" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_bad_or_hostile_file_is_refused_whole(string what, string from, string to)
    {
        var good = PlacementLayoutFile.Write(DeDrugCityArea.ShippedPlacement(_layout));
        // The untouched text must be readable first; otherwise a refusal below would prove nothing
        // about the change made to it.
        Assert.NotNull(PlacementLayoutFile.Read(good, DeDrugCityArea.Name, out _));
        // Only the first occurrence is replaced, so a single bad object or field has to be enough
        // to refuse the whole file.
        var at = good.IndexOf(from, StringComparison.Ordinal);
        // A piece that is no longer in the file fails here under its label, instead of slicing the
        // text at -1.
        Assert.True(at >= 0, what);
        var bad = good[..at] + to + good[(at + from.Length)..];

        Assert.Null(PlacementLayoutFile.Read(bad, DeDrugCityArea.Name, out var refusal));
        Assert.NotEqual("", refusal);
    }

    [Fact]
    public void A_file_too_large_is_refused_unread_and_a_layout_without_a_station_is_refused_by_the_town()
    {
        var path = PlacementLayoutFile.PathOf(DeDrugCityArea.Name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A space is one byte in UTF-8, so the file is exactly one byte over the limit.
        File.WriteAllText(path, new string(' ', PlacementLayoutFile.MaxBytes + 1));
        Assert.Null(PlacementLayoutFile.Load(path, DeDrugCityArea.Name, out var tooLarge));
        Assert.StartsWith("布局文件过大", tooLarge);

        var shipped = DeDrugCityArea.ShippedPlacement(_layout);
        // Taking out one station leaves a well-formed layout that only the town's own check turns
        // down; that check returns null when no station is missing, and otherwise a message naming
        // the one that is.
        shipped.placementGridInfoL[0].objInfoL.RemoveAll(o => o.m_InsID == "Bld_Dea_Station_Ridge");
        Assert.Equal("布局缺少警局:Bld_Dea_Station_Ridge", DeDrugCityArea.LackingStation(shipped));
    }
}
