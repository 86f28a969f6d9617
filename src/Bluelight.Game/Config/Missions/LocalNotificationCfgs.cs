namespace Bluelight.Game.Data;

/// <summary>The local notifications the game schedules when the player leaves; each is the ID of a table row.</summary>
public enum ELocalNotificationType { notice_money = 10, notice_exp = 20, notice_7D = 30, notice_14D = 40 }
