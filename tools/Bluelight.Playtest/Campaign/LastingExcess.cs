namespace Bluelight.Playtest.Campaign;

/// <summary>
/// Whether a figure has stayed over its bound for longer than a given while. Money that came in a moment ago and is
/// on its way to be spent (diamonds exchanged in the shop to afford a purchase, a mission's pay) is not piled up yet;
/// money still over the bound after a player's walk to the station is.
/// </summary>
sealed class LastingExcess(double seconds)
{
    double? m_OverSince;

    /// <summary>Looks at the figure at play time <paramref name="now"/>: true once it has been over since at least
    /// the given while ago, without a look under the bound in between.</summary>
    public bool Look(bool over, double now)
    {
        if (!over)
        {
            m_OverSince = null;
            return false;
        }
        m_OverSince ??= now;
        return now - m_OverSince.Value >= seconds;
    }
}
