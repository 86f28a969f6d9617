using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Security;

namespace Bluelight.Game.Economy;

/// <summary>The security-rating bubbles over the city: one bubble for each rating said on the map now.</summary>
public sealed class Group_Security : GroupBase
{
    public Node? m_Tran_BubCont;
    public Template m_BubSecurityRatingPfb = Bub_SecurityRating.Template;

    /// <summary>The bubbles made so far, kept for reuse; none until the group first shows.</summary>
    public List<Bub_SecurityRating>? m_BubSecurityRatingL;

    protected override void OnCreate() => MEventCentre.AddListener(this, MEventType.OnSecurityRatingBubChanged_NoArgs, RefreshUI);
    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    public void Show()
    {
        Node.SetActive(true);
        m_BubSecurityRatingL ??= new();
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        if (m_Tran_BubCont is null) return;
        m_BubSecurityRatingL ??= new();
        SecurityBubbles.Bind(GameObserverMgr.Instance.SecurityObserver.allSecurityRatingBubDataL, m_Tran_BubCont, m_BubSecurityRatingPfb, m_BubSecurityRatingL);
    }
}
