/*
 * Ties the arithmetic that gives a wanted order its city block to the blocks in the shipped main
 * city layout, since both must agree on the count.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Config;

/// <summary>Every wanted criminal has a block of the main city for its mark and its arrest.</summary>
public sealed class WantedBlockTests
{
    /// <summary>
    /// Blocks count from 1: order 50 gives 50 - 36 = 14, and 72 gives 36, not 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(36, 36)]
    [InlineData(37, 1)]
    [InlineData(50, 14)]
    [InlineData(72, 36)]
    public void Orders_past_the_last_block_start_again_from_the_first(long order, int block) =>
        Assert.Equal(block, WantedCfgsItem.CityBlockOfOrder(order));

    [Fact]
    public void The_main_city_has_exactly_the_blocks_the_chain_counts_on()
    {
        var layout = new AssetStore(StandardServices.DefaultContentRoot, new EngineLog()).LoadData<CityLayout>(CityAreaBuilder.MainCityPath)!;
        var blocks = layout.Blocks.Select(b => b.Index).Order().ToList();
        // Comparing the sorted list with 1 to the count makes a gap, a duplicate or an extra block
        // fail.
        Assert.Equal(Enumerable.Range(1, WantedCfgsItem.MainCityBlockCount), blocks);
    }
}
