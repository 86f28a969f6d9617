using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.DeDrug;

// The entry lesson of the border operation in the real game: it waits for an occurrence, and gives way when the
// occurrence stops running while it plays.
[Collection("Global state")]
public sealed class EventLessonPassTests
{
    [Fact]
    public void The_entry_lesson_starts_with_a_running_occurrence_and_is_passed_when_the_occurrence_stops_running()
    {
        using var game = new PlayingGame();
        foreach (var group in Enum.GetValues<GuideGroupType>())
            if (group != GuideGroupType.Guide15) GuideUserData.CurrentModel()?.SetGuideComplete(group);
        var guide = GuideManager.Instance;

        // No occurrence yet: a screen opening or closing asks, and the lesson stays put.
        MEventCentre.Broadcast(MEventType.OnUIChangedArgs, new OnUIChanged_Args(new object(), 1));
        game.Frames(60);
        Assert.False(guide.IsRunningGuideType(GuideGroupType.Guide15));

        Assert.NotNull(DeDrugDev.StartOccurrenceNow());
        MEventCentre.Broadcast(MEventType.OnUIChangedArgs, new OnUIChanged_Args(new object(), 1));
        game.Game.StepUntil(() => guide.IsRunningGuideType(GuideGroupType.Guide15), 600, "the entry lesson");

        DeDrugDev.EndRunningNow();
        game.Game.StepUntil(() => !GuideManager.IsGuiding, 600, "the lesson passed");
        Assert.True(guide.IsGuideComplete(GuideGroupType.Guide15));
        Assert.Empty(game.Game.Errors);
    }
}
