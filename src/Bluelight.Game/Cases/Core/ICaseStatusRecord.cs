using Bluelight.Game.Data;

namespace Bluelight.Game.Cases;

/// <summary>Where a case's own record says it stands: its status, how long it has been in it and how long it lasts.
/// The record is the one truth; the case instance of every mode reads its status from here.</summary>
public interface ICaseStatusRecord
{
    /// <summary>The stored status (also a value that is no status, from a damaged record).</summary>
    ECaseStatus GetCurStatus();

    /// <summary>Seconds spent in the status, speed-ups included.</summary>
    float GetCurStatusPassTime();

    /// <summary>Seconds the status lasts; negative for one without an end in time.</summary>
    float GetCurStatusDur();

    /// <summary>Stores a new status lasting <paramref name="dur"/> seconds (negative: no end in time), then runs
    /// <paramref name="afterChange"/>; the same status again changes nothing.</summary>
    void ChangeCaseStatus(ECaseStatus status, float dur, Action? afterChange);

    /// <summary>Holds the status's clock (<paramref name="held"/>) or lets it run on. A mode that counts the time
    /// itself, and counts nothing while its controller is paused, has nothing to do here.</summary>
    void HoldClock(bool held) { }
}

public static class CaseStatusClock
{
    /// <summary>The whole seconds left in the status, rounded up and never below zero. Every clock that shows a
    /// case's time counts it so, so that a bubble and a tip standing side by side read alike.</summary>
    public static int GetCurStatusSecondsLeft(this ICaseStatusRecord record) =>
        (int)Math.Ceiling(Math.Max(0f, record.GetCurStatusDur() - record.GetCurStatusPassTime()));
}
