namespace Bluelight.Game.Fight;

/// <summary>What one step of a computed fight is.</summary>
public enum EFightActionType { None = 0, NormalAtk = 1, ReleaseSkill = 2, BeingDirHit = 3, RecoveryHP = 4, AddBuff = 5, RemoveBuff = 6, Die = 7 }

/// <summary>The stage of a round that produced an action: buffs tick, skills, plain attacks, and the deaths after them.</summary>
public enum EFightRoundStage { BeforeSkill = 0, Skill = 1, NormalAtk = 2, NormalAtkDie = 3 }
