using Bluelight.Engine;
using Bluelight.Game.DevTools;

namespace Bluelight.Playtest.Gallery;

/// <summary>The developers' save pops: naming a backup, and the list of backups with one made beforehand, so the list
/// shows a backup's row beside the row that wipes the save.</summary>
static class DevPages
{
    public static IEnumerable<(string name, Func<Node> build)> All()
    {
        yield return (nameof(Pop_DevUserDataBackUp), () => GameScreens.WithRecords(() =>
            GameScreens.Screen<Pop_DevUserDataBackUp>(Pop_DevUserDataBackUp.Template, null, GameScreens.Dim)));
        yield return (nameof(Pop_DevUserDataOptions), () => GameScreens.WithRecords(() =>
        {
            if (DevUserDataBackups.List().Count == 0) DevUserDataBackups.BackUp("before-the-harbour");
            return GameScreens.Screen<Pop_DevUserDataOptions>(Pop_DevUserDataOptions.Template, null, GameScreens.Dim);
        }));
    }
}
