using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The police line-up kept for the fights that save it, and the playback speed chosen in the fight window.</summary>
public sealed class FightUserData : BaseUserData<FightUserData>
{
    public List<MMFightPoliceUserDataArgs>? MMFightPoliceL = [];
    public int FightTimeScale = 1;

    /// <summary>The saved line-up; empty when none is stored.</summary>
    public List<MMFightPoliceUserDataArgs> GetPoliceTeamFightMembers() => MMFightPoliceL ??= [];

    public void SetMMFightPolice(List<MMFightPoliceUserDataArgs>? members)
    {
        MMFightPoliceL = members ?? [];
        SaveData();
    }

    /// <summary>The stored speed; 1 for anything below 2.</summary>
    public int GetNowFightTimeScale() => FightTimeScale < 2 ? 1 : FightTimeScale;

    public void SetFightTimeScale(int timeScale)
    {
        FightTimeScale = timeScale;
        SaveData();
    }
}

/// <summary>One officer of the saved line-up and the slot it stands in.</summary>
public sealed class MMFightPoliceUserDataArgs
{
    public string PoliceID = "";
    public long SlotIndex;
}
