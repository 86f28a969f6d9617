using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>What the player knows of one gang member: 0 known, 10 found, 1 confirmed, 2 arrested.</summary>
public sealed class GangsMemberUserDataArgs
{
    public string ID = "";
    public int Status;
}

/// <summary>What the player knows of each gang member; arresting one raises the player level by one.</summary>
public sealed class GangsMemberUserData : BaseUserData<GangsMemberUserData>
{
    public const int Known = 0, Found = 10, Sure = 1, Arrested = 2;

    /// <summary>In every text the game wrote: one without it is damaged, not a city whose gangs are all unknown.</summary>
    [JsonProperty(Required = Required.AllowNull)]
    public List<GangsMemberUserDataArgs> GangsMemberDataL = new();

    Dictionary<string, GangsMemberUserDataArgs>? m_Index;

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        m_Index ??= new(StringComparer.Ordinal);
    }

    public GangsMemberUserDataArgs? FindData(string id)
    {
        m_Index ??= new(StringComparer.Ordinal);
        if (m_Index.TryGetValue(id, out var found)) return found;
        foreach (var entry in GangsMemberDataL)
        {
            m_Index.TryAdd(entry.ID, entry);
            if (entry.ID == id) return entry;
        }
        return null;
    }

    public bool IsFind(string id) => FindData(id) is { Status: not Known };
    public bool IsSure(string id) => FindData(id) is { Status: Sure or Arrested };
    public bool IsArrest(string id) => FindData(id) is { Status: Arrested };

    public GangsMemberUserDataArgs AddGangsMemberData(string id)
    {
        var entry = FindData(id);
        if (entry is null)
        {
            entry = new GangsMemberUserDataArgs { ID = id };
            GangsMemberDataL.Add(entry);
            m_Index!.TryAdd(id, entry);
        }
        SaveData();
        return entry;
    }

    public void FindGangsMember(string id) => SetStatus(id, Found, MEventType.OnFindGangsMeb_Args);
    public void SureGangsMember(string id) => SetStatus(id, Sure, MEventType.OnSureGangsMeb_Args);

    /// <summary>Arrests a member and raises the player level by one, every time it is called.</summary>
    public void ArrestGangsMember(string id)
    {
        SetStatus(id, Arrested, MEventType.OnArrestGangsMeb_Args);
        if (GameDataMgr._CityUserData is { } city) city.SetPlayerLvForce(city.GetNowPlayerLv() + 1);
    }

    void SetStatus(string id, int status, MEventType announce)
    {
        AddGangsMemberData(id).Status = status;
        SaveData();
        MEventCentre.Broadcast(announce, new OnCommonStringArgs(id));
    }
}
