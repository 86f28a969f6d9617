using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>Makes the one rewarded-ad player at start-up; it lives as long as the launch, restarts included.</summary>
public static class AdsPlayMgr
{
    static AdsReward? s_reward;
    public static bool isInit;

    /// <summary>The rewarded-ad player every reward button goes through.</summary>
    public static AdsReward Reward => s_reward ??= new AdsReward();

    public static void Init()
    {
        if (isInit) return;
        Reward.Init();
        isInit = true;
    }

    /// <summary>Nothing: the player and its registrations survive a restart of the game.</summary>
    public static void Clear() { }

    /// <summary>Forgets the player and its registrations, for a new launch in the process: the launch let go of every
    /// registration with the event centre, so a player kept from it would no longer hear the ad network's reports.</summary>
    public static void LetGo()
    {
        if (s_reward is not null)
        {
            AdManager.OnAdClose -= s_reward.OnRewardClosed;
            Core.Sdk.EventCenter.RemoveEvent(s_reward);
        }
        s_reward = null;
        isInit = false;
    }

    /// <summary>Forgets the player (tests start each from nothing).</summary>
    internal static void ResetForTests() => LetGo();
}
