using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// The case layer of every mode's screen: the wait-alert button with the first call's time running out, the mode's
/// own panels, and the bubbles that float over the scene in one layer. Showing draws it all afresh and starts the
/// once-a-second redraw of the time.
/// </summary>
public abstract class CaseGroupBase : GroupBase
{
    /// <summary>The layer all bubbles of the scene hang in; set when the group is made.</summary>
    public Node? m_Tran_BubCaseCallerCont;

    public void Show()
    {
        Node.SetActive(true);
        MakeBubbleLists();
        RefreshOnShow();
        CaseLoops.Restart(this, "ILoopRefreshCasePgs", ILoopRefreshCasePgs());
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    /// <summary>The lists of bubbles, made on the first showing.</summary>
    protected abstract void MakeBubbleLists();

    /// <summary>Everything the group draws, in the mode's order (<see cref="RefreshBubbles"/> among it).</summary>
    protected abstract void RefreshOnShow();

    protected abstract IEnumerator ILoopRefreshCasePgs();
    protected abstract void RefreshWaitAlertBtn();
    protected abstract void RefreshWaitAlertPgs();
    protected abstract void RefreshCallerBubs();
    protected abstract void RefreshVehicleBubs();
    protected abstract void RefreshDealBubs();
    protected abstract void RefreshToTipBubs();

    /// <summary>A call came or went: the button, its time and the callers' bubbles follow.</summary>
    protected void OnWaitingChanged()
    {
        RefreshWaitAlertBtn();
        RefreshWaitAlertPgs();
        RefreshCallerBubs();
    }

    /// <summary>Every bubble over the scene: the callers, the idle cars, the cases at work and the cars on their way.</summary>
    protected void RefreshBubbles()
    {
        RefreshCallerBubs();
        RefreshVehicleBubs();
        RefreshDealBubs();
        RefreshToTipBubs();
    }

    /// <summary>Item i takes bubble i in the bubble layer (made when there are not enough); the bubbles left over are
    /// hidden. Nothing is drawn before the lists and the layer are there.</summary>
    protected void ShowBubbles<TBub, TItem>(List<TBub>? bubbles, IReadOnlyList<TItem> items, Func<Node>? make, Action<TBub, TItem> show, Action<TBub> hide)
        where TBub : Component
    {
        if (bubbles is null || m_Tran_BubCaseCallerCont is null || make is null) return;
        for (var i = 0; i < items.Count; i++)
        {
            if (i >= bubbles.Count)
            {
                var node = make();
                m_Tran_BubCaseCallerCont.With(node);
                bubbles.Add(node.GetComponent<TBub>()!);
            }
            show(bubbles[i], items[i]);
        }
        for (var i = items.Count; i < bubbles.Count; i++) hide(bubbles[i]);
    }
}
