using System.Globalization;

namespace Bluelight.Game.Core;

/// <summary>Names that tell live instances apart, for the routines and timers each instance runs under a name of its own.</summary>
/// <remarks>
/// An object's hash code is no such name: two live objects may share one, and a routine added under a name already
/// in use stops the one running under it, so one walker, car or fight action silently stopped another's. Which
/// objects met on a hash code also changed from run to run, with the order in which the runtime handed the codes out.
/// The count belongs to the launch, as the routines and timers named by it do, and never repeats within it.
/// </remarks>
public static class InstanceKeys
{
    sealed class Count { public long Last; }

    /// <summary>A name no other instance of the running launch has been given.</summary>
    public static string Next() => Interlocked.Increment(ref GameWorld.Launch.Own<Count>().Last).ToString(CultureInfo.InvariantCulture);
}
