using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The normal missions: the few shown in the city's mission bar, and those already claimed.</summary>
public sealed class NMUserData : BaseUserData<NMUserData>
{
    public List<NMUserDataArgs>? NormalMissionDataL = new();

    static string Tag => typeof(NMUserData).FullName!;
    List<NMUserDataArgs> Missions => NormalMissionDataL ??= new();

    public override void OnLoadFailAndNew()
    {
        base.OnLoadFailAndNew();
        InitDefaultData();
    }

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        InitDefaultData();
    }

    void InitDefaultData() => NormalMissionDataL ??= new();

    public override void OnClearNowCityAreaData()
    {
        base.OnClearNowCityAreaData();
        Missions.Clear();
        SaveData();
    }

    public NMUserDataArgs? AddNewNMData(NMCfgsItem? row)
    {
        if (row is null) return null;
        var mission = new NMUserDataArgs { ID = row.ID, CreateTime = TimeHelper.GetServerTime() };
        Missions.Add(mission);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnNewNMCreate_Args, new OnCommonStringArgs(row.ID));
        return mission;
    }

    /// <summary>The missions of the bar: not both reached and claimed. Missions whose row is gone leave the record (logged).</summary>
    public List<NMUserDataArgs> GetNowInBarNMData()
    {
        var lost = Missions.RemoveAll(m =>
        {
            if (m.GetNMCfg() is not null) return false;
            Log.w(Tag, "Mission '" + m.ID + "' has no row any more; it is dropped.");
            return true;
        });
        if (lost > 0) SaveData();
        return Missions.Where(m => !(m.HasMeetCondition && m.HasClaimAward)).ToList();
    }

    public bool NowInBarNMContainSortType(ENMSortType sortType) =>
        GetNowInBarNMData().Any(m => m.GetNMCfg()?.SortTag == sortType.ToString());

    public NMUserDataArgs? FindNormalMissionData(string nmCfgID) => Missions.FirstOrDefault(m => m.ID == nmCfgID);

    public bool NormalMissionIsAlreadySpawn(string nmCfgID) => FindNormalMissionData(nmCfgID) is not null;

    public long GetNormalMissionSupportSecurity() =>
        Missions.Where(m => m.HasClaimAward).Sum(m => m.GetNMCfg()?.AwardSecurity ?? 0);

    /// <summary>Up to <paramref name="count"/> new missions: first one of each sort type the bar lacks, then more in type order.</summary>
    public List<NMUserDataArgs> TrySpawnTargetCountNMData(int count)
    {
        var made = new List<NMUserDataArgs>();
        if (count <= 0) return made;
        foreach (var type in Enum.GetValues<ENMSortType>())
        {
            if (made.Count >= count) return made;
            if (!NowInBarNMContainSortType(type)) made.AddRange(TrySpawnTargetSortTypeNMData(type, 1));
        }
        foreach (var type in Enum.GetValues<ENMSortType>())
        {
            if (made.Count >= count) break;
            made.AddRange(TrySpawnTargetSortTypeNMData(type, count - made.Count));
        }
        return made;
    }

    /// <summary>New missions of one sort type, lowest order first, from rows that never had a mission.</summary>
    public List<NMUserDataArgs> TrySpawnTargetSortTypeNMData(ENMSortType sortType, int count)
    {
        var made = new List<NMUserDataArgs>();
        var candidates = (GameDataMgr.NMCfgs?.GetListCopy() ?? [])
            .Where(r => r.SortTag == sortType.ToString() && !NormalMissionIsAlreadySpawn(r.ID))
            .OrderBy(r => r.Order);
        foreach (var row in candidates)
        {
            if (made.Count >= count) break;
            if (AddNewNMData(row) is { } m) made.Add(m);
        }
        return made;
    }
}
