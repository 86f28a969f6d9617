using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Cases;

/// <summary>What a mode's case lists need of the cases they hold.</summary>
public interface ILiveCase
{
    string GetInsID();
    string GetCrimeCasePointID();
    ECaseStatus GetCurStatus();
    void EnterCurStatus();
    void Destroy();
}

/// <summary>
/// One of a mode's lists of live cases (waiting for their call to be answered, dispatched, or call failed), in the
/// order the cases joined, each case once. Where the modes differ the list is told so when it is made: the waiting
/// list enters a new case's status and announces every case that joins or leaves it, and a list may be missing
/// until its mode first sets it up (reads then see an empty list, and the first case added makes it).
/// </summary>
public sealed class CaseInsList<TIns> : IReadOnlyList<TIns> where TIns : class, ILiveCase
{
    List<TIns>? m_Items;
    readonly MEventType? m_JoinedEvent, m_LeftEvent;

    CaseInsList(bool missing, MEventType? joined, MEventType? left)
    {
        if (!missing) m_Items = new();
        (m_JoinedEvent, m_LeftEvent) = (joined, left);
    }

    /// <summary>A list that says nothing when cases join or leave it.</summary>
    public static CaseInsList<TIns> Quiet(bool missingUntilSetUp = false) => new(missingUntilSetUp, null, null);

    /// <summary>The list of calls waiting for an answer: a case that joins enters its status (its site is placed and
    /// its call timer starts), then <paramref name="joined"/> goes out with it; one that leaves sends <paramref name="left"/>.</summary>
    public static CaseInsList<TIns> Waiting(MEventType joined, MEventType left, bool missingUntilSetUp = false) =>
        new(missingUntilSetUp, joined, left);

    /// <summary>The list itself, for the callers that read it live; a new empty list while it is missing.</summary>
    public List<TIns> Live => m_Items ?? new();

    public int Count => m_Items?.Count ?? 0;
    public TIns this[int index] => (m_Items ?? throw new ArgumentOutOfRangeException(nameof(index)))[index];
    public TIns? First => m_Items is { Count: > 0 } items ? items[0] : null;

    public IEnumerator<TIns> GetEnumerator() => (m_Items ?? Enumerable.Empty<TIns>()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Appends a case that is not listed yet; false when it already was.</summary>
    public bool Add(TIns ins)
    {
        m_Items ??= new();
        if (m_Items.Contains(ins)) return false;
        m_Items.Add(ins);
        if (m_JoinedEvent is { } joined)
        {
            ins.EnterCurStatus();
            MEventCentre.Broadcast(joined, new OnGeneralArgs(ins));
        }
        return true;
    }

    /// <summary>Takes a listed case out; false when it was not there.</summary>
    public bool Remove(TIns ins)
    {
        if (m_Items is null || !m_Items.Remove(ins)) return false;
        if (m_LeftEvent is { } left) MEventCentre.Broadcast(left, new OnGeneralArgs(ins));
        return true;
    }

    /// <summary>The first case with that instance ID, or none.</summary>
    public TIns? Find(string insID) => m_Items?.FirstOrDefault(c => c.GetInsID() == insID);

    /// <summary>A new list of the cases whose status shares a bit with the mask, in list order.</summary>
    public List<TIns> WithStatus(ECaseStatus mask) => this.Where(c => (c.GetCurStatus() & mask) != 0).ToList();

    /// <summary>The case points the crimes of these cases stand on, in list order; a case not yet placed has none.</summary>
    public List<string> OccupiedPoints() => this.Select(c => c.GetCrimeCasePointID()).Where(id => !string.IsNullOrEmpty(id)).ToList();

    /// <summary>The points the cases of all the lists stand on, list after list, each point once: where a new crime
    /// may not go.</summary>
    public static List<string> AllOccupiedPoints(params CaseInsList<TIns>[] lists) =>
        lists.SelectMany(l => l.OccupiedPoints()).Distinct().ToList();

    /// <summary>Drops the cases that have completed, without a word: they are gone from the scene already.</summary>
    public void DropCompleted() => m_Items?.RemoveAll(c => c.GetCurStatus() == ECaseStatus.Complete);

    /// <summary>The routine that drops completed cases once a second, the first look a second from now.</summary>
    public IEnumerator DropCompletedEverySecond() => CaseLoops.EverySecondFromNow(DropCompleted);

    /// <summary>Starts over with a new empty list; the cases of the old one are left as they are.</summary>
    public void Renew() => m_Items = new();

    /// <summary>Destroys every case, from the last to the first (a destroyed case may take itself and others out of
    /// the list), then empties the list.</summary>
    public void DestroyAll()
    {
        if (m_Items is not { } items) return;
        for (var i = items.Count - 1; i >= 0; i--)
            if (i < items.Count) items[i].Destroy();
        items.Clear();
    }
}
