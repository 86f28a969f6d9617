using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>Makes the launch's one rewarded-ad player at start-up; it lives as long as the launch, restarts included.</summary>
public static class AdsPlayMgr
{
    // The running launch's player, and whether start-up has set it up.
    sealed class RewardPlayer
    {
        public readonly AdsReward Reward = new();
        public bool IsInit;
    }

    static RewardPlayer Running => GameWorld.Launch.Own<RewardPlayer>();

    public static bool isInit { get => Running.IsInit; set => Running.IsInit = value; }

    /// <summary>The rewarded-ad player every reward button goes through.</summary>
    public static AdsReward Reward => Running.Reward;

    public static void Init()
    {
        if (isInit) return;
        Reward.Init();
        isInit = true;
    }

    /// <summary>Nothing: the player and its registrations survive a restart of the game.</summary>
    public static void Clear() { }

    /// <summary>Forgets the player and its registrations (tests start each from nothing).</summary>
    internal static void ResetForTests()
    {
        if (GameWorld.Launch.Owned<RewardPlayer>() is not { } running) return;
        AdManager.OnAdClose -= running.Reward.OnRewardClosed;
        Core.Sdk.EventCenter.RemoveEvent(running.Reward);
        GameWorld.Launch.Forget(running);
    }
}
