using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class DeaCitySpecialAwardCfgsItem : ICitySpecialAwardCfg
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
}

public sealed partial class DeaCitySpecialAwardCfgs
{
    /// <summary>The forced award when an ID is given, else one of those still claimable today, each with the same chance.</summary>
    public DeaCitySpecialAwardCfgsItem? RandomGetADeaSpecAward(string? forceTargetID)
    {
        if (!string.IsNullOrEmpty(forceTargetID)) return GetConfig(forceTargetID);
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return null;
        var candidates = GetListCopy().Where(r => now.GetAirRwdRemainSpawnCount(r.ID) > 0).ToList();
        return candidates.Count == 0 ? null : candidates._GetRandElement();
    }

    /// <summary>The awards whose goods are not excluded, in file order; every award for no exclusions.</summary>
    public List<DeaCitySpecialAwardCfgsItem> GetDeaSpecAwards(string[]? excludeAwardType) =>
        excludeAwardType is null || excludeAwardType.Length == 0
            ? GetListCopy()
            : GetListCopy().Where(r => !excludeAwardType.Contains(r.AwardGoodsID)).ToList();
}
