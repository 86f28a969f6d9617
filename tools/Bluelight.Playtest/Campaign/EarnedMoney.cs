using Bluelight.Game.Core;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// The part of the money in hand that was earned in play, where it could have been spent: the ticks, calls, missions
/// and arrests since the last time away. Two kinds of money are set apart. The award for the time away is that time's
/// income by design and says nothing of what the content gives to buy. And what comes in while the game itself holds
/// every purchase away (the border town, a lesson leading the screen, an inquiry run, a fight: see
/// <see cref="PurchaseHold"/>) could not be spent when it came: a player cannot hoard what they cannot spend, until
/// the screen has been free long enough to spend it: once it has, what is left of it counts as earned again. What is
/// spent comes out of the money earned in play first, and once that is gone, out of what is left of the money set
/// apart.
/// </summary>
sealed class EarnedMoney
{
    BigNumber? m_BeforeAway;
    BigNumber m_AwayLeft = BigNumber.zero;
    BigNumber m_HeldLeft = BigNumber.zero;
    BigNumber? m_LastMoney;
    double? m_FreeSince;

    /// <summary>Seconds of free play after a hold in which a player reading the screen reaches the station and spends
    /// what came in during it; money from the hold still in hand after that is held by choice.</summary>
    public const double HeldGraceSeconds = 60;

    /// <summary>The game goes into the background with this much money; the next look finds the award paid.</summary>
    public void GoingAway(BigNumber money) => m_BeforeAway = money;

    /// <summary>The money earned in play and still in hand, given the money in hand now.</summary>
    /// <param name="awardShowing">The welcome-back pop still shows: its award is paid when the player collects it,
    /// so until it has gone, what came in since the game went away is the award.</param>
    /// <param name="held">The game holds every purchase away at this look: what came in since the last look
    /// came in while it could not be spent.</param>
    /// <param name="seconds">The play time of this look, which tells how long the screen has been free.</param>
    public BigNumber Look(BigNumber money, bool awardShowing = false, bool held = false, double seconds = 0)
    {
        var last = m_LastMoney;
        m_LastMoney = money;
        if (held) m_FreeSince = null;
        else if ((m_FreeSince ??= seconds) + HeldGraceSeconds <= seconds) m_HeldLeft = BigNumber.zero;
        if (m_BeforeAway is { } before)
        {
            m_AwayLeft = money > before ? money - before : BigNumber.zero;
            if (awardShowing) return Earned(money);
            m_BeforeAway = null;
        }
        else if (held && last is { } was && money > was) m_HeldLeft += money - was;
        // Spending takes the earned money first: once the money in hand is less than what was set apart, that is all
        // there is of it.
        if (money < m_AwayLeft + m_HeldLeft)
        {
            m_HeldLeft = money > m_AwayLeft ? money - m_AwayLeft : BigNumber.zero;
            if (money < m_AwayLeft) m_AwayLeft = money;
        }
        return Earned(money);
    }

    BigNumber Earned(BigNumber money) => money - m_AwayLeft - m_HeldLeft;
}
