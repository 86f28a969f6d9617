using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Cases;

/// <summary>The once-a-second beat that case timers, bars and lists move on, for as long as their routine runs.</summary>
public static class CaseLoops
{
    /// <summary>The step now, then once every second.</summary>
    public static IEnumerator EverySecond(Action step)
    {
        var wait = new WaitSeconds(1f);
        while (true)
        {
            step();
            yield return wait;
        }
    }

    /// <summary>Starts <paramref name="body"/> under <paramref name="name"/> afresh on <paramref name="owner"/>: one
    /// already running under that name stops first, so a redraw never runs two loops.</summary>
    public static void Restart(Component owner, string name, IEnumerator body)
    {
        owner.StopRoutine(name);
        owner.StartRoutine(body, name);
    }

    /// <summary>The step once every second, the first a second from now.</summary>
    public static IEnumerator EverySecondFromNow(Action step)
    {
        var wait = new WaitSeconds(1f);
        while (true)
        {
            yield return wait;
            step();
        }
    }
}
