/*
 * Plays one case across a restart of the whole game, using a ShellHost over a temporary save
 * folder. The constructor writes the save records, Enter starts the host if needed and walks it
 * through login into play, and the test relaunches the same host and enters again. Both runs share
 * only that folder, so the case must come back from what the first run saved.
 */
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Cases;

/// <summary>The game closed while a patrol works a case, and started again on the same save.</summary>
[Collection("Global state")]
public sealed class CaseRestartTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bluelight-restart-").FullName;
    ShellHost? _game;

    /// <summary>
    /// Each key is a file name and each value its JSON. The finished guides let cases come, one
    /// Theft call is saved as waiting, and PF_01 has no captain, so the test sends it by hand.
    /// </summary>
    static readonly Dictionary<string, string> Records = new()
    {
        ["GuideUserData"] = """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true},{"GuideType":"Guide02","IsComplete":true}],"CompleteGuideIdL":[]}""",
        ["CaseUserData"] = """{"CaseNowNoneDataL":[{"CaseTypeID":"Theft","Num":1}]}""",
        ["PFUserData"] = """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}""",
    };

    /// <summary>
    /// The records must be on disk before Enter builds the ShellHost that reads them.
    /// </summary>
    public CaseRestartTests()
    {
        var records = Path.Combine(_folder, "kestrel", "OskaData");
        Directory.CreateDirectory(records);
        foreach (var (key, json) in Records) File.WriteAllText(Path.Combine(records, key), json);
    }

    public void Dispose()
    {
        _game?.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    ShellHost Enter()
    {
        // The second call finds _game already set and goes on with the relaunched host.
        var game = _game ??= new ShellHost(_folder);
        game.StepUntilIn<Procedure_Login>();
        game.StepUntil(() => WindowMgr.Instance.FindActive<Window_Start>() is { CanTouchStart: true }, what: "the start button");
        WindowMgr.Instance.FindActive<Window_Start>()!.Btn_StartGame();
        game.StepUntilIn<Procedure_InGame>();
        return game;
    }

    static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;

    [Fact]
    public void A_case_closed_on_its_drive_drives_on_after_a_restart_and_pays_once()
    {
        var game = Enter();
        game.StepUntil(() => Observer.GetFirstWaitAlertCaseIns()?.crimeSite is not null, what: "the waiting case on the map");
        var ins = Observer.GetFirstWaitAlertCaseIns()!;
        ins.DispatchPF(GameDataMgr.PFCfgs!.GetConfig("PF_01"), ECaseDispatchSourceType.UI, false);
        // Only the ID can find the case after the relaunch, since ins is the object of the first
        // run.
        var insID = ins.m_Data.InsID;
        game.Host.Step(30);
        Assert.Equal(ECaseStatus.WaitArriveCrime, ins.GetCurStatus());

        game.Host.Relaunch();
        Enter();
        game.Host.Step(5);
        var again = Observer.FindCaseIns(insID);
        Assert.NotNull(again);
        Assert.Equal(ECaseStatus.WaitArriveCrime, again.GetCurStatus());
        Assert.NotNull(again.crimeSite);

        game.StepUntil(() => GameDataMgr._CaseUserData!.GetAllCaseRecordData().Count > 0 && Observer.FindCaseIns(insID) is null,
            maxFrames: 60 * 240, what: "the case to be paid");
        // Runs on after the payment, so that a second one would show up in the record or the
        // count.
        game.Host.Step(120);
        Assert.Single(GameDataMgr._CaseUserData!.GetAllCaseRecordData(), r => r.InsID == insID);
        Assert.Equal(1, GameDataMgr._CaseUserData!.CompleteCaseCount);
    }
}
