using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Economy;

/// <summary>
/// The number of calls waiting for a patrol, on the City tab while another page shows. A call that comes in while the
/// player levels gear at the station or trains officers is otherwise unseen until its time runs out.
/// </summary>
public sealed class CallsWaitingBadge : Component
{
    public Window_Main? window;
    /// <summary>The badge shown while calls wait, and the number on it.</summary>
    public Node? badge;
    public Label? count;

    // The count last shown (0: hidden); the badge is only touched when it changes.
    int m_Shown = -1;

    /// <summary>How many calls the badge shows now: none while the city itself is in view.</summary>
    public int Shown => Math.Max(0, m_Shown);

    protected override void OnUpdate() => Refresh();

    public void Refresh()
    {
        var waiting = window?.curPageType is null or EWindowMainPageType.City or EWindowMainPageType.None ? 0 : Waiting();
        if (waiting == m_Shown) return;
        m_Shown = waiting;
        badge?.SetActiveTry(waiting > 0);
        if (waiting > 0 && count is not null) count.Text = waiting.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static int Waiting() => GameObserverMgr.Instance.CaseObserver?.GetAllWaitAlertCaseInsNum() ?? 0;
}
