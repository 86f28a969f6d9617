/*
 * Checks the small helpers for text, numbers, random picks, list splitting, flags and a dictionary
 * with two keys. Most tests are plain input and output tables. Those on replayed picks and
 * branches reseed the fixture world's random source, because the extension methods draw from the
 * current world and take no source as an argument. The fixture must therefore exist before a draw
 * and is disposed after each test.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class ExtensionTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Arguments are put in one after another over the text made so far, so "{0}" with "{1}" and
    /// "x" becomes "{1}" and then "x". A null argument leaves its placeholder standing.
    /// </summary>
    [Theory]
    [InlineData("{0}/{1}", new object?[] { 3, 10 }, "3/10")]
    [InlineData("{0}/{1}", new object?[] { 3, null }, "3/{1}")]
    [InlineData("{0}{0}", new object?[] { "a" }, "aa")]
    [InlineData("{0}", new object?[] { "{1}", "x" }, "x")]
    public void Placeholders_are_filled_in_order(string format, object?[] args, string expected) =>
        Assert.Equal(expected, MString.Format(format, args));

    [Fact]
    public void Without_arguments_the_format_stays() => Assert.Equal("{0}", MString.Format("{0}", null));

    /// <summary>
    /// The text is cut at the point, not rounded, so -3.5 gives -3. Two points, nothing before the
    /// point, or a thousands comma give the fallback 99; surrounding spaces are accepted.
    /// </summary>
    [Theory]
    [InlineData("12.9", 12)]
    [InlineData("-3.5", -3)]
    [InlineData("1.2.3", 99)]
    [InlineData(".5", 99)]
    [InlineData(" 42 ", 42)]
    [InlineData("4,000", 99)]
    [InlineData("", 99)]
    public void ToInt_reads_the_part_before_one_point(string text, int expected) => Assert.Equal(expected, text.ToInt(99));

    /// <summary>
    /// Unlike ToInt, this takes thousands commas, exponents and parentheses for a negative number;
    /// text that is no number gives the fallback 7.
    /// </summary>
    [Theory]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("1e3", 1000f)]
    [InlineData("(2)", -2f)]
    [InlineData("abc", 7f)]
    public void ToFloat_accepts_every_number_style(string text, float expected) => Assert.Equal(expected, text.ToFloat(7));

    [Fact]
    public void ToLong_and_suffixes()
    {
        // ToLong does not cut at the point as ToInt does, so "12.9" falls back to 9. The next
        // check would fail if the value passed through a double, which cannot hold long.MaxValue
        // exactly.
        Assert.Equal(9, "12.9".ToLong(9));
        Assert.Equal(long.MaxValue, long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture).ToLong());
        // No separator at all and nothing after the last one both give an empty suffix.
        Assert.Equal(["c", "", ""], new[] { "a.b.c", "abc", "a.b." }.Select(t => t.GetLastSuffix(".")));
    }

    // Every kind of pick draws from the launch's source: the same seed gives the same picks, whatever the clock says.
    [Fact]
    public void Picks_replay_with_the_launch_seed()
    {
        // The weights run from 0 to 6, so the weighted pick has real differences to work with.
        var items = Enumerable.Range(0, 50).Select(i => new W($"w{i}", i % 7)).ToList();
        string Draws()
        {
            _g.World.Random.Reseed(42);
            // The query is lazy: the draws happen in ToList, after the reseed.
            var picks = Enumerable.Range(0, 20).Select(_ =>
                $"{items._GetRandElement()!.Name} {items._GetRandElementByWeight()!.Name} {Extend_Random.GetRandom().Range(0, 1000)}");
            return string.Join(",", picks.ToList());
        }
        var first = Draws();
        _g.Clock.Advance(3.7);
        Assert.Equal(first, Draws());
        // Guards the comparison above, which a source stuck on one value would also pass.
        Assert.True(first.Split(',').Distinct().Count() > 10, "the picks do not vary at all: " + first);
    }

    // A feature that draws at times of its own (a drop's wait at every start, an aircraft's streets) draws from its
    // branch: the launch's other draws come out the same whether it drew or not, and the branch itself repeats.
    [Fact]
    public void Draws_from_a_branch_leave_the_draws_of_the_launch_where_they_were()
    {
        string Launch(bool featureDraws)
        {
            _g.World.Random.Reseed(42);
            // The branch is taken in both runs, used or not, so the only difference between them
            // is the drawing from it.
            var own = Extend_Random.Branch("feature");
            var seen = new List<string>();
            for (var i = 0; i < 6; i++)
            {
                // Disposing the scope at the end of this statement puts the launch's own source
                // back before the "l" draw.
                if (featureDraws)
                    using (Extend_Random.DrawFrom(own)) seen.Add("f" + Extend_Random.GetRandom().Range(0, 1000));
                seen.Add("l" + Extend_Random.GetRandom().Range(0, 1000));
            }
            return string.Join(",", seen);
        }
        var without = Launch(false);
        var with = Launch(true);
        // Dropping the "f" entries must leave just the list of the run without the feature.
        Assert.Equal(without, string.Join(",", with.Split(',').Where(w => w[0] == 'l')));
        Assert.Equal(with, Launch(true));
        Assert.NotEqual(Extend_Random.Branch("a").Next(int.MaxValue), Extend_Random.Branch("b").Next(int.MaxValue));
    }

    sealed record W(string Name, int Weight) : IWeight
    {
        public int GetWeight() => Weight;
    }

    [Fact]
    public void Weighted_picks_follow_the_weights()
    {
        var items = new List<W> { new("a", 0), new("b", 5), new("c", 0) };
        // Only b has a weight above 0, so nothing else may be picked.
        Assert.All(items._GetRandElementByWeight(20), p => Assert.Equal("b", p.Name));
        var zero = new List<W> { new("x", 0), new("y", 0), new("z", 0) };
        // When the weights add up to 0 the first element is taken, here three times; weighted
        // picks may repeat.
        Assert.Equal(3, zero._GetRandElementByWeight(3).Count(p => p.Name == "x"));
        // Unweighted picks do not repeat and stop at the list's size: asking for 5 of 3 gives each
        // element once. Order() removes the random order before comparing.
        Assert.Equal(["a", "b", "c"], new List<string> { "a", "b", "c" }._GetRandElement(5).Order());
    }

    [Fact]
    public void Splitting_fills_the_last_list_when_asked()
    {
        // Nullable elements make the padding visible as null: 12 items in fives give 5, 5 and 2,
        // and filling adds three nulls to the last list.
        var twelve = Enumerable.Range(1, 12).Cast<int?>().ToList();
        var filled = twelve._CastSplit(5, true);
        Assert.Equal([5, 5, 5], filled.Select(l => l.Count));
        Assert.Equal(2, filled[2].Count(x => x is not null));
        Assert.Equal(2, twelve._CastSplit(5)[2].Count);
        // With filling, even an empty source gives one list of five, not an empty result.
        Assert.Equal(5, new List<int?>()._CastSplit(5, true).Single().Count);
    }

    [Flags]
    enum F { None = 0, A = 1, B = 2, C = 4 }

    [Fact]
    public void Included_flags_and_emoji()
    {
        // 5 is 1 + 4, so A and C are listed; B is not set, and the zero member None is left out.
        Assert.Equal([F.A, F.C], ((F)5).GetIncludedTypes());
        // The emoji is two chars in UTF-16 and both must go, while the Chinese characters stay.
        Assert.Equal("警察ab", "警察a\U0001F600b"._FilterEmoji());
        var multi = new MultiKeyDictionary<string, int, string>();
        Assert.False(multi.ContainsKey("k", 1));
        // Indexing a missing first key creates its inner dictionary, so the assignment needs no
        // setup.
        multi["k"][1] = "v";
        Assert.True(multi.ContainsKey("k", 1));
    }
}
