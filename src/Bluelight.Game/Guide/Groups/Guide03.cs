using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Fight;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Wanted;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The first wanted arrest: from the city tab to the criminal's poster and its arrest button; then, while the arrest
/// fight waits for the line-up, two words between the criminal and the chief, a given officer shown as new and put
/// into the line-up by the lesson, and the fight button.
/// <para>It asks once its mission's award is claimed and the criminal's inquiry is passed (see
/// <see cref="ArrestLessonScript"/>).</para>
/// </summary>
public sealed class Guide03 : ArrestLessonScript
{
    public string m_PoliceID = "";

    /// <summary>How long the lesson waits for the arrest fight after the tap before it lets the player be.</summary>
    public const float FightStartSeconds = 5f;
    public const string ReadyHeading = "Recruit_1003";

    Pop_WantedDetail? m_WantedDetail;
    Window_Fight? m_FightWindow;

    /// <summary>A criminal arrested already, the first one passed or the present one's head taken: the player has found the
    /// poster's arrest alone.</summary>
    public override bool DoneByHand() =>
        GameDataMgr._WantedUserData is { } wanted && (wanted.PassWantedOrder > 0 || wanted.GetCurWantedData()?.IsArrestHead == true);

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        yield return JumpHelper.jumpClass.JumpToCityDefault();
        yield return IShowCharacterIfNeed("cguide_3001");
        if (FindWindow<Window_Main>() is not { } main) yield break;
        yield return IWaitUntilClickButton(main.m_UIBtn_City, "cguide_3002", new Vector3(0, 0.5f, 0));
        if (FindPop<Pop_WantedDetail>() is not { } detail) yield break;
        m_WantedDetail = detail;
        yield return new WaitSeconds(0.3f);
        yield return Wait.Until(() => detail.m_UIBtn_Arrest is { } b && b.IsAlive() && b.Node.ActiveInHierarchy);
        yield return IWaitUntilClickButton(detail.m_UIBtn_Arrest, "cguide_3003", Vector3.Zero);

        // A refused arrest (its own tip, or an inquiry lost on the way) starts no fight: the lesson ends there.
        yield return CoroutineUtils.IWaitUntilOrTimeOut(WaitsForLineUp, FightStartSeconds);
        if (!WaitsForLineUp()) yield break;
        yield return IShowCharacterIfNeed("cguide_3004");
        yield return IShowCharacterIfNeed("cguide_3005");
        yield return IShowNewPolice();

        yield return Wait.Until(() => FindWindow<Window_Fight>() is not null);
        m_FightWindow = FindWindow<Window_Fight>()!;
        var fight = m_FightWindow;
        yield return Wait.Until(() => fight.m_Group_FightSelectPolice is { } g && g.IsAlive() && g.Node.ActiveInHierarchy);
        var group = fight.m_Group_FightSelectPolice!;
        if (FindPoliceCell(group, m_PoliceID) is not { } cell) yield break;
        // An officer already in the line-up stays there: a second click would take them out again.
        if (!cell.isSelect) cell.m_UIBtn?.onClick.Invoke();
        // The hand points at Fight, but the line-up stays open to taps: a player who wants the rest of the squad
        // beside the lesson's officer adds them first, rather than being held to send one officer in alone.
        var lineUp = group.m_TV_SelectPolice?.Node;
        SetHighlight(lineUp, true, true);
        yield return IWaitUntilClickButton(group.m_UIBtn_Fight, "cguide_3006", Vector3.Zero);
        if (lineUp.IsAlive()) SetHighlight(lineUp, false, true);
    }

    static bool WaitsForLineUp() =>
        FightProcedureMgr.Instance.curProcedure is FightProcedure_WaitPlayerDispatchPolice;

    /// <summary>
    /// Presents the lesson's officer in the showcase, points at the pop's button and waits until it has closed. The
    /// officer is one the player already has (the line-up needs the officer), so the showcase calls them ready, not new.
    /// </summary>
    internal IEnumerator IShowNewPolice()
    {
        var closed = false;
        WantedSeams.OpenNewPolice([m_PoliceID], () => closed = true);
        var pop = closed ? null : FindPop<Pop_NewPolice>()?.SetHeading(ReadyHeading);
        // The officer's card is the moment the fight was won for: it stands bright above the mask with its button,
        // not dimmed beneath it as the rest of the screen is.
        var card = pop?.m_PoliceNew?.Node;
        SetHighlight(card, true, false);
        if (pop?.m_Btn is { } button) yield return IWaitUntilClickButton(button, "", Vector3.Zero);
        yield return Wait.Until(() => closed);
        if (card.IsAlive()) SetHighlight(card, false, false);
    }

    /// <summary>The line-up cell of an officer among the rows built now; a match in a later row wins.</summary>
    public static Sol_FightSelectPoliceCell? FindPoliceCell(Group_FightSelectPolice group, string policeID)
    {
        Sol_FightSelectPoliceCell? found = null;
        foreach (var row in group.Node.GetComponentsInChildren<Sol_FightSelectPoliceHorLayout>())
        {
            if (!row.Node.ActiveInHierarchy) continue;
            var match = row.m_TV_SelectPolice.FirstOrDefault(c => c.IsAlive() && c.Node.ActiveInHierarchy && c.policeCfg?.ID == policeID);
            if (match is not null) found = match;
        }
        return found;
    }
}
