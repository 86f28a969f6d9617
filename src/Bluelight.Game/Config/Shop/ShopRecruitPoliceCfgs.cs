using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The officer recruitment offers of the shop with their weighted pools.</summary>
public sealed partial class ShopRecruitPoliceCfgs
{
    /// <summary>The pool entry of that entry ID; the later offer wins when two hold it.</summary>
    public PolicePoolItem? GetPoolItem(string ID)
    {
        PolicePoolItem? found = null;
        foreach (var offer in Datas)
            if (offer.PolicePool.FirstOrDefault(p => p.ID == ID) is { } entry) found = entry;
        return found;
    }

    /// <summary>One entry of the offer drawn by weight, among the listed qualities when any are given; null for no offer.</summary>
    public PolicePoolItem? GetPoolItems(string ID, List<string>? QualityID)
    {
        if (GetConfig(ID) is not { } offer) return null;
        var candidates = offer.PolicePool.ToList();
        if (QualityID is { Count: > 0 })
        {
            var filtered = new List<PolicePoolItem>();
            foreach (var quality in QualityID)
                foreach (var entry in candidates)
                    if (GameDataMgr.PoliceCfgs?.GetPoliceQualityID(entry.PoliceID) == quality) filtered.Add(entry);
            if (filtered.Count > 0) candidates = filtered;
            else GameWorld.Log.Info(MString.Format("未找到警员对应的品质:{0}", string.Join(",", QualityID)));
        }
        return candidates._GetRandElementByWeight();
    }
}

public sealed partial class PolicePoolItem : IWeight
{
    public int GetWeight() => Weight;
}
