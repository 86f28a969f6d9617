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
    public void FocusToCaseCrimeDispatchPF(float dur, ECaseDispatchSourceType sourceType, Action<float>? camCancel)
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
                camCancel?.Invoke(0.3f);
                return;
            }
            Pop_CaseDispatchPF.Open(this)?.SetCaseDispatchSourceType(sourceType).SetOnCloseCall(camCancel);
        });
    }

    void ResumeUnlessLocked()
    {
        if (!Observer.IsCaseLockedPF(this, out _)) curStatusCtrl?.Resume();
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

    public override List<CostumeInfo> GetCurPFPoliceCostume() =>
        string.IsNullOrEmpty(m_Data.PFID) ? [] : GameDataMgr._PFUserData?.GetCurPoliceCostume(m_Data.PFID) ?? [];

    protected override (string forceID, RoleCfgsItem? captain) GetCurPFCrew() =>
        (m_Data.PFID ?? "", GameDataMgr._PFUserData?.HavePFCaptain(m_Data.PFID ?? "", out var captain) == true ? captain?.GetRoleCfg() : null);
}
