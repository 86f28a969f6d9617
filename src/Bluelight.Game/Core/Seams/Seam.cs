namespace Bluelight.Game.Core;

/// <summary>
/// A hook by which one feature reaches another (opens its screen, asks its records, tells it something happened),
/// with the wiring it has until the running launch sets its own.
/// </summary>
/// <remarks>
/// The seam itself holds only its default; whatever a launch puts in is kept by that launch (<see cref="LaunchSeams"/>),
/// so the next launch in the process starts from the default again and never runs a replacement that a test or the
/// last launch left behind. A feature keeps its hook's name as a static property whose accessors go through its seam.
/// </remarks>
public sealed class Seam<T> where T : Delegate?
{
    readonly T _default;

    public Seam(T fallback) => _default = fallback;

    /// <summary>The running launch's wiring of this hook: its own, once set, or the default.</summary>
    public T Value
    {
        get => GameWorld.Launch.Seams.Get(this, _default);
        set => GameWorld.Launch.Seams.Set(this, value);
    }

    /// <summary>Gives the running launch the default wiring again.</summary>
    public void Reset() => GameWorld.Launch.Seams.Forget(this);
}
