namespace Bluelight.Game.Data;

// The fight's enumerations that the skill and buff tables name by member name.

/// <summary>What one effect of a skill does to its targets.</summary>
public enum EFightAffect
{
    TargetRecoverReleaseTargetAtkPCTHP = 0, TargetBeingHitReleaseTargetAtkPCT = 1, TargetBeingHitReleaseTargetHPLimitPCT = 2,
    TargetAddBuff = 3,
}

/// <summary>When a skill fires: from round B every A rounds, or the first time HP falls below a percentage.</summary>
public enum EFightReleaseSkillCond { [TableName("FromBPerARoud")] FromBPerARound = 0, HPFirstLowerPCT = 1 }

/// <summary>How a skill is released.</summary>
public enum EFightSkillFireType { Active = 0 }

/// <summary>How the targets of an effect are picked; the rules with X in their name take X targets.</summary>
public enum EFightTargetRule
{
    Self = 0, SelfTeamXMinHP = 1, SelfTeamXMaxHP = 2, SelfTeamXMinFightValue = 3, SelfTeamXMaxFightValue = 4,
    SelfTeamXFrontRandom = 5, SelfTeamXBackRandom = 6, SelfTeamXRandom = 7, SelfTeamSameRow = 8, SelfTeamFBRL = 9,
    SelfTeamXFrontFirstRandom = 10, SelfTeamXBackFirstRandom = 11, SelfTeamFrontOrBackAll = 12, SelfTeamBackOrFrontAll = 13,
    NormalAtk = 14, OtherTeamFOnce = 15, OtherTeamFAll = 16, OtherTeamFFBRL = 17, OtherTeamXMinHP = 18, OtherTeamXMaxHP = 19,
    OtherTeamXMinFightValue = 20, OtherTeamXMaxFightValue = 21, OtherTeamXFrontRandom = 22, OtherTeamXBackRandom = 23,
    OtherTeamXRandom = 24, OtherTeamXFrontFirstRandom = 25, OtherTeamXBackFirstRandom = 26, OtherTeamFrontOrBackAll = 27,
    OtherTeamBackOrFrontAll = 28,
}

/// <summary>The kind of a buff: what it changes on a fighter while it lasts.</summary>
public enum EFightBuffType
{
    Buff_1001 = 0, Buff_1002 = 1, Buff_1003 = 2, Buff_1004 = 3, Buff_1005 = 4,
    Debuff_1001 = 5, Debuff_1002 = 6, Debuff_1003 = 7, Debuff_1004 = 8,
}

/// <summary>Which table holds a fighter's row: none for officers, else the fight table of its gang.</summary>
public enum ERoleType { Police = 0, GangsMeb = 1, TrainGangsMeb = 2, WantedGangsMeb = 3, CaseGangsMeb = 4 }
