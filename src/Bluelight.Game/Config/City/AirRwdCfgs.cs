using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class AirRwdCfgsItem : ICitySpecialAwardCfg, IWeight
{
    public string GetNameID() => NameID;
    public string GetAwardGoodsID() => AwardGoodsID;
    public string GetID() => ID;
    public List<string> GetCountArgs() => [.. CountArgs];
    public long GetFreeDouble() => FreeDouble;
    public int GetADDouble() => ADDouble;
    public string GetADBtnDesID() => ADBtnDesID;
    public int GetDiamondDouble() => DiamondDouble;
    public string GetDiamondBtnDesID() => DiamondBtnDesID;
    public long GetDiamondCost() => DiamondCost;
    public int GetWeight() => Weight;
}

public sealed partial class AirRwdCfgs
{
    /// <summary>
    /// The next air reward: the forced one when an ID is given (null when absent), else one drawn by weight among
    /// those still claimable today whose unlock conditions hold; null when there is none.
    /// </summary>
    public AirRwdCfgsItem? RandomGetATargetCityAreaSpecAward(string? _forceTargetID)
    {
        var daily = GameDataMgr._DailyUserData?.DailyAirRwdUserData;
        return RandomGetATargetCityAreaSpecAward(_forceTargetID,
            id => daily?.GetAirRwdRemainSpawnCount(id) ?? 0,
            row => ConditionHelper.IsMeetConditions(row.Unlock.ToList()));
    }

    /// <summary>The same draw with the day's remaining claims and the unlock test given.</summary>
    public AirRwdCfgsItem? RandomGetATargetCityAreaSpecAward(string? _forceTargetID, Func<string, int> remainClaims,
        Func<AirRwdCfgsItem, bool> isUnlocked)
    {
        if (!string.IsNullOrEmpty(_forceTargetID)) return GetConfig(_forceTargetID);
        var candidates = GetListCopy().Where(r => remainClaims(r.ID) > 0 && isUnlocked(r)).ToList();
        return candidates.Count == 0 ? null : candidates._GetRandElementByWeight();
    }
}

public sealed partial class AirRwdBehavCfgs
{
    /// <summary>A route for the award vehicle at exactly this player level, each with the same chance; null when none fits.</summary>
    public AirRwdBehavCfgsItem? RandomGetTargetLvBehav(int playerLv) =>
        GetListCopy().Where(b => b.ReqPlayerLv == playerLv).ToList() is { Count: > 0 } fits ? fits._GetRandElement() : null;
}
