/*
 * Holds the player's saved case state in lists that are searched from the front, so the first
 * match wins. Running cases enter and leave through the deal methods, while waiting calls are only
 * counted per case type. Changes made through the methods here call SaveData themselves; code that
 * edits the public lists directly must do so too. Count and record changes are also broadcast,
 * after the save.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The cases being dealt with, the waiting calls per case type, the completed count and the finished-case records.</summary>
public sealed class CaseUserData : BaseUserData<CaseUserData>
{
    public int CompleteCaseCount;
    public List<CaseUserDataArgs> CaseDealDataL = new();
    public List<CaseNoneUserDataArgs> CaseNowNoneDataL = new();
    public List<CaseRecordUserDataArgs> CaseRecordDataL = new();

    // A running case whose row the tables lost cannot go on: it is left out (logged); everything else stays.
    public override void AfterLoaded()
    {
        base.AfterLoaded();
        // Without the tables GetCaseCfg returns null for every case, so going on would drop all
        // running cases.
        if (GameDataMgr.CaseCfgs is null) return;
        var lost = CaseDealDataL.RemoveAll(c =>
        {
            if (c.GetCaseCfg() is not null) return false;
            Log.w(nameof(CaseUserData), "Running case '" + c.ID + "' has no row any more; it is skipped.");
            return true;
        });
        if (lost > 0) SaveData();
    }

    /// <summary>
    /// None (0) and AlertFailed (1) share no bit with this mask, so such a case still occupies its
    /// force; one at Rwd (128) does not.
    /// </summary>
    const ECaseStatus Finished = ECaseStatus.Rwd | ECaseStatus.CrimeSuc | ECaseStatus.CrimeFailed | ECaseStatus.ArrestSuc
        | ECaseStatus.ArrestFailed | ECaseStatus.Complete;

    public void AddNowNoneDataNum(string caseTypeID, int num)
    {
        var entry = FindInNowNoneData(caseTypeID);
        if (entry is null) CaseNowNoneDataL.Add(entry = new CaseNoneUserDataArgs { CaseTypeID = caseTypeID });
        entry.Num += num;
        SaveData();
    }

    /// <summary>
    /// Stops at zero: 2 waiting less 5 leaves 0. A type without an entry is ignored, and nothing is
    /// saved.
    /// </summary>
    public void SubNowNoneData(string caseTypeID, int num)
    {
        if (FindInNowNoneData(caseTypeID) is not { } entry) return;
        entry.Num = Math.Max(0, entry.Num - num);
        SaveData();
    }

    public void SubNowNoneData(Dictionary<string, int> map)
    {
        foreach (var (type, num) in map) SubNowNoneData(type, num);
    }

    public void ResetNowNoneData()
    {
        CaseNowNoneDataL.Clear();
        SaveData();
    }

    public CaseNoneUserDataArgs? FindInNowNoneData(string caseTypeID) => CaseNowNoneDataL.FirstOrDefault(e => e.CaseTypeID == caseTypeID);

    /// <summary>
    /// Contains compares references here, so a second object with the same InsID would be added as
    /// another case.
    /// </summary>
    public void AddDealCaseData(CaseUserDataArgs? caseData)
    {
        if (caseData is null || CaseDealDataL.Contains(caseData)) return;
        CaseDealDataL.Add(caseData);
        SaveData();
    }

    public void RemoveDealCaseData(CaseUserDataArgs caseData)
    {
        CaseDealDataL.Remove(caseData);
        SaveData();
    }

    /// <summary>
    /// Must not be given CaseDealDataL itself: removing from a list while foreach walks it throws.
    /// </summary>
    public void RemoveDealCaseData(List<CaseUserDataArgs> cases)
    {
        foreach (var c in cases) RemoveDealCaseData(c);
    }

    /// <summary>The case that still occupies the force: the first of its cases not yet finished.</summary>
    public CaseUserDataArgs? FindPFDealCaseData(string pfID) =>
        CaseDealDataL.FirstOrDefault(c => c.PFID == pfID && (c.CaseStatus & Finished) == 0);

    public int GetCurNeedPlayGameCaseCount() => CaseDealDataL.Count(c => c.GetCurNeedPlayGame());

    public void AddCompleteCaseCount(int count)
    {
        CompleteCaseCount += count;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnCaseCompleteCountChanged_NoArgs);
    }

    public int GetCurCompleteCaseCount() => CompleteCaseCount;

    /// <summary>
    /// The list is a copy, but its records are the stored objects.
    /// </summary>
    public List<CaseRecordUserDataArgs> GetAllCaseRecordData() => [.. CaseRecordDataL];

    public void AddCaseRecord(string insID, string id, int diff, ECaseResult caseResult, string pfID, Dictionary<string, string>? rwdDic)
    {
        var record = new CaseRecordUserDataArgs
        {
            InsID = insID, ID = id, Diff = diff, CaseResult = caseResult, PFID = pfID, RwdDic = rwdDic ?? new(),
        };
        // One old record at most leaves per new one, so a lowered limit shrinks the list no faster than it grows.
        if (CaseRecordDataL.Count >= (GameDataMgr.CaseSettings?.data?.CaseRecordLimit ?? 0)) RemoveCaseRecord();
        // At a limit of 3 with 3 records, the oldest has just left and the count returns to 3.
        // Missing settings count as limit 0, which still lets the new record in.
        CaseRecordDataL.Add(record);
        PlayerBadges.Mark(PlayerBadges.City_CaseRecord_Item, true, insID);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnCaseRecordCountChanged_NoArgs);
    }

    /// <summary>
    /// Called before the new record is added, so listeners to this broadcast see the list one
    /// short. The empty check matters when the limit is 0.
    /// </summary>
    void RemoveCaseRecord()
    {
        if (CaseRecordDataL.Count == 0) return;
        var oldest = CaseRecordDataL[0];
        CaseRecordDataL.RemoveAt(0);
        PlayerBadges.Mark(PlayerBadges.City_CaseRecord_Item, false, oldest.InsID);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnCaseRecordCountChanged_NoArgs);
    }
}
