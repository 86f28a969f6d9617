using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Cases;

/// <summary>The end of a stage at one site: its rating over the site, then the stage's own steps.</summary>
public abstract class CaseInsStatusCtrl_StageEnd(ECaseStatus status) : CaseInsStatusCtrl(status)
{
    protected abstract bool Won { get; }
    protected abstract CaseSite? Site { get; }
    protected abstract IEnumerator Run();

    protected override void OnEnter()
    {
        if (Won) GoodRating(Anchor(Site)); else BadRating(Anchor(Site));
        StartRoutine(Run());
    }

    protected override void OnLeave() => StopRoutine();
}

/// <summary>
/// The end of a crime stage: the rating, the reward (paid once, also when the case was restored here after a
/// restart), the record, the site's ending, then the reward status.
/// </summary>
public abstract class CaseInsStatusCtrl_CrimeEnd(ECaseStatus status) : CaseInsStatusCtrl_StageEnd(status)
{
    protected override CaseSite? Site => caseIns.crimeSite;

    protected override IEnumerator Run()
    {
        if (!Data.IsClaimRwd)
        {
            if (Won)
            {
                FlyRwd(caseIns.crimeSite);
                yield return new WaitSeconds(1.8f);
            }
            Pay();
        }
        MEventCentre.Broadcast(MEventType.OnPFDealCaseComplete_Args, new OnGeneralArgs(caseIns));
        yield return PlayEnd(caseIns.crimeSite, Won);
        caseIns.DestroyCrimeSite();
        caseIns.ChangeStatus(ECaseStatus.Rwd, -1);
        WaitReleasePFVehicle();
    }

    void Pay()
    {
        // A claim made meanwhile (a second controller of a restored case) is not paid again.
        if (Data.IsClaimRwd) return;
        var result = Won ? ECaseResult.Win : ECaseResult.Lose;
        var paid = caseIns.ClaimRwd(result);
        ReportCaseComplete(Won);
        GameDataMgr._CaseUserData?.AddCaseRecord(Data.InsID, Data.ID, Data.CaseDiffLv, result, Data.PFID, paid);
    }
}

public sealed class CaseInsStatusCtrl_CrimeSuc() : CaseInsStatusCtrl_CrimeEnd(ECaseStatus.CrimeSuc)
{
    protected override bool Won => true;
}

public sealed class CaseInsStatusCtrl_CrimeFailed() : CaseInsStatusCtrl_CrimeEnd(ECaseStatus.CrimeFailed)
{
    protected override bool Won => false;
}

/// <summary>The end of an arrest stage, reached only by a stored entry: no reward and no record.</summary>
public abstract class CaseInsStatusCtrl_ArrestEnd(ECaseStatus status) : CaseInsStatusCtrl_StageEnd(status)
{
    protected override CaseSite? Site => caseIns.arrestSite;

    protected override IEnumerator Run()
    {
        MEventCentre.Broadcast(MEventType.OnPFDealCaseComplete_Args, new OnGeneralArgs(caseIns));
        yield return PlayEnd(caseIns.arrestSite, Won);
        if (Won) FlyRwd(caseIns.arrestSite);
        caseIns.DestroyArrestSite();
        caseIns.ChangeStatus(Won ? ECaseStatus.Rwd : ECaseStatus.Complete, -1);
        WaitReleasePFVehicle();
    }
}

public sealed class CaseInsStatusCtrl_ArrestSuc() : CaseInsStatusCtrl_ArrestEnd(ECaseStatus.ArrestSuc)
{
    protected override bool Won => true;
}

public sealed class CaseInsStatusCtrl_ArrestFailed() : CaseInsStatusCtrl_ArrestEnd(ECaseStatus.ArrestFailed)
{
    protected override bool Won => false;
}

/// <summary>One frame for the reward, then the case completes.</summary>
public sealed class CaseInsStatusCtrl_Rwd() : CaseInsStatusCtrl(ECaseStatus.Rwd)
{
    protected override void OnEnter() => StartRoutine(PayThenComplete(null));}

/// <summary>The case is over: it leaves the record, the lists and the map.</summary>
public sealed class CaseInsStatusCtrl_Complete() : CaseInsStatusCtrl(ECaseStatus.Complete)
{
    protected override void OnEnter() => caseIns.Destroy();
}

/// <summary>
/// A status of the longer case chain (back to the station, analysis, arrest) that this game never writes. An entry
/// stored in one cannot go on, so it is closed the way an unknown status is: logged, then completed.
/// </summary>
public abstract class CaseInsStatusCtrl_NotPlayed(ECaseStatus status) : CaseInsStatusCtrl(status)
{
    protected override void OnEnter()
    {
        Log.w(logTag, "案件:" + Data.InsID + "处于未实现的状态:" + caseStatus + ",按照完成状态逻辑执行");
        caseIns.ChangeStatus(ECaseStatus.Complete, -1);
    }
}

public sealed class CaseInsStatusCtrl_WaitBackPS() : CaseInsStatusCtrl_NotPlayed(ECaseStatus.WaitBackPS);
public sealed class CaseInsStatusCtrl_CaseAnalysis() : CaseInsStatusCtrl_NotPlayed(ECaseStatus.CaseAnalysis);
public sealed class CaseInsStatusCtrl_WaitArriveArrest() : CaseInsStatusCtrl_NotPlayed(ECaseStatus.WaitArriveArrest);
public sealed class CaseInsStatusCtrl_Arrest() : CaseInsStatusCtrl_NotPlayed(ECaseStatus.Arrest);
