using Bluelight.Game.Core;
using Bluelight.Game.Guide;

namespace Bluelight.Game.UI.Missions;

// The jump system (a seam until it lands: a jump that cannot run yet is logged) and the rewarded ads.

static class MissionJumps
{
    public static void Jump(IUIJump jump) => Log.w(typeof(MissionJumps).FullName, "jump " + jump.GetJumpType() + " is not available yet");
}

static class MissionAds
{
    /// <summary>Plays a rewarded ad; <paramref name="onReward"/> runs only when it was watched.</summary>
    public static void Play(string reason, Action onReward) => Bluelight.Game.Ads.AdsPlayMgr.Reward.Play(onReward, reason, "");
}
