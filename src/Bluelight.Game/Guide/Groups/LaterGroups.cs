using Bluelight.Game.Core;
using System.Collections;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide.Groups;

// The groups whose steps lead through screens of their own (the recruitment pops). Each keeps its start check
// here; its steps come with those screens, which set Steps as they are installed. Without them the scene leaves
// the script out (see TutorialGroups), so a player never has a lesson marked done that showed nothing.

/// <summary>Recruiting officers from the office, from a player level on.</summary>
public sealed class Guide08 : LevelGroupScript
{
    public string m_RecruitCfgId = "";

    public static Func<Guide08, IEnumerator>? Steps { get => s_steps.Value; set => s_steps.Value = value; }
    static readonly Seam<Func<Guide08, IEnumerator>?> s_steps = new(null);

    /// <summary>The recruitment's last tap, recorded when the player draws officers, in the lesson or alone.</summary>
    public const string DrawStep = "cguide_8005";

    protected override void AddListeners()
    {
        base.AddListeners();
        MEventCentre.AddListener<OnRecruitPolice_Args>(this, MEventType.OnRecruitPolice_Args, _ => GameDataMgr._GuideUserData?.SetGuideIdComplete(DrawStep));
    }

    public override bool DoneByHand() => IsStepDone(DrawStep);

    public override IEnumerator OnStartGuide_Loop()
    {
        if (!IsStepDone(DrawStep) && Steps is { } steps) yield return steps(this);
        SetNext();
    }
}
