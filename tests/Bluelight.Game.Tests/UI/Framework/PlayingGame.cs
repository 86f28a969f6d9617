using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI.Framework;

/// <summary>The real game brought into play on the headless host, with test screens made known by name.</summary>
sealed class PlayingGame : IDisposable
{
    public readonly ShellHost Game;

    /// <param name="newPlayer">Start as a brand-new player, whose first lesson covers the screens; otherwise the
    /// player has had the first lesson, so screens take taps and no timed case comes.</param>
    public PlayingGame(bool newPlayer = false) : this(newPlayer ? null : PastTheFirstLesson()) { }

    PlayingGame(string? dataFolder)
    {
        // The ad player lives as long as the process; an ad a test left playing would hold back every pop after it.
        Bluelight.Game.Ads.AdsPlayMgr.ResetForTests();
        Game = new ShellHost(dataFolder);
        Game.EnterPlay();
    }

    /// <summary>The game on a data folder made beforehand (by <see cref="PastTheFirstLesson"/> or an earlier game).</summary>
    public static PlayingGame On(string dataFolder) => new(dataFolder);

    /// <summary>A new data folder of a player who has had the first lesson.</summary>
    public static string PastTheFirstLesson()
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-play-").FullName;
        var saves = Path.Combine(folder, "kestrel", "OskaData");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "GuideUserData"),
            """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}""");
        return folder;
    }

    public void Frames(int n) => Game.Host.Step(n);

    /// <summary>Marks every lesson done, so that none takes the hand or holds a screen while a test plays.</summary>
    public PlayingGame PastEveryLesson()
    {
        foreach (var group in Enum.GetValues<GuideGroupType>()) GuideUserData.CurrentModel()?.SetGuideComplete(group);
        return this;
    }

    /// <summary>Builds a patrol force (the first patrol car by default), ready to be sent.</summary>
    public PlayingGame WithPatrol(string force = "PF_01")
    {
        GameDataMgr._PFUserData!.BuildPF(force);
        return this;
    }

    /// <summary>Brings in a theft call at once and plays on until its caller's bubble stands in the city.</summary>
    public CaseIns CallTheft(int frames = 45)
    {
        var call = GameObserverMgr.Instance.CaseObserver.TrySpawnCase(GameDataMgr.CaseCfgs!.GetConfig("Case_1001"), "", true)
            ?? throw new InvalidOperationException("no theft call came");
        Frames(frames);
        return call;
    }

    /// <summary>Taps the caller's bubble of <paramref name="call"/> in the city and plays on until its dispatch pop
    /// stands open.</summary>
    public Pop_CaseDispatchPF OpenDispatch(CaseIns call)
    {
        Game.Tap(WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Case!.GetBub_CaseCaller(call)!.btn!.Node);
        Frames(60);
        return PopMgr.Instance.FindActive<Pop_CaseDispatchPF>() ?? throw new InvalidOperationException("no dispatch pop opened");
    }

    /// <summary>Picks the first free patrol of an open dispatch pop and sends it, as a player taps its card and then
    /// Dispatch.</summary>
    public void SendFirstPatrol(Pop_CaseDispatchPF pop)
    {
        Game.Tap(pop.GetFirstActiveSol()!.m_Group_CaseDispatchPF!.m_UIBtn_Select!.Node);
        Frames(2);
        Game.Tap(pop.m_UIBtn_Yes!.Node);
    }

    /// <summary>Answers <paramref name="call"/> with the first free patrol and plays on until it works at the scene.</summary>
    public void SendToInquiry(CaseIns call)
    {
        SendFirstPatrol(OpenDispatch(call));
        Game.StepUntil(() => call.GetCurStatus() == ECaseStatus.Inquiry, 60 * 60, "the patrol at the theft");
    }

    /// <summary>Makes a screen class known under its name, as the resource map would.</summary>
    public static void Know<T>() where T : Component, new() =>
        ABLoadHelper.CacheGo(typeof(T).Name, new Template(typeof(T).Name, () =>
        {
            var node = UIBuild.Fill(null, typeof(T).Name);
            node.AddComponent(new T());
            return node;
        }));

    public void Dispose() => Game.Dispose();
}
