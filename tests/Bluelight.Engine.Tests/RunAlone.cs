namespace Bluelight.Engine.Tests;

/// <summary>
/// Tests that look at the process-wide glyph atlas or count a frame's allocations. Beside them, another test could fill
/// the atlas (which wipes it) or grow a shared cache, and they would see that test's work as their own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunAlone
{
    public const string Name = "run alone";
}
