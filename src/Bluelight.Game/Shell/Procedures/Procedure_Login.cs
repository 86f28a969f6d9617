using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Services;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shell;

/// <summary>Shows the start window and lets the player in once the version information is known and start was pressed.</summary>
public sealed class Procedure_Login : RoutineProcedure
{
    bool m_IsCompleteAuthentication;
    bool m_IsNeedEntryGame;

    /// <summary>Where the developer build asks for newer tables; release builds never ask.</summary>
    public static string DeveloperConfigUrl { get => GameWorld.Launch.Own<DeveloperConfig>().Url; set => GameWorld.Launch.Own<DeveloperConfig>().Url = value; }

    sealed class DeveloperConfig
    {
        public string Url = "";
    }

    public override void OnEnter(IProcedureMgr ctrl)
    {
        m_IsCompleteAuthentication = false;
        m_IsNeedEntryGame = false;
        base.OnEnter(ctrl);
    }

    protected override IEnumerator Run()
    {
        CheckNewConfig();
        OpenStartWindow();
        m_IsCompleteAuthentication = true;
        yield return VersionCheck();
        yield return Wait.Until(() => m_IsNeedEntryGame);
        MStatistics.ReportLogin();
        StartNext<Procedure_EntryGame>();
    }

    /// <summary>Opens the title screen; after its exit animation the fade covers the screen, then it closes and the game is entered.</summary>
    public void OpenStartWindow() =>
        Window_Start.Open()?.SetOnEntryGameCall(window => UITransitions.Play(() =>
        {
            window.Close();
            m_IsNeedEntryGame = true;
        }, true));

    public void CheckNewConfig()
    {
        if (DeveloperConfigUrl.Length == 0) return;
        Data.CheckNewConfig.Instance.Check(DeveloperConfigUrl, true, isNew =>
        {
            if (isNew) CoroutineMgr.Instance.AddCoroutine("ReLoadConfig", GameDataMgr.Instance.ReLoadConfig());
        });
    }

    public void ShowAuthenticationPop() => m_IsCompleteAuthentication = true;

    IEnumerator VersionCheck()
    {
        yield return Wait.Until(() => UpdateVersionHelper.IsVersionInfoSettled);
        yield return Wait.Until(() => m_IsCompleteAuthentication);
        MStatistics.SetOnce_DeviceID();
        MStatistics.SetOnce_DeviceLan();
        MStatistics.SetOnce_RegisterTime();
        MStatistics.ReportRegister();
        UpdateVersionHelper.OpenPopIfNewVersionIsReady();
    }
}
