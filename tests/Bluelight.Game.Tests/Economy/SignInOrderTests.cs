using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The day's sign-in among the pops that come on entering the city: it waits its turn rather than opening
/// over another pop, and the shop's offers wait for it.</summary>
public sealed class SignInOrderTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    static OnlineObserver Online => GameObserverMgr.Instance.OnlineObserver;

    [Fact]
    public void The_sign_in_waits_for_an_open_gift_and_opens_once_it_closes()
    {
        GameDataMgr._SystemUnlockUserData!.SetSystemUnlock(SysID.Sys_SignIn);
        PopMgr.Instance.CloseAll();
        _game.Frames(2);
        Assert.NotNull(GameDataMgr._DailyUserData!.DailySignInUserData.GetCurSignInCfg());
        var gift = Bluelight.Game.Shop.Pop_FirstBuyGift.Open()!;
        _game.Frames(2);

        Online.TryShowSignInPop();
        _game.Frames(60);
        Assert.Null(PopMgr.Instance.FindActive<Pop_SignIn>());
        Assert.True(Online.SignInWaits);

        gift.Close();
        _game.Frames(60);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_SignIn>());
        Assert.False(Online.SignInWaits);
        Assert.Empty(_game.Game.Errors);
    }
}
