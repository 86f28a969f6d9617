using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The first lesson in the city: build the first patrol force, answer a case placed for the lesson, send the force,
/// follow its car with the camera, and speed the inquiry up by tapping the scene while a white text counts down.
/// Timed cases stay off while it runs and come on at its end.
/// </summary>
public sealed class Guide01 : TutorialGroupScript
{
    public long m_NeedPlayerLv = 1;
    public string m_CaseID = "";
    public string m_CasePointID = "";
    public string m_PFID = "";
    public CaseIns? m_CaseIns;

    const string CountdownText = "guideTip_Tmp_1011_F1";

    public string speedCorKey => hashText + "_IWaitClickSpeedSceneBtn";

    protected override bool AsksWithoutCondition => true;

    protected override void OnDisable()
    {
        base.OnDisable();
        LetCameraGo();
        if (m_CaseIns?.crimeSite is { } site) SetSceneObjFocusOff(site.Node);
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IStart();
        yield return null;
    }

    public IEnumerator IStart()
    {
        if (PlayerLv == m_NeedPlayerLv)
        {
            yield return IPart1();
            yield return IPart2();
            CaseObserver.StartCaseSpawner();
        }
        SetNext();
    }

    /// <summary>Build the patrol force.</summary>
    public IEnumerator IPart1()
    {
        if (IsStepDone("cguide_1004")) yield break;
        CaseObserver.StopCaseSpawner();
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_1001");
        if (!SpawnLessonCase()) yield break;
        yield return WaitForSite();
        if (m_CaseIns?.crimeSite is not { point: { } point } site) yield break;
        yield return FocusCamera(point.Position, 0.3f, site.Node);
        yield return IShowCharacterIfNeed("cguide_1002");

        if (FindWindow<Window_Main>() is not { } main) yield break;
        yield return IWaitUntilClickButton(main.m_UIBtn_PoliceStation, "cguide_1003", new Vector3(0, 0.5f, 0));

        yield return WaitForScreen(() => FindWindow<Window_PoliceStation>());
        if (FindWindow<Window_PoliceStation>() is not { m_Group_PF: { } forces }) yield break;
        Sol_PFCell? cell;
        while ((cell = forces.GetTargetPFCell(m_PFID)) is null) yield return null;
        yield return IWaitUntilClickButton(cell.m_UIBtn_Build, "cguide_1004", Vector3.Zero);
    }

    /// <summary>Answer the call and send the force.</summary>
    public IEnumerator IPart2()
    {
        if (IsStepDone("cguide_1009")) yield break;
        CaseObserver.StopCaseSpawner();
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_1005");

        if (FindWindow<Window_Main>() is not { } main) yield break;
        if ((main.curPageType & EWindowMainPageType.City) == 0)
            yield return IWaitUntilClickButton(main.m_UIBtn_City, "cguide_1006", new Vector3(0, 0.5f, 0));

        if (m_CaseIns is null && !SpawnLessonCase()) yield break;
        yield return WaitForSite();
        if (m_CaseIns?.crimeSite is not { point: { } point } site) yield break;
        yield return FocusCamera(point.Position, 0, site.Node);

        yield return WaitForScreen(() => FindWindow<Window_City>());
        if (FindWindow<Window_City>() is not { m_Group_Case: { } cases }) yield break;
        Bub_CaseCaller? caller;
        while ((caller = cases.GetBub_CaseCaller(m_CaseIns)) is null) yield return null;
        GuideManager.Instance?.FrameWith(caller.Node);
        yield return IWaitUntilClickButton(caller.m_Btn, "cguide_1007", new Vector3(0, 0.4f, 0));

        Pop_CaseDispatchPF? pop;
        while ((pop = FindPop<Pop_CaseDispatchPF>()) is null) yield return null;
        // The lesson's dispatch is not the player's own choice: it carries no source into its report.
        pop.SetCaseDispatchSourceType(ECaseDispatchSourceType.None);
        if (pop.GetTargetSol(m_PFID) is not { } row) yield break;
        yield return new WaitSeconds(0.5f);
        yield return IWaitUntilClickButton(row.m_Group_CaseDispatchPF?.m_UIBtn_Select, "cguide_1008", Vector3.Zero);
        yield return IWaitUntilClickButton(pop.m_UIBtn_Yes, "cguide_1009", Vector3.Zero);
        yield return IPart3();
    }

    /// <summary>The camera keeps the car where it was on the screen until it reaches the crime site.</summary>
    IEnumerator FollowDrive(Vehicle_PF_Agent car, CameraCtrl cam, Vector3 offset)
    {
        yield return null;
        while (car.IsAlive() && InMoveToCrime(car))
        {
            if (cam.IsAlive())
            {
                cam.targetCamTran.Position = car.Node.Position - offset;
                cam.FrameNow();
            }
            yield return null;
        }
    }

    /// <summary>Follow the car and speed up the inquiry.</summary>
    public IEnumerator IPart3()
    {
        if (m_CaseIns is not { } ins || FindCar(m_PFID) is not { } car) yield break;
        while (car.IsAlive() && !InMoveToCrime(car)) yield return null;
        if (CaseMap.CityCam() is not { } cam || !car.IsAlive()) yield break;

        // The camera follows the car but stays held to the town's area: near the map's edge the car runs off centre
        // rather than the view filling with the grass beyond the streets. Where the area would lose the car (it
        // leaves a station outside the town's rectangle), the camera gives way and keeps it on the screen.
        yield return FocusCamera(car.Node.Position, 0, car.Node);
        GuideManager.Instance?.FrameDrive(FindWindow<Window_City>()?.m_Group_Case?.GetBub_PFVehicle(m_PFID)?.Node);
        var offset = car.Node.Position - cam.targetCamTran.Position;
        // The car is lifted above the lesson's mask for the drive: the houses it passes behind would hide it otherwise.
        GuideManager.Instance?.SetHighLightSceneObj(cam.targetCam, car.Node, true, true);
        yield return WithClearMask(FollowDrive(car, cam, offset));
        GuideManager.Instance?.SetHighLightSceneObj(null, car.IsAlive() ? car.Node : null, false, true);
        if (!cam.IsAlive()) yield break;

        ins.curStatusCtrl?.Pause();
        var deal = FindWindow<Window_City>()?.m_Group_Case?.GetBub_CaseDeal(ins);
        if (deal is not null) deal.m_IsPausePgs = true;
        var site = ins.crimeSite;
        // From here the lesson points at the crime site: it is brought into view before the hand comes.
        cam.keepInView = site?.Node;
        // The patrol car parked by the site belongs to the scene the player is asked to tap: the tip box and the
        // speaker keep off it as they do off the site and its bubble.
        GuideManager.Instance?.FrameWith(deal?.Node, car.IsAlive() ? car.Node : null);
        cam.FrameNow();
        GuideManager.Instance?.SetHighLightSceneObj(cam.targetCam, site?.Node, true, true);
        // "They're on the scene" speaks of the patrol too: its car, parked by the site, is lifted bright with it.
        if (car.IsAlive()) GuideManager.Instance?.SetHighLightSceneObj(cam.targetCam, car.Node, true, true);
        yield return IShowCharacterIfNeed("cguide_1010");

        // The player is now asked to tap the scene: it stays lifted bright, and the patrol's car, which the lines
        // spoke of, goes back under the mask. Lowering any tree hides the lifted picture, so the scene's is shown again.
        if (car.IsAlive()) GuideManager.Instance?.SetHighLightSceneObj(null, car.Node, false, false);
        GuideManager.Instance?.SetHighLightSceneObj(cam.targetCam, site?.Node, true, true);
        // The inquiry's clock starts now, after the lesson's lines, not when the car arrived.
        ins.m_Data.StatusStartTS = TimeHelper.GetServerTime();
        ins.curStatusCtrl?.Resume();
        if (deal.IsAlive()) deal!.m_IsPausePgs = false;
        CoroutineMgr.Instance.AddCoroutine(speedCorKey, IWaitClickSpeedSceneBtn());

        // The tip looks every frame and changes its words the frame the case's second turns, as the case bubble
        // does: a tip on its own one-second beat read a second behind the bubble beside it.
        var shownSeconds = -1;
        while (ins.GetCurStatus() == ECaseStatus.Inquiry)
        {
            var seconds = ins.GetCurStatusSecondsLeft();
            if (seconds != shownSeconds)
            {
                var words = CountdownText.ToLanguageFormat(TimeHelper.FormatTime1(seconds));
                // The box springs open once; each tick after that changes only its time.
                if (shownSeconds < 0) SetGuideText(words, 1);
                else GuideManager.Instance?._TextTips?.ChangeText(words);
                shownSeconds = seconds;
            }
            yield return null;
        }
        CoroutineMgr.Instance.RemoveCoroutine(speedCorKey);
        SetSceneObjFocusOff(site.IsAlive() ? site!.Node : null);
        LetCameraGo();
    }

    /// <summary>Taps on the crime site, one after another, until the site is gone. The site stays lifted and pointed
    /// at from one tap to the next: lowered after each tap and lifted again a moment later, it went dark under the
    /// mask at every tap of a player tapping as fast as they can.</summary>
    public IEnumerator IWaitClickSpeedSceneBtn()
    {
        var pointedAt = false;
        while (m_CaseIns?.crimeSite?.m_SceneBtn is { } button && button.IsAlive())
        {
            GuideManager.Instance?.SetHighLightSceneObj(CaseMap.CityCam()?.targetCam, button.Node, true, true);
            // The hand points at one person of the scene, where a tap lands, not at the street in its middle.
            if (!pointedAt) ShowHandTipClickLoop(m_CaseIns.crimeSite.TapAim()?.Person ?? button.Node, Vector3.Zero);
            pointedAt = true;
            yield return GuideManager.Instance!.IWaiteSceneBtnClick(button);
        }
    }


    /// <summary>Waits for the lesson case's crime site; a case that could not be shown has left its call and ends the wait.</summary>
    IEnumerator WaitForSite()
    {
        while (m_CaseIns is { crimeSite: null } ins && ins.GetCurStatus() == ECaseStatus.None) yield return null;
    }

    bool SpawnLessonCase()
    {
        m_CaseIns = CaseObserver.TrySpawnCase(GameDataMgr.CaseCfgs?.GetConfig(m_CaseID), m_CasePointID, false);
        m_CaseIns?.curStatusCtrl?.Pause();
        return m_CaseIns is not null;
    }

    static bool InMoveToCrime(Vehicle_PF_Agent car) => car.machine?.curState is PFVehicleFSMState_MoveToCrime;
}
