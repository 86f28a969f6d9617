namespace Bluelight.Game.Fight;

/// <summary>One step of a computed fight, with the state of both teams right after it.</summary>
public sealed class FightActionData
{
    public EFightRoundStage roundStage;
    /// <summary>Counted from 0 over the whole fight, without gaps.</summary>
    public int actionIndex;
    /// <summary>0 for every action of the computed fight.</summary>
    public float delayAffect;
    /// <summary>The acting fighter, or the one the action happens to.</summary>
    public FightTargetData fightTargetData;
    public EFightActionType actionType;
    public List<object> actionArgs;
    public List<FightActionResult> actionResultL;
    /// <summary>Both teams as they stand after this action; nothing changes it once stored.</summary>
    public Dictionary<int, FightTeamData> teamDataD;

    public FightActionData(EFightRoundStage roundStage, int actionIndex, FightTargetData fightTargetData, EFightActionType actionType,
        List<object> actionArgs, List<FightActionResult> actionResultL, float delayAffect, Dictionary<int, FightTeamData> teamDataD)
    {
        this.roundStage = roundStage;
        this.actionIndex = actionIndex;
        this.fightTargetData = fightTargetData;
        this.actionType = actionType;
        this.actionArgs = actionArgs;
        this.actionResultL = actionResultL;
        this.delayAffect = delayAffect;
        this.teamDataD = teamDataD;
    }

    public void ChangeTeamD(Dictionary<int, FightTeamData> teamDataD) => this.teamDataD = teamDataD;
}

/// <summary>What one action did to one target.</summary>
public sealed class FightActionResult
{
    public string fxRes;
    public string soundRes;
    public float delayAffect;
    public FightTargetData target;
    public EFightActionType resultType;
    public List<object> resultArgs;

    public FightActionResult(string fxRes, string soundRes, float delayAffect, FightTargetData target, EFightActionType resultType, List<object> resultArgs)
    {
        this.fxRes = fxRes;
        this.soundRes = soundRes;
        this.delayAffect = delayAffect;
        this.target = target;
        this.resultType = resultType;
        this.resultArgs = resultArgs;
    }
}
