using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

public sealed partial class EMCaseIns
{
    public CaseSite? m_ArrestSite;
    public CaseSite? m_CrimeSite;
    public Vector3 crimeStartPos;
    List<List<CostumeInfo>>? m_CitizensCostume, m_CriminalsCostume;

    public CaseSite? crimeSite => m_CrimeSite.IsAlive() ? m_CrimeSite : null;
    public CaseSite? arrestSite => m_ArrestSite.IsAlive() ? m_ArrestSite : null;

    public void SetCrimeSite(CaseSite? site)
    {
        m_CrimeSite = site;
        if (!site.IsAlive()) return;
        crimeStartPos = site.Node.Position;
        site.OnCreate(new CaseSiteStrategy_EMCase(this, site));
    }

    public void SetArrestSite(CaseSite? site)
    {
        m_ArrestSite = site;
        if (site.IsAlive()) site.OnCreate(new CaseSiteStrategy_EMCase(this, site));
    }

    /// <summary>The scene's case slot takes the site back (when the scene is still open); the case forgets it.</summary>
    public void DestroyCrimeSite()
    {
        if (m_CrimeSite is not null && crimeSite is { } site) EMCaseScene.Current?.DestroyCrimeSite(site);
        m_CrimeSite = null;
    }

    public void DestroyArrestSite()
    {
        if (m_ArrestSite is not null && arrestSite is { } site) EMCaseScene.Current?.DestroyArrestSite(site);
        m_ArrestSite = null;
    }

    /// <summary>Puts the crime site back where it was placed, after the dispatch pop lifted it into view.</summary>
    public void ResetCrimeSitePos()
    {
        if (crimeSite is { } site) site.Node.Position = crimeStartPos;
    }

    // ---- people of the site: drawn once per case --------------------------------------------------------------------

    public List<List<CostumeInfo>> GetCitizensCostume(int count) =>
        m_CitizensCostume ??= GameDataMgr.RoleCfgs?.RandomGetRoleCostumeInfos_NoHold(count, (int)ERoleTags.Citizen) ?? [];

    public List<List<CostumeInfo>> GetCriminalsCostume(int count) =>
        m_CriminalsCostume ??= GameDataMgr.RoleCfgs?.RandomGetRoleCostumeInfos_NoHold(count, (int)ERoleTags.Criminal) ?? [];

    /// <summary>The officers wear the look of the snapshot taken when the run was set up.</summary>
    public List<CostumeInfo> GetCurPFPoliceCostume() => GetCurPFCfg()?.m_CostumeInfoL ?? [];

    // ---- camera and the dispatch pop --------------------------------------------------------------------------------

    /// <summary>Where on screen a focused crime lands: centred, a little above the middle.</summary>
    public static Vector2 GetFocusView()
    {
        var height = UIMgr.Instance?.rootCanvas?.Node.GetComponent<RectTransform>()?.Rect.H ?? 0f;
        return new Vector2(0.5f, height == 0 ? 0.5f : 550f / height);
    }

    /// <summary>Flies the camera onto the crime in 0.3 seconds at its closest, then calls back (at once without a scene).</summary>
    public void FocusToCaseCrime(Action? onComplete)
    {
        if (EMCaseScene.Current?.sceneCam is { } cam && crimeSite?.point is { } point)
            cam.SceneCamFocusTargetPosScaleMin(point.Position, GetFocusView(), 0.3f, onComplete);
        else onComplete?.Invoke();
    }

    /// <summary>
    /// Holds the case's call timer while the player looks at it, frames its crime under a blocking mask, then opens
    /// the dispatch pop; closing the pop puts the site and the camera back and lets the timer run again.
    /// </summary>
    public void FocusToCaseCrimeDispatchPF()
    {
        m_CurStatuCtrl?.Pause();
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
                m_CurStatuCtrl?.Resume();
                CameraBack(back);
                return;
            }
            EMCaseScreens.OpenDispatchPF(this, back, () =>
            {
                ResetCrimeSitePos();
                m_CurStatuCtrl?.Resume();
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
