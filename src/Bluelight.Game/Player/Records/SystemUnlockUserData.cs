using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The features unlocked so far, in unlock order.</summary>
public sealed class SystemUnlockUserData : BaseUserData<SystemUnlockUserData>
{
    public List<string>? UnlockSystemIds = new();

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        UnlockSystemIds ??= new();
    }

    public bool CheckSystemIsUnlock(string _id) => UnlockSystemIds?.Contains(_id) == true;

    /// <summary>Records an unlock once and announces it; a second call for the same ID does nothing.</summary>
    public void SetSystemUnlock(string _id)
    {
        UnlockSystemIds ??= new();
        if (UnlockSystemIds.Contains(_id)) return;
        UnlockSystemIds.Add(_id);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs, new OnCommonStringArgs(_id));
    }
}
