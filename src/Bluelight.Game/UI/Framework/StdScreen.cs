using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI;

/// <summary>The side fills of a full screen: shown from its first frame, so a wide window never shows bare edges.</summary>
public sealed class StdScreen : Component
{
    public Image? m_LeftFill, m_RightFill;

    protected override void OnStart()
    {
        m_LeftFill?.Node.SetActive(true);
        m_RightFill?.Node.SetActive(true);
    }
}
