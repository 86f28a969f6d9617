using Bluelight.Game.Core;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// The part of the money in hand that was earned in play: the ticks, calls, missions and arrests since the last time
/// away. The award for the time away is that time's income by design and says nothing of what the content gives to
/// buy, so it is set apart; what is spent comes out of the money earned in play first, and once that is gone, out of
/// what is left of the award.
/// </summary>
sealed class EarnedMoney
{
    BigNumber? m_BeforeAway;
    BigNumber m_AwayLeft = BigNumber.zero;

    /// <summary>The game goes into the background with this much money; the next look finds the award paid.</summary>
    public void GoingAway(BigNumber money) => m_BeforeAway = money;

    /// <summary>The money earned in play and still in hand, given the money in hand now.</summary>
    /// <param name="awardShowing">The welcome-back pop still shows: its award is paid when the player collects it,
    /// so until it has gone, what came in since the game went away is the award.</param>
    public BigNumber Look(BigNumber money, bool awardShowing = false)
    {
        if (m_BeforeAway is { } before)
        {
            m_AwayLeft = money > before ? money - before : BigNumber.zero;
            if (awardShowing) return money - m_AwayLeft;
            m_BeforeAway = null;
        }
        else if (money < m_AwayLeft) m_AwayLeft = money;
        return money - m_AwayLeft;
    }
}
