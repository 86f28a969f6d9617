using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Kit;

/// <summary>
/// The flash over a button when an officer or a piece of gear goes up a level: a star that springs from small to
/// <c>peak</c> times its size and goes. A flash still running from the last tap starts again from small.
/// </summary>
public static class LevelUpFlash
{
    public static void Play(Node fx, float peak, float seconds)
    {
        fx.KillTweens(false);
        fx.SetActive(true);
        fx.LocalScale = new Vector3(0.3f);
        fx.TweenScale(new Vector3(peak), seconds).SetEase(Ease.OutBack).OnComplete(() => fx.SetActiveTry(false));
    }
}
