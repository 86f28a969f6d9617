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
