using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

public sealed partial class EMCaseIns
{
    protected override CaseSiteStrategy CreateSiteStrategy(CaseSite site) => new CaseSiteStrategy_EMCase(this, site);

    public override string GetCrimeCasePointID() => m_Data.m_CrimeInfo.CasePointID;
    public override void SetCrimeCasePointID(string casePointID) => m_Data.SetCasePointID(m_Data.m_CrimeInfo, casePointID);
    public override string? GetCrimePfbRes() => GetCaseCfg()?.m_CrimePfbRes ?? "";

    /// <summary>The officers wear the look of the snapshot taken when the run was set up.</summary>
    public override List<CostumeInfo> GetCurPFPoliceCostume() => GetCurPFCfg()?.m_CostumeInfoL ?? [];

    protected override (string forceID, RoleCfgsItem? captain) GetCurPFCrew() =>
        GetCurPFCfg() is { } pf ? (pf.ID, pf.Captain?.CaptainRoleCfg) : ("", null);

    // ---- camera and the dispatch pop --------------------------------------------------------------------------------

    /// <summary>Flies the camera onto the crime in 0.3 seconds at its closest, then calls back (at once without a scene).</summary>
    public void FocusToCaseCrime(Action? onComplete) => FocusToCaseCrime(0.3f, onComplete);

    /// <summary>
    /// Holds the case's call timer while the player looks at it, frames its crime under a blocking mask, then opens
    /// the dispatch pop; closing the pop puts the site and the camera back and lets the timer run again.
    /// </summary>
    public void FocusToCaseCrimeDispatchPF()
    {
        curStatusCtrl?.Pause();
        var mask = Pop_Mask.Open();
        var cam = EMCaseScene.Current?.sceneCam;
        var back = cam?.GetCamCurFocusPanelPos();
        FocusToCaseCrime(() =>
        {
            mask?.Close();
            if (EMCaseScreens.IsResultPopOpen())
            {
                CameraBack(back);
                return;
            }
            // The call may have ended while the camera flew (its time ran out, or a second tap dispatched it).
            if (GetCurStatus() != ECaseStatus.None || !EMCaseProcedureMgr.Instance.GetAllWaitAlertCaseIns().Contains(this))
            {
                curStatusCtrl?.Resume();
                CameraBack(back);
                return;
            }
            EMCaseScreens.OpenDispatchPF(this, back, () =>
            {
                ResetCrimeSitePos();
                curStatusCtrl?.Resume();
            });
        });
    }

    static void CameraBack(Vector3? back)
    {
        if (back is { } pos) EMCaseScene.Current?.sceneCam?.SceneCamFocusTargetPosScaleMax(pos, 0f, null, null);
    }
}

/// <summary>
/// The inquiry-mode screens that the run opens. They are reached through these hooks so that the run does not
/// depend on how the screens are built; each default opens the screen of the expected name.
/// </summary>
public static class EMCaseScreens
{
    public const string WindowName = "Window_EMCase";
    public const string DispatchPopName = "Pop_EMCaseDispatchPF";
    public const string FailedPopName = "Pop_EMCaseFailed";
    public const string SuccPopName = "Pop_EMCaseSucc";

    /// <summary>Opens the dispatch pop for the case; the pop returns the camera to the point (when given) and runs
    /// the close callback when it closes.</summary>
    public static Action<EMCaseIns, Vector3?, Action> OpenDispatchPF { get => s_openDispatchPF.Value; set => s_openDispatchPF.Value = value; }
    static readonly Seam<Action<EMCaseIns, Vector3?, Action>> s_openDispatchPF = new((caseIns, back, onClose) =>
    {
        if (PopMgr.Instance.OpenByName(DispatchPopName, caseIns) is null) onClose();
    });

    /// <summary>Whether the success or failure pop of the run is showing.</summary>
    public static Func<bool> IsResultPopOpen { get => s_isResultPopOpen.Value; set => s_isResultPopOpen.Value = value; }
    static readonly Seam<Func<bool>> s_isResultPopOpen = new(() => IsShown(FailedPopName) || IsShown(SuccPopName));

    static bool IsShown(string name) => PopMgr.Instance.Find(name) is { IsActiveAndEnabled: true };
}
