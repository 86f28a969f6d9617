using Bluelight.Engine;
using System.Numerics;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Cases;

public sealed partial class CaseIns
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
        if (site is null) return;
        crimeStartPos = site.Node.Position;
        site.OnCreate(new CaseSiteStrategy_MainCase(this, site));
        site.SetOnClickCall(OnCrimeSiteClick);
    }

    public void SetArrestSite(CaseSite? site)
    {
        m_ArrestSite = site;
        site?.OnCreate(new CaseSiteStrategy_MainCase(this, site));
    }

    public void DestroyCrimeSite()
    {
        if (crimeSite is { } site) CaseMap.Sites()?.DestroyCrimeSite(site);
        SetCrimeSite(null);
    }

    public void DestroyArrestSite()
    {
        if (arrestSite is { } site) CaseMap.Sites()?.DestroyArrestSite(site);
        SetArrestSite(null);
    }

    /// <summary>Puts the crime site back where it was placed, after the dispatch pop lifted it into view.</summary>
    public void ResetCrimeSitePos()
    {
        if (crimeSite is { } site) site.Node.Position = crimeStartPos;
    }

    // ---- camera and the dispatch pop ----------------------------------------------------------------------------------

    /// <summary>Where on screen a crime is framed: centred, a little above the middle.</summary>
    public static Vector2 GetFocusView()
    {
        var height = UIMgr.Instance?.rootCanvas?.Node.GetComponent<Bluelight.Engine.UI.RectTransform>()?.Rect.H ?? 0f;
        return new Vector2(0.5f, height == 0 ? 0.5f : 550f / height);
    }

    public void FocusToCaseCrime(float dur, Action? onComplete)
    {
        if (CaseMap.CityCam() is { } cam && crimeSite?.point is { } point)
            cam.SceneCamFocusTargetPosScaleMin(point.Position, GetFocusView(), dur, onComplete);
        else onComplete?.Invoke();
    }

    /// <summary>Holds the case still, frames its crime under a blocking mask, then opens the dispatch pop.</summary>
    public void FocusToCaseCrimeDispatchPF(float dur, ECaseDispatchSourceType sourceType, Action<float>? camCancel)
    {
        m_CurStatuCtrl?.Pause();
        var mask = Pop_Mask.Open();
        FocusToCaseCrime(dur, () =>
        {
            mask?.Close();
            // The call may have ended while the camera flew (a double tap, or the timer ran out): no pop then.
            if (GetCurStatus() != ECaseStatus.None || !Observer.GetAllWaitAlertCaseIns().Contains(this))
            {
                ResumeUnlessLocked();
                camCancel?.Invoke(0.3f);
                return;
            }
            Pop_CaseDispatchPF.Open(this)?.SetCaseDispatchSourceType(sourceType).SetOnCloseCall(camCancel);
        });
    }

    void ResumeUnlessLocked()
    {
        if (!Observer.IsCaseLockedPF(this, out _)) m_CurStatuCtrl?.Resume();
    }

    public void FocusToCaseCrimeDispatchPFCancelOnlyScale(ECaseDispatchSourceType sourceType, float dur) =>
        FocusToCaseCrimeDispatchPF(dur, sourceType, back =>
        {
            Pop_Mask? mask = null;
            CaseMap.CityCam()?.SceneCamFocusOnlyScaleMax(back, () => mask = Pop_Mask.Open(), () => mask?.Close());
        });

    public void FocusToCaseCrimeDispatchPFCancelBackPos(ECaseDispatchSourceType sourceType, float dur)
    {
        var before = CaseMap.CityCam()?.GetCamCurFocusPanelPos();
        FocusToCaseCrimeDispatchPF(dur, sourceType, back =>
        {
            if (before is not { } pos) return;
            Pop_Mask? mask = null;
            CaseMap.CityCam()?.SceneCamFocusTargetPosScaleMax(pos, back, () => mask = Pop_Mask.Open(), () => mask?.Close());
        });
    }

    // ---- people of the site ---------------------------------------------------------------------------------------

    public List<List<CostumeInfo>> GetCitizensCostume(int count) =>
        m_CitizensCostume ??= GameDataMgr.RoleCfgs?.RandomGetRoleCostumeInfos_NoHold(count, (int)ERoleTags.Citizen) ?? [];

    public List<List<CostumeInfo>> GetCriminalsCostume(int count) =>
        m_CriminalsCostume ??= GameDataMgr.RoleCfgs?.RandomGetRoleCostumeInfos_NoHold(count, (int)ERoleTags.Criminal) ?? [];

    public List<CostumeInfo> GetCurPFPoliceCostume() =>
        string.IsNullOrEmpty(m_Data.PFID) ? [] : GameDataMgr._PFUserData?.GetCurPoliceCostume(m_Data.PFID) ?? [];
}
