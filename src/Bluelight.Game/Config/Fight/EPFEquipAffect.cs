namespace Bluelight.Game.Data;

/// <summary>The part of a patrol force's look that an equipment level sets.</summary>
[Flags]
public enum EPFEquipAffect { None = 0, PoliceCar = 1, PoliceHead = 2, PoliceBody = 4, PoliceWeapon = 8 }
