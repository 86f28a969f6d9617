using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// The cards of a recruitment draw over turning rays: one large card for a single draw, a spread of cards for
/// several. Filling the cards grants the officers; the pop then offers to close or to draw again.
/// </summary>
[ScreenName("Pop_ShopPoliceLooteryCard")]
public sealed class Pop_ShopPoliceLotteryCard : PopBase
{
    public static readonly Template Template = new(ScreenName.Of<Pop_ShopPoliceLotteryCard>(), Build);

    public ShopPoliceOneCard? oneCard;
    public ShopPoliceTenCard? tenCard;
    public Node? rays, ribbon;

    static Node Build()
    {
        var root = K.Box(ScreenName.Of<Pop_ShopPoliceLotteryCard>(), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_ShopPoliceLotteryCard());
        pop.rays = RecruitArt.Picture(RecruitArt.Rays, 1100, 1100, "Rays", out var light, Theme.Blue.WithAlpha(0.55f)).At(0, 120);
        var title = K.TitleRibbon("Pop_ShopPoliceLooteryCard_1006", 460).Anchored(Anchor.Top).At(0, -150);
        var one = ShopPoliceOneCard.Build();
        var ten = ShopPoliceTenCard.Build();
        pop.oneCard = one.GetComponent<ShopPoliceOneCard>();
        pop.tenCard = ten.GetComponent<ShopPoliceTenCard>();
        pop.ribbon = pop.oneCard!.ribbon = pop.tenCard!.ribbon = title;
        pop.isShowPlayInAnim = false;
        return root.With(K.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.9f), "Dim"), pop.rays, title, one.Hidden(), ten.Hidden());
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (rays is null) return;
        rays.KillTweens(false);
        rays.LocalEulerAngles = Vector3.Zero;
        rays.TweenRotation(new Vector3(0, 0, -360), 30f, true).SetEase(Ease.Linear).SetLoops(-1);
    }

    /// <summary>Shows a draw's result: one entry on the single card, any other number on the spread.</summary>
    public void SetData(List<PolicePoolItem> result, DefaultGoods payGoods, Action<int, string>? reBuy, long count)
    {
        var single = result.Count == 1;
        ribbon?.SetActiveTry(true);
        oneCard?.Node.SetActiveTry(single);
        tenCard?.Node.SetActiveTry(!single);
        if (single) oneCard?.SetData(result, payGoods, reBuy);
        else tenCard?.SetData(result, payGoods, reBuy, count);
    }
}
