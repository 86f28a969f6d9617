using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Lessons;

/// <summary>
/// A lesson of the border operation. It asks only on its own events, never when enabled, and only while an
/// occurrence runs and the operation is unlocked. When the occurrence stops running while the lesson plays, the
/// lesson is passed: its screens may be gone with the event city, and it counts as done as at a normal end.
/// </summary>
public abstract class EventLessonScript : TutorialGroupScript
{
    protected override bool ChecksOnEnable => false;

    protected static DeDrugUserDataArgs? Occurrence => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    protected static bool EventRuns => Occurrence?.GetCurStatus() == EActivityStatus.InProgress;

    protected static bool InEventCity => ViewBase.CurFocusView is { m_EGameView: EGameView.View_DeDrug };

    protected static JumpClass Jumps => JumpHelper.jumpClass;

    protected override void AddListeners() =>
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugStatusChanged_Args, OnDeDrugStatusChanged);

    public override bool IsFullStartCond() =>
        GameDataMgr.Instance.IsInitUserData && EventRuns && SystemUnlockHelper.CheckIsUnlock(ActivityDeDrugObserver.SystemID, false);

    public void OnDeDrugStatusChanged(OnCommonStringArgs _)
    {
        if (GuideManager.Instance is not { } guide || !guide.IsRunningGuideType(m_GuideGroupType) || EventRuns) return;
        OnPassed();
        guide.PassGuide();
    }

    /// <summary>What the lesson takes down when it is passed midway, besides the text and hand the step base hides.</summary>
    protected virtual void OnPassed() => SetFocusOff();
}
