/*
 * Carries one notice between DesktopLocalNotification's list and its JSON plan; the interface's
 * read-only properties answer from the public fields.
 */
namespace Bluelight.Game.Services;

/// <summary>One planned notification of the desktop, as its plan file keeps it.</summary>
public sealed class DesktopGameNotification : IGameNotification
{
    public int m_ID;
    public string m_Title = "";
    public string m_Content = "";
    public DateTime m_FireDate;

    public DesktopGameNotification() { }

    public DesktopGameNotification(int id, string title, string content, DateTime fireDate) =>
        (m_ID, m_Title, m_Content, m_FireDate) = (id, title, content, fireDate);

    /// <summary>
    /// AddNotify and RemoveNotify drop every planned notice whose ID equals this one.
    /// </summary>
    public int id => m_ID;
    public string title => m_Title;
    public string content => m_Content;
    /// <summary>
    /// Sorts the written plan, earliest first; the list in memory keeps its own order.
    /// </summary>
    public DateTime fireDate => m_FireDate;
}
