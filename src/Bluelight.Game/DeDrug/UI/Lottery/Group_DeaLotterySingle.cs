/*
 * Drives the result view for a draw of at most one award. The pop calls Init, which stores the
 * pop, the row and the awards and then runs RefreshUI; that clears the buttons and shows the card
 * with a callback that brings them back. Draw-again clicks pay through DeaLotteryDraws and hand
 * the new awards to the pop, which comes round to Init again.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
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

/// <summary>The result of one draw: one large card; once it has turned, collect, draw again for the price, or for an ad.</summary>
public sealed class Group_DeaLotterySingle : DeaLotteryResultGroup
{
    public Sol_DeaLotteryCard? m_Sol_DeaLotteryCard;
    public UIButton? m_UIBtn_ADAgain;
    public Label? m_ImgTxt_ADAgain;

    public static Node Build()
    {
        var node = K.Box(nameof(Group_DeaLotterySingle), 0, 0).Fill();
        var group = node.AddComponent(new Group_DeaLotterySingle());
        var card = Sol_DeaLotteryCard.Build(260, 350, "Card").At(0, 110);
        group.m_Sol_DeaLotteryCard = card.GetComponent<Sol_DeaLotteryCard>();
        var (get, again) = Buttons(group);
        var adAgain = K.ButtonWith(ButtonKind.Reward, "Btn_ADAgain", 260, 110, out group.m_UIBtn_ADAgain, K.Row(6,
            K.Icon("ad_standin", 46),
            K.Literal("", 180, 60, Theme.Number, TextStyle.OnColor).BindTo(out group.m_ImgTxt_ADAgain)));
        var buttons = K.Row(28, get, again, adAgain).Anchored(Anchor.Bottom).At(0, 150);
        buttons.Name = "BtnGroup";
        return node.With(card.Hidden(), buttons);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The awards arrive only in the callback, after the ad, so m_Pop is read then and not when
        // the click is bound.
        m_UIBtn_ADAgain.SetOnClick(() => DeaLotteryDraws.Ad(m_Cfg, awards => m_Pop?.ShowAgain(awards)));
    }

    protected override List<DefaultGoods>? PayAgain() => DeaLotteryDraws.PaySingle(m_Cfg);

    public override void RefreshUI()
    {
        // Group_DeaLotteryMul receives the same awards and hides itself at one or none, so the two
        // groups never show together.
        if (m_Awards.Count > 1)
        {
            Node.SetActiveTry(false);
            return;
        }
        Node.SetActiveTry(true);
        m_UIBtn_Again.SetActiveTry(false);
        m_UIBtn_Get.SetActiveTry(false);
        m_UIBtn_ADAgain.SetActiveTry(false);
        // Without an award no card turns and the callback below never runs, so the collect button,
        // which closes the pop, has to show at once.
        if (m_Awards.Count == 0)
        {
            m_UIBtn_Get.SetActiveTry(true);
            return;
        }
        m_Sol_DeaLotteryCard?.Hide();
        m_Sol_DeaLotteryCard?.Show(m_Awards[0], () =>
        {
            m_UIBtn_Get.SetActiveTry(true);
            RefreshADAgain();
            // An AdCount of 1 or more marks a lottery paid by ads: it gets no price here, and a
            // null price hides the button.
            ShowAgain(m_Cfg is { AdCount: < 1 } row ? row.GetLotteryCostGoods() : null);
        });
    }

    void RefreshADAgain()
    {
        // A missing row counts as 0 draws left and hides the button. With 2 of 5 left the text is
        // given 2 and 5.
        var left = m_Cfg?.GetTodayLotteryRemainADCount(GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()) ?? 0;
        m_UIBtn_ADAgain.SetActiveTry(left > 0);
        if (left > 0 && m_ImgTxt_ADAgain is not null) m_ImgTxt_ADAgain.Text = "Sol_DeaLottery_1003_F2".ToLanguageFormat(left, m_Cfg!.AdCount);
    }
}
