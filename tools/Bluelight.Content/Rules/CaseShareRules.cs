namespace Bluelight.Content;

/// <summary>
/// A case pays the player's tap on its call, not a reward of its own: calls come two to seven a minute, so each can be
/// worth only a share of the level's income, and the idle income and its gear must stay the larger part of it. The
/// share must still be felt, or answering calls is noise beside the income; so the cases of every level of the first
/// climb, answered at that level's pace (<see cref="Income"/>), bring 15 to 40 % of its money.
/// </summary>
sealed class CaseShareRules : ContentRule
{
    public const double LeastShare = 0.15, MostShare = 0.40;

    /// <summary>The levels held: those of the first weeks' climb, where the pace of calls is known.</summary>
    public const int LastLevel = 21;

    public override void Check(ContentCheck c)
    {
        foreach (var level in Income.PerLevel(c).Where(l => l.Number <= LastLevel && l.MoneyPerSecond > 0))
        {
            var share = level.CaseMoneyPerSecond / level.MoneyPerSecond;
            if (share is >= LeastShare and <= MostShare) continue;
            c.Report("CaseLvCfgs", FormattableString.Invariant(
                $"the cases of player level {level.Number} bring {share:0%} of its income; they bring {LeastShare:0%} to {MostShare:0%} of it"));
        }
    }
}
