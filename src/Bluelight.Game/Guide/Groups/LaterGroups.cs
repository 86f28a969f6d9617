using Bluelight.Game.Core;
using System.Collections;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide.Groups;

// The groups whose steps lead through screens the game does not have yet: the officer detail's free level-up,
// the recruitment pops. Each keeps its start check here; its steps
// come with those screens, which set Steps. Until then the scene leaves the script out (see TutorialGroups), so a
// player never has a lesson marked done that showed nothing.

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
