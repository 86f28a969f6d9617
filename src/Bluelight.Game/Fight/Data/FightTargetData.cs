namespace Bluelight.Game.Fight;

/// <summary>A fighter named by its place: team number and slot. Roles never change slots once a fight runs, so the same
/// place names the same fighter in every snapshot.</summary>
public readonly record struct FightTargetData(int teamNum, long slotIndex);
