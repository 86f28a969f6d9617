using Bluelight.Game.Player;

namespace Bluelight.Game.Shell;

/// <summary>
/// A second launch in the same process (the tools open one window after another, the headless host relaunches)
/// must not inherit the first one's hooks that the records call, which still live in statics: this lets go of them
/// first. Everything else a launch holds is its own and goes with it.
/// </summary>
public static class NewLaunch
{
    public static void LetGoOfLastLaunch()
    {
        GuideUserData.CurrentModel = () => null;
        TrainUserData.SetTrainCollectExpBookPassTime = null;
        PlayerBadges.MarkReddot = (_, _, _) => { };
        PlayerBadges.ClearKey = _ => { };
    }
}
