using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// The event's tasks: a bar of a few at a time, one of each group first, and never the same task twice in one occurrence.
public sealed partial class DeDrugUserDataArgs
{
    /// <summary>The tasks of the bar, in spawn order: not both met and claimed. Tasks whose row is gone leave the record.</summary>
    public List<DeaNMUserDataArgs> GetNowInBarNMData()
    {
        if (NMDataL is null) return [];
        var lost = NMDataL.RemoveAll(t => GameDataMgr.DeDrugNMCfgs?.GetConfig(t.ID) is null);
        if (lost > 0)
        {
            Log.w(logTag, $"{lost} event tasks of occurrence '{ID}' have no row any more; they are dropped.");
            MarkDirty();
        }
        return NMDataL.Where(t => !(t.HasMeetCondition && t.HasClaimAward)).ToList();
    }

    public bool NowInBarNMContainSortType(ENMSortType sortType) =>
        GetNowInBarNMData().Any(t => GameDataMgr.DeDrugNMCfgs?.GetConfig(t.ID)?.SortTag == sortType.ToString());

    public DeaNMUserDataArgs? FindNormalMissionData(string id) => NMDataL?.FirstOrDefault(t => t.ID == id);
    public bool NormalMissionIsAlreadySpawn(string id) => FindNormalMissionData(id) is not null;

    public DeaNMUserDataArgs? AddNewNMData(string id) => AddNewNMData(GameDataMgr.DeDrugNMCfgs?.GetConfig(id));

    public DeaNMUserDataArgs? AddNewNMData(DeDrugNMCfgsItem? row)
    {
        if (row is null) return null;
        var task = new DeaNMUserDataArgs(row.ID);
        (NMDataL ??= []).Add(task);
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeaNewNMCreate_Args, new OnCommonStringArgs(row.ID));
        return task;
    }

    /// <summary>Up to <paramref name="count"/> new tasks: one of each group the bar lacks, then more from group A on.</summary>
    public List<DeaNMUserDataArgs> TrySpawnTargetCountNMData(int count)
    {
        var made = new List<DeaNMUserDataArgs>();
        if (count <= 0) return made;
        foreach (var type in Enum.GetValues<ENMSortType>())
        {
            if (!NowInBarNMContainSortType(type)) made.AddRange(TrySpawnTargetSortTypeNMData(type, 1));
            if (made.Count >= count) return made;
        }
        foreach (var type in Enum.GetValues<ENMSortType>())
        {
            if (made.Count >= count) break;
            made.AddRange(TrySpawnTargetSortTypeNMData(type, count - made.Count));
        }
        return made;
    }

    public List<DeaNMUserDataArgs> TrySpawnTargetSortTypeNMData(ENMSortType sortType, int count)
    {
        var made = new List<DeaNMUserDataArgs>();
        var rows = (GameDataMgr.DeDrugNMCfgs?.GetTargetSortTypeNMCfgs(sortType) ?? [])
            .Where(r => !NormalMissionIsAlreadySpawn(r.ID)).OrderBy(r => r.Order);
        foreach (var row in rows)
        {
            if (made.Count >= count) break;
            if (AddNewNMData(row) is { } task) made.Add(task);
        }
        return made;
    }
}
