using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Police;

/// <summary>The patrol-force observer in the real game on the headless host, with the shipped tables.</summary>
public sealed class PFObserverTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    static PFUserData Forces => GameDataMgr._PFUserData!;
    static PoliceUserData Police => GameDataMgr._PoliceUserData!;
    static bool Dot(RedDotTypes type, string tag) => ReddotMgr.Instance.GetLeafKeyState(type.ToString(), tag);

    // A recount waits at most half a second, then walks one force or item a frame.
    void Recount() => _game.Frames(120);

    string? Floating() => UIMgr.Instance?.uiFloatText is { } f && f.Node.ActiveSelf ? f.m_Text?.TextInput : null;

    [Fact]
    public void Building_a_force_turns_its_build_dot_off_and_lights_what_it_can_buy()
    {
        Recount();
        Assert.True(Dot(RedDotTypes.MainPS_PF_Build_Item, "PF_01"));
        Assert.False(Dot(RedDotTypes.MainPS_PF_Build_Item, "PF_04"));

        Forces.BuildPF("PF_01");
        Bag.Money.Add("1M");
        Recount();
        Assert.False(Dot(RedDotTypes.MainPS_PF_Build_Item, "PF_01"));
        // Every force has a "Radio"; the dot of this force's radio is its own.
        Assert.True(Dot(RedDotTypes.MainPS_PF_Equip_Item, "PF_01/Radio"));
        Assert.False(Dot(RedDotTypes.MainPS_PF_Equip_Item, "PF_02/Radio"));
        // A starting officer could lead it, but captains open at level 2: the dot waits for that level.
        Assert.False(Dot(RedDotTypes.MainPS_PF_Captain_Item, "PF_01"));
        GameDataMgr._CityUserData!.SetPlayerLv(2);
        Recount();
        Assert.True(Dot(RedDotTypes.MainPS_PF_Captain_Item, "PF_01"));
    }

    [Fact]
    public void The_captain_dot_waits_for_a_free_officer_and_the_auto_alert_is_told_once()
    {
        GameDataMgr._CityUserData!.SetPlayerLv(2);
        Forces.BuildPF("PF_01");
        Police.AddANewPolice("Police_ID_1001");
        Recount();
        Assert.True(Dot(RedDotTypes.MainPS_PF_Captain_Item, "PF_01"));

        Forces.DispatchPFCaptain("PF_01", "Police_ID_1001");
        Recount();
        Assert.False(Dot(RedDotTypes.MainPS_PF_Captain_Item, "PF_01"));
        Assert.Null(Floating());

        var officer = GameDataMgr.PoliceCfgs!.GetConfig("Police_ID_1001");
        Police.SetPoliceLv(officer, 9);
        Assert.Contains(Forces.GetPFName("PF_01"), Floating() ?? "");
        Assert.Contains("PF_01", GameObserverMgr.Instance.PFObserver.AutoAlertForces);

        _game.Frames(200);
        Police.SetPoliceLv(officer, 10);
        Assert.Null(Floating());

        Forces.DispatchPFCaptain("PF_01", "");
        Assert.Empty(GameObserverMgr.Instance.PFObserver.AutoAlertForces);
    }
}
