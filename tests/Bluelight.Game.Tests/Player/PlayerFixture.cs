using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using ServerTime = Bluelight.Game.Services.GetServerTime;

namespace Bluelight.Game.Tests.Player;

/// <summary>
/// Fresh player records over small tables for one test: a stepped clock in a chosen time zone as the server time,
/// the log lines and the events sent meanwhile. Everything it set is put back when disposed.
/// </summary>
sealed class PlayerFixture : IDisposable
{
    public readonly SteppedClock Clock;
    public readonly List<LogEntry> Lines = new();
    readonly Action<LogEntry> _listener;
    readonly object _owner = new();

    public const string Money = "currency_money_1";
    public const string Diamond = "currency_diamond";
    public const string Exp = "currency_police_exp";
    public const string Ticket = "G_raffleticket";

    public PlayerFixture(DateTime? startUtc = null, TimeZoneInfo? zone = null)
    {
        Clock = new SteppedClock(startUtc ?? new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), zone);
        GameWorld.Clock = Clock;
        PlayerPrefs.Open(null);
        ServerTime.NTPServerTime = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
        ServerTime.IsGetServerTime = true;
        _listener = e => { lock (Lines) Lines.Add(e); };
        GameWorld.Log.AddListener(_listener);
        Log.ForceOpenLog = true;
        Seed();
    }

    /// <summary>Runs the game in this world from now on: the tables and records are a launch's, so the world's launch
    /// gets the same fresh ones as the fixture made before it.</summary>
    public void Enter(World world)
    {
        GameWorld.Current = world;
        Seed();
    }

    void Seed()
    {
        Goods(
            new InBagItemCfgsItem { ID = Money, NameID = "Money", IconResName = "icon_money", IsBigNumber = 1, ItemType = "Currency" },
            new InBagItemCfgsItem { ID = Diamond, NameID = "Diamond", IconResName = "icon_diamond", ItemType = "Currency" },
            new InBagItemCfgsItem { ID = Exp, NameID = "Books", IconResName = "icon_exp", ItemType = "Currency", GoodsTag = { "ExpBookProp" } },
            new InBagItemCfgsItem { ID = Ticket, NameID = "Ticket", ItemType = "Prop", DefaultAmount = "5", StoreLimit = "10", GoodsTag = { "RaffleTicket" } });
        NewRecords();
    }

    /// <summary>Replaces the goods table with these rows.</summary>
    public void Goods(params InBagItemCfgsItem[] rows)
    {
        var table = new InBagItemCfgs();
        table.Datas.AddRange(rows);
        table.Init("");
        GameDataMgr.InBagItemCfgs = table;
        Bag.Clear();
    }

    public static T Table<T>(T table) where T : ICfgLoadable
    {
        table.Init("");
        return table;
    }

    /// <summary>Every record new, as for a first start.</summary>
    public void NewRecords()
    {
        GameDataMgr._InBagItemUserData = Fresh<InBagItemUserData>();
        GameDataMgr._CityUserData = Fresh<CityUserData>();
        GameDataMgr._TempUserData = Fresh<TempUserData>();
        GameDataMgr._DailyUserData = Fresh<DailyUserData>();
        GameDataMgr._AffectUserData = Fresh<AffectUserData>();
        GameDataMgr._SystemUnlockUserData = Fresh<SystemUnlockUserData>();
        GameDataMgr._MayorMissionUserData = Fresh<MayorMissionUserData>();
        GameDataMgr._SecurityUserData = Fresh<SecurityUserData>();
        GameDataMgr._PFUserData = Fresh<PFUserData>();
        GameDataMgr._CaseUserData = Fresh<CaseUserData>();
        Bag.Clear();
    }

    public static T Fresh<T>() where T : BaseUserData<T>, new() => BaseUserData.New<T>();

    /// <summary>Collects every broadcast of an event with its argument.</summary>
    public List<T> Events<T>(MEventType type)
    {
        var seen = new List<T>();
        MEventCentre.AddListener<T>(new object(), type, a => seen.Add(a));
        return seen;
    }

    public List<int> Count(MEventType type)
    {
        var seen = new List<int>();
        MEventCentre.AddListener(new object(), type, () => seen.Add(1));
        return seen;
    }

    public long Now => TimeHelper.GetServerTime();

    public void Advance(TimeSpan span) => Clock.Advance(span.TotalSeconds);

    /// <summary>Moves the server time back, as a clock set back would.</summary>
    public void SetBack(TimeSpan span) => ServerTime.NTPServerTime -= (long)span.TotalSeconds;

    public IEnumerable<string> Messages(LogLevel level)
    {
        lock (Lines) return Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }

    public void Dispose()
    {
        MEventCentre.RemoveAll();
        GameWorld.Log.RemoveListener(_listener);
        Log.ForceOpenLog = false;
        GameDataMgr._InBagItemUserData = null;
        GameDataMgr._CityUserData = null;
        GameDataMgr._TempUserData = null;
        GameDataMgr._DailyUserData = null;
        GameDataMgr._AffectUserData = null;
        GameDataMgr._SystemUnlockUserData = null;
        GameDataMgr._MayorMissionUserData = null;
        GameDataMgr._SecurityUserData = null;
        GameDataMgr._PFUserData = null;
        GameDataMgr._CaseUserData = null;
        GameDataMgr._PoliceUserData = null;
        GameDataMgr.InBagItemCfgs = null;
        GameDataMgr.GameSettings = null;
        GameDataMgr.PoliceCfgs = null;
        GameDataMgr.PoliceRankCfgs = null;
        GameDataMgr.PoliceTemplateCfgs = null;
        GameDataMgr.PoliceQualityCfgs = null;
        GameDataMgr.SignInCfgs = null;
        GameDataMgr.IAPProductCfgs = null;
        GameDataMgr.NMCfgs = null;
        Bag.Clear();
        PayNotices.ShowMessageCenter = _ => { };
        PayNotices.OpenGoodsNotEnough = (_, _) => { };
        ServerTime.NTPServerTime = 0;
        ServerTime.IsGetServerTime = false;
        GameWorld.Clock = null;
    }
}
