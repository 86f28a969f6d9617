using Bluelight.Game.UI;

namespace Bluelight.Game.UI.Cases;

public sealed partial class Window_City : WindowBase
{
    public Group_Case? m_Group_Case;
}
