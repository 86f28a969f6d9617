using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

// Seam: the event city's special award car, launched when the event mode is entered; it does nothing until the
// event city's car slot exists.
public sealed class DeaCitySpecialAwardObserver : BaseObserver
{
    public override void Launcher() { }
    public override void Clear() { }
}
