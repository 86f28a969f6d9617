using Bluelight.Game.Core;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// A group that asks from a player level on: at the start of play when the level is already reached, and when the
/// level becomes exactly the one named (a level that jumps past it waits for the next start, or for a group's own
/// further wake-up).
/// </summary>
public abstract class LevelGroupScript : TutorialGroupScript
{
    public int m_NeedPlayerLv = 1;

    protected override void AddListeners() =>
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, OnPlayerLvChanged);

    public void OnPlayerLvChanged()
    {
        if (PlayerLv == m_NeedPlayerLv) CheckAgain();
    }

    public override bool IsFullStartCond() => PlayerLv >= m_NeedPlayerLv;
}
