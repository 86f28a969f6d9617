using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>One buff on one fighter, with the round it came in and how many rounds it lasts.</summary>
public sealed class FightBuffData
{
    public FightTargetData releaseTarget;
    public FightTargetData affectTarget;
    public int addRoundIndex;
    public int keepRound;
    public EFightBuffType buffType;
    /// <summary>The level's arguments, the first being its percent; shared between copies and never changed.</summary>
    public string[] buffArgs;
    public string buffFXRes;

    public FightBuffData(int addRoundIndex, FightTargetData releaseTarget, FightTargetData affectTarget, string buffFXRes,
        EFightBuffType buffType, int keepRound, string[] buffArgs)
    {
        this.addRoundIndex = addRoundIndex;
        this.releaseTarget = releaseTarget;
        this.affectTarget = affectTarget;
        this.buffFXRes = buffFXRes;
        this.buffType = buffType;
        this.keepRound = keepRound;
        this.buffArgs = buffArgs;
    }

    /// <summary>The buff's percent as a fraction: its first argument over 100.</summary>
    public float Share => (buffArgs.Length > 0 ? buffArgs[0].ToFloat(0) : 0) / 100f;

    public float GetAtkPCTBuff() => buffType switch
    {
        EFightBuffType.Buff_1001 => Share,
        EFightBuffType.Debuff_1001 => -Share,
        _ => 0,
    };

    public float GetHPLimitPCTBuff() => buffType switch
    {
        EFightBuffType.Buff_1002 or EFightBuffType.Buff_1005 => Share,
        EFightBuffType.Debuff_1002 => -Share,
        _ => 0,
    };

    public float GetBeingHitPCTBuff() => buffType switch
    {
        EFightBuffType.Buff_1004 => -Share,
        EFightBuffType.Debuff_1004 => Share,
        _ => 0,
    };

    /// <summary>Whether the carrier's HP follows its HP limit in proportion when this buff comes or goes.</summary>
    public bool KeepsHPInProportion => buffType is EFightBuffType.Buff_1005 or EFightBuffType.Debuff_1002;

    public bool IsValid(FightRoundData round) => round.roundIndex - addRoundIndex < keepRound;
}
