using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>The features unlocked so far, in unlock order.</summary>
public sealed class SystemUnlockUserData : BaseUserData<SystemUnlockUserData>
{
    /// <summary>In every text the game wrote: one without it is damaged, not a game with every feature still locked.</summary>
    [JsonProperty(Required = Required.AllowNull)]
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
