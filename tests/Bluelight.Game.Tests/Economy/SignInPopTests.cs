/*
 * Opens the sign-in pop in a running game and presses its claim button, then checks the money, the
 * sign-in record and the pop itself. One test covers the first day with a double tap, the other
 * the seventh day, whose reward is an officer.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The sign-in pop in the running game: what it shows for today and what its claim pays.</summary>
public sealed class SignInPopTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    static DailySignInUserData Sign => GameDataMgr._DailyUserData!.DailySignInUserData;

    [Fact]
    public void A_claim_tapped_twice_in_one_frame_pays_once_and_shows_the_day_taken()
    {
        var pop = Pop_SignIn.Open()!;
        _game.Frames(2);
        Assert.True(pop.m_UIBtn_Get!.Node.ActiveInHierarchy);
        // Taken after the pop has opened and just before the taps, so the difference holds only
        // what the claim paid.
        var before = new BigNumber(Bag.Money.Count);

        pop.m_UIBtn_Get.onClick.Invoke();
        // No frame runs between the taps, so the first must take effect at once for the second to
        // pay nothing.
        pop.m_UIBtn_Get.onClick.Invoke();

        // The money counter keeps a float mantissa, so the difference is compared to the cent.
        var firstDay = new BigNumber(GameDataMgr.SignInCfgs!.GetTargetOrderSignInCfg(1)!.RwdGoodsAmount);
        Assert.Equal(firstDay.ToFloat(), (new BigNumber(Bag.Money.Count) - before).ToFloat(), 2);
        Assert.Equal((1, EDailySignInRwdStatus.Get), (Sign.GetRwdCount, Sign.RwdStatus));
        Assert.False(pop.m_UIBtn_Get.Node.ActiveSelf);
        Assert.True(pop.m_PPTxt_AlreadyGet!.Node.ActiveSelf);
        // Day 1 is greyed, day 2 lit as the next one.
        Assert.True(pop.m_SignInCellL[0].m_PPImg_GrayMask!.ActiveSelf);
        // The cell list counts from 0, so day 2 is cell 1.
        Assert.True(pop.m_SignInCellL[1].m_PPImg_Bg_Cur!.ActiveSelf);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void The_seventh_day_brings_its_officer_and_closes_the_calendar()
    {
        // Six days taken makes the seventh the next to claim.
        Sign.GetRwdCount = 6;
        var officer = RewardGranting.PoliceIdOfCard(GameDataMgr.SignInCfgs!.GetTargetOrderSignInCfg(7)!.RwdGoodsID)!;
        // Owning the officer beforehand would make the check after the claim meaningless.
        Assert.False(GameDataMgr._PoliceUserData!.IsPoliceHave(officer));
        var pop = Pop_SignIn.Open()!;
        _game.Frames(2);
        Assert.Equal(officer, pop.m_Group_Sign7!.policeCfg!.ID);

        pop.m_UIBtn_Get!.onClick.Invoke();
        // Gives the sign-in pop time to close and the new officer's pop time to open.
        _game.Frames(60);

        Assert.True(GameDataMgr._PoliceUserData.IsPoliceHave(officer));
        Assert.Null(PopMgr.Instance.FindActive<Pop_SignIn>());
        Assert.NotNull(PopMgr.Instance.FindActive<Bluelight.Game.UI.Recruit.Pop_NewPolice>());
    }
}
