using Bluelight.Game.Economy;
using Bluelight.Game.Guide;

namespace Bluelight.Game.UI.Missions;

/// <summary>Connects the city's mission button to the detail pop.</summary>
public static class MissionScreens
{
    public static void Install() => Group_CityResident.OpenNMDetail = row => Pop_NMDetail.Open_Main(row);
}

// The jumps to a mission's goal, and the rewarded ads.

static class MissionJumps
{
    public static void Jump(IUIJump jump) => JumpHelper.Jump(jump, false);
}

static class MissionAds
{
    /// <summary>Plays a rewarded ad; <paramref name="onReward"/> runs only when it was watched.</summary>
    public static void Play(string reason, Action onReward) => Bluelight.Game.Ads.AdsPlayMgr.Reward.Play(onReward, reason, "");
}
