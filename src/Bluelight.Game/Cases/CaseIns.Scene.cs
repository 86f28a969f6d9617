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
    protected override CaseSiteStrategy CreateSiteStrategy(CaseSite site) => new CaseSiteStrategy_MainCase(this, site);
    protected override void OnCrimeSiteSet(CaseSite site) => site.SetOnClickCall(OnCrimeSiteClick);

    public override string GetCrimeCasePointID() => m_Data.CrimeInfo?.CasePointID ?? "";
    public override void SetCrimeCasePointID(string casePointID) => m_Data.SetCasePointID(m_Data.CrimeInfo, casePointID);
    public override string? GetCrimePfbRes() => GetCaseCfg()?.CrimePfbRes;

    // ---- camera and the dispatch pop ----------------------------------------------------------------------------------

    /// <summary>Holds the case still, frames its crime under a blocking mask, then opens the dispatch pop.</summary>
    /// <param name="camCancel">Run as the pop closes, with the camera's return duration and the force sent, if any.</param>
    public void FocusToCaseCrimeDispatchPF(float dur, ECaseDispatchSourceType sourceType, Action<float, PFCfgsItem?>? camCancel)
    {
        curStatusCtrl?.Pause();
        var mask = Pop_Mask.Open();
        FocusToCaseCrime(dur, () =>
        {
            mask?.Close();
            // The call may have ended while the camera flew (a double tap, or the timer ran out): no pop then.
            if (GetCurStatus() != ECaseStatus.None || !Observer.GetAllWaitAlertCaseIns().Contains(this))
            {
                ResumeUnlessLocked();
                camCancel?.Invoke(0.3f, null);
                return;
            }
            Pop_CaseDispatchPF.Open(this)?.SetCaseDispatchSourceType(sourceType).SetOnCloseCall(camCancel);
        });
    }

    void ResumeUnlessLocked()
    {
        if (!Observer.IsCaseLockedPF(this, out _)) curStatusCtrl?.Resume();
    }

    /// <summary>Opened from the calls' button: closing zooms the camera back out where it stands.</summary>
    public void FocusToCaseCrimeDispatchPFCancelOnlyScale(ECaseDispatchSourceType sourceType, float dur) =>
        FocusToCaseCrimeDispatchPF(dur, sourceType, (back, sent) =>
        {
            if (CaseMap.CityCam() is not { } cam) return;
            if (sent is not null)
            {
                FlyBack(cam, cam.GetCamCurFocusPanelPos(), back, sent);
                return;
            }
            Pop_Mask? mask = null;
            cam.SceneCamFocusOnlyScaleMax(back, () => mask = Pop_Mask.Open(), () => mask?.Close());
        });

    /// <summary>Opened from the call's pin: closing flies the camera back to where the player looked before.</summary>
    public void FocusToCaseCrimeDispatchPFCancelBackPos(ECaseDispatchSourceType sourceType, float dur)
    {
        var before = CaseMap.CityCam()?.GetCamCurFocusPanelPos();
        FocusToCaseCrimeDispatchPF(dur, sourceType, (back, sent) =>
        {
            if (before is { } pos && CaseMap.CityCam() is { } cam) FlyBack(cam, pos, back, sent);
        });
    }

    /// <summary>The camera's flight back, zoomed out, under a mask: to <paramref name="back"/>, or after a patrol was
    /// sent to the nearest view that also shows the call and its car setting off. It answers the player's tap; the
    /// camera does not go after the car, so the pins keep still for the player's next tap.</summary>
    void FlyBack(CameraCtrl cam, Vector3 back, float dur, PFCfgsItem? sent)
    {
        if (sent is not null) back = ReturnShowingTrip(cam, back, CaseMap.Car(sent.ID)?.Node);
        Pop_Mask? mask = null;
        cam.SceneCamFocusTargetPosScaleMax(back, dur, () => mask = Pop_Mask.Open(), () => mask?.Close());
    }

    // ---- people of the site ---------------------------------------------------------------------------------------

    public override List<CostumeInfo> GetCurPFPoliceCostume() =>
        string.IsNullOrEmpty(m_Data.PFID) ? [] : GameDataMgr._PFUserData?.GetCurPoliceCostume(m_Data.PFID) ?? [];

    protected override (string forceID, RoleCfgsItem? captain) GetCurPFCrew() =>
        (m_Data.PFID ?? "", GameDataMgr._PFUserData?.HavePFCaptain(m_Data.PFID ?? "", out var captain) == true ? captain?.GetRoleCfg() : null);
}
