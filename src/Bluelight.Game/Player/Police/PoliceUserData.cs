/*
 * Keeps the list of the player's officers and changes levels and ranks through SetPoliceLv and
 * SetPoliceRank, which check the request, create a missing entry, then save and broadcast only on
 * a real change. InitDefaultPolice and AddANewPolice build on those two. Lookups go through
 * FindPoliceData, which fills the ID index while it searches the list, so loading needs no index
 * step. The level and rank getters start from the officer row, so an entry whose row is gone reads
 * as 0.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Police;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>The officers the player owns (level above 0), with their levels and ranks, and what follows from them.</summary>
public sealed partial class PoliceUserData : BaseUserData<PoliceUserData>
{
    /// <summary>In every text the game wrote: one without it is damaged, not a force of no officers.</summary>
    [JsonProperty(Required = Required.AllowNull)]
    public List<PoliceUserDataArgs> AllPoliceDataL = new();

    readonly Dictionary<string, PoliceUserDataArgs> m_PoliceDataD = new(StringComparer.Ordinal);

    static string Tag => typeof(PoliceUserData).FullName!;
    static PoliceCfgsItem? Row(string? id) => GameDataMgr.PoliceCfgs?.GetConfig(id);

    public override void OnLoadFailAndNew()
    {
        base.OnLoadFailAndNew();
        InitDefaultPolice();
    }

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        // Without the table, each officer would be logged as having lost its row.
        if (GameDataMgr.PoliceCfgs is null) return;
        foreach (var entry in AllPoliceDataL)
            if (Row(entry.ID) is null) Log.w(Tag, "Officer '" + entry.ID + "' has no officer row any more; it is kept and skipped.");
    }

    public override void OnClearNowCityAreaData()
    {
        base.OnClearNowCityAreaData();
        // Only the station and slot are emptied; officers keep their levels and ranks.
        foreach (var entry in AllPoliceDataL) entry.WorkPoliceStationID = entry.WorkPoliceStationSlotID = "";
        SaveData();
    }

    public void InitDefaultPolice()
    {
        AllPoliceDataL = new();
        // The index must go with the old list, or FindPoliceData would return entries that are no
        // longer in the saved list.
        m_PoliceDataD.Clear();
        foreach (var id in GameDataMgr.GameSettings?.data?.DefaultPoliceIDs ?? [])
        {
            if (Row(id) is not { } row)
            {
                Log.w(Tag, "ID='" + id + "' 'PoliceCfgsItem' is null,Init ID='" + id + "' police data failed.");
                continue;
            }
            // This call creates the entry at level 0 and raises it to 1. A default ID listed twice
            // changes nothing the second time.
            SetPoliceLv(row, 1);
            SetPoliceRank(row, row.DefaultRankLv);
        }
    }

    /// <summary>Gives the player an officer: level at least 1, rank at least its starting rank; announced every time.</summary>
    public void AddANewPolice(string id)
    {
        if (Row(id) is not { } row) return;
        var entry = FindPoliceData(id) ?? AddANewPoliceData(id);
        // Progress is kept: an entry at level 5 and rank 1 with a starting rank of 2 stays at
        // level 5 and moves to rank 2.
        if (entry.Lv <= 1) SetPoliceLv(row, 1);
        if (entry.RankLv < row.DefaultRankLv) SetPoliceRank(row, row.DefaultRankLv);
        MEventCentre.Broadcast(MEventType.OnGetNewPolice_Args, new OnCommonStringArgs(id));
    }

    /// <summary>
    /// False means refused or already at that level, so it does not prove an error. A lower level
    /// is accepted, and the rank's level cap is not checked here.
    /// </summary>
    public bool SetPoliceLv(PoliceCfgsItem? row, long lv)
    {
        if (row is null)
        {
            Log.e(Tag, "Wanner set lv police cfg is null,Set lv failed.");
            return false;
        }
        if (lv < 1)
        {
            Log.e(Tag, MString.Format("Wanner set police lv={0},Lv must greater than zero,Set lv failed.", lv));
            return false;
        }
        var entry = FindPoliceData(row.ID) ?? AddANewPoliceData(row.ID);
        if (entry.Lv == lv) return false;
        entry.Lv = lv;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnPoliceLvChanged_Args, new OnCommonStringArgs(row.ID));
        return true;
    }

    public bool SetPoliceRank(PoliceCfgsItem? row, long rankLv)
    {
        if (row is null)
        {
            Log.e(Tag, "Wanner set rank police cfg is null,Set rank failed.");
            return false;
        }
        // Checked before the entry is created, so a rank without a row leaves no level 0 entry
        // behind.
        if (row.GetPoliceRankCfg()?.GetTargetRankLvCfg(rankLv) is null) return false;
        var entry = FindPoliceData(row.ID) ?? AddANewPoliceData(row.ID);
        if (entry.RankLv == rankLv) return false;
        entry.RankLv = rankLv;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnPoliceRankChanged_Args, new OnCommonStringArgs(row.ID));
        return true;
    }

    /// <summary>
    /// Callers must look for the ID first, since this appends without checking. It neither saves
    /// nor broadcasts; the setters do that once the value has changed.
    /// </summary>
    PoliceUserDataArgs AddANewPoliceData(string id)
    {
        var entry = new PoliceUserDataArgs { ID = id };
        AllPoliceDataL.Add(entry);
        m_PoliceDataD.TryAdd(id, entry);
        return entry;
    }

    public PoliceUserDataArgs? FindPoliceData(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (m_PoliceDataD.TryGetValue(id, out var found)) return found;
        foreach (var entry in AllPoliceDataL)
        {
            // Indexing entries on the way spares later lookups the scan; an ID without an entry
            // scans the whole list each time. The first entry of a duplicate ID wins, here and in
            // the index.
            m_PoliceDataD.TryAdd(entry.ID, entry);
            if (entry.ID == id) return entry;
        }
        return null;
    }

    public bool IsPoliceHave(string? id) => GetPoliceLv(id) > 0;

    public long GetPoliceLv(string? id) => GetPoliceLv(Row(id));
    public long GetPoliceLv(PoliceCfgsItem? row) => row is null ? 0 : FindPoliceData(row.ID)?.Lv ?? 0;
    public long GetPoliceRankLv(string? id) => GetPoliceRankLv(Row(id));
    public long GetPoliceRankLv(PoliceCfgsItem? row) => row is null ? 0 : FindPoliceData(row.ID)?.RankLv ?? 0;

    /// <summary>
    /// An officer without an entry counts as at the highest rank.
    /// </summary>
    public bool IsPoliceMaxRank(string? id) => FindPoliceData(id)?.IsPoliceMaxRank() ?? true;
}
