namespace Bluelight.Game.DeDrug;

// The strip of town left between the top bar and a station's detail is some 175 units high, and the station's pin
// and its money pill stood that high over its roof on their own: framed with them, the station itself went under the
// panel. The panel shows all the pin says (the officer, the clock, the badges), so while a station's detail is open
// its own pins stand aside and its money pill comes down to where the pin stood, over the roof, still to be tapped.
public sealed partial class Slot_ViewDeDrug_SceneBubble
{
    string? m_DetailPSID;

    /// <summary>The station whose detail is open, or null.</summary>
    public string? detailPSID => m_DetailPSID;

    /// <summary>Marks the station whose detail opens (null when it closes) and sets its bubbles and those of the one
    /// before at once, so a framing measures them where they will stand.</summary>
    public void SetDetailStation(string? psCfgID)
    {
        if (m_DetailPSID == psCfgID) return;
        var was = m_DetailPSID;
        m_DetailPSID = psCfgID;
        if (was is not null) RefreshStationBubbles(was);
        if (psCfgID is not null) RefreshStationBubbles(psCfgID);
    }

    void RefreshStationBubbles(string psCfgID)
    {
        RefreshTargetBubble_PSHeadBub(psCfgID);
        RefreshTargetBubble_PSLockBub(psCfgID);
        RefreshTargetBubble_PSMoneyBub(psCfgID);
    }
}
