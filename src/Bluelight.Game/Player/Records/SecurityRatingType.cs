namespace Bluelight.Game.Data;

/// <summary>The kinds of rating citizens give.</summary>
[Flags]
public enum ESecurityRatingType { None = 0, Good = 1, Bad = 2 }
