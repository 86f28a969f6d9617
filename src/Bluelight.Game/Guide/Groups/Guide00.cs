using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Fight;
using Bluelight.Game.UI.Fight;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The very first lesson, inside the story's first fight: pick the two given officers and press Fight. The story
/// forces this group just before it opens the fight, so the steps wait until the fight asks for its line-up.
/// </summary>
public sealed class Guide00 : TutorialGroupScript
{
    public long m_NeedPlayerLv = 1;
    public string targetPoliceCfgID1 = "";
    public string targetPoliceCfgID2 = "";

    Window_Fight? m_FightWindow;
    Sol_FightSelectPoliceCell? m_FirstCell, m_SecondCell;

    protected override bool ChecksOnEnable => false;

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IStart();
        yield return null;
    }

    public IEnumerator IStart()
    {
        if (PlayerLv == m_NeedPlayerLv) yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        yield return Wait.Until(() => FightProcedureMgr.Instance.curProcedure is FightProcedure_WaitPlayerDispatchPolice);
        yield return IShowCharacterIfNeed("cguide_0001");
        yield return Wait.Until(() => FindWindow<Window_Fight>() is not null);
        var fight = m_FightWindow = FindWindow<Window_Fight>()!;
        yield return Wait.Until(() => fight.m_Group_FightSelectPolice is { } g && g.IsAlive() && g.Node.ActiveInHierarchy);
        var group = fight.m_Group_FightSelectPolice!;
        // The cells are looked up once: the line-up is not rebuilt while the lesson points at it.
        (m_FirstCell, m_SecondCell) = FindTargets(group, targetPoliceCfgID1, targetPoliceCfgID2);
        if (m_FirstCell is not null) yield return IWaitUntilClickButton(m_FirstCell.m_UIBtn, "cguide_0002", Vector3.Zero);
        if (m_SecondCell is not null) yield return IWaitUntilClickButton(m_SecondCell.m_UIBtn, "cguide_0003", Vector3.Zero);
        yield return IWaitUntilClickButton(group.m_UIBtn_Fight, "cguide_0004", Vector3.Zero);
        // The story's fight is played to its end: its fast-forward is not offered.
        if (m_FightWindow.IsAlive() && m_FightWindow.m_Group_FightingCtrl?.m_UIBtn_Skip is { } skip) skip.Node.SetActive(false);
    }

    /// <summary>The shown cells of the two officers, walking the built rows in order; a later match replaces an earlier one.</summary>
    public static (Sol_FightSelectPoliceCell? First, Sol_FightSelectPoliceCell? Second) FindTargets(Group_FightSelectPolice group, string first, string second)
    {
        Sol_FightSelectPoliceCell? a = null, b = null;
        foreach (var row in group.Node.GetComponentsInChildren<Sol_FightSelectPoliceHorLayout>())
        {
            if (!row.Node.ActiveInHierarchy) continue;
            foreach (var cell in row.m_TV_SelectPolice)
            {
                if (!cell.IsAlive() || !cell.Node.ActiveInHierarchy || cell.policeCfg is not { } police) continue;
                if (police.ID == first) a = cell;
                else if (police.ID == second) b = cell;
            }
        }
        return (a, b);
    }
}
