using System.Collections;

namespace Bluelight.Game.Shell;

/// <summary>A game procedure that runs one routine under its hash text from entering to leaving.</summary>
public abstract class RoutineProcedure : GameProcedureBase
{
    protected abstract override IEnumerator Run();
}
