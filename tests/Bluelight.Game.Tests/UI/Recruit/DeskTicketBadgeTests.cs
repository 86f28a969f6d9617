using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Recruit;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI.Recruit;

/// <summary>The recruitment desk on the office page, in the real game on the headless host: its Recruit tag counts
/// the raffle tickets held while the desk is open, so tickets won never wait unseen.</summary>
public sealed class DeskTicketBadgeTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    Group_Recruit Desk(int playerLevel)
    {
        GameDataMgr._CityUserData!.SetPlayerLvForce(playerLevel);
        var desk = Window_Office.Open()!.m_Group_Recruit!.GetComponent<Group_Recruit>()!;
        _game.Frames(10);
        return desk;
    }

    // The count as the card draws it, read off every badge shown anywhere on the card: null for none, else its
    // number. One that shows rides the lit Recruit tag, where the player reads the button.
    static string? Corner(Group_Recruit desk)
    {
        var shown = desk.Node.GetComponentsInChildren<Image>()
            .Where(i => i.Node.ActiveInHierarchy && i.Sprite is not null && i.Color.A > 0 && i.Node.Name == "RedDot").ToList();
        if (shown.Count == 0) return null;
        var badge = Assert.Single(shown);
        Assert.True(desk.m_Tran_Light is { ActiveInHierarchy: true } tag && Box(tag).Overlaps(Box(badge.Node)), "the count stands off the Recruit tag");
        return badge.Node.GetComponentInChildren<Label>()!.Text;
    }

    [Theory]
    [InlineData("0", "0", null)]
    [InlineData("2", "0", "2")]
    [InlineData("2", "3", "5")]
    [InlineData("60", "55", "99+")]
    public void The_open_desk_counts_the_tickets_held(string blue, string gold, string? shown)
    {
        var desk = Desk(5);
        Bag.A_Raffleticket.SetCount(blue);
        Bag.G_Raffleticket.SetCount(gold);
        _game.Frames(2);
        Assert.Equal(shown, Corner(desk));
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_draw_lowers_the_count_and_the_last_ticket_takes_the_badge_away()
    {
        Bag.G_Raffleticket.SetCount("0");
        Bag.A_Raffleticket.SetCount("2");
        var desk = Desk(5);
        Assert.Equal("2", Corner(desk));
        Assert.True(Bag.A_Raffleticket.Release("1"));
        _game.Frames(2);
        Assert.Equal("1", Corner(desk));
        Assert.True(Bag.A_Raffleticket.Release("1"));
        _game.Frames(2);
        Assert.Null(Corner(desk));
    }

    [Fact]
    public void A_locked_desk_shows_no_count()
    {
        Bag.A_Raffleticket.SetCount("4");
        Assert.Null(Corner(Desk(2)));
    }
}
