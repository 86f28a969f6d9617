using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// What the single and the multiple draw's results share: the raffle and the goods drawn, the pop they show in, and
/// the buttons that collect and draw again. Each result lays its cards out and says what drawing again costs.
/// </summary>
public abstract class DeaLotteryResultGroup : GroupBase
{
    public static string templateName => "GroupUI";

    public UIButton? m_UIBtn_Get, m_UIBtn_Again;
    public CustomImageText? m_ImgTxt_Again;
    public DeaLotteryCfgsItem? m_Cfg;
    public List<DefaultGoods> m_Awards = [];
    public Pop_DeaLotteryResult? m_Pop;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_UIBtn_Get.SetOnClick(() => m_Pop?.Close());
        m_UIBtn_Again.SetOnClick(() => m_Pop?.ShowAgain(PayAgain()));
    }

    /// <summary>Pays for the same draw again; what it drew, empty when it could not be paid.</summary>
    protected abstract List<DefaultGoods>? PayAgain();

    public void Init(Pop_DeaLotteryResult pop, DeaLotteryCfgsItem? row, List<DefaultGoods> awards)
    {
        (m_Pop, m_Cfg, m_Awards) = (pop, row, awards);
        RefreshUI();
    }

    public abstract void RefreshUI();

    /// <summary>The collect button and the draw-again button with its price, bound to the group.</summary>
    protected static (Node get, Node again) Buttons(DeaLotteryResultGroup group)
    {
        var get = K.Button(ButtonKind.Plain, "Pop_DeaLotteryResult_1002", 220, 110, out group.m_UIBtn_Get);
        get.Name = "Btn_Get";
        var again = ShopPoliceResultView.AgainButton("Btn_Again", "Pop_DeaLotteryResult_1003", out group.m_UIBtn_Again, out group.m_ImgTxt_Again);
        return (get, again);
    }

    /// <summary>The draw-again button shows with <paramref name="price"/>, white when the bag can pay it; none hides it.</summary>
    protected void ShowAgain(DefaultGoods? price)
    {
        m_UIBtn_Again.SetActiveTry(price is not null);
        if (price is not null) RecruitPrices.Show(m_ImgTxt_Again, price, RecruitPrices.MultiDrawOutline);
    }
}
