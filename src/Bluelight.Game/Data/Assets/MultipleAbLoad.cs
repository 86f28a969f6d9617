namespace Bluelight.Game.Data;

/// <summary>One load of a list of bundles; completes once every name of the list has.</summary>
public sealed class MultipleAbLoad(List<string>? abNames, Action? onComplete, Action? onFailed, bool isShowLoad)
{
    Action? onComplete = onComplete;
    int loadCount;

    public void Load()
    {
        if (abNames is null)
        {
            Finish();
            return;
        }
        // Empty names are not loaded, yet count as done, so that a list holding one still completes.
        loadCount += abNames.Count(string.IsNullOrEmpty);
        foreach (var name in abNames.Where(n => !string.IsNullOrEmpty(n)).ToList())
            Asset.LoadABAsync(name, isShowLoad, OnOneComplete, onFailed);
        if (loadCount == abNames.Count) Finish();
    }

    void OnOneComplete()
    {
        loadCount++;
        if (loadCount == abNames!.Count) Finish();
    }

    void Finish()
    {
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }
}

/// <summary>A wait for routines: done once a list of bundles has loaded.</summary>
public sealed class AssetAsyncYield : Bluelight.Engine.IWaitable
{
    public List<string> abNames = [];
    public string fileName = "";
    public string tType = "";
    public bool isLoadOk;

    public bool IsDone => isLoadOk;

    public static AssetAsyncYield LoadAb(List<string> names)
    {
        var wait = new AssetAsyncYield { abNames = names };
        Asset.LoadABAsync(names, () => wait.isLoadOk = true, null);
        return wait;
    }
}
