namespace Bluelight.Engine;

// The animation phase: tweens, then animators and particle emitters in the order they were enabled, then any
// animation systems plugged in. None of it depends on anything being seen or drawn.
public sealed partial class World
{
    readonly List<Component> _animated = new();

    /// <summary>Puts an animator or emitter on the animation pass while it is enabled.</summary>
    internal void RegisterAnimated(Component c)
    {
        if (c.InAnimatedList) return;
        c.InAnimatedList = true;
        _animated.Add(c);
    }

    void RunAnimation()
    {
        try { Tweens.Update(Time); }
        catch (Exception e) { Log.Error("Tweens failed", e); }
        var count = _animated.Count;
        var write = 0;
        for (var read = 0; read < _animated.Count; read++)
        {
            var c = _animated[read];
            if (read < count && c.IsActiveAndEnabled)
            {
                try { c.Animate(Time); }
                catch (Exception e) { Log.Error($"Animating {c} failed", e); }
            }
            if (c.IsActiveAndEnabled) _animated[write++] = c;
            else c.InAnimatedList = false;
        }
        _animated.RemoveRange(write, _animated.Count - write);
        RunSystems(FramePhase.Animate);
    }
}
