using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Economy;

// Seam: the loading pop's wait, without its screen. From the next frame on it tests the check once a frame; when it
// holds, the success call runs, and when the seconds run out first, the failure call runs. The screen comes with
// the economy screens.
public sealed class Pop_Loading
{
    Action? _onSuc, _onFailed;

    public static Pop_Loading? Open(string tip, float seconds, Func<bool> check)
    {
        _ = tip;
        var pop = new Pop_Loading();
        CoroutineMgr.Instance.AddCoroutine(nameof(Pop_Loading), pop.Wait(seconds, check));
        return pop;
    }

    public Pop_Loading SetOnLoadingSucCall(Action action)
    {
        _onSuc = action;
        return this;
    }

    public Pop_Loading SetOnLoadingFailedCall(Action action)
    {
        _onFailed = action;
        return this;
    }

    IEnumerator Wait(float seconds, Func<bool> check)
    {
        var end = (GameWorld.Current?.Time.UnscaledTime ?? 0) + seconds;
        while (true)
        {
            yield return null;
            if (check())
            {
                _onSuc?.Invoke();
                yield break;
            }
            if ((GameWorld.Current?.Time.UnscaledTime ?? end) >= end)
            {
                _onFailed?.Invoke();
                yield break;
            }
        }
    }
}
