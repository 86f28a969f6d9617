namespace Bluelight.Engine.Tests.Assets;

public class SkylinePackerTests
{
    // A tall backdrop first and a crowd of icons after it, as a screen shows them: the icons fill the room beside the
    // backdrop, where rows as tall as the backdrop left it empty and the page ran out after seventeen of sixty.
    [Fact]
    public void Small_pieces_fill_the_room_beside_a_tall_one()
    {
        var packer = new SkylinePacker(100, 100, padding: 0);
        Assert.True(packer.TryPack(30, 90, out _));
        var icons = Enumerable.Range(0, 60).Count(i => packer.TryPack(10, 10, out _));
        Assert.Equal(60, icons);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7919)]
    [InlineData(2024)]
    public void Pieces_of_mixed_sizes_never_overlap_and_stay_on_the_page(int seed)
    {
        var random = new Random(seed);
        var packer = new SkylinePacker(256, 256);
        var placed = new List<RectI>();
        for (var i = 0; i < 400; i++)
        {
            var (w, h) = random.Next(4) == 0 ? (random.Next(40, 120), random.Next(40, 160)) : (random.Next(4, 30), random.Next(4, 30));
            if (!packer.TryPack(w, h, out var r)) continue;
            Assert.Equal((w, h), (r.W, r.H));
            Assert.True(r.X >= 1 && r.Y >= 1 && r.X + r.W <= 255 && r.Y + r.H <= 255, $"{r} leaves the page or its padding");
            foreach (var o in placed)
                Assert.False(r.X < o.X + o.W + 2 && o.X < r.X + r.W + 2 && r.Y < o.Y + o.H + 2 && o.Y < r.Y + r.H + 2, $"{r} touches {o}");
            placed.Add(r);
        }
        // Refusals came only once the page was mostly taken.
        Assert.True(packer.UsedArea > 256 * 256 * 0.75, $"only {packer.UsedArea} of {256 * 256} pixels used");
    }

    [Fact]
    public void A_piece_with_no_room_is_refused()
    {
        var packer = new SkylinePacker(64, 64, padding: 0);
        Assert.False(packer.TryPack(65, 1, out _));
        Assert.True(packer.TryPack(64, 40, out _));
        Assert.False(packer.TryPack(10, 25, out _));
        Assert.True(packer.TryPack(10, 24, out var fits));
        Assert.Equal(new RectI(0, 40, 10, 24), fits);
    }
}
