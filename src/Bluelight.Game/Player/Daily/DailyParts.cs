using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>Today's immediate trainings.</summary>
public sealed class DailyTrainUserData : BaseDailyUserDatas
{
    public int IMMETrainCount;

    static GameSettingsItem? Settings => GameDataMgr.GameSettings?.data;

    protected override void OnFirstInit() => Reset();
    public override void OnPassDay() => Reset();

    public void Reset()
    {
        IMMETrainCount = 0;
        Save();
        CheckNeedShowTrainIMMEEXPBookRedDot();
    }

    public bool AddIMMETrainCount()
    {
        IMMETrainCount++;
        Save();
        CheckNeedShowTrainIMMEEXPBookRedDot();
        return true;
    }

    /// <summary>Diamonds the next immediate training costs; 0 when the settings list no price.</summary>
    public int GetCurIMMETrainCostDiamondCount()
    {
        var costs = Settings?.TrainIMMECostDiamonds;
        if (costs is null || costs.Count == 0) return 0;
        return costs[Math.Clamp(IMMETrainCount, 0, costs.Count - 1)];
    }

    public static bool IsInVipCountRange()
    {
        var count = GameDataMgr._DailyUserData?.TrainUserData.IMMETrainCount ?? 0;
        return count >= 1 && count <= (Settings?.VipAddFreeTrain ?? 0);
    }

    public int GetRemainIMMETrainCount()
    {
        var daily = Settings?.TrainIMMEDailyCount ?? 0;
        return Math.Clamp(daily - IMMETrainCount, 0, Math.Max(0, daily));
    }

    /// <summary>Whether the next immediate training is free: it costs nothing, or the privilege pays for it today.</summary>
    public bool IsNextTrainFree()
    {
        var vipEnd = GameDataMgr._AffectUserData?.VipEndDay ?? 0;
        return GetCurIMMETrainCostDiamondCount() < 1 || (IsInVipCountRange() && TimeHelper.GetServerTime() < vipEnd);
    }

    public void CheckNeedShowTrainIMMEEXPBookRedDot()
    {
        if ((GameDataMgr._TrainUserData?.GetPassLv() ?? 0) == 0) return;
        PlayerBadges.Mark(PlayerBadges.Office_TrainIMMEEXPBook_Item, IsNextTrainFree() && PlayerBadges.IsUnlocked("Sys_TrainIMME"));
    }
}

/// <summary>Today's exchange-shop items: the day's change rolls the shop record's offers.</summary>
public sealed class DailyShopUserData : BaseDailyUserDatas
{
    /// <summary>Rolls the exchange offers of the day (the in-game shop's record in the game).</summary>
    public static Action? RollExcItems { get => s_rollExcItems.Value; set => s_rollExcItems.Value = value; }
    static readonly Seam<Action?> s_rollExcItems = new(() => GameDataMgr._ShopUserData?.RollExcItemsIfNewDay());

    protected override void OnFirstInit() => Reset();
    public override void OnPassDay() => Reset();

    /// <summary>Draws each slot's item from its weighted pool; a slot with an empty pool keeps what it has.</summary>
    public void Reset() => RollExcItems?.Invoke();
}

/// <summary>City air rewards claimed today, per row.</summary>
public sealed class DailyAirRwdUserData : BaseDailyUserDatas
{
    public Dictionary<string, int>? AirRwdCount = new();

    protected override void OnFirstInit() => Reset();
    public override void OnPassDay() => Reset();

    public void Reset()
    {
        AirRwdCount ??= new();
        AirRwdCount.Clear();
        Save();
    }

    public void AddAirRwdSpawnCount(string airRwdCfgID, int count)
    {
        if (AirRwdCount is null) return;
        AirRwdCount[airRwdCfgID] = AirRwdCount.GetValueOrDefault(airRwdCfgID) + count;
        Save();
    }

    public int GetAirRwdSpawnCount(string airRwdCfgID) => AirRwdCount?.GetValueOrDefault(airRwdCfgID) ?? 0;

    public int GetAirRwdRemainSpawnCount(string airRwdCfgID) =>
        GameDataMgr.AirRwdCfgs?.GetConfig(airRwdCfgID) is { } row ? Math.Max(0, row.DailyLimit - GetAirRwdSpawnCount(airRwdCfgID)) : 0;
}

/// <summary>The mayor missions' repeat runs of today.</summary>
public sealed class DailyMayorMissionUserData : BaseDailyUserDatas
{
    protected override void OnFirstInit() => Reset();
    public override void OnPassDay() => Reset();
    void Reset() => GameDataMgr._MayorMissionUserData?.ResetDailyReSucCount();
}
