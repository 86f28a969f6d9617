using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Game.Guide;

// The dialogue box stands at the foot of the screen whatever its line speaks of. Over a showcase that a lesson lifts
// above its mask to be read with the line, it hid the showcase's foot: the chief's welcome covered the new officer's
// card it spoke of. Such a showcase is raised clear of the box while the line is read, and put back after.
public sealed partial class GuideManager
{
    /// <summary>The room kept between a showcase and the dialogue box above which it is raised.</summary>
    const float DialogGap = 12;

    /// <summary>Raises <paramref name="mover"/> until <paramref name="shown"/> (a part of it) stands clear above the
    /// dialogue box, so far as the top of the screen leaves room; the action returned puts it back.</summary>
    public Action RaiseClearOfDialog(Node mover, Node shown)
    {
        if (World?.GetService<IScreenQuery>() is not { } screen || World.GetService<HostDisplay>() is not { } display
            || CanvasRect(mover, screen, display) is not { } whole || CanvasRect(shown, screen, display) is not { } part)
            return static () => { };
        // Canvas rectangles run down the screen: the box's top is its least y.
        var lift = MathF.Min(part.YMax - (HostDisplay.CanvasSize.Y - GuideDialogLayout.BoxTop - DialogGap), whole.Y);
        if (lift <= 0) return static () => { };
        var at = mover.LocalPosition;
        mover.LocalPosition = at + new Vector3(0, lift, 0);
        return () =>
        {
            if (mover.IsAlive()) mover.LocalPosition = at;
        };
    }
}
