using Bluelight.Engine;

namespace Bluelight.Game.UI;

/// <summary>What every screen class tells about itself: the kind of template it is laid out as ("WindowUI",
/// "PopUI", "GroupUI", "SolCellUI") and the node it stands on.</summary>
public interface IAutoScript
{
    string templeteName { get; }
    Node trans { get; }
}
