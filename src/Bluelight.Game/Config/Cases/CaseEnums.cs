namespace Bluelight.Game.Data;

/// <summary>The stages of a main case: the crime stage, the middle stage and the arrest stage.</summary>
[Flags]
public enum ECaseDealStage { None = 0, Stage1 = 1, Stage2 = 2, Stage3 = 4 }

/// <summary>The kinds of mini-game a case stage may play.</summary>
[Flags]
public enum ECaseGameType { None = 0, Fight = 1, Search = 2 }

static class CaseStages
{
    /// <summary>
    /// The stage list that a stage value selects: none for None or Stage2 alone, the crime stage's when the value has its
    /// bit, else the arrest stage's; null (the value is no stage the case game knows) otherwise.
    /// </summary>
    public static IList<string>? Select(ECaseDealStage stage, IList<string> stage1, IList<string> stage3, out bool noGame)
    {
        noGame = stage == ECaseDealStage.None || (stage | ECaseDealStage.Stage2) == ECaseDealStage.Stage2;
        if (noGame) return null;
        if (stage.HasFlag(ECaseDealStage.Stage1)) return stage1;
        if (stage.HasFlag(ECaseDealStage.Stage3)) return stage3;
        return null;
    }

    public static ECaseGameType Kinds(IEnumerable<string> texts) => (ECaseGameType)CfgEnum.ParseFlags<ECaseGameType>(texts);
}
