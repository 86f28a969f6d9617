using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

// What a bubble that rides on a force's car needs: where the car drives, where its badge floats, finding the car
// again when it is made anew. A house in front of the car hides it as it hides any car: the badge, drawn over the
// town, still shows where the car is.
public abstract partial class CaseBubble
{
    /// <summary>The point a dispatched force drives to: its case's crime or arrest site, by the case's status.</summary>
    protected static Node? DriveTarget(ECaseStatus status, CaseSite? crimeSite, CaseSite? arrestSite) => status switch
    {
        ECaseStatus.WaitArriveCrime => crimeSite?.point,
        ECaseStatus.WaitArriveArrest => arrestSite?.point,
        _ => null,
    };

    /// <summary>Where a car's badge floats: the scene offset reaches the car's roof, and from there the badge's own
    /// half height and a gap lift it, so a car seen from far off, small on the screen, still shows whole under it.</summary>
    protected const float CarRoof = 1.2f, CarBadgeGap = 10;

    /// <summary>The point of a force's car for its badge to follow. The car is asked for again while the badge has
    /// none: the car may be made after its badge, or made anew, and a badge holding on to no car, or a gone one, would
    /// stand still where it last was, a second badge far from any car. The badge's picture hides while it has no car.</summary>
    protected static Vector3? FollowCar<TCar>(ref TCar? car, Func<TCar?> find, Node? picture) where TCar : Component
    {
        if (!car.IsAlive()) car = find();
        var alive = car.IsAlive() ? car : null;
        picture?.SetActive(alive is not null);
        return alive?.Node.Position;
    }
}
