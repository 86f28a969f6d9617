using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Data;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Wanted;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.Wanted;

/// <summary>The caption beside the gang's badge on the poster: its words sit inside the pill with room at both ends,
/// and the pill stops short of the badge rather than running under it.</summary>
public sealed class WantedCaptionLayoutTests : IDisposable
{
    readonly UIFixture _ui = new(shippedTables: true);

    public void Dispose() => _ui.Dispose();

    // The caption in each language as shipped. The German "Bandentafel" filled its pill edge to edge, and the pill ran
    // under the badge.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void The_caption_has_room_in_its_pill_and_keeps_off_the_badge(MultiLanguageType language) =>
        ShippedContent.WithTexts(language, () => Check("Pop_GangsHeadMap_1001".ToLanguage()));

    void Check(string caption)
    {
        var pop = Pop_WantedDetail.Template.Instantiate(_ui.Canvas.Node);
        var badge = pop.SelfAndDescendants().First(n => n.Name == "Btn_GangsIcon");
        var pill = badge.SelfAndDescendants().First(n => n.Name == "Caption");
        var label = pill.GetComponentsInChildren<Label>(includeInactive: true).Single();
        _ui.Frames(2);

        Assert.Equal(caption, label.Text);
        var unit = Box(badge).W / 76; // the badge's width in the pop's own units
        var words = label.WordsWithin(Box(label.Node));
        Assert.False(label.IsOverflowing, $"'{caption}' does not fit its box");
        Assert.NotNull(words);
        Assert.True(words!.Value.X >= Box(pill).X + 4 * unit && words.Value.XMax <= Box(pill).XMax - 4 * unit,
            $"'{caption}' is drawn from {words.Value.X} to {words.Value.XMax} in a pill from {Box(pill).X} to {Box(pill).XMax}");
        Assert.True(Box(pill).XMax <= Box(badge).X, $"the pill ends at {Box(pill).XMax}, under the badge that starts at {Box(badge).X}");
    }

    // A square card behind the round emblem showed as a pale patch over the poster's corner: outside its caption,
    // the badge draws the emblem and nothing else.
    [Fact]
    public void The_gang_badge_draws_only_its_emblem()
    {
        var node = Pop_WantedDetail.Template.Instantiate(_ui.Canvas.Node);
        var pop = node.GetComponent<Pop_WantedDetail>()!;
        var badge = node.SelfAndDescendants().First(n => n.Name == "Btn_GangsIcon");
        var caption = badge.SelfAndDescendants().First(n => n.Name == "Caption");
        _ui.Frames(2);

        var drawn = badge.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => !image.Node.IsDescendantOf(caption));
        Assert.Equal([pop.m_PPImg_GangsIcon], drawn);
    }
}
