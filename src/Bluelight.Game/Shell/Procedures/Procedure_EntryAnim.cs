using System.Collections;
using Bluelight.Game.Data;

namespace Bluelight.Game.Shell;

/// <summary>The story of the first run. Without a story view among the game's resources there is nothing to play, and the entry goes on.</summary>
public sealed class Procedure_EntryAnim : RoutineProcedure
{
    protected override IEnumerator Run()
    {
        yield return null;
        if (ABLoadHelper.GetGoABName(nameof(EGameView.View_EntryAnim)).Length == 0) StartNext<Procedure_EntryViewMain>();
    }
}
