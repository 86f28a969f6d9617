/*
 * Builds the inquiry bubble on the UI fixture, turns on all three marks of the captain's badge and
 * compares the boxes of its parts. The badge and marks must not cross the word or the time, both
 * texts must lie within the pill's width, and the two must not cross each other.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>The inquiry bubble over a crime: its captain's badge with every mark lit beside the word and the time.</summary>
public sealed class DealBubbleLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_badge_and_its_marks_leave_the_word_and_the_time_whole_inside_the_pill()
    {
        var bubble = _ui.Show(Bub_CaseDeal.Make());
        var badge = bubble.Find("Panel/Captain/Back")!;
        foreach (var mark in new[] { "Up", "Auto", "Add" }) badge.Find(mark)!.SetActive(true);
        // The boxes are read only after a frame has run with the marks on.
        _ui.Frames(1);
        var pill = Corners(bubble.Find("Panel")!);
        var word = Corners(bubble.Find("Panel/Txt_Bub_CaseDeal_1001")!);
        var time = Corners(bubble.Find("Panel")!.Children.Single(c => c.Name == "Txt"));
        var badgeParts = new[] { badge, badge.Find("Up")!, badge.Find("Auto")!, badge.Find("Add")! }.Select(Corners).ToList();

        foreach (var text in new[] { word, time })
        {
            Assert.All(badgeParts, part => Assert.False(Overlap(part, text), $"{part} lies over the text at {text}"));
            Assert.True(text.Min.X >= pill.Min.X && text.Max.X <= pill.Max.X, $"{text} leaves the pill {pill}");
        }
        Assert.False(Overlap(word, time), $"the word at {word} runs into the time at {time}");
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one ending at X 10 and another starting at 10 do not
    /// overlap.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
