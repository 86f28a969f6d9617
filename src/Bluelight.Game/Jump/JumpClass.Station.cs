using System.Collections;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Guide;

// The station's jumps: its patrol forces, from the city, with the hand on the first force to build when asked.
public sealed partial class JumpClass
{
    void RegisterStationJumps() => Register(EJumpType.JumpToPSPF, IJumpToPSPF);

    IEnumerator IJumpToPSPF(IUIJump jump)
    {
        yield return JumpToCityDefault();
        yield return StationJump.IToStationForces(WantsHand(jump));
    }
}
