namespace Bluelight.Engine;

// The animation phase: tweens, then animators, then particles, then any animation systems plugged in.
public sealed partial class World
{
    void RunAnimation()
    {
        try { Tweens.Update(Time); }
        catch (Exception e) { Log.Error("Tweens failed", e); }
        RunSystems(FramePhase.Animate);
    }
}
