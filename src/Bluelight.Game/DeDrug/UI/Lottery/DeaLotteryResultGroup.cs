using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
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

    /// <summary>Whether this group shows a draw of <paramref name="count"/> goods; the other group shows the rest.</summary>
    protected abstract bool Shows(int count);

    /// <summary>Deals the cards; each group shows its buttons once they have turned.</summary>
    protected abstract void Deal();

    // The buttons wait for the cards, so a redraw hides them before it deals.
    public void RefreshUI()
    {
        if (!Shows(m_Awards.Count))
        {
            Node.SetActiveTry(false);
            return;
        }
        Node.SetActiveTry(true);
        m_UIBtn_Again.SetActiveTry(false);
        m_UIBtn_Get.SetActiveTry(false);
        Deal();
    }

    /// <summary>The row of buttons at <paramref name="y"/> above the bottom: collect and draw again with its price,
    /// bound to the group, then the group's own.</summary>
    protected static Node ButtonRow(DeaLotteryResultGroup group, float y, params Node[] own)
    {
        var get = K.Button(ButtonKind.Plain, "Pop_DeaLotteryResult_1002", 220, 110, out group.m_UIBtn_Get);
        get.Name = "Btn_Get";
        var again = ShopPoliceResultView.AgainButton("Btn_Again", "Pop_DeaLotteryResult_1003", out group.m_UIBtn_Again, out group.m_ImgTxt_Again);
        var row = K.Row(28, [get, again, .. own]).Anchored(Anchor.Bottom).At(0, y);
        row.Name = "BtnGroup";
        return row;
    }

    /// <summary>The draw-again button shows with <paramref name="price"/>, white when the bag can pay it; none hides it.</summary>
    protected void ShowAgain(DefaultGoods? price)
    {
        m_UIBtn_Again.SetActiveTry(price is not null);
        if (price is not null) RecruitPrices.Show(m_ImgTxt_Again, price, RecruitPrices.MultiDrawOutline);
    }
}
