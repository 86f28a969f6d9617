using Bluelight.Game.Core;
using System.Collections;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide.Groups;

// The groups whose steps lead through screens the game does not have yet: the wanted criminal's detail and its
// arrest fight, the officer detail's free level-up, the recruitment pops. Each keeps its start check here; its steps
// come with those screens, which set Steps. Until then the scene leaves the script out (see TutorialGroups), so a
// player never has a lesson marked done that showed nothing.

/// <summary>The first wanted arrest, once its mission's award is claimed, with a newly shown officer in the fight.</summary>
public sealed class Guide03 : MissionClaimGroupScript
{
    public string m_PoliceID = "";

    /// <summary>The arrest steps; none until the wanted criminal's detail and the fight screens exist.</summary>
    public static Func<Guide03, IEnumerator>? Steps { get; set; }

    public override IEnumerator OnStartGuide_Loop()
    {
        if (Steps is { } steps) yield return steps(this);
        SetNext();
    }
}

/// <summary>A free officer level-up and a second wanted arrest, once its mission's award is claimed.</summary>
public sealed class Guide06 : MissionClaimGroupScript
{
    public string m_PFID = "";

    /// <summary>The level-up steps (skipped once "cguide_6004" is done) and the arrest steps (skipped after "cguide_6007").</summary>
    public static (Func<Guide06, IEnumerator> LevelUp, Func<Guide06, IEnumerator> Arrest)? Steps { get; set; }

    public override IEnumerator OnStartGuide_Loop()
    {
        if (Steps is { } steps)
        {
            if (!IsStepDone("cguide_6004")) yield return steps.LevelUp(this);
            if (!IsStepDone("cguide_6007")) yield return steps.Arrest(this);
        }
        SetNext();
    }
}

/// <summary>
/// The wanted criminal's inquiry hint: woken only when a screen opens over that criminal's detail, from a level on,
/// while the criminal cannot start its inquiry yet and the first emergency inquiry lesson is not done.
/// </summary>
public sealed class Guide07 : TutorialGroupScript
{
    public const string WantedDetailPop = "Pop_WantedDetail";

    public int m_NeedPlayerLv = 1;
    public float m_HighLightDur = 3f;

    public static Func<Guide07, IEnumerator>? Steps { get; set; }

    protected override bool ChecksOnEnable => false;

    protected override void AddListeners() =>
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, OnUIChangedArgs);

    public void OnUIChangedArgs(OnUIChanged_Args args)
    {
        if (args.status == 1 && WantedDetailOpen() && PlayerLv >= m_NeedPlayerLv) CheckAgain();
    }

    public override bool IsFullStartCond() =>
        PlayerLv >= m_NeedPlayerLv && WantedDetailOpen()
        && GameDataMgr._WantedUserData?.GetCurWantedData() is { } wanted && !wanted.IsCanStartInquiry()
        && GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide14) != true;

    static bool WantedDetailOpen() => PopMgr.Instance.Find(WantedDetailPop) is { IsActiveAndEnabled: true };

    public override IEnumerator OnStartGuide_Loop()
    {
        if (!IsStepDone("cguide_7001") && Steps is { } steps) yield return steps(this);
        SetNext();
    }
}

/// <summary>Recruiting officers from the office, from a player level on.</summary>
public sealed class Guide08 : LevelGroupScript
{
    public string m_RecruitCfgId = "";

    public static Func<Guide08, IEnumerator>? Steps { get; set; }

    public override IEnumerator OnStartGuide_Loop()
    {
        if (!IsStepDone("cguide_8005") && Steps is { } steps) yield return steps(this);
        SetNext();
    }
}
