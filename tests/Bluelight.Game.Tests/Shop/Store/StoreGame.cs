using Bluelight.Engine;
using Bluelight.Game.Services;
using Bluelight.Game.Shop.Store;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Shop.Store;

/// <summary>The running game with its local store on a file of a temporary folder, and the player's ways to answer
/// the store's sheet.</summary>
sealed class StoreGame : IDisposable
{
    public readonly string StoreFolder;
    public PlayingGame Game { get; private set; }

    public StoreGame(bool enabled = true, int pendingSeconds = 0, string? storeFolder = null)
    {
        StoreFolder = storeFolder ?? Directory.CreateTempSubdirectory("bluelight-store-").FullName;
        Game = Start(PlayingGame.PastTheFirstLesson(), enabled, pendingSeconds);
    }

    public string StoreFile => Path.Combine(StoreFolder, "purchases.json");

    // The store is set up as a player would: by the settings file of the data folder.
    PlayingGame Start(string dataFolder, bool enabled, int pendingSeconds)
    {
        var store = new Newtonsoft.Json.Linq.JObject
        {
            ["enabled"] = enabled, ["file"] = StoreFile, ["pendingSeconds"] = pendingSeconds, ["currency"] = "USD",
        };
        File.WriteAllText(Path.Combine(dataFolder, ServiceSettings.FileName), new Newtonsoft.Json.Linq.JObject { ["store"] = store }.ToString());
        Game = PlayingGame.On(dataFolder);
        WaitForStore(enabled);
        return Game;
    }

    void WaitForStore(bool enabled)
    {
        if (enabled) Until(() => IAPManager.Instance!.IsInit(), "the store to be ready");
        else Game.Frames(30);
        // What the store delivers at its start comes on the frames after it is ready.
        Game.Frames(10);
    }

    /// <summary>Steps frames (the store answers from a pool thread) until the condition holds. It gives up only once
    /// both the frames and the time a hang would take are spent: on a busy machine frames come slowly, and a pool
    /// thread may answer late while they come fast.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 20000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !condition(); i++)
        {
            if (i > maxFrames && watch.Elapsed > AnswerWaits.Hang) Assert.Fail("still waiting for " + what);
            Game.Frames(1);
            if (i % 4 == 3) Thread.Yield();
        }
    }

    public Node Sheet() => Game.Game.World.FindByName(StoreSheet.NodeName) ?? throw new InvalidOperationException("no sheet");

    /// <summary>Waits for the sheet and taps its button ("Buy" or "Cancel").</summary>
    public void Answer(string button)
    {
        Until(() => StoreSheet.IsShown, "the store's sheet");
        Game.Frames(2);
        Game.Game.Tap(Sheet().FindDeep("Btn_Store_Sheet_" + button) ?? throw new InvalidOperationException(button));
    }

    /// <summary>Buys through the game's buy entry and answers the sheet; the results heard so far.</summary>
    public List<IAPResult> Buy(int id, string? button = "Buy")
    {
        var heard = new List<IAPResult>();
        IAPHelper.BuyProduct(id, (_, r) => heard.Add(r));
        if (button is not null) Answer(button);
        return heard;
    }

    /// <summary>The text of the store's file once the condition on it holds; the game's frames do not run meanwhile.</summary>
    public string FileWhen(Func<string, bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var text = File.Exists(StoreFile) ? File.ReadAllText(StoreFile) : "";
            if (condition(text)) return text;
            if (watch.Elapsed > AnswerWaits.Hang) Assert.Fail("the store's file never came to the state looked for: " + text);
            Thread.Yield();
        }
    }

    /// <summary>Ends this game where it stands (nothing more of it runs) and starts the same player again, or a new
    /// player on a new data folder with the same store.</summary>
    public void Relaunch(bool newDataFolder = false, int pendingSeconds = 0)
    {
        if (!newDataFolder)
        {
            Game.Game.Host.Relaunch();
            Game.Game.EnterPlay();
            WaitForStore(true);
            return;
        }
        Game.Dispose();
        Start(PlayingGame.PastTheFirstLesson(), true, pendingSeconds);
    }

    public void Dispose() => Game.Dispose();
}
