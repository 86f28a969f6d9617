using Bluelight.Game.Core;
using Bluelight.Game.Guide;

namespace Bluelight.Game.UI.Missions;

// Seams: the jump system and the rewarded ads, until their features land. A jump that cannot run yet, or an ad that
// cannot play, is logged and grants nothing.

static class MissionJumps
{
    public static void Jump(IUIJump jump) => Log.w(typeof(MissionJumps).FullName, "jump " + jump.GetJumpType() + " is not available yet");
}

static class MissionAds
{
    public static void Play(string reason, Action onReward) => Log.w(typeof(MissionAds).FullName, "no rewarded ad for " + reason);
}
