/*
 * Presents the awards of a draw through two groups that are built hidden in one pop. Open packs
 * the row and the awards into OpenArgs, OnOpen unpacks them and restarts the rays, and RefreshUI
 * hands the same data to both groups, which decide by the number of awards whether to show. When a
 * group draws again, it passes the new awards to ShowAgain, which goes through Open once more.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Recruit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// What an event lottery draw yielded, card by card over turning rays: one large card for a single draw, a spread
/// for a multiple one. The buttons come once every card has turned; drawing again refreshes this same pop.
/// </summary>
public sealed class Pop_DeaLotteryResult : PopBase
{
    public static string templateName => "PopUI";
    public static readonly Template Template = new(nameof(Pop_DeaLotteryResult), Build);

    /// <summary>
    /// Carries both values as one, because a pop is opened with a single data object.
    /// </summary>
    public sealed record OpenArgs(DeaLotteryCfgsItem m_Cfg, List<DefaultGoods> m_Awards);

    public Group_DeaLotterySingle? m_Group_DeaLotterySingle;
    public Group_DeaLotteryMul? m_Group_DeaLotteryMul;
    public DeaLotteryCfgsItem? m_Cfg;
    public List<DefaultGoods> m_Awards = [];
    public Node? m_Rays;

    public static Pop_DeaLotteryResult? Open(DeaLotteryCfgsItem row, List<DefaultGoods> awards) =>
        PopMgr.Instance.Open<Pop_DeaLotteryResult>(new OpenArgs(row, awards));

    static Node Build()
    {
        var root = K.Box(nameof(Pop_DeaLotteryResult), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_DeaLotteryResult());
        pop.m_Rays = RecruitArt.Picture(RecruitArt.Rays, 1100, 1100, "Rays", out _, Theme.Reward.WithAlpha(0.45f)).At(0, 120);
        var title = K.TitleRibbon("Pop_DeaLotteryResult_1001", 460).Anchored(Anchor.Top).At(0, -150);
        var single = Group_DeaLotterySingle.Build();
        var mul = Group_DeaLotteryMul.Build();
        pop.m_Group_DeaLotterySingle = single.GetComponent<Group_DeaLotterySingle>();
        pop.m_Group_DeaLotteryMul = mul.GetComponent<Group_DeaLotteryMul>();
        pop.isShowPlayInAnim = false;
        return root.With(K.Backdrop(new Color(0.12f, 0.09f, 0.05f, 0.9f), "Dim"), pop.m_Rays, title, single.Hidden(), mul.Hidden());
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data of another type leaves the former lottery and awards in place.
        if (data is OpenArgs args) (m_Cfg, m_Awards) = (args.m_Cfg, args.m_Awards);
        if (m_Rays is not { } rays) return;
        // Opening again for a further draw would otherwise add a second endless turn to the one
        // still running; the angle is reset so that the new one starts from zero.
        rays.KillTweens(false);
        rays.LocalEulerAngles = System.Numerics.Vector3.Zero;
        // A full turn in 30 seconds is 12 degrees a second; linear easing keeps that speed even
        // where one loop meets the next.
        rays.TweenRotation(new System.Numerics.Vector3(0, 0, -360), 30f, true).SetEase(Ease.Linear).SetLoops(-1);
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        // Both groups are refreshed each time, so the one left from the former draw can hide: ten
        // awards show the multiple group, one or none the single group.
        m_Group_DeaLotteryMul?.Init(this, m_Cfg, m_Awards);
        m_Group_DeaLotterySingle?.Init(this, m_Cfg, m_Awards);
    }

    /// <summary>Shows a new draw in this pop, which stays open.</summary>
    public void ShowAgain(List<DefaultGoods>? awards)
    {
        // Null means the further draw was not paid for, and the result already on show stays.
        if (awards is not null && m_Cfg is { } row) Open(row, awards);
    }
}
