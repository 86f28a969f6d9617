namespace Bluelight.Game.Fight;

/// <summary>One round of a computed fight: its actions in the order produced and the state it started from.</summary>
public sealed class FightRoundData
{
    public int m_RoundStartActionIndex;
    public int roundIndex;
    public List<FightActionData> roleActionL = [];
    public Dictionary<int, FightTeamData> roundStartTeamDataD;

    public FightRoundData(int roundIndex, int roundStartActionIndex, Dictionary<int, FightTeamData> roundStartTeamDataD)
    {
        this.roundIndex = roundIndex;
        m_RoundStartActionIndex = roundStartActionIndex;
        this.roundStartTeamDataD = roundStartTeamDataD;
    }

    /// <summary>The number the next action of this round gets.</summary>
    public int GetCurActionIndex() => m_RoundStartActionIndex + roleActionL.Count;

    public void AddAction(FightActionData action) => roleActionL.Add(action);

    /// <summary>A fresh copy of the latest state: that of the action with the greatest number (the earliest of equals), or the
    /// start state before any action. Every rule that makes an action works on such a copy and stores it.</summary>
    public Dictionary<int, FightTeamData> GetLastActionTeamData() => PeekLastActionTeamData().DeepClone();

    /// <summary>The latest state itself, not a copy: for rules that only read it. Changing it would rewrite history.</summary>
    public Dictionary<int, FightTeamData> PeekLastActionTeamData()
    {
        FightActionData? last = null;
        foreach (var action in roleActionL)
            if (last is null || action.actionIndex > last.actionIndex) last = action;
        return last?.teamDataD ?? roundStartTeamDataD;
    }

    /// <summary>Settles the deaths of a stage: every fighter under one HP dies, team by team in map order, slot by slot,
    /// each death recorded as an action on the state the previous one left.</summary>
    public void IsAnyDieAction(EFightRoundStage stage)
    {
        var state = GetLastActionTeamData();
        foreach (var teamNum in state.Keys.ToList())
        {
            var slotCount = state[teamNum].slotCount;
            for (var slot = 1; slot <= slotCount; slot++)
            {
                var role = state[teamNum].GetSlotRoleData(slot);
                if (role is null || !role.HPIsFullDieCond()) continue;
                if (role.Die(stage, GetCurActionIndex(), state) is not { } die) continue;
                AddAction(die);
                state = GetLastActionTeamData();
            }
        }
    }
}
