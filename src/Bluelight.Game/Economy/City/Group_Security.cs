using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>
/// The security-rating bubbles over the city. The bubbles and their data belong to the case screens, which set
/// <see cref="BindBubbles"/>; until then the group shows nothing over the city.
/// </summary>
public sealed class Group_Security : GroupBase
{
    public Node? m_Tran_BubCont;

    /// <summary>Binds the security observer's bubble data to bubbles under the container.</summary>
    public static Action<Node> BindBubbles { get; set; } = _ => { };

    protected override void OnCreate() => MEventCentre.AddListener(this, MEventType.OnSecurityRatingBubChanged_NoArgs, RefreshUI);
    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        if (m_Tran_BubCont is not null) BindBubbles(m_Tran_BubCont);
    }
}
