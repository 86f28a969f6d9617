/*
 * Shows the dialog that asks before a quick training, and starts the training once it is free or
 * paid for. Build makes the node tree and binds its controls to a new pop, Init wires the buttons,
 * and RefreshUI writes the price, the reward and the VIP notes from the game data. The free button
 * and the diamond button both end in QuickTrain. The diamond button gets there directly under the
 * VIP privilege, otherwise only after a balance check, a confirming tip and the spending of the
 * diamonds.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Police;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

/// <summary>
/// Confirms a quick training: what it pays (some hours of the room's output at once), how many are left today, and
/// its price: free, free through the VIP privilege, or diamonds by today's count.
/// </summary>
public sealed class Pop_TrainIMMEMakeSure : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close, m_UIBtn_Free, m_UIBtn_CostDiamond;
    public Label? m_PPTxt_Amount;
    public Node? m_PPImg_FreeLine;
    public Label? m_ImgTxt_Des1, m_PPTxt_Tip;
    public Node? m_Tran_VipInvalid, m_ImgTxt_Template, m_Tran_VipValid;

    /// <summary>
    /// These three look the data up again on every access, so a click sees the present count and
    /// VIP state rather than those of the last refresh. VipActive compares with true, so missing
    /// user data counts as no VIP.
    /// </summary>
    static DailyTrainUserData? Daily => GameDataMgr._DailyUserData?.TrainUserData;
    static GameSettingsItem? Settings => GameDataMgr.GameSettings?.data;
    static bool VipActive => GameDataMgr._AffectUserData?.IsVipValid() == true;

    public static void Open() => PopMgr.Instance.Open<Pop_TrainIMMEMakeSure>(null);

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Free.SetOnClick(QuickTrain);
        m_UIBtn_CostDiamond.SetOnClick(OnCostDiamondClick);
    }

    public override void RefreshUI(object? data)
    {
        var price = Daily?.GetCurIMMETrainCostDiamondCount() ?? 0;
        // The price alone picks the button: 0 shows the free one, 1 or more the diamond one, so
        // the two are never switched on together.
        m_UIBtn_Free?.Node.SetActiveTry(price < 1);
        m_UIBtn_CostDiamond?.Node.SetActiveTry(price >= 1);
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = price.ToString(CultureInfo.InvariantCulture);
        if (m_PPTxt_Tip is not null) m_PPTxt_Tip.Text = "Pop_TrainIMMEMakeSure_1006_F1".ToLanguageFormat(Daily?.GetRemainIMMETrainCount() ?? 0);
        if (m_ImgTxt_Des1 is not null) m_ImgTxt_Des1.Text = "Pop_TrainIMMEMakeSure_1002_F1".ToLanguageFormat(QuickPay().FloorToInt().ToShown());
        // The VIP range and an active VIP are separate tests. With a price of 50 in range, an
        // active VIP keeps the diamond button and its 50 but adds the free tag and the valid note;
        // without VIP only the invalid note shows. Out of range, the tag and both notes are
        // hidden.
        var inRange = DailyTrainUserData.IsInVipCountRange();
        m_PPImg_FreeLine?.SetActiveTry(inRange && VipActive);
        m_Tran_VipValid?.SetActiveTry(inRange && VipActive);
        m_Tran_VipInvalid?.SetActiveTry(inRange && !VipActive);
    }

    /// <summary>The books a quick training pays now: the passed level's output over the configured minutes.</summary>
    public static BigNumber QuickPay()
    {
        // Without user data the level falls back to 0, and without a table or settings the result
        // is zero. As an example, 12 books per minute over 120 minutes pay 1440; the fraction is
        // kept here and rounded down only by RefreshUI for display.
        var perMin = GameDataMgr.TrainFightCfgs?.GetTargetOrderPerMinStoreExpBook(GameDataMgr._TrainUserData?.GetPassLv() ?? 0) ?? BigNumber.zero;
        return perMin * (Settings?.TrainIMMEExpBookMin ?? 0);
    }

    void OnCostDiamondClick()
    {
        // This must stay the same test as the one for the free tag in RefreshUI, or the button
        // could charge while it is tagged free.
        if (DailyTrainUserData.IsInVipCountRange() && VipActive)
        {
            QuickTrain();
            return;
        }
        // One string is checked, shown in the tip and released after agreement, so the player pays
        // the price that was shown even if the day's count changes while the tip is open.
        var price = (Daily?.GetCurIMMETrainCostDiamondCount() ?? 0).ToString(CultureInfo.InvariantCulture);
        // Comparing with true sends missing bag data down the same path as too few diamonds.
        if (GameDataMgr._InBagItemUserData?.CheckConsume(Bag.Diamond.GoodsID, price, out var missing) != true)
        {
            Pop_GoodsNotEnoughJump.Open_Main(Bag.Diamond.GoodsID, MissingOf(price));
            return;
        }
        Pop_CommonTip.OpenIMMECost(long.Parse(price, CultureInfo.InvariantCulture))?
            .SetAgreeAction(tip =>
            {
                // Agreeing is not enough by itself: the training runs only if Release returns
                // true, since the balance was checked before the tip opened and may have changed
                // by now.
                tip.Close();
                if (Bag.Diamond.Release(price)) QuickTrain();
            })
            .SetCancelAction(tip => tip.Close());
    }

    /// <summary>
    /// The shortfall is the price less the diamonds held, never below zero: a price of 50 with 30
    /// held gives 20, while 80 held would give -30 and is raised to 0.
    /// </summary>
    static string MissingOf(string price)
    {
        var have = new BigNumber(Bag.Diamond.Count);
        var short_ = new BigNumber(price) - have;
        return (short_ < BigNumber.zero ? BigNumber.zero : short_).FloorToInt().ToString(4);
    }

    /// <summary>Spends today's count first, then fights the levels at once and closes.</summary>
    public void QuickTrain()
    {
        Daily?.AddIMMETrainCount();
        GameObserverMgr.Instance.FightObserver.QuickStartTrainFight(Settings?.TrainIMMEFightCount ?? 0);
        Close();
    }

    public static readonly Template Template = new(nameof(Pop_TrainIMMEMakeSure), Build);

    static Node Build()
    {
        const float w = 560, h = 600;
        var root = K.Box(nameof(Pop_TrainIMMEMakeSure), 0, 0).Fill();
        // The pop has to exist before its controls, because BindTo and the out arguments below
        // write straight into its fields.
        var pop = root.AddComponent(new Pop_TrainIMMEMakeSure());
        var des = K.Literal("", 440, 110, Theme.Heading, TextStyle.OnPaper).BindTo(out pop.m_ImgTxt_Des1);
        pop.m_ImgTxt_Template = des;
        var vipValid = K.Sprite("VipValid", "pill_dark", 300, 40, Theme.Navy)
            .With(K.Text("Pop_TrainIMMEMakeSure_1003", 280, 34, Theme.Small, TextStyle.OnColor));
        var vipInvalid = K.Text("Pop_TrainIMMEMakeSure_1004", 460, 40, Theme.Small, TextStyle.Muted);
        (pop.m_Tran_VipValid, pop.m_Tran_VipInvalid) = (vipValid.Hidden(), vipInvalid.Hidden());
        var free = K.Button(ButtonKind.Confirm, "Pop_TrainIMMEMakeSure_1005", 280, 92, out pop.m_UIBtn_Free);
        var cost = K.ButtonWith(ButtonKind.Reward, "Btn_CostDiamond", 280, 92, out var costButton, K.Icon("gem", 48),
            K.Literal("0", 120, 56, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.m_PPTxt_Amount));
        pop.m_UIBtn_CostDiamond = costButton;
        // Tagged free while the VIP privilege pays for this one.
        var line = K.Sprite("FreeLine", "button_green", 100, 36).Anchored(Anchor.TopRight).At(16, 20)
            .With(K.Text("Pop_TrainIMMEMakeSure_1005", 88, 30, Theme.Small, TextStyle.OnColor).At(0, 2));
        // The tag starts hidden and RefreshUI decides on it. As a child of the diamond button it
        // also disappears with that button when the price is 0.
        pop.m_PPImg_FreeLine = line.Hidden();
        cost.With(line);
        var frame = K.DialogFrame("Pop_TrainIMMEMakeSure_1001", w, h, out pop.m_UIBtn_Close,
            K.Inset(500, 190, K.Icon("exp_book", 80).At(0, 44), des.At(0, -44)).Anchored(Anchor.Top).At(0, -6),
            K.Literal("", 480, 36, Theme.Body, TextStyle.Muted).BindTo(out pop.m_PPTxt_Tip).Anchored(Anchor.Top).At(0, -210),
            K.Box("Vip", 480, 44, vipValid, vipInvalid).Anchored(Anchor.Top).At(0, -256),
            K.Box("Buttons", 480, 92, free, cost).Anchored(Anchor.Bottom).At(0, 16));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame.At(0, 10));
    }
}
