/*
 * Gives the load tests a small record with two saved fields, plus two counters left out of the
 * JSON that show which load hooks ran.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>A save record for the tests, counting its load hooks.</summary>
public sealed class SampleUserData : BaseUserData<SampleUserData>
{
    public int Money;
    public List<string> Items = [];

    [Newtonsoft.Json.JsonIgnore] public int NewCount;
    [Newtonsoft.Json.JsonIgnore] public int LoadedCount;

    public override void OnLoadFailAndNew() => NewCount++;

    public override void AfterLoaded()
    {
        // Fails a load that runs this hook twice on one instance.
        Assert.Equal(0, LoadedCount);
        LoadedCount++;
    }
}
