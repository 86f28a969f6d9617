using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>The lessons record a seeded scene starts from.</summary>
static class LessonRecords
{
    /// <summary>Every lesson done but those named, so no other lesson takes the hand in the scene.</summary>
    public static GuideUserData AllDoneBut(params GuideGroupType[] open)
    {
        var guides = new GuideUserData();
        foreach (var type in Enum.GetValues<GuideGroupType>().Where(t => t != GuideGroupType.Null && !open.Contains(t)))
            guides.GuideCompleteDataL.Add(new GuideCompleteData { GuideType = type.ToString(), IsComplete = true });
        return guides;
    }
}
